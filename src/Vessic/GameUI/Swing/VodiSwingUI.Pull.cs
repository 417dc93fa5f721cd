/*
 * Turns a touch into a pull, an angle and a spin, and decides at release whether a swing follows.
 * While there is input FollowTouch runs each aiming frame: TryGrab may take the ball, then
 * CalculateBallPull and the visuals follow the finger. ReleaseBall ends the hold and, for a valid
 * pull, hands over to the latency catch-up. didPullBall says whether the ball is held, and
 * _ballNormalizedDistanceToBottom outlives the hold so that the swing can still read it.
 */
using GamePlay;
using Network.Streaming;
using Ormel.UI;
using Tutorials;

namespace GameUI;

/// <summary>Grabbing, pulling and letting go.</summary>
public sealed partial class VodiSwingUI
{
    /// <summary>The degrees of <see cref="BallAngle"/> that make one unit of putter aim.</summary>
    public float CenterAngle = 5;
    public float TargetRingOnTargetRange = 0.02f;
    public float MaxPullVerticalPercent;
    public float MinSpinRange = 0.1f;
    public UiRect BallRest = null!;
    public UiRect BallTarget = null!;
    public UiRect Ball = null!;
    public UiRect SpinSpark = null!;
    public Label SpinText_Text = null!;
    public SceneObject SpinText_Object = null!;

    private bool didPullBall;
    /// <summary>
    /// From the finger to the ball's rest position at the moment of the grab, so a positive Y means
    /// a grab below the middle.
    /// </summary>
    private Vec3 ballGrabOffset;
    /// <summary>
    /// Set by each grab and cleared once the finger leaves the dead zone; it can't come back during
    /// the same hold.
    /// </summary>
    private bool needMinPull;
    private float _ballNormalizedDistanceToBottom;
    private Vec2 spinOffsetPosition;

    /// <summary>The pull: 0 at rest, 1 at the ring and more beyond it; -1 when the ball is not held.</summary>
    public float BallNormalizedDistanceToBottom => didPullBall ? _ballNormalizedDistanceToBottom : -1;

    /// <summary>
    /// Still readable after release, when BallNormalizedDistanceToBottom already gives -1;
    /// OnEndSwing sets it to 0.
    /// </summary>
    public float LastBallNormalizedDistanceToBottom => _ballNormalizedDistanceToBottom;

    public float BallNormalizedDistanceToSide { get; set; }

    public float BallSide { get; set; }

    public float BallAngle { get; set; }

    public float BallGrabRadius { get; set; }

    /// <summary>The spin chosen by where the ball was grabbed: x to the right, y for top spin.</summary>
    public Vec2 TouchSpinMod { get; set; }

    public string SpinText => SpinText_Text.Text;

    public bool TouchIsInControlZone => didPullBall;

    public bool BallIsInControlZone => BallNormalizedDistanceToBottom > 0;

    public float RestToTargetDistance => Maths.Abs(BallRest.Position.Y - BallTarget.Position.Y);

    /// <summary>
    /// Half the height of the band that counts as on target. With the ball resting at 900 and the
    /// ring at 480, it is 420 * 0.02 * 0.5 = 4.2 pixels either way.
    /// </summary>
    public float OnTargetRange => RestToTargetDistance * TargetRingOnTargetRange * 0.5f;

    /// <summary>
    /// The lowest height that still adds power; CalculateBallPull raises lower touches to it, which
    /// caps the pull.
    /// </summary>
    public float MaxPowerVerticalPosition => MaxPullVerticalPercent * (BallTarget.Position.Y - OnTargetRange);

    public PullArea CalculateInputRelativeToOnTargetArea()
    {
        // Heights grow upward, so a pull makes this number smaller. The finger is judged here, not
        // the drawn ball, which trails it.
        float height = PlayInput.InputPosition.Y;
        if (height > BallRest.Position.Y)
        {
            return PullArea.PullingUp;
        }

        float aboveTarget = height - BallTarget.Position.Y;
        if (Maths.Abs(aboveTarget) <= OnTargetRange)
        {
            return PullArea.IdealPower;
        }

        return aboveTarget < 0 ? PullArea.OverPower : PullArea.UnderPower;
    }

    private void FollowTouch(GameContext context)
    {
        Vec2 touch = PlayInput.InputPosition;
        bool grabbedNow = !didPullBall && TryGrab(touch);
        currentTouchPromptDelay = 0;
        if (didPullBall)
        {
            // The ball is placed before SetVisuals, which puts the spin spark relative to it, and
            // the pull is computed before SetVisuals, which scales the ball by it.
            SetJigglyBallPosition();
            CalculateBallPull(touch);
            SetVisuals(context);
        }

        GameplayTutorialController.FirstSwingIsAimingAndMightPullBall(context);
        GameplayTutorialController.OnPuttingAimUpdate(context);
        if (grabbedNow)
        {
            // Spin is chosen once, in the frame of the grab; later frames only move the spark
            // along with the ball.
            SetSparkPosition(context, touch);
        }
    }

    private bool TryGrab(Vec2 touch)
    {
        // Only a touch that begins on the ball takes it; a finger that slides onto it later does
        // not.
        if (!PlayInput.InputBegan || Vec2.Distance(touch, Ball.Position.XY) > BallGrabRadius)
        {
            return false;
        }

        GameplayTutorialController.GrabbedAndPulledBall();
        ballGrabOffset = BallRest.Position - (Vec3)touch;
        didPullBall = true;
        needMinPull = true;
        return true;
    }

    private void CalculateBallPull(Vec2 touch)
    {
        Vec2 rest = BallRest.Position.XY;
        Vec2 target = BallTarget.Position.XY;
        float reach = RestToTargetDistance;
        // Above the rest position the angle keeps its last value.
        if (touch.Y <= rest.Y)
        {
            BallAngle = Maths.Min(Vec2.Angle(Vec2.Down, touch - rest), ArrowSwingAngle);
        }

        // With no distance between rest and ring there is nothing to divide by, so side and pull
        // stay as they were.
        if (reach <= 0)
        {
            return;
        }

        BallSide = touch.X < target.X ? -1 : 1;
        // Sideways distance is measured in units of the pull's length: 105 pixels off with a reach
        // of 420 gives 0.25.
        BallNormalizedDistanceToSide = Maths.Clamp01(Maths.Abs(touch.X - target.X) / reach);

        // A grab below the middle is back spin, not yet a pull: it counts once the finger has moved a little.
        float height = Maths.Max(touch.Y, MaxPowerVerticalPosition);
        // Example: rest 900, ring 480, radius 60, grab at 880. The offset is 20 and the dead zone
        // 20 + 30 = 50, so the finger must come down to 850.
        float deadZone = ballGrabOffset.Y + BallGrabRadius / 2;
        // A grab above the middle has a negative offset and clears the flag at once.
        needMinPull &= ballGrabOffset.Y >= 0 && height > rest.Y - deadZone;
        // In the example, 880 gives 1 - (400 + 50) / 420 = -0.07, which can't start a swing; at
        // 850 the dead zone drops out and the pull becomes 1 - 370 / 420 = 0.12.
        _ballNormalizedDistanceToBottom = 1 - (height - target.Y + (needMinPull ? deadZone : 0)) / reach;
    }

    private void SetSparkPosition(GameContext context, Vec2 touch)
    {
        // Putts, and lessons that block the spin text, are played without spin, so a value from an
        // earlier shot must not linger.
        if (context.ClubInHand.IsPutter || GameplayTutorialController.BlockSpinTextDisplay)
        {
            TouchSpinMod = Vec2.Zero;
            return;
        }

        Vec2 offset = touch - BallRest.Position.XY;
        float radius = Ball.Width * Ball.LossyScale.X / 2;
        // The spark is kept within the ball's edge, while SpinChoice gets the unclamped offset.
        spinOffsetPosition = Vec2.ClampLength(offset, radius);
        (TouchSpinMod, SpinText_Text.Text) = SpinChoice.At(offset, radius, MinSpinRange);
        PlaceSpinSpark();
        ShowSpin(true);
    }

    private void ShowSpin(bool shown)
    {
        SpinSpark.SceneObject.SetActive(shown);
        SpinText_Object.SetActive(shown);
    }

    /// <returns>Whether a swing follows.</returns>
    private bool ReleaseBall(GameContext context)
    {
        if (!didPullBall)
        {
            return false;
        }

        // The hold ends whatever the outcome, so from here on only the backing field tells how far
        // the ball was pulled.
        didPullBall = false;
        ShowSpin(false);
        bool allowed = GameplayTutorialController.CheckReleaseSuccess(context);
        // A pull still in the dead zone, or one cut short by an app pause, puts the ball back
        // without a shot.
        bool swings = allowed && _ballNormalizedDistanceToBottom > 0 && !aimWasInterruptedByApplicationPause;
        if (!swings)
        {
            PutBallBack();
            TargetIndicatorFader.FadeOut();
            _ballNormalizedDistanceToBottom = allowed ? _ballNormalizedDistanceToBottom : -1;
        }

        // Must come before BeginCatchUp, which reads these times: with all three at 0 the arrow's
        // final and target times are both 0.
        if (GameplayTutorialController.SwingingArrowStopsInTheMiddle)
        {
            arrowTime = lastArrowTime = cachedFinalArrowSpeed = 0;
        }

        GameplayTutorialController.ReleaseBall(context, swings);
        if (swings)
        {
            BeginCatchUp();
        }

        return swings;
    }

    private void BeginCatchUp()
    {
        PlayInput.ConsumeInput();
        Control.LatencyCatchUp();
        LatencyLine.Frozen = true;
        finalArrowTime = arrowTime;
        // Takes back the distance the arrow covered during the delay: 0.1 s of latency at speed 2
        // puts the target 0.2 before the final time.
        targetArrowTime = arrowTime - Latency.StreamingLatencySec * cachedFinalArrowSpeed;
    }
}
