using GamePlay;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Vessic.Tools;

/// <summary>Finds the aim and pull that bring a ball to a target, as far as the golfer can foresee.</summary>
/// <param name="stance">Where the golfer stands.</param>
/// <param name="windShare">How strong the golfer takes the wind to be; 1 is the truth.</param>
internal sealed class ShotSolver(Stance stance, float windShare)
{
    public const float LeastPull = 0.02f;

    private const int MaxTrials = 8;

    private readonly BallFlight flight = new();

    /// <summary>The flight is good until the next call.</summary>
    public BallFlight Imagine(PlannedShot plan, bool withObstacles = true)
    {
        var inputs = stance.InputsFor(plan);
        inputs.WindSpeed *= windShare;

        // Nobody counts on holing out.
        inputs.IgnoreHole = true;

        // The pin may still be in while the golfer thinks, but will be out for the stroke.
        inputs.IgnoreCollision = !withObstacles || (FlagHole.IsLiftedFor(stance.Bag.GetClub(plan.Slot), stance.Lie) && stance.DistanceToCup < 30);
        BallSimulator.CalculateBallFlight(flight, inputs);
        return flight;
    }

    public ClubRange RangeOf(int slot)
    {
        var plan = new PlannedShot(slot, stance.AngleTo(stance.Cup), 1);
        return new ClubRange(slot, LengthOf(plan with { Pull = LeastPull }), LengthOf(plan));
    }

    /// <summary>A shot with the given spin that passes over the target and stops so far beyond it, or as nearly as the club can.</summary>
    public PlannedShot Solve(ClubRange club, Vec3 target, float overshoot = 0, Vec2 touchSpin = default, float sideSpin = 0)
    {
        var (bearing, distance) = (stance.AngleTo(target), stance.DistanceTo(target));
        var wanted = distance + overshoot;
        var (under, over) = ((Pull: LeastPull, Length: club.Shortest), (Pull: 1f, Length: club.Longest));
        var plan = new PlannedShot(club.Slot, bearing, PullBetween(under, over, wanted)) { TouchSpin = touchSpin, SideSpin = sideSpin };
        for (var trial = 0; trial < MaxTrials; trial++)
        {
            var length = LengthOf(plan);
            var turn = Maths.Clamp(Maths.DeltaAngle(stance.AngleTo(PointPassing(distance)), bearing), -25, 25);
            (under, over) = length < wanted ? ((plan.Pull, length), over) : (under, (plan.Pull, length));
            var pull = Maths.Abs(length - wanted) < 0.05f + (wanted * 0.005f) ? plan.Pull : PullBetween(under, over, wanted);
            var isSettled = Maths.Abs(turn) < 0.3f && Maths.Abs(pull - plan.Pull) < 0.004f;
            plan = plan with { TurnAngle = plan.TurnAngle + turn, Pull = pull };
            if (isSettled)
            {
                break;
            }
        }

        return plan;
    }

    private static float PullBetween((float Pull, float Length) under, (float Pull, float Length) over, float wanted) =>
        wanted >= over.Length ? over.Pull : Maths.Lerp(under.Pull, over.Pull, Maths.InverseLerp(under.Length, over.Length, wanted));

    private float LengthOf(PlannedShot plan) => stance.DistanceTo(Imagine(plan, withObstacles: false).LastState.Position);

    /// <summary>Where the last flight first got that far from the golfer, or else where it ended.</summary>
    private Vec3 PointPassing(float distance)
    {
        var (ball, index) = (stance.Ball.XZ, 0);
        while (index < flight.Length - 1 && Vec2.Distance(ball, flight.GetPoint(index).XZ) < distance)
        {
            index++;
        }

        return flight.GetPoint(index);
    }
}
