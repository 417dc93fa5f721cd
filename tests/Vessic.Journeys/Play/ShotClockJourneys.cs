namespace Vessic.Journeys;

public class ShotClockJourneys
{
    /// <summary>The most that a recorded game may hold.</summary>
    private const int MostStrokes = 200;

    private static GameRecord Record => VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiPlayer.GetGameRecord();

    [Fact]
    public void Hours_away_on_the_shot_clock_cost_strokes_but_leave_a_score_that_can_be_uploaded() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        game.SignInAs("away-player");
        using var round = game.PlayDetachedRound(PlaySteps.FirstHole);
        game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], round.ToRecording("rival")));
        game.WaitForTurn();
        game.Swing(0.6f);
        game.WaitForTurn();

        game.Leave(TimeSpan.FromHours(12));
        game.WaitForText("You ran out of time.");
        game.WaitForTurn();
        Assert.Equal(MostStrokes, Record.Score);

        game.Tap("Quit Button");
        game.Tap($"{VideDizora.Instance.ConfigurableDialogs.GameManualForfeitDialogConfig.YesButtonText} Button");
        game.WaitForMenu();
        var uploads = game.Service<VessicSaveManager>().CurrentSaveGame.GameData.UploadHistoryData;
        game.WaitUntil(() => uploads.History is [_, ..]);
        Assert.EndsWith($":{MostStrokes}", uploads.History![^1].PlayerGame.LevelId);
    });
}
