namespace Tutorials;

/// <summary>
/// The target of the first swings: rings round the blue circle that fill with colour as the pull comes near it, and flare
/// while the finger holds it there.
/// </summary>
public sealed class HighlightZone : Component
{
    private const float NearBand = 0.07f;

    public UiRect CircleRT = null!;
    public UiRect OuterRingRT = null!;
    public Graphic CircleImage = null!;
    public Graphic OuterCircleImage = null!;
    public CanvasGroup WholeCanvasGroup = null!;
    public CanvasGroup OuterRingCanvasGroup = null!;
    public Gradient ColorByProgress = new();
    public float DragBlendTime = 0.15f;
    public float InZoneBlendtime = 0.1f;
    public float LifetimeAfterSuccess = 0.8f;
    public Curve WholeAlphaByLifetime = Curve.Linear(0, 0, 0.4f, 1);
    public Curve WholeAlphaByTimeSinceSuccess = Curve.Linear(0, 1, 0.6f, 0);
    public Curve CircleScaleIdle = Curve.Constant(1);
    public Curve CircleScaleDraggedByProgress = Curve.Linear(0, 0.8f, 1, 1.1f);
    public Curve OuterRingScaleByTimeSinceDeparture = Curve.Linear(0, 1.2f, 0.3f, 1);

    private Vec2 startPosition;
    private Vec2 targetPosition;
    private float createdTime;
    private float enteredTime;
    private float departedTime;
    private float succeededTime;
    private bool inputInZoneLastFrame;
    private bool hasSucceeded;
    private float dragBlendCurrent;
    private float dragBlendVelocity;
    private float inZoneBlendCurrent;
    private float inZoneBlendVelocity;

    public TransitionControl TransitionControl { get; set; } = null!;

    public void SetGameContext(GameContext context)
    {
        if (SceneObject.FindComponent<VodiSwingUI>() is { } swing)
        {
            startPosition = swing.BallRest.Position.XY;
        }

        targetPosition = GameplayTutorialController.GetHighlightZoneTargetPosition(context).XY;
    }

    public void RegisterSuccess()
    {
        hasSucceeded = true;
        succeededTime = Time.Now;
        SceneObject.Destroy(LifetimeAfterSuccess);
    }

    protected override void OnCreate() => WholeCanvasGroup.Alpha = 0;

    protected override void OnStart() => createdTime = Time.Now;

    protected override void OnUpdate()
    {
        var swing = SceneObject.FindComponent<VodiSwingUI>();
        bool pulling = swing is { BallNormalizedDistanceToBottom: > 0 };
        float height = pulling ? VodiInput.Instance?.InputPosition.Y ?? 0 : Screen.Height / 2f;
        float excess = Maths.Max(0, Maths.Abs(height - targetPosition.Y) - NearBand * Screen.Height);
        float span = Maths.Max(1, Maths.Abs(startPosition.Y - targetPosition.Y));
        float progress = Maths.Clamp01(1 - excess / span);
        TrackZone(progress >= 1);
        dragBlendCurrent = Maths.SmoothDamp(dragBlendCurrent, pulling ? 1 : 0, ref dragBlendVelocity, DragBlendTime, float.PositiveInfinity, Time.Delta);
        inZoneBlendCurrent = Maths.SmoothDamp(
            inZoneBlendCurrent, inputInZoneLastFrame ? 1 : 0, ref inZoneBlendVelocity, InZoneBlendtime, float.PositiveInfinity, Time.Delta);
        Draw(progress);
    }

    private void TrackZone(bool inZone)
    {
        if (inZone && !inputInZoneLastFrame)
        {
            enteredTime = Time.Now;
        }
        else if (!inZone && inputInZoneLastFrame)
        {
            departedTime = Time.Now;
        }

        inputInZoneLastFrame = inZone;
    }

    private void Draw(float progress)
    {
        float circle = Maths.Lerp(CircleScaleIdle.Evaluate(Time.Now - createdTime), CircleScaleDraggedByProgress.Evaluate(progress), dragBlendCurrent);
        CircleRT.LocalScale = new Vec3(circle, circle, 1);
        float ring = inputInZoneLastFrame || hasSucceeded ? 1 + inZoneBlendCurrent * 0.1f : OuterRingScaleByTimeSinceDeparture.Evaluate(Time.Now - departedTime);
        OuterRingRT.LocalScale = new Vec3(ring, ring, 1);
        var color = ColorByProgress.Evaluate(progress);
        CircleImage.Color = color;
        OuterCircleImage.Color = color.WithAlpha(inputInZoneLastFrame ? Maths.Clamp01(0.5f + (Time.Now - enteredTime) * 2) : 0.5f);
        float whole = WholeAlphaByLifetime.Evaluate(Time.Now - createdTime);
        WholeCanvasGroup.Alpha = hasSucceeded ? whole * WholeAlphaByTimeSinceSuccess.Evaluate(Time.Now - succeededTime) : whole;
        OuterRingCanvasGroup.Alpha = inputInZoneLastFrame || hasSucceeded ? 1 : Maths.Clamp01((Time.Now - departedTime) * 3);
    }
}
