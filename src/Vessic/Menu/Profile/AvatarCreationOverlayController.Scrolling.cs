namespace Menu;

public partial class AvatarCreationOverlayController
{
    /// <summary>How far one arrow press scrolls, as a part of the whole scroll.</summary>
    public float NavStepSize = 0.5f;

    /// <summary>How long one arrow press scrolls for, in seconds.</summary>
    public float NavStepTime = 0.1f;

    /// <summary>How much faster than <see cref="NavStepTime"/> the scroll settles on its target.</summary>
    public float NavExtraAccel = 5;

    private const float ArrowHeight = 0.65f;
    private const float ArrowDelay = 0.5f;

    private float navStepTimeLeft;
    private float navVelocity;
    private float navTargetPosition;

    public override void LeftNavArrowPressed() => StepTowards(-NavStepSize);

    public override void RightNavArrowPressed() => StepTowards(NavStepSize);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (navStepTimeLeft <= 0)
        {
            return;
        }

        var delta = Time.Delta;
        navStepTimeLeft -= delta;
        var position = AvatarScrollRect.HorizontalNormalizedPosition;
        var smoothing = NavStepTime / NavExtraAccel;
        position = Maths.SmoothDamp(position, navTargetPosition, ref navVelocity, smoothing, float.PositiveInfinity, delta);
        AvatarScrollRect.HorizontalNormalizedPosition = position;
        if (navStepTimeLeft <= 0)
        {
            navVelocity = 0;
        }
    }

    private void AttachArrowsSoon() => CallAfter(ArrowDelay, () => AttachNavigationArrows(ArrowHeight));

    private void StepTowards(float step)
    {
        navTargetPosition = Math.Clamp(AvatarScrollRect.HorizontalNormalizedPosition + step, 0, 1);
        navStepTimeLeft = NavStepTime;
    }
}
