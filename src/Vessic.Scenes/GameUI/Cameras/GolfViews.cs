using GamePlay.VodiCamera;
using Ormel.Animation;

namespace Vessic.Scenes;

/// <summary>
/// Where the golf cameras stand and how quickly they move. Points are in metres from the ball: right, up and along the aim.
/// Pitch is in degrees below the horizon.
/// </summary>
public static class GolfViews
{
    public static readonly Template<VodiViewControl> Player = new("Player View", Build);

    public static readonly Template<OpponentViewControl> Opponent = new("Opponent View", view =>
    {
        view.HighWatchNearClipPlane = 0.3f;
        return Build(view).With(
            view.HighWatchPoint = Point("High Watch", 0f, 1.7f, -4.2f, pitch: 11f),
            view.LowWatchPoint = Point("Low Watch", 0f, 1.5f, -2.8f, pitch: 19f),
            view.LowestWatchPoint = Point("Lowest Watch", 0f, 0.8f, -1.6f));
    });

    private static SceneObject Build(VodiViewControl view)
    {
        view.MinGroundOffset = 0.15f;
        var frame = new SceneObject();
        return frame.With([.. Settle(view), .. Aim(view), Follow(view), Orbit(view)]);
    }

    /// <summary>A swoop from above that shows the lie, and ends behind the ball.</summary>
    private static ISceneNode[] Settle(VodiViewControl view)
    {
        view.SettleTiming = new Curve(new Keyframe(0f, 0f, 0f, 1.2f), new Keyframe(0.4f, 0.8f, 1.2f, 1.2f), new Keyframe(0.9f, 1f));
        view.SettleTimingTutorial = Curve.EaseInOut(0f, 0f, 1.6f, 1f);
        return
        [
            view.TargetPoint = Point("Target"),
            view.BallPredictPoint = Point("Ball Predict"),
            view.SettleFromPoint = Point("Settle From", 0f, 4.5f, -11f, pitch: 10f),

            // Only their pitch counts: they are moved to the distance at which the ball matches the meter's.
            view.LowCameraRestNormalPoint = RestPoint("Rest", pitch: 16f),
            view.LowCameraRestTeePoint = RestPoint("Tee Rest", pitch: 16f),
        ];
    }

    private static ISceneNode[] Aim(VodiViewControl view)
    {
        view.ControlZoneTurn = new EdgeTurn { TurnSpeedMin = 2f, TurnSpeedMax = 22f, EdgePrctToTurn = 0.3f };
        view.PellickRavudVerticalPredictPosition = 0.5f;
        view.PellickRavudVerticalPuttLinePosition = 0.55f;
        view.DistanceForDriveMaxHeight = 200f;
        view.DriveHighNearClipPlane = 2f;
        view.DriveMinHeightNearClipChange = 3f;
        view.AimingSwingSmoothMoveTime = 0.22f;
        view.AimingSwingSmoothRotateTime = 0.22f;

        // The ball is struck when the drop ends, so it must be brisk and need not be exact.
        view.SwingReadyingSmoothMoveTime = 0.09f;
        view.SwingReadyingSmoothRotateTime = 0.09f;
        view.ReadyAccuracy = 0.03f;
        return
        [
            view.DriveLowCameraPoint = Point("Drive Low", 0f, 1.6f, -2.4f),

            // The rail leans to the right: from straight behind, the shot's arc would be a line running past its landing point.
            view.DriveHighCameraPoint = Point("Drive High", 3.5f, 50f, -40f, pitch: 25f),

            view.PutHighPointAtBall = Point("Putt At Ball", 0f, 3f, -2.5f),
            view.PutHighPointAtEndOfFlight = Point("Putt At End", 0f, 3.4f, -3f),
            view.SwingCameraPoint = Point("Swing", 0.18f, 0.62f, -2f, pitch: 8f),
        ];
    }

    /// <summary>The camera lets the ball get away, then chases it from a little to one side so that the trail shows its arc.</summary>
    private static SceneObject Follow(VodiViewControl view)
    {
        view.BallFollowDelay = 0.55f;
        view.FollowDelaySmoothRotateTime = 0.2f;
        view.SuperSmoothMoveTime = 7f;
        view.NearTimeMin = 0.4f;
        view.NearToFarFollowTime = 1.6f;
        view.FollowBallSmoothMoveTime = 0.3f;
        view.FollowBallSmoothRotateTime = 0.3f;
        view.FollowBallMinClipHeight = 4f;
        view.FollowBallNearClipPlane = 0.3f;
        view.DramaticFollowSmoothMoveTime = 0.5f;
        view.DramaticFollowSmoothRotateTime = 0.3f;

        // A lost ball is followed this long after it leaves the course, which over a pond brings the camera near the splash.
        view.OutOfBoundsFollowTime = 0.7f;

        // Then, if the camera stands low or cannot see where the ball went, it rises above the ball's way in.
        view.LostBallWatchHeight = 3f;
        view.LostBallWatchRise = 3f;
        view.LostBallWatchDistance = 8f;
        view.LostBallWatchMoveTime = 0.5f;
        view.LostBallScreenHeight = 0.35f;
        SceneObject follow = new SceneObject("Follow Points").With(
            view.NearFollowPoint = Point("Near Follow", 0.35f, 0.2f, -3.8f),
            view.FarFollowPoint = Point("Far Follow", 0.25f, 1.4f, -4.5f),
            view.OverHolePoint = Point("Over Hole", 0f, 1.3f, 0f),
            view.DramaticFollowPoint = Point("Dramatic", 0f, 0.9f, 0f),
            view.DramaticFollowLookPoint = Point("Dramatic Look"));
        view.FollowPoints = follow.Transform;
        return follow;
    }

    /// <summary>Drifts across behind the resting ball, with the way to the flag beyond it.</summary>
    private static SceneObject Orbit(VodiViewControl view)
    {
        Transform point = Point("Shot Info");
        view.ShotInfoCameraPoint = point.SceneObject.Add<Animator>();
        view.ShotInfoCameraPoint.State(VodiViewControl.ShotInfoState).Track(Place, (0f, 0f), (7f, 1f, Ease.Out));
        return point.SceneObject;

        void Place(float progress)
        {
            float yaw = Maths.Lerp(-4f, 6f, progress);
            point.LocalPosition = Quat.Euler(Maths.Lerp(18f, 15f, progress), yaw, 0f) * Vec3.Back * Maths.Lerp(4.6f, 3.4f, progress);
            point.LocalRotation = Quat.Euler(Maths.Lerp(14f, 10f, progress), yaw, 0f);
        }
    }

    private static Transform RestPoint(string name, float pitch)
    {
        Transform point = Point(name, pitch: pitch);
        point.LocalPosition = -point.LocalRotation.Forward;
        return point;
    }

    private static Transform Point(string name, float right = 0f, float up = 0f, float ahead = 0f, float pitch = 0f)
    {
        Transform point = new SceneObject(name).Transform;
        point.LocalPosition = new Vec3(right, up, ahead);
        point.LocalRotation = Quat.Euler(pitch, 0f, 0f);
        return point;
    }
}
