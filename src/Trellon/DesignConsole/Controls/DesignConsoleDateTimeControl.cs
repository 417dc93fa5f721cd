/*
 * Keeps the edited date as text, so a half-typed value survives from one pass to the next. Each
 * pass draws the field and assigns the result to Text, whose setter ignores an unchanged value.
 * The callback therefore runs only for an edit that parses as a date.
 */
using System.Globalization;
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A date and time in the machine's own format, drawn red while it does not read as one.</summary>
public class DesignConsoleDateTimeControl : DesignConsoleControl
{
    private static readonly ScaledStyle normalStyle = new(skin => skin.TextField with { FontSize = Scaled(12) });
    private static readonly ScaledStyle invalidStyle = new(_ => normalStyle.Style with { TextColor = Color.Red });

    private readonly string? label;
    private readonly Action<DateTime>? changed;
    private string currentText;

    /// <summary>
    /// The starting text is taken as it is, without parsing it or calling the callback.
    /// </summary>
    public DesignConsoleDateTimeControl(string? label, string text, Action<DateTime>? changed = null)
    {
        (this.label, currentText) = (label, text);
        this.changed = changed;
    }

    public DesignConsoleDateTimeControl(string? label, DateTime value, Action<DateTime>? changed = null)
        : this(label, Format(value), changed)
    {
    }

    public string Text
    {
        get => currentText;
        set
        {
            if (value == currentText)
            {
                return;
            }

            // Stored before parsing, so text that is not yet a date stays in the field for further
            // typing.
            currentText = value;
            if (changed is not null && TryParse(value, out var date))
            {
                changed(date);
            }
        }
    }

    /// <summary>The short date, a blank and the long time, as this machine writes them.</summary>
    public static string Format(DateTime value) =>
        value.ToString("d", CultureInfo.CurrentCulture) + " " + value.ToString("T", CultureInfo.CurrentCulture);

    /// <summary>
    /// The result depends on the machine's culture: 03/04/2024 is 4 March under en-US but 3 April
    /// under en-GB.
    /// </summary>
    public static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);

    /// <returns>The text as edited.</returns>
    public static string DisplayOnce(string? label, string text)
    {
        Gui.BeginRow();
        DrawLabel(label);
        // The style is picked from the text before this pass's edit, so a change of colour shows
        // on the next pass.
        text = Gui.TextField(text, TryParse(text, out _) ? normalStyle.Style : invalidStyle.Style);
        Gui.EndRow();
        return text;
    }

    protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen) => Text = DisplayOnce(label, Text);
}
