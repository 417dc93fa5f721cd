/*
 * Follows the ball through its flight and roll and keeps it in the frame. OnStartBallFlying fixes
 * the heading of the follow points; then every frame HandleBallFlying moves those points to the
 * ball, picks a wanted pose, steps the rig towards it and corrects the result for framing, ground
 * and shake. The wanted position of the last frame is kept in oldTargetPosition, because the
 * airborne follower needs the target's motion and not just its place. Letterbox progress above
 * zero ends the waiting phase and, for a putter, blends in a side view of ball and hole.
 */
using GameUI;
using RedaRuzaRavi;
using VodiPhysics;

namespace GamePlay.VodiCamera;

// Following the ball, from the strike until it rests.
public partial class VodiViewControl
{
    public Transform FollowPoints = null!;
    public Transform FarFollowPoint = null!;
    public Transform NearFollowPoint = null!;
    public Transform OverHolePoint = null!;
    public Transform DramaticFollowPoint = null!;
    public Transform DramaticFollowLookPoint = null!;

    /// <summary>
    /// With the camera no higher than this above the ball, the near plane drops to its minimum so
    /// that close ground is not cut away.
    /// </summary>
    public float FollowBallMinClipHeight;
    public float FollowBallNearClipPlane;
    public float FollowBallSmoothMoveTime = 0.25f;
    public float FollowBallSmoothRotateTime = 0.25f;
    public float FollowDelaySmoothRotateTime = 0.25f;
    public float DramaticFollowSmoothMoveTime = 0.25f;
    public float DramaticFollowSmoothRotateTime = 0.25f;
    public float InHoleSmoothMoveTime = 0.25f;
    public float InHoleSmoothRotateTime = 0.25f;

    /// <summary>For this long after the strike the camera stays put and only turns to watch the ball go.</summary>
    public float BallFollowDelay = 0.25f;
    public float NearToFarFollowTime = 0.5f;
    public float NearFollowSmoothTime = 0.1f;
    /// <summary>
    /// The blend stays at the near point for this long before it starts towards the far one.
    /// </summary>
    public float NearTimeMin = 0.1f;

    /// <summary>A rate, despite its name: the camera trails an airborne ball by its speed divided by this.</summary>
    public float SuperSmoothMoveTime = 20f;

    /// <summary>
    /// Negative means no wait; BeginAiming refills it for each stroke.
    /// </summary>
    private float CurrentBallFollowDelay = -1f;
    private float CurrentNearToFarFollowTime;
    /// <summary>
    /// Latched by GetDesiredOffset once a letterboxed putt enters the hole, and cleared by
    /// ResetFollowPoints at the next strike.
    /// </summary>
    private bool goingInHole;
    private float dramaticFollowAngle;
    private float shakeDuration = -1f;
    private float shakeMagnitude;
    private Vec3 oldTargetPosition;

    public void StartShake(float duration, float magnitude)
    {
        // Overwrites a running shake; a duration of zero or less, as the shot info state passes,
        // stops it.
        shakeDuration = duration;
        shakeMagnitude = magnitude;
    }

    protected void OnStartBallFlying(GameContext context)
    {
        IBallHandler ball = GetBallHandler(context);
        // The heading comes from the velocity at the strike, so the follow points do not swing
        // round when the ball later curves or bounces.
        ResetFollowPoints(ball.VisualPosition, ball.Velocity);
        IsSkippingBallFlight = false;
        lostBallWatch = null;
    }

    protected void UpdateFollowPoints(GameContext context)
    {
        Vec3 ball = GetBallHandler(context).VisualPosition;
        FollowPoints.Position = ball;
        FarFollowPoint.LookAt(ball);
        NearFollowPoint.LookAt(ball);
        OverHolePoint.LookAt(ball);
        UpdateDramaticFollowPoint(ball, GetBallHolePoint(context));
    }

    protected void HandleBallFlying(GameContext context, float letterBoxProgress)
    {
        // Set when a flight is skipped or held, and cleared at the next strike; until then the rig
        // keeps its pose.
        if (IsSkippingBallFlight)
        {
            return;
        }

        UpdateFollowPoints(context);
        // During the wait neither the out-of-bounds check nor the following runs. The letterbox
        // cuts the wait short.
        if (CurrentBallFollowDelay > 0f && letterBoxProgress <= 0f)
        {
            CurrentBallFollowDelay -= Time.Delta;
            LookTowardsBall(context);
        }
        else
        {
            HandleOutOfBounds(GetBallHandler(context).VodiBody);
            HandleFollowingBall(context, letterBoxProgress);
        }

        KeepBallInView(context);
        KeepRigAboveGround();
        // Comes after the steps above because posing the rig clears the shake.
        Rig.SetShakePosition(NextShakeOffset());
        LeafSight.Follow(GetBallHandler(context).VisualPosition);
    }

    /// <summary>
    /// A pose that has lost the ball, one aimed at the cup that a putt has rolled past or at green that the ball has not
    /// reached, turns towards the ball until it is back in the frame.
    /// </summary>
    private void KeepBallInView(GameContext context)
    {
        Vec3 ball = GetBallHandler(context).VisualPosition;
        // Viewport coordinates run from 0 to 1 across the screen, and a Z of zero or less means
        // the ball is beside or behind the camera, where X and Y alone could mislead.
        Vec3 seen = Rig.CameraTarget.WorldToViewportPoint(ball);
        bool framed = seen.Z > 0f && seen.X > BallFrameMargin && seen.X < 1f - BallFrameMargin && seen.Y > BallFrameMargin
            && seen.Y < 1f - BallFrameMargin;
        if (!framed)
        {
            Quat towards = Quat.LookRotation(ball - Rig.PositionWithDolly);
            // Turns by a share of the remaining angle each frame, so the ball is eased back into
            // view without a cut and the position is kept.
            Rig.SetToPosition(Rig.Position, Quat.Slerp(Rig.Rotation, towards, BallRecoveryShare));
        }
    }

    private static Vec3 GetBallHolePoint(GameContext context) => context.GameManagement.FlagHole.GetBallHolePoint(
        context.GameManagement.VodiPlayer.GetBallHandler().VodiBallInfo.VisualRadius);

    private void OnStateBallFlying(GameContext context) => HandleBallFlying(context, LetterBox.PlayerProgress);

    private void ResetFollowPoints(Vec3 position, Vec3 direction)
    {
        Vec3 heading = direction.WithY(0f);
        FollowPoints.Position = position;
        // A ball struck straight up, or not moving, has no level heading, so this object's own
        // facing is used.
        FollowPoints.Rotation = heading.LengthSquared > Maths.Tiny ? Quat.LookRotation(heading) : Transform.Rotation;
        goingInHole = false;
        // The angle between the screen's centre and its left quarter mark, which
        // UpdateDramaticFollowPoint uses to choose its distance.
        dramaticFollowAngle = Vec3.Angle(Rig.GetDirection(new Vec2(0.25f, 0.5f)), Rig.GetDirection(Vec2.Half));

        // A flight that begins behind the letterbox has no delay in which to set this.
        oldTargetPosition = Rig.Position;
    }

    /// <summary>Stands to one side, just far enough for the ball and the hole to show at the quarter marks of the screen.</summary>
    private void UpdateDramaticFollowPoint(Vec3 ball, Vec3 hole)
    {
        Vec3 halfway = (hole - ball).WithY(0f) / 2f;
        // Half the gap between ball and hole must fill that angle, so the distance is the half gap
        // over its tangent. For a gap of 10 and a tangent of 0.5 the point stands 5 / 0.5 = 10 to
        // the side of the middle. Without a usable angle it stands half the gap away.
        float widening = dramaticFollowAngle > 0f ? 1f / Maths.Tan(dramaticFollowAngle * Maths.Deg2Rad) : 1f;
        Vec3 middle = ball + halfway;
        // Moves sideways on the level; the point keeps its own height.
        DramaticFollowPoint.Position = (middle + Vec3.Cross(Vec3.Up, halfway) * widening).WithY(DramaticFollowPoint.Position.Y);
        DramaticFollowLookPoint.Position = middle;
        DramaticFollowPoint.LookAt(middle);
    }

    private void LookTowardsBall(GameContext context)
    {
        ForgetMotion();
        // The rig's own position is the target, so just the rotation changes.
        SmoothMoveTo(Rig.Position, GetRotationPointingToBall(context, Rig.Position), FollowBallSmoothMoveTime, FollowDelaySmoothRotateTime);
        // Keeps the follower's past target at the camera, so the first following step starts from
        // here and not from a stale place.
        oldTargetPosition = Rig.Position;
    }

    private void HandleFollowingBall(GameContext context, float letterBoxProgress)
    {
        IBallHandler ball = GetBallHandler(context);
        VodiBallInfo state = ball.VodiBody.CurrentBallState;
        // A ball that died in water leaves the camera where it is.
        if (state is { IsWet: true, IsDead: true })
        {
            return;
        }

        ClubType? club = ball.VodiBody.FlightPath?.FlightParams?.ClubType;
        (Vec3 desired, Quat rotation) = GetDesiredOffset(ball, club, letterBoxProgress);
        Vec3 position = GetGroundSafePosition(context, desired);
        (float moveTime, float rotateTime) = GetFollowSmoothing(club, letterBoxProgress);
        // A rolling ball gets ordinary damping; an airborne one gets the rate-based follower,
        // which trails at a steady distance however the frames fall.
        if (state.IsRolling)
        {
            SmoothMoveTo(position, rotation, moveTime, rotateTime);
        }
        else
        {
            Rig.SuperSmoothMoveCamera(
                ref CamRotateVelocity, Rig.Position, oldTargetPosition, position, Time.Delta, SuperSmoothMoveTime, rotation, rotateTime);
        }

        // Stored after the ground correction, since the next step must measure motion between
        // targets that were really used.
        oldTargetPosition = position;
        LastFollowPosition = position;
        Rig.SetNearClipPlane(Rig.Position.Y <= ball.Position.Y + FollowBallMinClipHeight ? 0f : FollowBallNearClipPlane);
    }

    private (Vec3 Position, Quat Rotation) GetDesiredOffset(IBallHandler ball, ClubType? club, float letterBoxProgress)
    {
        // A missing or short-range club uses the far point from the start. Otherwise this call
        // also advances the near-to-far clock, so it must run once a frame.
        Vec3 position = club is { IsShortRangeClub: false } ? AdvanceNearToFar() : FarFollowPoint.Position;
        Vec3 lookAt = FollowPoints.Position;
        if (letterBoxProgress > 0f && club is { ClubCategory: ClubType.BroadClubCategory.Putter })
        {
            goingInHole |= ball.VodiBody.CurrentBallState is { EnterHoleDirect: true } or { EnterHoleRoll: true } or { InHole: true };
            position = goingInHole
                ? Rig.Position.WithY(OverHolePoint.Position.Y)
                : Vec3.Lerp(position, DramaticFollowPoint.Position, letterBoxProgress);
            lookAt = goingInHole ? ball.VisualPosition : DramaticFollowLookPoint.Position;
        }

        return (position, Quat.LookRotation(lookAt - position));
    }

    private Vec3 AdvanceNearToFar()
    {
        CurrentNearToFarFollowTime += Time.Delta;
        // With the defaults the blend is 0 until 0.1 s, 0.5 at 0.35 s and complete at 0.6 s. A
        // zero follow time is replaced by 1 to avoid dividing by it.
        float blend = (CurrentNearToFarFollowTime - NearTimeMin) / (NearToFarFollowTime > 0f ? NearToFarFollowTime : 1f);
        return Vec3.Lerp(NearFollowPoint.Position, FarFollowPoint.Position, blend);
    }

    private (float Move, float Rotate) GetFollowSmoothing(ClubType? club, float letterBoxProgress)
    {
        // Relies on GetDesiredOffset having run first this frame, as that sets the flag and
        // advances the clock read below.
        if (goingInHole)
        {
            return (InHoleSmoothMoveTime, InHoleSmoothRotateTime);
        }

        if (letterBoxProgress > 0f)
        {
            return (DramaticFollowSmoothMoveTime, DramaticFollowSmoothRotateTime);
        }

        bool near = CurrentNearToFarFollowTime < NearToFarFollowTime && club is { IsShortRangeClub: false };
        return (near ? NearFollowSmoothTime : FollowBallSmoothMoveTime, FollowBallSmoothRotateTime);
    }

    private Vec3 NextShakeOffset()
    {
        if (shakeDuration <= 0f)
        {
            return Vec3.Zero;
        }

        // The strength does not fade; the shake runs at full magnitude until the time is used up.
        shakeDuration -= Time.Delta;
        return new Vec3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0f) * shakeMagnitude;
    }
}
