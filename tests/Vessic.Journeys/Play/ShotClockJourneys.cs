/*
 * Plays a versus hole against a recorded round, leaves for twelve hours in mid-turn and checks
 * that the score stops at the cap, then forfeits and checks that the upload history is still
 * unset.
 */
using GamePlay;
using RedaRuzaRavi;
using UserData;

namespace Vessic.Journeys;

public class ShotClockJourneys
{
    /// <summary>The most that a recorded game may hold.</summary>
    private const int MostStrokes = 200;

    /// <summary>
    /// Looked up through the current game context on each use, so it needs a hole in play.
    /// </summary>
    private static GameRecord Record => VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiPlayer.GetGameRecord();

    [Fact]
    public void Hours_away_on_the_shot_clock_cost_strokes_up_to_the_most_a_recorded_game_holds() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.SignInAs("away-player");
        using var round = game.PlayDetachedRound(PlaySteps.FirstHole);
        var versus = game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], round.ToRecording("rival")));
        game.WaitForTurn();
        game.Swing(0.6f);
        game.WaitForTurn();

        game.Leave(TimeSpan.FromHours(12));
        game.WaitForText("You ran out of time.");
        game.WaitForTurn();
        // The swing made before leaving counts within the 200, not on top of it.
        Assert.Equal(MostStrokes, Record.Score);

        // One more stroke takes it past what the services accept, so the forfeit is not uploaded, and fails nothing.
        game.Swing(0.6f);
        game.WaitForTurn();
        game.Tap("Quit Button");
        game.Tap($"{VideDizora.Instance.ConfigurableDialogs.GameManualForfeitDialogConfig.YesButtonText} Button");
        game.WaitUntil(() => versus.Results.NotUploaded);
        game.WaitForMenu();
        Assert.Null(game.Service<VessicSaveManager>().CurrentSaveGame.GameData.UploadHistoryData.History);
    });
}
