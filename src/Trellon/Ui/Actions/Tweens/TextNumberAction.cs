using System.Globalization;
using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Counts a label from one whole number to another. The format, if any, receives the number as "{0}".</summary>
public class TextNumberAction(Label text, float duration, int start, int end, string? format = null)
    : BezierAction(duration, [[start, end]])
{
    private readonly bool ceil = start < end;
    private readonly bool reset;
    private int? shown;

    /// <summary>Counts from the number that the label shows when the action starts.</summary>
    public TextNumberAction(Label text, float duration, int end, string? format = null)
        : this(text, duration, 0, end, format) => reset = true;

    public NumberFormatInfo NumberFormat { get; set; } = NumberFormatInfo.InvariantInfo;

    public string? StringFormat { get; set; }

    protected override bool HasTarget => text.Exists();

    protected override void PrepareForFirstUpdate()
    {
        shown = null;
        try
        {
            if (reset)
            {
                ControlPoints[0][0] = int.Parse(text.Text, NumberStyles.Integer | NumberStyles.AllowThousands, NumberFormat);
            }
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            EngineLog.Info(error.Message);
        }
    }

    protected override void Update(float[] values)
    {
        // A float cannot hold every large whole number, so the last step shows the end itself.
        int number = Progress >= 1 ? end : ceil ? Maths.CeilToInt(values[0]) : Maths.FloorToInt(values[0]);
        if (number != shown)
        {
            shown = number;
            string digits = number.ToString(StringFormat, NumberFormat);
            text.Text = format is null ? digits : string.Format(NumberFormat, format, digits);
        }
    }
}
