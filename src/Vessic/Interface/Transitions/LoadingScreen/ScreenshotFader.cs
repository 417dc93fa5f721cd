using Ormel.UI;

namespace Menu;

/// <summary>Keeps a picture invisible until it may fade, and then moves its opacity to a target that an animation sets.</summary>
public sealed class ScreenshotFader : Component
{
    public float TargetAlpha;
    public Image Target = null!;
    public bool CanFade;
    public float FadeSpeed = 4;

    // On leaving rather than on arriving: a picture that loads at once may be ready before this is enabled.
    protected override void OnDisable()
    {
        TargetAlpha = 0;
        Target.Alpha = 0;
        CanFade = false;
    }

    protected override void OnLateUpdate() =>
        Target.Alpha = CanFade ? Maths.MoveTowards(Target.Alpha, TargetAlpha, FadeSpeed * Time.RealDelta) : 0;
}
