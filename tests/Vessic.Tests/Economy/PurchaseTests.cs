/*
 * Follows in-app purchases from the payment sheet to their delivery, including crashes, refusals
 * and damaged storage. The test class is itself the payment sheet, and the agrees field decides
 * its answer. Launch stands for a start of the app: it builds a new store and item over the same
 * data folder, so that only what was written to disk carries over. Buy records the completions and
 * runs the engine long enough for them to arrive. Later tests hand purchases left pending to
 * LostIAPConsumer, which may ask the player about them.
 */
using Menu.Store;
using Platform.Store;
using RedaRuzaRavi;
using Trellon;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Startup;
using Trellon.Saving;

namespace Vessic.Tests.Economy;

public sealed class PurchaseTests : EconomyTest, IPaymentSheet
{
    private readonly List<IAPCompletionEventArgs> completions = [];
    private bool agrees = true;
    /// <summary>
    /// Counts how often the player was asked to pay, which tells a new charge from the delivery of
    /// an earlier one.
    /// </summary>
    private int sheetsShown;
    private IAP iap = null!;
    private InAppPurchaseDatabase database = null!;

    void IPaymentSheet.Show(Product product, Action<bool> answer)
    {
        sheetsShown++;
        // The answer comes in a later step, not inside Show, and agrees is read at that time.
        MainThread.Post(() => answer(agrees));
    }

    [Fact]
    public void A_paid_purchase_survives_a_restart_and_is_delivered_without_a_second_charge()
    {
        var beforeCrash = Launch();
        Assert.Equal("$4.99", beforeCrash.Price);
        // With no handler nothing consumes the purchase, as if the app had stopped between payment
        // and delivery.
        Buy(beforeCrash);
        var transaction = beforeCrash.UnconsumedTransactionID;

        var item = Launch();
        Assert.Equal(transaction, item.UnconsumedTransactionID);
        // Buying again delivers the pending purchase, so the sheet is still at one showing
        // afterwards.
        Buy(item, _ => item.ConsumePurchase());

        Assert.Equal([true, true], completions.Select(completion => completion.Purchased));
        Assert.Equal(1, sheetsShown);
        Assert.Empty(Launch().UnconsumedTransactionID!);
    }

    [Fact]
    public void A_purchase_consumed_while_it_is_reported_leaves_nothing_pending()
    {
        var item = Launch();
        Buy(item, _ => item.ConsumePurchase());
        Buy(item, _ => item.ConsumePurchase());

        // The first purchase was consumed inside its own completion, so the second is a new one
        // and shows a second sheet.
        Assert.Equal(2, sheetsShown);
        Assert.Empty(Launch().UnconsumedTransactionID!);
    }

    [Fact]
    public void Declining_cancels_and_a_second_purchase_waits_its_turn()
    {
        agrees = false;
        var item = Launch();

        // The second call is refused with false while the first is under way, and its callback is
        // not called: a single completion arrives.
        Assert.Equal([true, false], [item.Purchase(completions.Add), item.Purchase(completions.Add)]);
        Host.Run(0.2f);

        Assert.Equal("the transaction was cancelled", Assert.Single(completions).Error);
        Assert.True(completions[0].Canceled);
    }

    [Fact]
    public void A_purchase_that_cannot_be_granted_ends_as_a_failure_and_stays_pending()
    {
        var invalid = Launch();
        invalid.LoadProduct(null);
        Buy(invalid);
        // The handler's assertion throws on the first, successful completion, as a buyer that
        // cannot grant would. That exception brings a second completion, now a failure, hence true
        // and then false in the list below.
        Buy(Launch(), completion => Assert.False(completion.Success));

        Assert.Equal([false, true, false], completions.Select(completion => completion.Success));
        Assert.NotEmpty(Launch().UnconsumedTransactionID!);
    }

    [Fact]
    public void A_book_of_purchases_that_cannot_be_read_is_never_overwritten()
    {
        var path = Path.Combine(Folders.Data, DesktopStore.PurchasesFileName);
        // The text breaks off in the middle of a value, as after an interrupted write.
        File.WriteAllText(path, """{"gold_500": "desktop.paid""");
        Buy(Launch());
        var stored = File.ReadAllText(path);

        // The open handle shares the file with nobody, so the store can neither read nor replace
        // it, and the purchase has to fail.
        using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Buy(Launch());
        }

        Assert.Equal([true, false], completions.Select(completion => completion.Success));
        // The unreadable text is kept beside the new book under its own name before anything is
        // written.
        Assert.Equal("""{"gold_500": "desktop.paid""", File.ReadAllText(path + ".damaged-1"));
        Assert.Equal(stored, File.ReadAllText(path));
        Assert.NotEmpty(Launch().UnconsumedTransactionID!);
    }

    [Fact]
    public void A_pending_purchase_that_the_ledger_holds_is_consumed_without_asking()
    {
        var item = Launch();
        Buy(item);
        Config.InAppPurchases.Insert(item);
        // No message queues are passed in, since a transaction that the ledger already holds has
        // to be settled without a question.
        var consumer = new LostIAPConsumer(null!, Config);
        Assert.True(consumer.HasUnconsumedInAppPurchases());
        // Uses the pending purchase's own transaction ID, which is how the consumer can tell that
        // it was already granted.
        Ledger.AddTransaction(Transaction(item.UnconsumedTransactionID!, new AwardData().AddCurrency(CurrencyType.Premium, 500)));

        List<IStoreItem>? granted = null;
        consumer.ReportUnconsumedInAppPurchases(Game, items => granted = items);

        // The purchase is consumed but not reported as granted now, because its award was in the
        // ledger before.
        Assert.Empty(granted!);
        Assert.Empty(Launch().UnconsumedTransactionID!);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_pending_purchase_that_no_store_item_or_two_of_them_sell_is_left_pending_without_a_question(int sellers, bool reported)
    {
        var (item, queues) = (PendingPurchase(sellers), Queues());
        var consumer = new LostIAPConsumer(queues, Config);
        List<string> assertions = [];
        void Hear(LogEntry entry)
        {
            if (entry.Level == LogLevel.Assertion)
            {
                assertions.Add(entry.Message);
            }
        }

        List<IStoreItem>? granted = null;
        // The log event is static, so the handler is taken off in the finally block even when the
        // test fails; otherwise it would go on listening during other tests.
        EngineLog.Written += Hear;
        try
        {
            consumer.ReportUnconsumedInAppPurchases(Game, items => granted = items);
        }
        finally
        {
            EngineLog.Written -= Hear;
        }

        Assert.Empty(granted!);
        Assert.False(queues.GameMessages.HasQueuedMessages);
        // Two sellers leave it open which item to grant, and this is logged as an assertion.
        // Having no seller passes without one.
        Assert.Equal(reported ? ["Multiple store items found for IAP with product ID gold_500"] : [], assertions);
        Assert.Equal(item.UnconsumedTransactionID, Launch().UnconsumedTransactionID);
    }

    [Fact]
    public void Declining_the_question_grants_nothing_and_the_purchase_is_offered_again_later()
    {
        var (item, queues) = (PendingPurchase(sellers: 1), Queues());
        var consumer = new LostIAPConsumer(queues, Config);
        List<IStoreItem>? granted = null;
        consumer.ReportUnconsumedInAppPurchases(Game, items => granted = items);

        var question = (DialogMessage)queues.GameMessages.GetMessageAt(0)!.Message;
        Assert.Equal(
            ("", "There is a pending purchase. Would you like to apply it to your account now?", "Yes", "No"),
            (question.Title, question.Message, question.Yes, question.No));
        // Taking the message off the queue with a result is how the test presses a button.
        queues.GameMessages.Remove(question, DialogResult.No);

        Assert.Empty(granted!);
        // Refusing does not consume the purchase, so it can be offered again.
        Assert.True(consumer.HasUnconsumedInAppPurchases());
        Assert.NotEmpty(item.UnconsumedTransactionID!);
    }

    [Fact]
    public void A_deferred_result_reports_its_first_outcome_once()
    {
        List<string> calls = [];
        var result = new PurchaseResultDeferred();
        result.HandlePurchaseResult(Game, () => calls.Add("success"), () => calls.Add("failure"));

        // A cancellation goes to the failure callback, and the success that follows is ignored
        // because the outcome is already settled.
        result.Finish(DeferredPurchaseResultState.Cancel, null);
        result.Finish(DeferredPurchaseResultState.Success, null);

        Assert.Equal(["failure"], calls);
    }

    [Fact]
    public void A_purchase_asked_for_before_the_store_is_ready_ends_as_unsupported()
    {
        var item = Launch(stepToReady: false);

        // The request is accepted, yet it ends with an error before Purchase returns, as no frame
        // is stepped in between.
        Assert.True(item.Purchase(completions.Add));

        Assert.Equal("purchasing is not supported", Assert.Single(completions).Error);
        Assert.Equal(0, sheetsShown);
    }

    [Fact]
    public void A_buyer_that_fails_while_granting_hears_a_failure_so_that_it_can_finish()
    {
        var item = Launch();

        Buy(item, completion => throw new InvalidOperationException(completion.Success ? "granting failed" : "again"));

        // The handler throws both times, but the failure it caused is reported once and not again
        // after the second exception.
        Assert.Equal([true, false], completions.Select(completion => completion.Success));
        Assert.NotEmpty(Launch().UnconsumedTransactionID!);
    }

    /// <summary>
    /// A blank identifier counts as none. In both incomplete cases the product ID falls back to
    /// UNKNOWN and the product stays off the list.
    /// </summary>
    [Theory]
    [InlineData("Spring", "gold_80", "gold_80", true)]
    [InlineData("  ", "gold_80", "UNKNOWN", false)]
    [InlineData("Spring", null, "UNKNOWN", false)]
    public void A_bundle_product_goes_on_sale_only_with_an_identifier_and_a_product(
        string identifier, string? productId, string expected, bool listed)
    {
        var product = new BundleInAppPurchase { VideDizora = Config };
        var entry = new RCDDatabaseItem { Identifier = identifier, StartTime = "1" };
        product.SetIdentifier(entry);
        var iap = productId is null ? null : new BundleData.IapData { ProductId = productId, UsdPrice = 0.99 };

        product.SetDatabaseItem(entry, new BundleData { Iap = iap });

        Assert.Equal(expected, product.ProductID);
        Assert.Equal(listed, Config.InAppPurchases.LiveItems.Contains(product));
    }

    [Fact]
    public void A_product_put_on_sale_while_an_earlier_list_is_on_its_way_waits_for_its_own_list()
    {
        var item = Launch();
        var assertions = new List<string>();
        void Hear(LogEntry entry)
        {
            if (entry.Level == LogLevel.Assertion)
            {
                assertions.Add(entry.Message);
            }
        }

        EngineLog.Written += Hear;
        try
        {
            // The answer to this request is handled at the start of the next frame, before the refresh below runs.
            iap.RequestProductData([new ProductDefinition(item.ProductID)]);
            var bundle = new VessicInAppPurchase { ID = "bundle", ProductID = "gold_80", IAP = iap };
            database.Insert(bundle);
            database.Refresh();
            Host.StepFrames(3);

            // The first answer does not contain gold_80. Taking it for the bundle's own list would
            // log a missing product, so no assertion may appear, and both products must be loaded
            // in the end.
            Assert.Empty(assertions);
            Assert.Equal("gold_80", bundle.Product?.ID);
            Assert.Equal("gold_500", item.Product?.ID);
        }
        finally
        {
            EngineLog.Written -= Hear;
        }
    }

    /// <summary>A purchase paid for and never granted, and the store items that sell it.</summary>
    private InAppPurchase PendingPurchase(int sellers)
    {
        var item = Launch();
        // Bought without a handler, so it is paid for but not consumed.
        Buy(item);
        // The consumer looks for pending purchases in the configuration's own database, not in the
        // one that Launch builds.
        Config.InAppPurchases.Insert(item);
        for (var seller = 0; seller < sellers; seller++)
        {
            Add(Config.Store, "Seller" + seller, new StoreItem { Product = item });
        }

        return item;
    }

    private static MessageQueueManager Queues()
    {
        var services = new ServiceContainer();
        new TrellonInstaller().Install(services);
        return services.Resolve<MessageQueueManager>();
    }

    /// <summary>A new store, service and item over the same data folder.</summary>
    private InAppPurchase Launch(bool stepToReady = true)
    {
        // Replaces the fields of the previous launch, so the tests can keep an old item while they
        // work with the new one.
        iap = new IAP(() => new DesktopStore(this, StoreListing.ReadCatalogue()));
        var item = new InAppPurchase { ID = "item", ProductID = "gold_500", IAP = iap };
        database = new InAppPurchaseDatabase
        {
            _items = [item],
            CreateHandlerFunc = () => new VessicInAppPurchaseDatabaseHandler(iap),
        };
        database.PostInject(_ => { });
        if (stepToReady)
        {
            // These frames let the store become ready and its product list arrive. Without them a
            // purchase ends as unsupported.
            Host.StepFrames(2);
        }

        return item;
    }

    private void Buy(InAppPurchase item, Action<IAPCompletionEventArgs>? handle = null)
    {
        item.Purchase(completion =>
        {
            // Recorded before the handler runs, so a completion counts even when its handler
            // throws.
            completions.Add(completion);
            handle?.Invoke(completion);
        });
        Host.Run(0.3f);
    }
}
