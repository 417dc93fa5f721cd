namespace Vessic.Journeys;

public class BoardJourneys
{
    private const string FirstTile = "CenterBoard|0";

    [Fact]
    public void A_challenge_lost_and_retried_is_won_and_opens_the_tiles_beside_it() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var board = game.OpenBoard();
        Assert.Equal((GameBoardTile.Status.Available, true), (board.SelectedExplorationStatus, game.Shows("Play!")));

        game.PlaySelectedTile();
        game.LoseChallenge();
        game.Tap("Retry Button");
        game.WaitUntil(() => VodiControlBehaviour.Instance!.CurrentGameContext!.GolferRecord.StrokeCount == 0, limit: 60);
        game.PlayHole();
        Assert.True(VodiControlBehaviour.Instance!.CurrentGameContext!.GameProgress.ChallengeSuccess);

        game.Tap("Continue Button");
        game.WaitFor<GameBoardOverlay>(limit: 90);
        game.Wait(2);
        var progress = game.CurrentSave.SinglePlayerManager;
        Assert.True(progress.HasCompletedTile(FirstTile));
        Assert.True(progress.TileIsAvailable("CenterBoard|1") && progress.TileIsAvailable("CenterBoard|5"));
        Assert.False(progress.ChallengeCompleted);
        Assert.True(game.Shows(GameBoardOverlay.ChallengeCompleteButtonString));
    });
}
