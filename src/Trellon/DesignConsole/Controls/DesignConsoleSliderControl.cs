using System.Globalization;
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A float slider with its value beside it, holding its own value or showing a getter's.</summary>
public class DesignConsoleSliderControl : DesignConsoleControl
{
    private const float BarHeight = 23;

    private static readonly ScaledStyle sliderStyle = new(skin => skin.Slider with { FixedHeight = Scaled(BarHeight) });

    // The thumb is as wide as the bar is high: half of that height on either side.
    private static readonly ScaledStyle thumbStyle = new(skin => skin.SliderThumb with
    {
        FixedHeight = Scaled(BarHeight),
        Padding = new Insets(Scaled(BarHeight) / 2, 0, Scaled(BarHeight) / 2, 0),
    });
    private static readonly ScaledStyle currentValueStyle = new(_ => LabelStyle with
    {
        FixedWidth = Screen.Width / 16f,
        FontSize = Scaled(10),
    });

    // Wider columns for values that the narrow one would break over several lines, by how many narrow widths they take.
    private static readonly List<ScaledStyle> widerValueStyles = [];

    private readonly string label;
    private readonly float min;
    private readonly float max;
    private readonly Action<float>? changed;
    private readonly Func<float>? getValue;
    private readonly Func<float, string> formatter;
    private float currentValue;

    public DesignConsoleSliderControl(string label, float min, float max, float value, Action<float>? changed, Func<float, string>? formatter = null)
    {
        (this.label, this.min, this.max, currentValue) = (label, min, max, value);
        this.changed = changed;
        this.formatter = formatter ?? FloatDisplayer;
    }

    public DesignConsoleSliderControl(
        string label, float min, float max, Func<float> getValue, Action<float>? changed, Func<float, string>? formatter = null)
        : this(label, min, max, getValue(), changed, formatter) => this.getValue = getValue;

    public string Label => label;

    public float Min => min;

    public float Max => max;

    public virtual float CurrentValue
    {
        get => getValue?.Invoke() ?? currentValue;
        set
        {
            if (value == CurrentValue)
            {
                return;
            }

            currentValue = value;
            if (changed is not null)
            {
                changed(value);
                currentValue = getValue?.Invoke() ?? currentValue;
            }
        }
    }

    public static string FloatDisplayer(float value) => value.ToString("G3", CultureInfo.InvariantCulture);

    public static string IntDisplayer(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    /// <returns>The value as the player left it.</returns>
    public static float DisplayOnce(string label, float min, float max, float value, Func<float, string>? formatter = null)
    {
        Gui.BeginRow();
        Gui.Label(label, LabelStyle);
        value = Gui.Slider(value, min, max, sliderStyle.Style, thumbStyle.Style);
        var text = (formatter ?? FloatDisplayer)(value);
        Gui.Label(text, ValueStyle(text));
        Gui.EndRow();
        return value;
    }

    /// <returns>Whether the player moved it; the value is updated if so.</returns>
    public static bool DisplayOnce(string label, float min, float max, ref float value, Func<float, string>? formatter = null)
    {
        var moved = DisplayOnce(label, min, max, value, formatter);
        var isChanged = moved != value;
        value = moved;
        return isChanged;
    }

    /// <summary>
    /// The value column is a quarter of the label column wide, which a long value such as a seed would fill with one digit
    /// group a line; such a value gets as many of those widths as it needs to stay on one line.
    /// </summary>
    private static GuiStyle ValueStyle(string text)
    {
        var narrow = currentValueStyle.Style;
        var needed = narrow.Measure(text).X;
        if (narrow.FixedWidth <= 0 || needed <= narrow.FixedWidth)
        {
            return narrow;
        }

        var widths = (int)MathF.Ceiling(needed / narrow.FixedWidth);
        while (widerValueStyles.Count < widths - 1)
        {
            widerValueStyles.Add(WiderValueStyle(widerValueStyles.Count + 2));
        }

        return widerValueStyles[widths - 2].Style;
    }

    private static ScaledStyle WiderValueStyle(int times) =>
        new(_ => currentValueStyle.Style with { FixedWidth = currentValueStyle.Style.FixedWidth * times });

    protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen) =>
        CurrentValue = DisplayOnce(label, min, max, CurrentValue, formatter);
}
