using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>
/// A single-line field, optionally after a label. A field bound to a getter shows the game's value again on the next
/// pass when its changed callback did not take an edit.
/// </summary>
public class DesignConsoleTextFieldControl : DesignConsoleControl
{
    private static readonly ScaledStyle textFieldStyle = new(skin => skin.TextField with { FontSize = Scaled(12) });

    private string currentText;

    public DesignConsoleTextFieldControl(string? label, string text, Action<string>? changed = null)
    {
        Label = label;
        currentText = text;
        Changed = changed;
    }

    public DesignConsoleTextFieldControl(string? label, Func<string> textGetter, Action<string>? changed = null)
        : this(label, "", changed) => GetValue = textGetter;

    public string? Label { get; set; }

    public Action<string>? Changed { get; set; }

    public Func<string>? GetValue { get; set; }

    public string Text
    {
        get => GetValue?.Invoke() ?? currentText;
        set
        {
            if (value == Text)
            {
                return;
            }

            currentText = value;
            Changed?.Invoke(value);
        }
    }

    /// <returns>The text as edited.</returns>
    public static string DisplayOnce(string? label, string text) => DisplayOnce(label, text, multiline: false);

    internal static string DisplayOnce(string? label, string text, bool multiline, GuiStyle? style = null)
    {
        style ??= textFieldStyle.Style;
        Gui.BeginRow();
        DrawLabel(label);
        var edited = multiline ? Gui.TextArea(text, style) : Gui.TextField(text, style);
        Gui.EndRow();
        return edited;
    }

    protected virtual bool IsMultiline => false;

    protected virtual GuiStyle Style => textFieldStyle.Style;

    protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen) =>
        Text = DisplayOnce(Label, Text, IsMultiline, Style);
}
