/*
 * Buys one store item and takes pictures of the confirmation and of the home screen after
 * delivery. Run starts the purchase itself rather than through the shop page, then confirms it
 * with a tap.
 */
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using UserData;

namespace Vessic.Tools;

/// <summary>A real-money purchase over the home screen: the store's own confirmation, and the gold that it brings.</summary>
public sealed class PurchaseShots : ShotSet
{
    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        var store = game.Service<VideDizora>().Store.Get<StoreItem>("Gold500Purchase")!;
        game.WaitUntil(() => store.Product!.Validity == InAppPurchaseValidity.Valid);
        var save = game.Service<VessicSaveManager>().CurrentSaveGame;
        // Read before the purchase starts, so that the last wait can require a higher balance as
        // well as the callback.
        var before = save.Currency.Premium.Balance;
        var bought = false;

        store.Purchase(save, "shots").HandlePurchaseResult(save, () => bought = true);
        game.WaitForText("No real money is taken.");
        game.Wait(0.5f);
        game.Picture("purchase-confirmation");

        game.Tap("Confirm Payment Button");
        game.WaitUntil(() => bought && save.Currency.Premium.Balance > before);
        game.Wait(1.5f);
        game.Picture("purchase-delivered");
    }
}
