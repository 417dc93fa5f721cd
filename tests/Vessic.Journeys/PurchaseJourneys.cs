namespace Vessic.Journeys;

public sealed class PurchaseJourneys
{
    [Fact]
    public void APurchasePaidForJustBeforeACrashIsStillPendingAfterIt()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            var outcome = StartPurchase(game);
            game.WaitForText("No real money is taken.");
            game.Escape();
            game.WaitUntil(() => outcome is [{ Canceled: true }]);
            Assert.False(game.Service<LostIAPConsumer>().HasUnconsumedInAppPurchases());

            outcome = StartPurchase(game);
            game.Tap("Confirm Payment Button");
            game.WaitUntil(() => outcome is [{ Purchased: true }]);
            game.Kill();
        });
        player.Play(static game => game.WaitUntil(game.Service<LostIAPConsumer>().HasUnconsumedInAppPurchases));
    }

    private static List<IAPCompletionEventArgs> StartPurchase(GameDriver game)
    {
        List<IAPCompletionEventArgs> outcome = [];
        var gold = game.Service<VideDizora>().InAppPurchases.Get("Gold500")!;
        game.WaitUntil(() => gold.Validity == InAppPurchaseValidity.Valid);
        gold.Purchase(outcome.Add);
        return outcome;
    }
}
