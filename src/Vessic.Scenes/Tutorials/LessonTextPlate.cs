namespace Vessic.Scenes;

/// <summary>
/// Fits a lesson text's plate round its lines whenever the text changes, no wider than the text may run, and draws no
/// plate while the text is blank.
/// </summary>
public sealed class LessonTextPlate : Component
{
    public Box Plate = null!;
    public Label Text = null!;
    public float MaxWidth;

    /// <summary>How far the plate reaches beyond the lines, on each side.</summary>
    public Vec2 Margin;

    private string? fitted;

    protected override void OnLateUpdate()
    {
        var text = Text.Text;
        if (ReferenceEquals(text, fitted))
        {
            return;
        }

        fitted = text;
        Plate.Enabled = text.Length > 0;
        float width = Maths.Min(Text.Measure(text).X + 1, MaxWidth);
        float height = Text.Measure(text, width).Y;
        (Text.UiRect.Width, Text.UiRect.Height) = (width, height);
        (Plate.UiRect.Width, Plate.UiRect.Height) = (width + (Margin.X * 2), height + (Margin.Y * 2));
    }
}
