using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>
/// Fits a lesson text's plate round its lines whenever the text changes, no wider than the text may run, draws no plate
/// while the text is blank, and slides the plate sideways as far as it must to keep it on the screen, as for a spot on a
/// tile at the screen's edge.
/// </summary>
public sealed class LessonTextPlate : Component
{
    /// <summary>The least room between a plate and the screen's side, in pixels.</summary>
    private const float ScreenMargin = 6;

    public Box Plate = null!;
    public Label Text = null!;
    public float MaxWidth;

    /// <summary>How far the plate reaches beyond the lines, on each side.</summary>
    public Vec2 Margin;

    private string? fitted;

    protected override void OnLateUpdate()
    {
        Fit();
        KeepOnScreen();
    }

    private void Fit()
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

    private void KeepOnScreen()
    {
        var rect = Plate.UiRect;
        float a = rect.LocalToScreen(rect.Rect.Min).X;
        float b = rect.LocalToScreen(rect.Rect.Max).X;
        float pixels = Maths.Abs(b - a);
        if (pixels < 1)
        {
            return;
        }

        float unitsPerPixel = rect.Rect.Width / pixels;
        float unshifted = Maths.Min(a, b) - (rect.Shift.X / unitsPerPixel);
        float move = 0;
        if (unshifted < ScreenMargin)
        {
            move = ScreenMargin - unshifted;
        }
        else if (unshifted + pixels > Screen.Width - ScreenMargin)
        {
            move = Screen.Width - ScreenMargin - (unshifted + pixels);
        }

        float shift = move * unitsPerPixel;
        if (Maths.Abs(shift - rect.Shift.X) > 0.01f)
        {
            rect.Shift = new Vec2(shift, rect.Shift.Y);
        }
    }
}
