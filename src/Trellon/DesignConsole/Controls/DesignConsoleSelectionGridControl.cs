/*
 * Shows a set of options as buttons and reports the index of a newly pressed one. The selection
 * comes from a getter on every pass, either the caller's or one that reads the control's own
 * field. Pressing the option already lit gives the same index and reports nothing.
 */
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A grid of option buttons with one lit, under an optional label.</summary>
public class DesignConsoleSelectionGridControl : DesignConsoleControl
{
    private static readonly ScaledStyle gridStyle = new(skin => skin.Button with { FontSize = Scaled(14) });

    private readonly string? label;
    private readonly int width;
    private readonly IReadOnlyList<string> options;
    private readonly Action<int> changed;
    private readonly Func<int> selectedGetter;
    private int selected;

    public DesignConsoleSelectionGridControl(string? label, int selected, IReadOnlyList<string> options, Action<int> changed, int width = -1)
    {
        (this.label, this.selected, this.options, this.changed, this.width) = (label, selected, options, changed, width);
        // Reads the field anew on each call, so drawing needs no separate case for a control
        // without a caller's getter.
        selectedGetter = () => this.selected;
    }

    /// <summary>
    /// The getter is already called once here for the starting index, so it must work at
    /// construction time.
    /// </summary>
    public DesignConsoleSelectionGridControl(
        string? label, Func<int> selectedGetter, IReadOnlyList<string> options, Action<int> changed, int width = -1)
        : this(label, selectedGetter(), options, changed, width) => this.selectedGetter = selectedGetter;

    /// <returns>The index pressed, or the one given when none was.</returns>
    public static int DisplayOnce(string? label, int selected, IReadOnlyList<string> options, int width = -1)
    {
        DrawLabel(label);
        return Gui.SelectionGrid(selected, options, width, gridStyle.Style);
    }

    protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen)
    {
        var shown = selectedGetter();
        var pressed = DisplayOnce(label, shown, options, width);
        if (pressed != shown)
        {
            // Set before the callback runs; a control with a caller's getter still shows what that
            // getter returns.
            selected = pressed;
            changed(pressed);
        }
    }
}
