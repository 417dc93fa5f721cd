/*
 * Overrides the two properties that the base class reads when drawing, which makes it use
 * Gui.TextArea with this class's style; the text, getter and callback are handled by the base
 * class.
 */
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A text field of several lines.</summary>
public class DesignConsoleTextAreaControl : DesignConsoleTextFieldControl
{
    public DesignConsoleTextAreaControl(string? label, string text, Action<string>? changed = null)
        : base(label, text, changed)
    {
    }

    public DesignConsoleTextAreaControl(string? label, Func<string> textGetter, Action<string>? changed = null)
        : base(label, textGetter, changed)
    {
    }

    private static readonly ScaledStyle textAreaStyle = new(skin => skin.TextField with { FontSize = Scaled(12) });

    /// <summary>
    /// Passed to the base class's DisplayOnce, where true picks the text area.
    /// </summary>
    protected override bool IsMultiline => true;

    protected override GuiStyle Style => textAreaStyle.Style;
}
