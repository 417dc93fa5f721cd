namespace Vessic.Tools;

/// <summary>Finds a good shot by trying many, knowing exactly how each would end. It gets a ball down; it does not play like a person.</summary>
public static class ShotSearch
{
    private const float FoulCost = 1000;

    /// <summary>Simulates a planned shot into the flight.</summary>
    public delegate void Trial(in PlannedShot plan, BallFlight flight);

    public static PlannedShot Best(Trial trial, int slot, float angleToCup, Vec3 cup)
    {
        var flight = new BallFlight();
        var best = new PlannedShot(slot, angleToCup, 0.55f);
        var (angleStep, pullStep) = (6f, 0.15f);
        for (var pass = 0; pass < 4; pass++, angleStep /= 4, pullStep /= 4)
        {
            best = Around(best, angleStep, pullStep).MinBy(Cost);
        }

        return best;

        float Cost(PlannedShot plan)
        {
            trial(plan, flight);
            var end = flight.LastState;
            return end.InHole ? -1 : Vec3.Distance(end.Position, cup) + (end.SurfaceType.IsOutOfBounds() ? FoulCost : 0);
        }
    }

    private static IEnumerable<PlannedShot> Around(PlannedShot centre, float angleStep, float pullStep) =>
        from turn in (int[])[0, -1, 1, -2, 2]
        from pull in (int[])[0, -1, 1, -2, 2, -3, 3]
        select centre with
        {
            TurnAngle = centre.TurnAngle + turn * angleStep,
            Pull = Maths.Clamp(centre.Pull + pull * pullStep, 0.02f, 1)
        };
}
