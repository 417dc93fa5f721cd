/*
 * Draws a tick box and passes a changed state to the callback. Each pass reads CurrentValue, draws
 * it and assigns the result back, and the setter ignores an unchanged state. With a getter, the
 * box follows the getter, so an edit that the callback does not apply is gone on the next pass.
 */
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A tick box with its label, holding its own state or showing a getter's.</summary>
public class DesignConsoleToggleControl : DesignConsoleControl
{
    /// <summary>
    /// The margin is rounded up while Scaled truncates: at scale 1.5, a margin of 3 becomes 5, not
    /// 4.
    /// </summary>
    private static readonly ScaledStyle toggleStyle = new(skin => skin.Toggle with
    {
        FontSize = Scaled(14),
        Padding = ScaledUp(skin.Toggle.Padding),
        Margin = MathF.Ceiling(skin.Toggle.Margin * Scale),
    });

    private readonly string label;
    private readonly Action<bool>? changed;
    private readonly Func<bool>? getValue;
    private bool currentValue;

    public DesignConsoleToggleControl(string label, bool value, Action<bool>? changed)
    {
        (this.label, currentValue) = (label, value);
        this.changed = changed;
    }

    /// <summary>
    /// The false is only a filler, since the getter's value is the one shown.
    /// </summary>
    public DesignConsoleToggleControl(string label, Func<bool> getValue, Action<bool>? changed)
        : this(label, false, changed) => this.getValue = getValue;

    public virtual bool CurrentValue
    {
        get => getValue?.Invoke() ?? currentValue;
        set
        {
            if (value == CurrentValue)
            {
                return;
            }

            // Stored before the callback, so a control without a getter already reports the new
            // state inside it.
            currentValue = value;
            changed?.Invoke(value);
        }
    }

    /// <returns>The state as the player left it.</returns>
    public static bool DisplayOnce(string label, bool value) => Gui.Toggle(value, label, toggleStyle.Style);

    protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen) =>
        CurrentValue = DisplayOnce(label, CurrentValue);

    private static Insets ScaledUp(Insets insets) => new(
        MathF.Ceiling(insets.Left * Scale), MathF.Ceiling(insets.Top * Scale), MathF.Ceiling(insets.Right * Scale), MathF.Ceiling(insets.Bottom * Scale));
}
