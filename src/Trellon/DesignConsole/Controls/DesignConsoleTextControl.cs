/*
 * Shows text that the player cannot edit, either fixed or asked from a getter on each pass. The
 * constructors all end in the one that sets the label, text and selectable flag. Drawing goes
 * through the labelled DisplayOnce, which falls back to the plain one when there is no label.
 */
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A line of text, optionally after a label; a selectable one can be selected and copied but not changed.</summary>
public class DesignConsoleTextControl : DesignConsoleControl
{
    private static readonly ScaledStyle textStyle = new(skin => skin.Label with { FontSize = Scaled(12) });
    private static readonly ScaledStyle selectableStyle = new(skin => skin.TextField with { FontSize = Scaled(12) });

    public DesignConsoleTextControl(string text, bool selectable = false)
        : this(null, text, selectable)
    {
    }

    public DesignConsoleTextControl(string? label, string text, bool selectable = false)
    {
        Label = label;
        Text = text;
        Selectable = selectable;
    }

    public DesignConsoleTextControl(Func<string> textGetter, bool selectable = false)
        : this(null, textGetter, selectable)
    {
    }

    public DesignConsoleTextControl(string? label, Func<string> textGetter, bool selectable = false)
        : this(label, "", selectable) => TextGetter = textGetter;

    public string? Label { get; set; }

    /// <summary>
    /// Shown only while TextGetter is null or returns null, so setting it on a control with a
    /// working getter changes nothing on screen.
    /// </summary>
    public string Text { get; set; }

    public Func<string>? TextGetter { get; set; }

    public bool Selectable { get; set; }

    public static void DisplayOnce(string text, bool selectable = false)
    {
        if (selectable)
        {
            // Whatever the call returns is dropped, so nothing done in the field reaches Text.
            Gui.SelectableLabel(text, selectableStyle.Style);
        }
        else
        {
            Gui.Label(text, textStyle.Style);
        }
    }

    public static void DisplayOnce(string? label, string text, bool selectable = false)
    {
        // An empty label counts as none here, so the text starts without a label column, whereas
        // DrawLabel keeps the column for an empty label.
        if (string.IsNullOrEmpty(label))
        {
            DisplayOnce(text, selectable);
            return;
        }

        Gui.BeginRow();
        Gui.Label(label, LabelStyle);
        DisplayOnce(text, selectable);
        Gui.EndRow();
    }

    protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen) =>
        DisplayOnce(Label, TextGetter?.Invoke() ?? Text, Selectable);
}
