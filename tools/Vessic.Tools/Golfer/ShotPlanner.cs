/*
 * Ranks candidate shots by the strokes the chart expects from where the ball ends, plus small
 * penalties, and returns the cheapest plan. Choose turns ideas, each a club and a target, into
 * swings through the solver, and Weigh prices a swing by replaying it with a set of misses. If the
 * best one gains too little, Escapes adds raw swings in many directions; Refinements then tries
 * small changes to the winner. The offered slot and the strokes from here are read once at
 * construction, so a planner serves one shot from an unmoved ball.
 */
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>
/// Decides one shot. It picks promising spots from the chart, finds the swing for each, and keeps the one that leaves the
/// fewest strokes when the golfer's usual misses are allowed for.
/// </summary>
internal sealed class ShotPlanner(Stance stance, StrokeChart chart, Skill skill, float windShare)
{
    private const float PuttOvershoot = 0.45f;
    private const float LongestPuttFromOffTheGreen = 14;
    private const float FoulCost = 0.7f;
    private const float LeastProgress = 0.3f;
    private const float GoesNowhere = 1;
    private const float WorthShaping = 0.03f;
    private const float LeastPullForSpin = 0.4f;
    private const int SpotsTried = 4;

    private static readonly float[] LengthShares = [1, 0.88f, 0.76f, 0.62f, 0.45f];
    /// <summary>
    /// Multiples of the golfer's errors. The first entry is the clean strike, and the others come
    /// in opposite pairs, so the misses average out to zero.
    /// </summary>
    private static readonly (float Timing, float Pull)[] Misses = [(0, 0), (1.4f, 0.6f), (-1.4f, -0.6f), (0.6f, -1.4f), (-0.6f, 1.4f)];
    private static readonly (Vec2 Touch, float Side)[] Spins = [(Vec2.Up, 0), (Vec2.Down, 0), (Vec2.Zero, -0.8f), (Vec2.Zero, 0.8f)];

    private readonly ShotSolver solver = new(stance, windShare);
    private readonly int offeredSlot = stance.OfferedSlot;
    private readonly float strokesFromHere = chart.From(stance.Ball, stance.Lie);

    public PlannedShot Choose()
    {
        if (stance.Lie == SurfaceType.Green && IsPutter(offeredSlot))
        {
            return Solve(new Idea(solver.RangeOf(offeredSlot), stance.Cup)).Plan;
        }

        ClubRange[] clubs = [.. stance.UsableSlots.Select(solver.RangeOf)];
        var best = Best([.. AtTheFlag(clubs), .. LandingSpots(clubs, halfSpread: 48, step: 3)]);
        // With 3.0 strokes expected from here, a best cost of 2.8 is above 2.7 and brings in the
        // escapes, while 2.6 does not.
        if (best.Cost > strokesFromHere - LeastProgress)
        {
            best = Escapes(clubs).Append(best).MinBy(option => option.Cost);
        }

        // A change must save more than 0.03 strokes to win; on a tie MinBy keeps the first, which
        // is the unchanged shot.
        return Refinements(best).Select(option => option with { Cost = option.Cost + WorthShaping }).Prepend(best).MinBy(option => option.Cost).Plan;
    }

    private bool IsPutter(int slot) => stance.Bag.GetClub(slot).IsPutter;

    private Option Best(IEnumerable<Idea> ideas) => ideas.Select(Solve).MinBy(option => option.Cost);

    private Option Solve(Idea idea)
    {
        var overshoot = IsPutter(idea.Club.Slot) ? PuttOvershoot : 0;
        return Weigh(idea, solver.Solve(idea.Club, idea.Target, overshoot, idea.TouchSpin, idea.SideSpin));
    }

    private Option Weigh(Idea idea, PlannedShot plan) => new(idea, plan, CostWithMisses(idea.Club, plan));

    /// <summary>
    /// For a beginner, a timing error of 0.15 s times 1.4 puts the arrow 0.21 s off, and an aim
    /// error of 2.8 turns the shot by 1.96 degrees. The length error of 0.14 is capped at 0.12, so
    /// the same miss hands 0.072 to PullOffBy.
    /// </summary>
    private float CostWithMisses(ClubRange club, PlannedShot plan) =>
        (plan.Slot == offeredSlot ? 0 : skill.LoyaltyToOfferedClub) + Misses.Average(miss => CostOf(plan with
        {
            Arrow = stance.ArrowAfter(plan, miss.Timing * Maths.Min(skill.TimingError, 0.2f)),
            TurnAngle = plan.TurnAngle + (miss.Timing * skill.AimError / 2),
            Pull = club.PullOffBy(plan.Pull, miss.Pull * Maths.Min(skill.LengthError, 0.12f)),
        }));

    /// <summary>
    /// The stroke itself is left out of the cost, being the same for all options. A wasted one is
    /// priced as still standing here, plus 0.7.
    /// </summary>
    private float CostOf(PlannedShot plan)
    {
        var flight = solver.Imagine(plan);
        var end = flight.LastState;

        // A ball struck into a bank stops dead, which wastes the stroke as surely as a foul does.
        var isWasted = stance.IsFoul(plan.Slot, flight) || Vec3.Distance(end.Position, stance.Ball) < GoesNowhere;
        return isWasted ? strokesFromHere + FoulCost : chart.From(end.Position, end.SurfaceType);
    }

    /// <summary>
    /// The offered club is kept at any distance. Others get a margin: one whose longest shot is 90
    /// m is still tried at 100 m, but not at 105 m.
    /// </summary>
    private IEnumerable<Idea> AtTheFlag(ClubRange[] clubs)
    {
        var distance = stance.DistanceToCup;
        return clubs
            .Where(club => club.Slot == offeredSlot || (IsPutter(club.Slot)
                ? distance < LongestPuttFromOffTheGreen
                : distance > club.Shortest - 10 && distance < club.Longest + 15))
            .Select(club => new Idea(club, stance.Cup));
    }

    /// <summary>For each club and length its best direction, and of those the best few.</summary>
    private IEnumerable<Idea> LandingSpots(ClubRange[] clubs, int halfSpread, int step)
    {
        // With a spread of 48 and a step of 3, 33 directions around the cup's bearing are compared
        // for each length. Putters join only when no other club is usable.
        var bearing = stance.AngleTo(stance.Cup);
        var spots =
            from club in clubs
            where !IsPutter(club.Slot) || clubs.All(other => IsPutter(other.Slot))
            from length in LengthShares.Select(share => club.Longest * share).Append(stance.DistanceToCup)
            where length >= club.Shortest && length <= Maths.Min(club.Longest, stance.DistanceToCup + 12)
            select Enumerable.Range(-halfSpread / step, (2 * halfSpread / step) + 1)
                .Select(turn => (Club: club, Length: length, Angle: bearing + (turn * step)))
                .Select(spot => (Idea: new Idea(club, stance.PointAt(spot.Angle, length)), Promise: PromiseOf(spot.Angle, length)))
                .MinBy(spot => spot.Promise);
        return spots.OrderBy(spot => spot.Promise).Take(SpotsTried).Select(spot => spot.Idea);
    }

    /// <summary>The chart's strokes over the patch where such a shot would come down, without simulating it.</summary>
    private float PromiseOf(float angle, float length)
    {
        // A spot for which the chart gives null is priced like a foul.
        float At(float turn, float share) => chart.Near(stance.PointAt(angle + turn, length * share)) ?? strokesFromHere + FoulCost;
        var spread = Maths.Min(skill.AimError * 3, 6);
        var patch = (At(0, 1) + At(spread, 1) + At(-spread, 1) + At(0, 0.9f) + At(0, 1.04f)) / 5;
        return patch + (chart.IsBlocked(stance.Ball, stance.PointAt(angle, length)) ? 0.5f : 0);
    }

    /// <summary>In trouble, every way out is looked at: sideways, backwards and along the ground.</summary>
    private IEnumerable<Option> Escapes(ClubRange[] clubs)
    {
        var bearing = stance.AngleTo(stance.Cup);
        var plans =
            from club in clubs
            from turn in (float[])[0, 7, -7, 15, -15, 28, -28, 45, -45, 70, -70, 100, -100, 140, -140, 180]
            from pull in (float[])[0.12f, 0.45f, 1]
            select (Club: club, Plan: new PlannedShot(club.Slot, bearing + turn, pull));
        // Ordering simulates only the clean strike, since weighing takes five flights a plan; the
        // best four are then weighed. Imagine reuses its flight, so the position is read at once.
        return plans.OrderBy(each => CostOf(each.Plan)).Take(SpotsTried)
            .Select(each => Weigh(new Idea(each.Club, solver.Imagine(each.Plan).LastState.Position), each.Plan));
    }

    /// <summary>The same shot a little longer or to either side, and with spin for those who use it.</summary>
    private IEnumerable<Option> Refinements(Option best)
    {
        var (idea, plan) = (best.Idea, best.Plan);
        PlannedShot[] nudged =
        [
            plan with { TurnAngle = plan.TurnAngle - 2.5f },
            plan with { TurnAngle = plan.TurnAngle + 2.5f },
            plan with { Pull = Maths.Min(plan.Pull * 1.08f, 1) },
        ];
        // Spin changes the flight, so these ideas are solved again for the same target, while the
        // nudged plans are weighed as they stand.
        var spins = skill.ShapesShots && plan.Pull >= LeastPullForSpin && !IsPutter(plan.Slot) ? Spins : [];
        return nudged.Select(each => Weigh(idea, each))
            .Concat(spins.Select(spin => Solve(idea with { TouchSpin = spin.Touch, SideSpin = spin.Side })));
    }

    private readonly record struct Idea(ClubRange Club, Vec3 Target, Vec2 TouchSpin = default, float SideSpin = 0);

    private readonly record struct Option(Idea Idea, PlannedShot Plan, float Cost);
}
