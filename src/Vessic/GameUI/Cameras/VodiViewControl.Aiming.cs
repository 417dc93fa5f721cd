/*
 * Places the camera from the moment a stroke is prepared until the ball may be struck. Pre-aim
 * plays a timed settle from SettleFromPoint to the rest point and then reports completion. Aiming
 * holds the rest point until the ball is pulled into the control zone, then moves to a putt view
 * or along the drive rail according to the latest prediction. Power-up and swing drop the camera
 * to the swing point and set ReadyForSwing. The near clip plane is derived from the rig's height,
 * so it is set after the rig has moved.
 */
using GameUI;
using Trellon.Util;
using Tutorials;
using VodiPhysics;

namespace GamePlay.VodiCamera;

// The views before the ball is struck: the settle, the rest point, the drive rail, the putt views and the drop for the swing.
public partial class VodiViewControl
{
    /// <summary>
    /// A pull no greater than this counts as none, and the normalized distance is then 0.
    /// </summary>
    private const float LeastPull = 0.001f;

    public Transform DriveHighCameraPoint = null!;
    public Transform DriveLowCameraPoint = null!;
    public Transform PutHighPointAtBall = null!;
    public Transform PutHighPointAtEndOfFlight = null!;

    // How far above the centre of the view each aimed point sits, in halves of the vertical field of view.
    public float PellickRavudVerticalPredictPosition = 0.7f;
    public float PellickRavudVerticalPuttBallPosition = 0.6f;
    public float PellickRavudVerticalPuttLinePosition = 0.75f;

    public float DriveHighNearClipPlane;
    /// <summary>
    /// Height above the ball at which the near plane starts to move outwards.
    /// </summary>
    public float DriveMinHeightNearClipChange;
    public float DistanceForDriveMaxHeight = 125f;
    public float AimingSwingSmoothMoveTime = 0.25f;
    public float AimingSwingSmoothRotateTime = 0.25f;
    public float SwingReadyingSmoothMoveTime = 0.25f;
    public float SwingReadyingSmoothRotateTime = 0.25f;
    public Curve SettleTiming = new();
    public Curve SettleTimingTutorial = new();
    public float SettleSpeed = 1f;
    /// <summary>
    /// Serves both as the largest gap allowed on any axis and as the tolerance for the rotation.
    /// </summary>
    public float ReadyAccuracy = 0.001f;

    private float settleStartTime;
    /// <summary>
    /// Set by BeginAiming and used up by the next UpdateAimingView, which then cuts to the rest
    /// point instead of gliding there.
    /// </summary>
    private bool DoTeeOffSet = true;

    /// <summary>
    /// Static, so one setting governs all views: true frames the putt's predicted end, false the
    /// ball.
    /// </summary>
    public static bool WhilePuttingPointAtEndOfFlight { get; set; } = true;

    /// <summary>The golfer strikes once this is set.</summary>
    public bool ReadyForSwing { get; set; }

    private static float HalfFieldOfView => Rig.CameraTarget.FieldOfView / 2f;

    private Curve ActiveSettleTiming => TutorialManager.HasReachedTileQuestSequence ? SettleTiming : SettleTimingTutorial;

    /// <summary>Moves the rest point to where the ball in the world looks as large as the swing meter's ball.</summary>
    public void SetPellickCameraPoint(GameContext context)
    {
        float ballWidths = context.GameManagement.VodiSwingUI.BallWidthsInScreenWidth_Initial;
        // The screen is to be ballWidths balls wide at the ball's depth, so the view there spans
        // diameter times ballWidths across, and dividing by the aspect gives its height. With
        // radius 0.02, 10 widths and aspect 0.5 that is 0.04 * 10 / 0.5 = 0.8; at a 60 degree
        // field of view the distance becomes 0.4 / tan 30, about 0.69.
        float viewHeight = 2f * GetBallHandler(context).VodiBallInfo.VisualRadius * ballWidths / Rig.CameraTarget.Aspect;
        float distance = viewHeight * 0.5f / Maths.Tan(HalfFieldOfView * Maths.Deg2Rad);
        Transform rest = GetLowCameraRestPoint(context);
        // Backs away along the rest point's own forward axis, so its rotation must already be
        // right.
        rest.Position = Transform.Position - rest.Forward * distance;
    }

    /// <summary>The predicted carry as a share of a full drive's; it may exceed 1.</summary>
    public float GetNormalizedDistanceBetweenLowAndHigh(GameContext context)
    {
        GameContextGameManagement game = context.GameManagement;
        bool pulled = game.VodiSwingUI.BallNormalizedDistanceToBottom > LeastPull;
        // The pattern rejects both a missing and an empty prediction. With the default 125, a
        // carry of 100 gives 0.8 and one of 150 gives 1.2.
        return pulled && game.VodiSwingControl.LastStraightPrediction is { Length: > 0 } prediction
            ? prediction.CarryDistance / DistanceForDriveMaxHeight
            : 0f;
    }

    /// <summary>
    /// The instant form cuts to the rest point whatever the pull; the other takes one smoothed step
    /// towards the pose that fits the pull and the club. Subclasses may replace both, and
    /// BeginAiming and UpdateAimingView reach the camera through this method.
    /// </summary>
    protected virtual void MoveCamera(GameContext context, bool instant)
    {
        if (instant)
        {
            Vec3 rest = GetRestPosition(context);
            Rig.SetToPosition(rest, GetRestRotation(context, rest));
            Rig.SetNearClipPlane(0f);
            ForgetMotion();
            return;
        }

        (Vec3 position, Quat rotation) = GetAimingPose(context);
        SmoothMoveTo(position, rotation, AimingSwingSmoothMoveTime, AimingSwingSmoothRotateTime);
        Rig.SetNearClipPlane(CalculateDriveNearClipPlane(context));
    }

    /// <summary>
    /// The rest point is set first because the settle moves towards it; the start time restarts the
    /// timing curve that OnStatePreAim reads.
    /// </summary>
    protected void ReadyPreAim(GameContext context)
    {
        SetPellickCameraPoint(context);
        JumpToSettleStart(context);
        settleStartTime = Time.Now;
    }

    /// <summary>
    /// Rewinds what the previous stroke used up: the near-to-far blend, the follow delay and the
    /// out-of-bounds countdown, all consumed later during the flight. Clearing ReadyForSwing keeps
    /// the last stroke's readiness from releasing this one.
    /// </summary>
    protected void BeginAiming(GameContext context)
    {
        CurrentNearToFarFollowTime = 0f;
        DoTeeOffSet = true;
        CurrentBallFollowDelay = BallFollowDelay;
        MoveCamera(context, instant: true);
        ReadyForSwing = false;
        CurrentOutOfBoundsFollowTime = OutOfBoundsFollowTime;
    }

    protected void UpdateAimingView(GameContext context)
    {
        MoveCamera(context, DoTeeOffSet);
        DoTeeOffSet = false;
    }

    protected void DropCameraForSwing(GameContext context, float letterBoxProgress, float nearClipScale)
    {
        Vec3 position = GetGroundSafePosition(context, SwingCameraPoint.Position);
        Quat rotation = SwingCameraPoint.Rotation;
        if (letterBoxProgress > 0f)
        {
            position = Vec3.Lerp(position, DramaticFollowPoint.Position, letterBoxProgress);
            // Any letterbox progress switches the gaze to the dramatic look point at once; just
            // the position is blended, and the smoothing below softens the turn.
            rotation = Quat.LookRotation(DramaticFollowLookPoint.Position - position);
        }

        SmoothMoveTo(position, rotation, SwingReadyingSmoothMoveTime, SwingReadyingSmoothRotateTime);
        // Worked out afresh on every call. Player input counts as ready even while the camera is
        // still on its way.
        ReadyForSwing = HasArrived(position, rotation) || VodiInput.Instance?.HasInput == true;
        Rig.SetNearClipPlane(ReadyForSwing ? 0f : CalculateDriveNearClipPlane(context) * nearClipScale);
    }

    private static bool IsPulledBack(GameContext context) =>
        context.GameManagement.VodiSwingUI.BallIsInControlZone;

    /// <summary>Where a prediction ends; one that falls off the course counts as ending level with the ball.</summary>
    private static Vec3 GetLandingPoint(IBallFlight prediction, float ballHeight)
    {
        // An end on unknown surface but not below the ball is kept as it is, and so is a fall for
        // which no crossing is found.
        VodiBallInfo last = prediction.LastState;
        bool fellOff = last.SurfaceType == SurfaceType.Unknown && last.Position.Y < ballHeight;
        return fellOff && prediction.FindLastPositionCrossingPlane(ballHeight, out Vec3 crossing) ? crossing : last.Position;
    }

    private void OnStartPreAim(GameContext context)
    {
        // The ball may have been placed, on the tee or by a resumed game, without ever having stopped there.
        ResetCamera(context);
        ReadyPreAim(context);
    }

    private void OnStatePreAim(GameContext context)
    {
        Vec3 target = GetRestPosition(context);
        Curve timing = ActiveSettleTiming;
        // The speed scales the clock, so a curve ending at 1 with SettleSpeed 2 finishes after
        // half a second.
        float time = (Time.Now - settleStartTime) * SettleSpeed;
        float progress = timing.Evaluate(time);
        // Unclamped, so a curve that rises above 1 carries the camera past the rest point and
        // back.
        Rig.SetToPosition(
            Vec3.LerpUnclamped(SettleFromPoint.Position, target, progress),
            Quat.LerpUnclamped(SettleFromPoint.Rotation, GetRestRotation(context, target), progress));
        Rig.SetNearClipPlane(CalculateDriveNearClipPlane(context));
        // An empty curve completes at the first update rather than holding the game in this state.
        if (timing.Count == 0 || time >= timing.EndTime)
        {
            VodiControl.Behaviour?.PreAimComplete();
        }
    }

    private void OnStartAiming(GameContext context)
    {
        // BeginAiming cuts to the rest point, so the point has to be placed before it.
        SetPellickCameraPoint(context);
        BeginAiming(context);
    }

    private void OnStateAiming(GameContext context)
    {
        TurnWithTouch(context);
        UpdateAimingView(context);
    }

    private void OnStatePowerUp(GameContext context) => DropCameraForSwing(context, LetterBox.PlayerProgress, 1f);

    private void OnStateSwing(GameContext context)
    {
        UpdateFollowPoints(context);
        DropCameraForSwing(context, LetterBox.PlayerProgress, 1f);
    }

    private void JumpToSettleStart(GameContext context)
    {
        Rig.SetToPosition(SettleFromPoint.Position, SettleFromPoint.Rotation);
        Rig.SetNearClipPlane(CalculateDriveNearClipPlane(context));
        ForgetMotion();
    }

    private Vec3 GetRestPosition(GameContext context) => GetGroundSafePosition(context, GetLowCameraRestPoint(context).Position);

    /// <summary>Looks just so far over the ball that it lies where the swing meter expects it to be grabbed.</summary>
    private Quat GetRestRotation(GameContext context, Vec3 eye)
    {
        // Turns the swing meter's pixel height into -1 at the bottom of the screen, 0 in the
        // middle and 1 at the top. A ball at a quarter of the height gives -0.5; at a 60 degree
        // field of view the pitch is atan(-0.5 * tan 30), about -16 degrees, which lifts the gaze
        // so that the ball lies below the centre.
        float aboveMiddle = 2f * context.GameManagement.VodiSwingUI.BallRest.Position.Y / Rig.CameraTarget.PixelHeight - 1f;
        float pitch = Maths.Atan(aboveMiddle * Maths.Tan(HalfFieldOfView * Maths.Deg2Rad)) * Maths.Rad2Deg;
        return GetRotationPointingToBall(context, eye) * Quat.Euler(pitch, 0f, 0f);
    }

    private (Vec3 Position, Quat Rotation) GetAimingPose(GameContext context)
    {
        // Until the ball is in the control zone the view stays at rest, whichever club is in use.
        if (!IsPulledBack(context))
        {
            Vec3 rest = GetRestPosition(context);
            return (rest, GetRestRotation(context, rest));
        }

        return GetCurrentClub(context) is { IsPutter: true }
            ? GetPuttPose(context)
            : (FindPositionForPellickCamera(context), DriveHighCameraPoint.Rotation);
    }

    private (Vec3 Position, Quat Rotation) GetPuttPose(GameContext context)
    {
        bool atEnd = WhilePuttingPointAtEndOfFlight;
        Transform point = atEnd ? PutHighPointAtEndOfFlight : PutHighPointAtBall;
        Vec3 position = GetGroundSafePosition(context, point.Position);
        Quat look = atEnd ? GetRotationPointingToEndOfFlight(context, position) : GetRotationPointingToBall(context, position);
        float height = atEnd ? PellickRavudVerticalPuttLinePosition : PellickRavudVerticalPuttBallPosition;
        // Tips the gaze down so that the aimed point rises above the centre: at 0.6 and a half
        // field of view of 30 degrees, by 18. The look is computed anew from the position, so
        // writing it back to the point does not build up over frames.
        point.Rotation = Quat.AngleAxis(height * HalfFieldOfView, look.Right) * look;
        return (position, point.Rotation);
    }

    /// <summary>Looks along the line of aim to the depth at which the putt will stop, so that a break does not swing the view.</summary>
    private Quat GetRotationPointingToEndOfFlight(GameContext context, Vec3 from)
    {
        if (context.GameManagement.VodiSwingControl.LastBentPrediction is not { Length: > 0 } prediction)
        {
            return GetRotationPointingToBall(context, from);
        }

        Vec3 end = prediction.LastState.Position;
        Vec3 ball = GetBallHandler(context).VisualPosition;
        // Keeps just the part of the putt that runs along the line from the view point through the
        // ball. A putt ending 4 ahead and 1 to the right is looked at 4 ahead and 0 to the right,
        // at the height of its real end.
        Vec3 along = Vec3.Project((end - ball).WithY(0f), (ball - PutHighPointAtEndOfFlight.Position).WithY(0f));
        return Quat.LookRotation((ball + along).WithY(end.Y) - from);
    }

    /// <summary>The place on the drive rail from which the predicted landing point shows at its set height on the screen.</summary>
    private Vec3 FindPositionForPellickCamera(GameContext context)
    {
        if (context.GameManagement.VodiSwingControl.LastStraightPrediction is not { Length: > 0 } prediction)
        {
            return GetRestPosition(context);
        }

        Vec3 low = DriveLowCameraPoint.Position;
        Vec3 rail = (DriveHighCameraPoint.Position - low).Normalized;
        // The negative angle raises the ray above the view's centre: 0.7 of a half field of view
        // of 30 degrees is 21 degrees.
        Quat lift = Quat.AngleAxis(-HalfFieldOfView * PellickRavudVerticalPredictPosition, DriveHighCameraPoint.Right);
        Vec3 sight = lift * DriveHighCameraPoint.Forward;
        float alignment = Vec3.Dot(rail, sight);
        float denominator = 1f - alignment * alignment;
        // A rail parallel to the sight line has no single nearest point, and the division below
        // would fail.
        if (denominator < Maths.Tiny)
        {
            return low;
        }

        Vec3 offset = low - GetLandingPoint(prediction, GetBallHandler(context).Position.Y);
        // Finds the point on the rail nearest to the line that runs through the landing point
        // along the sight direction. With a vertical rail from the origin, a sight 45 degrees
        // downwards and a landing point 50 ahead, alignment is -0.707, the numerator 25 and the
        // denominator 0.5, which puts the camera 50 up.
        float along = (alignment * Vec3.Dot(offset, sight) - Vec3.Dot(offset, rail)) / denominator;
        // A result behind the rail's start falls back to the low point. The high point is no upper
        // limit; a long enough carry goes beyond it.
        return GetGroundSafePosition(context, float.IsFinite(along) && along > 0f ? low + rail * along : low);
    }

    private float CalculateDriveNearClipPlane(GameContext context)
    {
        float floor = GetBallHandler(context).Position.Y + DriveMinHeightNearClipChange;
        float height = Rig.Position.Y;
        // Grows with the rig's height from the floor to the high point: with a floor of 1 and a
        // high point at 11, a rig at 6 gets half of DriveHighNearClipPlane.
        return height <= floor ? 0f : DriveHighNearClipPlane * Maths.InverseLerp(floor, DriveHighCameraPoint.Position.Y, height);
    }

    private bool HasArrived(Vec3 position, Quat rotation)
    {
        // Compares the largest axis gap instead of the distance, so each axis has to be within the
        // tolerance.
        Vec3 gap = Vec3.Abs(Rig.Position - position);
        return Maths.Max(gap.X, Maths.Max(gap.Y, gap.Z)) <= ReadyAccuracy
            && QuaternionUtilities.AreClose(Rig.Rotation, rotation, ReadyAccuracy);
    }
}
