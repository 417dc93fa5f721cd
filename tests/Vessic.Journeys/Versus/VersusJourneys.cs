namespace Vessic.Journeys;

public class VersusJourneys
{
    [Fact]
    public void A_newcomer_wins_is_paid_once_and_keeps_it()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var coins = Coins(game);

            var match = game.PlayVersus();

            Assert.True(VideDizora.Instance.Matchmaking.IsBeginnerGame(match.Versus!.OpponentGames[0].GameId));
            Assert.Equal((1, 0, 0), Record(game));
            Assert.InRange(Coins(game) - coins, 40, 79);
            Assert.InRange(game.CurrentSave.MatchmakingManager.MMR, 25, 30);
            game.Notes["standing"] = Standing(game);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(game.Notes["standing"], Standing(game));
        });
    }

    [Fact]
    public void A_tie_pays_coins_and_a_loss_costs_rating() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var rating = game.CurrentSave.MatchmakingManager.MMR = 100;
        var coins = Coins(game);

        game.PlayVersus(MatchResultType.GameTie);
        Assert.Equal((0, 0, 1), Record(game));
        Assert.Equal(rating, game.CurrentSave.MatchmakingManager.MMR);
        Assert.True(Coins(game) > coins);

        coins = Coins(game);
        game.PlayVersus(MatchResultType.PlayerLose);
        Assert.Equal((0, 1, 1), Record(game));
        Assert.InRange(rating - game.CurrentSave.MatchmakingManager.MMR, 10, 25);
        Assert.Equal(coins, Coins(game));
    });

    [Fact]
    public void A_match_that_is_killed_costs_rating_once()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.CurrentSave.MatchmakingManager.MMR = 100;
            game.Notes["coins"] = $"{Coins(game)}";
            game.FindOpponent();
            game.TeeOff();
            game.WaitForTurn();
            game.PlayShot(GolferSteps.PlanShot());
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.InRange(game.CurrentSave.MatchmakingManager.MMR, 75, 90);
            Assert.Equal(game.Notes["coins"], $"{Coins(game)}");
            game.Notes["standing"] = Standing(game);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(game.Notes["standing"], Standing(game));
            game.FindOpponent();
        });
    }

    [Fact]
    public void A_search_can_be_called_off_until_the_opponent_is_shown() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Tap("Versus Button");
        game.Wait(1);
        game.Tap("Cancel Button");
        game.Wait(8);
        Assert.True(OverlayManager.Instance.StackEmpty);
        Assert.False(game.CurrentSave.GameData.PendingRewardsData.HasUnfinishedGame);

        game.Tap("Versus Button");
        game.WaitUntil(() => game.WaitFor<VersusOpponentOverlay>() is { CanBeDismissed: false });
        game.Escape();
        game.WaitFor<PreGameOverlay>();
        game.WaitUntilGone("Searching Dialog");
    });

    [Fact]
    public void Without_the_server_the_player_is_told_and_can_play_solo()
    {
        using var player = new Player { Settings = { ["Services.Url"] = "http://127.0.0.1:9" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.Tap("Versus Button");
            game.WaitForText("Unable to connect");
            game.WaitUntilGone("Searching Dialog");
            Assert.True(game.CanTap("Solo Button"));

            game.StartSoloHole();
            game.PlayHole();
            game.LeaveResults();
        });
    }

    private static long Coins(GameDriver game) => game.CurrentSave.Currency.Basic.Balance;

    private static (int Wins, int Losses, int Ties) Record(GameDriver game)
    {
        var record = game.CurrentSave.GameData.Statistics;
        return (record.VsWins, record.VsLosses, record.VsTies);
    }

    private static string Standing(GameDriver game) =>
        $"{Coins(game)} coins, rating {game.CurrentSave.MatchmakingManager.MMR}, {Record(game)}, "
        + $"{game.CurrentSave.PackSlotManager.GetTakenPackSlotCount()} packs";
}
