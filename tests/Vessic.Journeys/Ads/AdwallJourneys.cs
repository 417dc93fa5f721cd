namespace Vessic.Journeys;

public sealed class AdwallJourneys
{
    private static HomeScreenTileControl Board => HomeScreenTileControl.Instance!;

    [Fact]
    public void The_tile_opens_the_wall_whose_free_reward_and_films_pay_in_order_until_midnight() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.WaitUntil(() => Board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10, "the tiles to flip in");
        var tile = Board.ShownTiles.First(pair => pair.Value.ID == "FreeRewardsTile").Key;
        game.Tap(tile.Button);
        game.WaitFor<AdwallOverlay>();
        game.Wait(2);
        game.Picture("ad wall");

        var coins = game.CurrentSave.Currency.Basic;
        var before = coins.Balance;
        game.Tap("Free Reward Button");
        game.WaitUntil(() => coins.Balance == before + 25, limit: 10, "the free coins");
        game.Wait(1);

        game.Tap("Film 2 Button");
        game.WaitForText(AdwallViewModel.WatchPreviousText, limit: 5);
        game.Tap("Film 1 Button");
        game.WatchFilmToTheEnd();
        game.WaitUntil(() => game.CurrentSave.Schedule.AdRewardsClaimed() == 1, limit: 10, "the first film's claim");
        game.Wait(2);
        game.Picture("one film watched");

        game.Leave(game.CurrentSave.Schedule.TimeUntilAdRewardReset() + TimeSpan.FromMinutes(1));
        Assert.Equal(0, game.CurrentSave.Schedule.AdRewardsClaimed());
    });
}
