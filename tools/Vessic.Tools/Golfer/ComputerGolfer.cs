using VodiPhysics;

namespace Vessic.Tools;

/// <summary>Plans like a person and errs like one: it misjudges the wind, misreads putts, and mistimes and mispulls its swings.</summary>
public sealed class ComputerGolfer(Skill skill, StrokeChart chart, int seed)
{
    /// <summary>A golfer who has not holed out by now never will.</summary>
    public const int MaxStrokes = 30;

    private const float LapseFactor = 2.5f;

    /// <summary>Degrees: on the green anybody can point the ball at the hole.</summary>
    private const float MostPuttAimError = 2.2f;

    /// <summary>Seconds: a putt's short, slow swing is seldom let go far off the arrow.</summary>
    private const float MostPuttTimingError = 0.1f;

    private readonly RandomSource random = new(seed);

    /// <summary>The shot as it will really be struck.</summary>
    public PlannedShot NextShot(Stance stance)
    {
        var plan = new ShotPlanner(stance, chart, skill, windShare: Judgement()).Choose();
        return Strike(stance, stance.Lie == SurfaceType.Green ? Misread(stance, plan) : plan);
    }

    /// <returns>Whether the ball was holed.</returns>
    public bool PlayOut(DetachedRound round)
    {
        while (!round.IsHoled && round.Record.StrokeCount < MaxStrokes)
        {
            round.Play(NextShot(round.Stance), ThinkingSeconds(round.Stance));
        }

        return round.IsHoled;
    }

    /// <summary>The share of an effect that the golfer allows for this time.</summary>
    private float Judgement() => 1 - skill.Neglect + Error(Maths.Sqrt(skill.Neglect) * 0.4f);

    private PlannedShot Misread(Stance stance, PlannedShot putt)
    {
        var straight = stance.AngleTo(stance.Cup);
        return putt with { TurnAngle = straight + (Maths.DeltaAngle(straight, putt.TurnAngle) * Judgement()) };
    }

    private PlannedShot Strike(Stance stance, PlannedShot plan)
    {
        var lapse = random.Chance(skill.LapseChance) ? LapseFactor : 1;
        var club = new ShotSolver(stance, windShare: 1).RangeOf(plan.Slot);
        var lengthError = stance.Lie == SurfaceType.Green ? skill.PuttLengthError : skill.LengthError;
        plan = plan with
        {
            TurnAngle = plan.TurnAngle + Error(stance.Lie == SurfaceType.Green ? Maths.Min(skill.AimError, MostPuttAimError) : skill.AimError),
            Pull = club.PullOffBy(plan.Pull, Error(lengthError * lapse)),
            SideSpin = plan.SideSpin * (1 + Error(skill.LengthError)),
        };
        var timingError = stance.Lie == SurfaceType.Green ? Maths.Min(skill.TimingError, MostPuttTimingError) : skill.TimingError;
        return plan with { Arrow = stance.ArrowAfter(plan, Error(timingError * lapse)) };
    }

    private float ThinkingSeconds(Stance stance)
    {
        var usual = stance.Lie switch
        {
            SurfaceType.Green => Maths.Min(2.2f + (stance.DistanceToCup * 0.4f), 5.5f),
            SurfaceType.TeeBox or SurfaceType.Fairway => 4.6f,
            _ => 5.6f,
        };
        return Maths.Clamp(usual * Maths.Exp(Error(0.3f)), 1.6f, 14);
    }

    /// <summary>A draw from the bell curve.</summary>
    private float Error(float deviation) =>
        deviation * Maths.Sqrt(-2 * Maths.Log(1 - random.Value)) * Maths.Cos(random.Range(0, 360f) * Maths.Deg2Rad);
}
