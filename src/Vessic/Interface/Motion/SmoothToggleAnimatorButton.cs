using Ormel.UI;

namespace Menu;

/// <summary>The parts and the state of one button of a <see cref="SmoothToggleAnimator"/>.</summary>
public sealed class SmoothToggleAnimatorButton
{
    public UiRect RectTransform = null!;
    public Label? Text;
    public Graphic? IconImage;
    public Graphic? BackgroundImage;
    public bool IsActive;
    public float ActiveProgress;
    public float ScaleCurrent = 1;
    public float ScaleVelocity;

    public void SnapToActive() => (ActiveProgress, ScaleVelocity) = (1, 0);

    public void SnapToInactive() => (ActiveProgress, ScaleVelocity) = (0, 0);
}
