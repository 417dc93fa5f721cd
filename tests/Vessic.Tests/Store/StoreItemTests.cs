/*
 * Checks what a purchase takes from the player and what it gives, for items priced in game
 * currency and for items sold through an in-app product. Purchase returns a result, and
 * HandlePurchaseResult on that result runs the success or the failure callback. The in-app cases
 * replace the product with a scripted one that answers at once with a prepared completion.
 */
using Menu.Store;
using Trellon;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Messages;
using Trellon.Saving;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Store;

public sealed class StoreItemTests : ManagerTest
{
    /// <summary>
    /// The price string is an expression for one unit: "50 * 2.5" is 125, so three cost 375 and
    /// leave 25 of 400. A balance of 250 would pay for two at 100, yet nothing is bought. An
    /// unreadable price refuses the purchase and leaves the balance alone.
    /// </summary>
    [Theory]
    [InlineData("100", 300, true, 0)]
    [InlineData("100", 250, false, 250)]
    [InlineData("50 * 2.5", 400, true, 25)]
    [InlineData("0", 0, true, 0)]
    [InlineData("100 *", 500, false, 500)]
    public void Three_units_are_paid_for_together_or_not_at_all(string price, int balance, bool bought, int left)
    {
        var item = Config.Store.Get<StoreItem>("SilverPackPurchase")!;
        item.PriceString = price;
        var gold = Game.Currency.Premium;
        // Emptied first, so that the balance is exactly the row's number.
        gold.Spend(gold.Balance, "test");
        gold.AwardInGame(balance, "test");

        Assert.Equal(bought, item.Purchase(Game, "test", 3) is PurchaseResultSuccess);
        Assert.Equal((left, bought ? 3 : 0), (gold.Balance, Game.Inventory.Item("Silver Pack")));
    }

    [Fact]
    public void A_locked_item_is_refused_and_a_bought_pack_goes_to_the_queue()
    {
        var item = Config.Store.Get<StoreItem>("SilverPackPurchase")!;
        Game.Currency.Premium.AwardInGame(item.Price, "test");
        // A condition that is false locks the item although the money is there.
        item.Available = "1 > 2";
        Assert.IsType<PurchaseResultFailure>(item.Purchase(Game, "test"));

        item.Available = "2 > 1";
        item.Purchase(Game, "test").HandlePurchaseResult(Game, () => item.HandleItemPurchased(Game, null, null));
        Assert.Equal("Silver Pack", Assert.Single(Game.GameData.PendingRewardsData.UnawardedCardPackData).InventoryItemID);
        // The pack waits among the pending rewards, so the inventory holds none, while the item
        // already counts as used.
        Assert.Equal((0, true), (Game.Inventory.Item("Silver Pack"), Game.StoreFront.HasUsedItem(item)));
    }

    [Theory]
    [InlineData(true, true, "success", 80)]
    [InlineData(true, false, "failure", 0)]
    [InlineData(false, false, "failure", 0)]
    public void Every_completion_ends_the_wait_and_a_transaction_pays_once(bool success, bool purchased, string expected, int gained)
    {
        var product = new ScriptedProduct(success ? new(null, purchased) : new(false, null, null));
        var item = new ProductItem(product) { ID = "Gold", Currencies = [new(CurrencyType.Premium, 80)] };
        Services.BuildUp(item);
        var before = Game.Currency.Premium.Balance;
        List<string> outcomes = [];
        // Both rounds carry the same transaction ID. The second still reports success in the first
        // row, but the gain stays 80, not 160.
        for (var delivery = 0; delivery < 2; delivery++)
        {
            item.Purchase(Game, "test").HandlePurchaseResult(Game, () => outcomes.Add("success"), () => outcomes.Add("failure"));
        }

        Assert.Equal([expected, expected], outcomes);
        // A successful completion is consumed even when it says nothing was purchased, as in the
        // second row.
        Assert.Equal((gained, success), (Game.Currency.Premium.Balance - before, product.Consumed));
        Host.RunUntil(() => !Services.Resolve<MessageQueueManager>().GameMessages.HasQueuedMessages);
    }

    private sealed class ProductItem(IInAppPurchase product) : StoreItem, IStoreItem
    {
        /// <summary>
        /// The class lists IStoreItem again so that this member answers calls made through the
        /// interface.
        /// </summary>
        IInAppPurchase IStoreItem.Product => product;
    }

    private sealed class ScriptedProduct(IAPCompletionEventArgs completion) : InAppPurchase, IInAppPurchase
    {
        public bool Consumed { get; private set; }

        public override InAppPurchaseValidity Validity => InAppPurchaseValidity.Valid;

        string IInAppPurchase.UnconsumedTransactionID => "receipt";

        bool IInAppPurchase.Purchase(Action<IAPCompletionEventArgs> callback)
        {
            // Runs before Purchase returns, so the completion is there before the caller goes on.
            callback(completion);
            return true;
        }

        void IInAppPurchase.ConsumePurchase() => Consumed = true;
    }
}
