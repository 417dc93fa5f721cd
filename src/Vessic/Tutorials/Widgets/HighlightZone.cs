/*
 * Drives a target marker from the height of the player's pull, frame by frame. SetGameContext
 * fixes the start and target points that OnUpdate measures between, so it has to run before the
 * progress means anything. OnUpdate turns the distance into a progress of 0 to 1, lets TrackZone
 * switch the effects on entry and exit, eases two blends and hands the progress to Draw.
 * RegisterSuccess bars further bursts and removes the object after a short delay.
 */
using GameEffects;
using GamePlay;
using GameUI;
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace Tutorials;

/// <summary>
/// The target of the first swings: the circle and its arrows fill with colour as the pull comes near it; once the finger
/// is in the zone the outer arrows and circle flare, the effects burst and keep playing until the finger leaves.
/// </summary>
public sealed partial class HighlightZone : Component
{
    private const float NearBand = 0.07f;
    private const float ParticleStopDelay = 0.1f;

    public FxPackageController? InstantFX;
    public FxPackageController? OngoingFX;
    public List<ParticleSystem> OngoingParticles = [];
    public UiRect CircleRT = null!;
    public UiRect ArrowsRT = null!;
    public UiRect OuterRingRT = null!;
    public UiRect OuterArrowsRT = null!;
    public UiRect OuterCircleRT = null!;
    public Graphic CircleImage = null!;
    public Graphic ArrowsImage = null!;
    public Graphic OuterArrowsImage = null!;
    public Graphic OuterCircleImage = null!;
    public CanvasGroup WholeCanvasGroup = null!;
    public CanvasGroup OuterRingCanvasGroup = null!;
    public Gradient ColorByProgress = new();
    public float DragBlendTime = 0.15f;
    public float InZoneBlendtime = 0.1f;
    public float LifetimeAfterSuccess = 0.8f;

    private UiRect? wholeRT;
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
        // From here Entered does nothing, so a finger that comes back during the last
        // LifetimeAfterSuccess seconds restarts no effects.
        hasSucceeded = true;
        succeededTime = Time.Now;
        OngoingFX.OrNull()?.ToggleAll(false);
        SceneObject.Destroy(LifetimeAfterSuccess);
    }

    protected override void OnCreate() => WholeCanvasGroup.Alpha = 0;

    protected override void OnStart()
    {
        wholeRT = Transform as UiRect;
        createdTime = Time.Now;
    }

    protected override void OnUpdate()
    {
        var swing = SceneObject.FindComponent<VodiSwingUI>();
        bool pulling = swing is { BallNormalizedDistanceToBottom: > 0 };
        // Without a pull, half the screen height stands in for the finger.
        float height = pulling ? VodiInput.Instance?.InputPosition.Y ?? 0 : Screen.Height / 2f;
        // Distance beyond a band of 7% of the screen height. On a screen 2000 high with the target
        // at 400 and the start at 1000, the band is 140: a pull at 700 has an excess of 160 and a
        // progress of 1 - 160/600, about 0.73, and within 140 of the target it is exactly 1.
        float excess = Maths.Max(0, Maths.Abs(height - targetPosition.Y) - NearBand * Screen.Height);
        // At least 1, so that equal heights do not divide by zero.
        float span = Maths.Max(1, Maths.Abs(startPosition.Y - targetPosition.Y));
        float progress = Maths.Clamp01(1 - excess / span);
        // Goes before the blends, which then read this frame's zone state from
        // inputInZoneLastFrame.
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
            Entered();
        }
        else if (!inZone && inputInZoneLastFrame)
        {
            departedTime = Time.Now;
            Left();
        }

        inputInZoneLastFrame = inZone;
    }

    private void Entered()
    {
        if (hasSucceeded)
        {
            return;
        }

        InstantFX.OrNull()?.SceneObject.SetActive(true);
        OngoingFX.OrNull()?.SceneObject.SetActive(true);
        InstantFX.OrNull()?.TriggerAll();
        OngoingFX.OrNull()?.ToggleAll(true);
    }

    private void Left()
    {
        OngoingFX.OrNull()?.ToggleAll(false);
        ThreadingUtil.Instance.RunLater(StopOngoing, ParticleStopDelay);
    }

    private void StopOngoing()
    {
        // The finger may have come back, or the zone been destroyed, during the delay; stopping
        // then would cut off effects that Entered has just restarted.
        if (!this.Exists() || inputInZoneLastFrame)
        {
            return;
        }

        OngoingFX.OrNull()?.ToggleAll(false);
        OngoingParticles.ForEach(particles => particles.OrNull()?.Stop());
    }
}
