using System.Globalization;
using GamePlay;
using Trellon.Util;

namespace Vessic.Journeys;

public sealed class TournamentResumeJourneys
{
    private static GameRecord Record => VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiPlayer.GetGameRecord();

    /// <summary>
    /// The game is ended without warning after the first stroke of one of a run's holes, and the run is continued from its
    /// page: at that hole, from that stroke.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_run_killed_mid_hole_is_continued_from_the_stroke_played(int holesPlayed)
    {
        using var player = new Player();
        player.Notes["holesPlayed"] = holesPlayed.ToString(CultureInfo.InvariantCulture);
        player.Play(static game =>
        {
            var holesPlayed = HolesPlayed(game);
            game.ReadyForTournaments();
            game.OpenTournament(TournamentSteps.DailyName);
            var context = game.EnterAndTeeOff();
            for (var hole = 0; hole < holesPlayed; hole++)
            {
                game.PlayHole();
                game.LeaveTournamentHole();
            }

            game.WaitForTurn();
            Assert.Equal(holesPlayed, context.GameProgress.SceneIndex);
            context.Calm();
            game.PlayShot(GolferSteps.PlanShot() with { Pull = 0.5f });
            game.WaitForTurn();
            Assert.Equal(1, Record.StrokeCount);
            game.Notes["lie"] = PlainJson.Write(context.GameManagement.VodiPlayer.GetBallHandler().Position);
            game.Kill();
        });
        player.Play(static game =>
        {
            var holesPlayed = HolesPlayed(game);
            game.ArriveHome();
            // The first launch let a round about to end run out before entering; this one's clock starts where that one's
            // did, so it lets the same round run out to find the run entered.
            game.LetEndingTournamentsRunOut();
            game.OpenTournament(TournamentSteps.DailyName);
            var context = game.EnterAndTeeOff("Continue Button");
            game.WaitForTurn();
            Assert.Equal((holesPlayed, 1), (context.GameProgress.SceneIndex, Record.StrokeCount));
            Assert.Equal(game.Notes["lie"], PlainJson.Write(context.GameManagement.VodiPlayer.GetBallHandler().Position));
            game.Picture($"resumed-at-hole-{holesPlayed + 1}");
        });
    }

    private static int HolesPlayed(GameDriver game) => int.Parse(game.Notes["holesPlayed"], CultureInfo.InvariantCulture);
}
