using GamePlay;
using Trellon.Util;

namespace Vessic.Journeys;

public sealed class TournamentResumeJourneys
{
    private static GameRecord Record => VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiPlayer.GetGameRecord();

    /// <summary>The game is ended without warning after the first stroke of a run, and the run is continued from its page.</summary>
    [Fact]
    public void A_run_killed_mid_hole_is_continued_from_the_stroke_played()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.ReadyForTournaments();
            game.OpenTournament(TournamentSteps.DailyName);
            var context = game.EnterAndTeeOff();
            game.WaitForTurn();
            context.Calm();
            game.PlayShot(GolferSteps.PlanShot() with { Pull = 0.5f });
            game.WaitForTurn();
            Assert.Equal(1, Record.StrokeCount);
            game.Notes["lie"] = PlainJson.Write(context.GameManagement.VodiPlayer.GetBallHandler().Position);
            game.Kill();
        });
        player.Play(static game =>
        {
            game.ArriveHome();
            game.OpenTournament(TournamentSteps.DailyName);
            var context = game.EnterAndTeeOff("Continue Button");
            game.WaitForTurn();
            Assert.Equal(1, Record.StrokeCount);
            Assert.Equal(game.Notes["lie"], PlainJson.Write(context.GameManagement.VodiPlayer.GetBallHandler().Position));
            game.Picture("resumed");
        });
    }
}
