/*
 * Follows purchases that were paid for but not yet confirmed to the store, through failed saves
 * and repeated buying. The class acts as the payment sheet of each store that LaunchStore builds
 * and approves each payment. The approval is posted to the main thread, so a test runs the host
 * after a purchase before it reads the transaction ID. A store launched anew shows which
 * transaction is still held.
 */
using Platform.Store;
using Trellon;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Saving;

namespace Vessic.Tests.Saving;

public sealed class PendingPurchaseTests : IPaymentSheet, IDisposable
{
    private readonly Device device = new();
    private int sheetsShown;

    public PendingPurchaseTests()
    {
        device.Launch();
        // Set once, after the first launch: later launches use the same Config and so keep this
        // database.
        device.Config.InAppPurchases = DataAsset.Create<InAppPurchaseDatabase>();
    }

    void IPaymentSheet.Show(Product product, Action<bool> answer)
    {
        sheetsShown++;
        MainThread.Post(() => answer(true));
    }

    public void Dispose() => device.Dispose();

    [Fact]
    public void APurchaseThatTheGameHoldsOnlyInMemoryStaysWithTheStoreUntilTheGameIsSaved()
    {
        var item = LaunchStore();
        item.Purchase(_ => { });
        device.Host.Run(0.3f);
        var transaction = item.UnconsumedTransactionID!;
        device.Config.InAppPurchases.Insert(item);
        // The award is now in the game in memory, but no save has been made.
        device.Buy(transaction, new AwardData().AddCurrency(CurrencyType.Basic, 500));
        var consumer = new LostIAPConsumer(null!, device.Config);
        List<IStoreItem>? granted = null;

        // With the disk full the game cannot be saved, so nothing may be reported as granted and
        // the transaction must stay with the store. Confirming it now would lose the purchase if
        // the game ended.
        device.Disk.IsFull = true;
        consumer.ReportUnconsumedInAppPurchases(device.Game, items => granted = items);
        Assert.Empty(granted!);
        Assert.Equal(transaction, LaunchStore().UnconsumedTransactionID);

        device.Disk.IsFull = false;
        consumer.ReportUnconsumedInAppPurchases(device.Game, items => granted = items);
        Assert.Empty(LaunchStore().UnconsumedTransactionID!);
        // The test makes no save of its own, so a transaction found after this launch was saved
        // while the consumer reported it.
        device.Launch();
        Assert.True(device.Game.TransactionsBase.TransactionExists(transaction));
    }

    [Fact]
    public void BuyingAgainWhatWasGrantedButNotConfirmedConfirmsTheOldPurchaseAndMakesANewOne()
    {
        var cloud = new FakeCloud();
        var game = device.Launch(cloud);
        var product = LaunchStore();
        product.Purchase(_ => { });
        device.Host.Run(0.3f);
        var seller = new StoreItem { ID = "Gold", Product = product, Currencies = [new(CurrencyType.Basic, 80)] };
        // The handler needs the finished seller, so it is attached after the seller is built.
        seller.CreateHandler = (_, _) => new OrmelStoreItemHandler(seller, new DefaultPurchaseResultFactory(), device.Manager);
        device.Buy(product.UnconsumedTransactionID!, seller.GetAwardData());
        device.Manager.SaveData(synchronize: true);
        // FakeCloud only counts the request made by SaveData; the sync completes here.
        cloud.FinishSync();
        // Taken after the old purchase was granted, so the 80 added below can only come from the
        // new one.
        var balance = game.Currency.Basic.Balance;
        var outcomes = new List<string>();

        seller.Purchase(game, "test").HandlePurchaseResult(game, () => outcomes.Add("success"), () => outcomes.Add("failure"));
        device.Host.Run(0.3f);

        Assert.Equal(["success"], outcomes);
        Assert.Equal(balance + 80, game.Currency.Basic.Balance);
        // One sheet for the first purchase and one for the second: the old transaction was not
        // passed off as the new purchase.
        Assert.Equal(2, sheetsShown);
        Assert.Empty(LaunchStore().UnconsumedTransactionID!);
    }

    /// <summary>A new store and purchase item over the same data folder, as after a restart.</summary>
    private InAppPurchase LaunchStore()
    {
        var iap = new IAP(() => new DesktopStore(this, StoreListing.ReadCatalogue()));
        var item = new InAppPurchase { ID = "item", ProductID = "gold_500", IAP = iap };
        var database =
            new InAppPurchaseDatabase { _items = [item], CreateHandlerFunc = () => new InAppPurchaseDatabaseHandler(iap) };
        database.PostInject(_ => { });
        // Gives the new store two frames before a test reads the item.
        device.Host.StepFrames(2);
        return item;
    }
}
