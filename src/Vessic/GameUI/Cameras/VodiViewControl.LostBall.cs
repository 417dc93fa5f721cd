using VodiPhysics;

namespace GamePlay.VodiCamera;

// Where a ball lost in the water or off the course is watched from while its banner shows.
public partial class VodiViewControl
{
    /// <summary>Least height above the ground and any water under it of the point a lost ball is watched from.</summary>
    public float LostBallWatchHeight = 3f;

    /// <summary>Metres above the ball's own way in at which the points tried stand.</summary>
    public float LostBallWatchRise = 3f;

    /// <summary>Least level distance from the lost ball of that point: nearer, it looks down on the ball and little else.</summary>
    public float LostBallWatchDistance = 8f;

    /// <summary>How quickly the camera rises to that point.</summary>
    public float LostBallWatchMoveTime = 0.5f;

    /// <summary>
    /// Where the lost ball shows on the screen from that point, from 0 at the bottom to 1 at the top: above the banner, with
    /// the way on beyond it.
    /// </summary>
    public float LostBallScreenHeight = 0.35f;

    /// <summary>Level metres back from where the ball was lost, along its way in, of the points tried in turn, nearest first.</summary>
    private static readonly float[] LostBallWatchDistances = [16, 22, 30, 40, 55];

    /// <summary>Degrees from straight behind that those points are tried at next, about the lost ball.</summary>
    private static readonly float[] LostBallWatchTurns = [0, 25, -25, 50, -50, 90, -90];

    /// <summary>Straight over the lost ball, from where nothing but a tree can hide it.</summary>
    private const float LostBallOverheadHeight = 25f;

    /// <summary>The point looked for is a little above where the ball went in, as its splash or the ball itself is.</summary>
    private const float LostBallSightLift = 0.3f;

    private Vec3? lostBallWatch;

    /// <summary>
    /// Watches a lost ball from where the flight left the camera, unless that point stands low or cannot see where the ball
    /// went: then from a point above the ball's way in, or about it, that does.
    /// </summary>
    protected void WatchLostBall(GameContext context, Vec3 point, float rotateTime)
    {
        lostBallWatch ??= FindLostBallWatch(GetBallHandler(context));
        Vec3 from = lostBallWatch.Value;

        // Where the flight's own point is sound it is kept, and so is the plain look at the ball from it.
        if (from == LastFollowPosition)
        {
            SmoothMoveTo(from, Quat.LookRotation(point - from), FollowBallSmoothMoveTime, rotateTime);
            return;
        }

        SmoothMoveTo(from, LookShowingAt(Rig.Position, point, LostBallScreenHeight), LostBallWatchMoveTime, rotateTime);
    }

    private Vec3 FindLostBallWatch(IBallHandler ball)
    {
        if (ball.VodiBody.FlightPath is not { LastState.IsDead: true } flight)
        {
            return LastFollowPosition;
        }

        int lostIndex = LostBallIndex(flight);
        Vec3 lost = LostBallSightPoint(ball, flight, lostIndex);
        if (IsSoundWatch(LastFollowPosition, lost))
        {
            return LastFollowPosition;
        }

        Vec3[] wayIn = [.. LostBallWatchDistances.Select(distance => PointOfWayIn(flight, lostIndex, lost, distance))];
        Vec3 overhead = LiftOverSurface(lost + (Vec3.Up * LostBallOverheadHeight));
        return LostBallWatchTurns
            .SelectMany(turn => wayIn.Select(point => TurnedAbout(lost, point, turn)))
            .FirstOrDefault(spot => SeesClearly(spot, lost), overhead);
    }

    /// <summary>
    /// What the held view looks at: for a ball that ended rolling, where it went into the water or else where it left the
    /// course; for any other, the ball itself. A ball can end rolling in the water after a last bounce on the bank has
    /// carried it some way over the lake: the last point on the course is then far from the splash, which would fall out of
    /// the picture.
    /// </summary>
    private static Vec3 LostBallAimPoint(IBallHandler ball)
    {
        if (ball.VodiBody.FlightPath is not { LastState.IsRolling: true } flight)
        {
            return ball.VisualPosition;
        }

        return flight[LostBallIndex(flight)].Position;
    }

    /// <summary>The state where the ball was last seen: its splash, else the last on the course for a rolling ball, else its end.</summary>
    private static int LostBallIndex(IBallFlight flight)
    {
        if (flight.SplashIndex >= 0)
        {
            return flight.SplashIndex;
        }

        return flight.LastState.IsRolling ? Math.Max(flight.LastInBoundsIndex, 0) : flight.Length - 1;
    }

    /// <summary>Where a ball in the water broke its surface; otherwise where the ball was last seen.</summary>
    private static Vec3 LostBallSightPoint(IBallHandler ball, IBallFlight flight, int lostIndex)
    {
        VodiBallInfo state = flight[lostIndex];
        Vec3 point = state.Position;
        if (lostIndex == flight.SplashIndex)
        {
            point.Y -= state.DistanceToGround;
        }
        else if (!flight.LastState.IsRolling)
        {
            point = ball.VisualPosition;
        }

        return point + (Vec3.Up * LostBallSightLift);
    }

    /// <summary>
    /// The ball's own way in, a level distance back from where it was lost (or where its stroke began, if nearer), lifted a
    /// little: the ball came that way, so the line from there to it mostly clears the ground.
    /// </summary>
    private static Vec3 PointOfWayIn(IBallFlight flight, int lostIndex, Vec3 lost, float distance)
    {
        int index = lostIndex;
        while (index > 0 && (flight.GetPoint(index) - lost).XZ.Length < distance)
        {
            index--;
        }

        return flight.GetPoint(index);
    }

    private Vec3 TurnedAbout(Vec3 lost, Vec3 point, float turn)
    {
        Vec3 turned = lost + (Quat.Euler(0f, turn, 0f) * (point - lost).WithY(0f));
        return LiftOverSurface(turned.WithY(point.Y + LostBallWatchRise));
    }

    private Vec3 LiftOverSurface(Vec3 point) => point.WithY(Maths.Max(point.Y, SurfaceHeight(point) + LostBallWatchHeight));

    private bool IsSoundWatch(Vec3 from, Vec3 lost) =>
        from.Y >= SurfaceHeight(from) + LostBallWatchHeight && (from - lost).XZ.Length >= LostBallWatchDistance && SeesClearly(from, lost);
}
