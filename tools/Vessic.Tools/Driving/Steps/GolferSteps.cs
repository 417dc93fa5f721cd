using GamePlay;
using GameUI;
using UserData;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>Lets the computer golfer play the running game. It looks inside to plan, and plays with the pointer alone.</summary>
public static class GolferSteps
{
    private const float TapIn = 0.7f;
    private const float LayUpAside = 3;

    public static Stance CurrentStance => new(Context, SaveInstanceController.SaveGame);

    private static GameContext Context => VodiControlBehaviour.Instance!.CurrentGameContext!;

    /// <summary>Plays until the hole is over, tapping through everything between the turns.</summary>
    /// <param name="game">The game, on a hole.</param>
    /// <param name="skill"><see cref="Skill.Flawless"/> when none is given, which is the way to win.</param>
    /// <param name="strokes">
    /// The golfer dawdles so as to take no fewer than this many, which is the way to lose, or to tie with a weak opponent.
    /// </param>
    /// <param name="seed">Chooses the golfer's mistakes.</param>
    /// <returns>The strokes played.</returns>
    public static int PlayHole(this GameDriver game, Skill? skill = null, int strokes = 0, int seed = 0)
    {
        ComputerGolfer? golfer = null;
        var played = 0;
        for (var hasTurn = game.WaitForTurn(); hasTurn; hasTurn = game.WaitForTurn())
        {
            var stance = CurrentStance;
            golfer ??= NewGolfer(skill, seed);
            var shot = golfer.NextShot(stance);
            var isTooSoon = Context.GolferRecord.Score + 1 < strokes && MightDrop(stance, shot);
            game.PlayShot(isTooSoon ? Dawdle(stance, shot.Slot) : shot);
            if (++played > ComputerGolfer.MaxStrokes + strokes)
            {
                throw new DriverException($"The ball is still {stance.DistanceToCup:F1} m from the cup.");
            }
        }

        return played;
    }

    /// <summary>The shot that a flawless golfer would play now.</summary>
    public static PlannedShot PlanShot() => NewGolfer(null, seed: 0).NextShot(CurrentStance);

    /// <summary>The flawless golfer's club, struck to stop that many metres short of the cup.</summary>
    public static PlannedShot PlanShotShortOfCup(float metres)
    {
        var solver = new ShotSolver(CurrentStance, windShare: 1);
        return solver.Solve(solver.RangeOf(PlanShot().Slot), CurrentStance.Cup, overshoot: -metres);
    }

    /// <summary>Chooses the club, aims and swings. Returns once the ball is on its way.</summary>
    public static void PlayShot(this GameDriver game, PlannedShot plan)
    {
        var (view, meter) = (Context.GameManagement.VodiViewControl, Context.GameManagement.VodiSwingUI);
        if (Context.GolferBag.GetCurrent() != plan.Slot)
        {
            game.ChooseClub(plan.Slot);
            game.Wait(0.3f);
        }

        game.Aim(Maths.DeltaAngle(view.TurnAngle, plan.TurnAngle));
        var ballRadius = meter.Ball.Width * meter.Ball.LossyScale.X / 2;
        game.Grab(plan.TouchSpin * Maths.Min(ballRadius / meter.BallGrabRadius, 0.99f));

        // The slightest pulls can only be reached on the way back up.
        game.PullTo(Maths.Max(plan.Pull, 0.4f), seconds: 0.2f);
        game.PullTo(plan.Pull, Maths.Clamp(plan.SideSpin, -1, 1) * (1 - view.ControlZoneTurn.EdgePrctToTurn), seconds: 0.1f);
        game.Step();
        game.ReleaseAt(plan.Arrow);
        game.WaitForState(VodiStates.State.BallFlying);
    }

    private static ComputerGolfer NewGolfer(Skill? skill, int seed)
    {
        var hole = Context.GameManagement;
        return new ComputerGolfer(skill ?? Skill.Flawless, new StrokeChart(hole.GroundsKeeper, hole.Colliders, CurrentStance.Cup), seed);
    }

    private static bool MightDrop(Stance stance, PlannedShot shot) =>
        stance.Lie == SurfaceType.Green || stance.Simulate(shot).LastState.InHole;

    /// <summary>
    /// A shot that stops just short of the cup, or from there the faintest tap across the line. A long one is only
    /// as exact as the solver, so when it would still drop the ball is laid up beside the cup instead.
    /// </summary>
    private static PlannedShot Dawdle(Stance stance, int slot)
    {
        if (stance.DistanceToCup <= TapIn * 2)
        {
            return new PlannedShot(slot, stance.AngleTo(stance.Cup) + 90, ShotSolver.LeastPull);
        }

        var solver = new ShotSolver(stance, windShare: 1);
        var range = solver.RangeOf(slot);
        var shy = solver.Solve(range, stance.Cup, overshoot: -TapIn);
        return stance.Simulate(shy).LastState.InHole ? solver.Solve(range, BesideCup(stance)) : shy;
    }

    private static Vec3 BesideCup(Stance stance)
    {
        var distance = stance.DistanceToCup;
        var turn = Maths.Atan2(LayUpAside, distance) * Maths.Rad2Deg;
        return stance.PointAt(stance.AngleTo(stance.Cup) + turn, Maths.Sqrt((distance * distance) + (LayUpAside * LayUpAside)));
    }
}
