/*
 * Checks when VessicIAP hands on a store product list, and whether the backend's entries come with
 * it. The class itself plays the payment sheet and the backend's store service: each inventory
 * query is parked in a list, and a test answers it by calling the stored callback, so the test
 * sets the order of events. Every list raised lands in a second list, where its type tells the
 * outcome: the derived event type carries backend entries, the base type does not. Requests go
 * through a helper that also runs frames, and sign-in is played by a real BcwInit component over
 * the fake backend.
 */
using BrainCloudInterface;
using Network;
using Platform.Backend;
using Platform.Store;
using RedaRuzaRavi;
using Trellon;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DesignConsole;
using Trellon.Saving;
using Vessic.Tests.Accounts;
using Vessic.Tests.Saving;

namespace Vessic.Tests.Economy;

/// <summary>The store's products travel with the backend's entries for them, once the game and the backend are ready.</summary>
public sealed class SalesInventoryTests : IPaymentSheet, IAppStoreService, IDisposable
{
    /// <summary>
    /// The itemId equals the store's product ID, which is the key the entry is later looked up by.
    /// There is no entry for gold_500, and the second test relies on that.
    /// </summary>
    private const string Perks = """{"status":200,"data":{"productInventory":[{"itemId":"gold_80","data":{"perks":["pack"]}}]}}""";

    private readonly Device device = new();
    private readonly FakeBackend backend = new();
    private readonly List<IAPProductListReceivedEventArgs> lists = [];
    /// <summary>
    /// Callbacks wait here in the order of the queries, so the count also shows how many times the
    /// backend was asked.
    /// </summary>
    private readonly List<SuccessCallback?> inventoryRequests = [];
    private readonly VessicIAP iap;

    public SalesInventoryTests()
    {
        device.Config.NaughtyNames = DataAsset.Create<NaughtyNames>();
        device.Launch(new EphemeralSaveBacking());
        device.Config.InAppPurchases = DataAsset.Create<InAppPurchaseDatabase>();
        // A named player is the starting state for both tests; the first one blanks the name to
        // get the other path.
        device.Game.GameData.ClubhouseData.Name = "Ann";
        BcwInit.InstallSubstitute(backend);
        iap = new VessicIAP(device.Manager, () => new DesktopStore(this, StoreListing.ReadCatalogue()), device.Config);
        // Subscribed before any request is made, so that no list can be missed.
        iap.ProductListReceived += (_, args) => lists.Add(args);
    }

    public void Dispose() => device.Dispose();

    void IPaymentSheet.Show(Product product, Action<bool> answer) => answer(true);

    /// <summary>
    /// Stores the callback without calling it, which leaves the query open until a test answers it.
    /// </summary>
    void IAppStoreService.GetSalesInventory(
        string platform, string? userCurrency, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        inventoryRequests.Add(success);

    void IAppStoreService.VerifyPurchase(
        string storeId, string receiptJson, SuccessCallback? success, FailureCallback? failure, object? cbObject)
    {
    }

    [Fact]
    public void A_list_waits_for_the_save_game_and_for_the_backend_and_then_makes_a_signed_in_product_valid()
    {
        // With no player name the list is held for the save manager but not for the backend, so it
        // comes out plain as soon as the manager is ready.
        device.Game.GameData.ClubhouseData.Name = "";
        Request("gold_80");
        Assert.Empty(lists);
        iap.MarkSaveManagerReady();
        Assert.IsNotType<VessicIAPProductListReceivedEventArgs>(Assert.Single(lists));

        device.Game.GameData.ClubhouseData.Name = "Ann";
        Request("gold_80");
        backend.AppStoreService = this;
        // The count is still one: the named player's list is held back, and setting the service
        // does not release it before sign-in.
        Assert.Single(lists);
        SignIn();
        inventoryRequests.Single()!(Perks, null);

        var joined = Assert.IsType<VessicIAPProductListReceivedEventArgs>(lists[^1]);
        var item = new VessicInAppPurchase { ProductID = "gold_80" };
        item.LoadProduct(joined.Products.Single(), joined.BrainCloudProducts["gold_80"]);
        Assert.Equal(InAppPurchaseValidity.Valid, item.Validity);
        // The same store product without its backend entry turns Invalid, so the entry is what
        // made it Valid.
        item.LoadProduct(joined.Products.Single(), null);
        Assert.Equal(InAppPurchaseValidity.Invalid, item.Validity);
    }

    [Fact]
    public void A_known_inventory_is_used_again_until_a_product_is_missing_from_it_and_an_empty_one_is_not_used()
    {
        backend.AppStoreService = this;
        iap.MarkSaveManagerReady();
        Request("gold_80");
        inventoryRequests.Single()!(Perks, null);

        Request("gold_80");
        Assert.Single(inventoryRequests);
        // gold_500 is not in the known inventory, so a second query goes out; its empty answer
        // yields a plain list, the final false below.
        Request("gold_500");
        inventoryRequests[1]!("""{"status":200,"data":{"productInventory":[]}}""", null);

        Assert.Equal([true, true, false], lists.Select(list => list is VessicIAPProductListReceivedEventArgs));
    }

    private void Request(string productId)
    {
        iap.RequestProductData([new ProductDefinition(productId, ProductType.Consumable)]);
        // The frames let the request run its course before the caller's asserts look at the lists.
        device.Host.StepFrames(2);
    }

    private void SignIn()
    {
        new SceneObject("Backend").Add(new BcwInit
        {
            BcwInitControl = new BcwInitControl(),
            ConstantsManager = new GameplayConfigurationConstantsManager(),
            SaveManager = device.Manager,
            VideDizora = device.Config,
            NameReplacer = new NameReplacer(new NameGenerator(device.Config), device.Config),
        });
        // The new component needs this frame to start before the backend's reply is given.
        device.Host.Step();
        backend.Succeed(0, FakeBackend.Reply("ann"));
    }
}
