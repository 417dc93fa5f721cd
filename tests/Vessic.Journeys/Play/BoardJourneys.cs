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
        var overlay = game.WaitFor<GameBoardOverlay>(limit: 90);
        game.Escape();
        Assert.False(overlay.HasBeenDismissed);
        game.Wait(2);
        var progress = game.CurrentSave.SinglePlayerManager;
        Assert.True(progress.HasCompletedTile(FirstTile));
        Assert.True(progress.TileIsAvailable("CenterBoard|1") && progress.TileIsAvailable("CenterBoard|5"));
        Assert.False(progress.ChallengeCompleted);
        Assert.True(game.Shows(GameBoardOverlay.ChallengeCompleteButtonString));
    });

    [Fact]
    public void A_backwards_hole_starts_at_the_flag_and_is_holed_where_the_tee_was() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var board = game.OpenBoard();
        var backwards = board.GameBoards!.SelectMany(each => each.tiles)
            .First(tile => tile?.ChallengeData?.requirements.OfType<Reverse>().Any() == true)!;
        board.CheatLaunchTile(backwards);
        game.Tap("Go Button");
        game.WaitUntil(() => VodiControlBehaviour.Instance is not null, limit: 90);
        game.WaitForTurn();

        var hole = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement;
        var layout = backwards.ChallengeData!.Locations[0].Hole;
        Assert.InRange(Vec3.Distance(hole.FlagHole.HoleSurfacePoint.WithY(0), layout.TeeWorldPosition.WithY(0)), 0, 1);
        game.PlayHole();
        Assert.Equal(VodiStates.State.End, VodiControlBehaviour.Instance.State);
    });
}
