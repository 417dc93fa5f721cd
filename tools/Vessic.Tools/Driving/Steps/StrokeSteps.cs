namespace Vessic.Tools;

/// <summary>Plays golf with the pointer, but looks inside the game to plan each shot.</summary>
public static class StrokeSteps
{
    private const int MaxStrokes = 12;

    private static GameContext Context => VodiControlBehaviour.Instance!.CurrentGameContext!;

    /// <summary>Plays the best shots it can find until the hole is over.</summary>
    public static void PlayOutHole(this GameDriver game)
    {
        for (var stroke = 0; stroke < MaxStrokes && game.WaitForTurn(); stroke++)
        {
            game.PlayShot(PlanShot());
        }
    }

    /// <summary>The best shot with the club in hand.</summary>
    public static PlannedShot PlanShot()
    {
        var hole = Context.GameManagement;
        var toCup = hole.FlagHole.HoleSurfacePoint - hole.VodiPlayer.GetBallHandler().Position;
        var angleToCup = Maths.Atan2(toCup.X, toCup.Z) * Maths.Rad2Deg;
        return ShotSearch.Best(Try, hole.VodiPlayer.GetVodiBag().GetCurrent(), angleToCup, hole.FlagHole.HoleSurfacePoint);
    }

    /// <summary>Simulates a perfectly timed shot with the club in hand, from where the ball lies.</summary>
    public static void Try(in PlannedShot plan, BallFlight flight)
    {
        var swing = VodiSwingControl.SwingInfo.GetForPlayer(Context) with { TurnAngle = plan.TurnAngle, TouchSpin = Vec3.Zero };
        var power = swing.CurrentClub.ClubType.PullToPowerCurve.Evaluate(plan.Pull);
        var force = VodiSwingControl.CalculateForceFromPower(swing, power);
        VodiSwingControl.MakePrediction(VideDizora.Instance, Context, flight, swing, force, new ShotInput(power), isPrediction: false);
    }

    /// <summary>Aims and swings with perfect timing. Returns once the ball is in the air.</summary>
    public static void PlayShot(this GameDriver game, PlannedShot plan)
    {
        game.Aim(Maths.DeltaAngle(Context.GameManagement.VodiViewControl.TurnAngle, plan.TurnAngle));
        game.Swing(plan.Pull);
    }
}
