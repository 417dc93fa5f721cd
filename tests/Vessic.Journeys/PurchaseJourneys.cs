/*
 * Follows one purchase of gold through three sessions of the same player. The first cancels a
 * payment, then confirms another and is killed as soon as the purchase is reported. The second is
 * offered the pending purchase and accepts it, and the third checks that the balance is unchanged
 * and nothing is pending. The balance passes between sessions as text in the player's notes.
 */
using System.Globalization;
using RedaRuzaRavi;
using Trellon;
using Trellon.Config;
using UserData;

namespace Vessic.Journeys;

public sealed class PurchaseJourneys
{
    [Fact]
    public void APurchasePaidForJustBeforeACrashIsOfferedOnTheNextArrivalAndGrantedOnce()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            var outcome = StartPurchase(game);
            game.WaitForText("No real money is taken.");
            game.Escape();
            // The pattern matches a list of exactly one result, so a purchase that reported twice
            // would not pass.
            game.WaitUntil(() => outcome is [{ Canceled: true }]);
            Assert.False(game.Service<LostIAPConsumer>().HasUnconsumedInAppPurchases());

            outcome = StartPurchase(game);
            game.Tap("Confirm Payment Button");
            game.WaitUntil(() => outcome is [{ Purchased: true }]);
            // Ends the session before the purchase is applied, which leaves it for the next one to
            // find.
            game.Kill();
        });
        player.Play(static game =>
        {
            var consumer = game.Service<LostIAPConsumer>();
            game.WaitForMenu();
            // Read before the offer is accepted, as the base for the 500 that it adds.
            var gold = Gold(game);

            // The menu offers it by itself.
            game.WaitForText("There is a pending purchase. Would you like to apply it to your account now?");
            game.Wait(0.5f);
            game.Picture("pending-purchase");
            game.Tap("Yes Button");
            game.WaitUntil(() => Gold(game) == gold + 500);
            // Leaves time for a second grant to arrive; the balance is then compared again.
            game.Wait(1);

            Assert.Equal(gold + 500, Gold(game));
            Assert.False(consumer.HasUnconsumedInAppPurchases());
            game.Notes["gold"] = Gold(game).ToString(CultureInfo.InvariantCulture);
        });
        player.Play(static game =>
        {
            Assert.Equal(game.Notes["gold"], Gold(game).ToString(CultureInfo.InvariantCulture));
            Assert.False(game.Service<LostIAPConsumer>().HasUnconsumedInAppPurchases());
        });
    }

    private static int Gold(GameDriver game) => game.Service<VessicSaveManager>().CurrentSaveGame.Currency.Premium.Balance;

    /// <summary>
    /// Returns at once with an empty list that the purchase's callback fills later, so callers have
    /// to wait on its contents. The item must be valid before it can be bought.
    /// </summary>
    private static List<IAPCompletionEventArgs> StartPurchase(GameDriver game)
    {
        List<IAPCompletionEventArgs> outcome = [];
        var gold = game.Service<VideDizora>().InAppPurchases.Get("Gold500")!;
        game.WaitUntil(() => gold.Validity == InAppPurchaseValidity.Valid);
        gold.Purchase(outcome.Add);
        return outcome;
    }
}
