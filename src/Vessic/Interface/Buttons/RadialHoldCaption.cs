using Ormel.UI;

namespace Menu;

/// <summary>A caption beside a <see cref="RadialHoldButton"/>, on a backer that repeats the button's progress.</summary>
public sealed class RadialHoldCaption : UiComponent
{
    /// <summary>The share of its distance from the button over which the text slides.</summary>
    private const float Travel = 0.1f;

    public Label Text = null!;
    public CanvasGroup TextBacker = null!;
    public Box BackerProgressImage = null!;

    public void ShowText(float reach, float alpha)
    {
        Text.UiRect.Shift = Vec2.Right * (Transform.LocalPosition.X * Travel * (reach - 1));
        Text.Color = Color.White.WithAlpha(alpha);
    }

    public void ShowBacker(float alpha, float progress, float progressAlpha)
    {
        TextBacker.Alpha = Text.Text.Length > 0 ? alpha : 0;
        BackerProgressImage.FillAmount = progress;
        BackerProgressImage.Color = Color.White.WithAlpha(progressAlpha);
    }
}
