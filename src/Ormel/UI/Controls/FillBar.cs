namespace Ormel.UI;

/// <summary>Shows how far along something is, by filling a box.</summary>
public sealed class FillBar : UiComponent
{
    public Box Fill = null!;
    public Label Caption = null!;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = value;
    }

    /// <summary>Fills the bar to a count, and captions it as "3/5".</summary>
    public void Show(long count, long total)
    {
        Value = total > 0 ? (float)count / total : 0;
        Caption.Text = $"{count}/{total}";
    }
}
