/*
 * Checks the ledger of transactions from which balances, item counts and expiry dates are worked
 * out. The tests add, remove, merge, store and reload transactions, and read the totals either
 * from the ledger itself or through the game's currency, inventory and expirables. Later tests
 * cover income that arrives in steps, namely trust funds and offer walls, and promo codes, whose
 * awards wait in the ledger until they are claimed.
 */
using System.Globalization;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Saving;
using UserData;

namespace Vessic.Tests.Economy;

public sealed class LedgerTests : EconomyTest
{
    private static readonly DateTime Day0 = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_purchase_delivered_twice_is_granted_once_and_can_be_taken_back()
    {
        var start = Game.Currency.Premium.Balance;
        Assert.Equal(0, Game.Inventory.Item("rusty"));

        Ledger.AddTransaction(Transaction("a", Gold(100).AddInventory("rusty", 2)));
        // The identifier alone decides what counts as a repeat: this one has other contents and is
        // still ignored.
        Ledger.AddTransaction(Transaction("a", Gold(100)));
        Assert.Equal((start + 100, 2), (Game.Currency.Premium.Balance, Game.Inventory.Item("rusty")));

        Ledger.RemoveTransaction("a");
        Assert.Equal((start, 0), (Game.Currency.Premium.Balance, Game.Inventory.Item("rusty")));
    }

    [Fact]
    public void Two_devices_merge_to_the_same_balances_in_either_order()
    {
        var boost = Add(Config.Expirables, "Week", new DurationItem { Duration = 7 * 86400 });
        // The two ledgers share the transaction "both" and one offer-wall account, so adding up
        // their totals would count these twice.
        var phone = Device(
            new() { ZeroValue = 50, Earned = 20 }, Transaction("both", Gold(10)),
            Transaction("p", Gold(200).AddExpirable("Week"), Day0.AddDays(3)));
        var tablet = Device(
            new() { ZeroValue = 40, Earned = 30 }, Transaction("t", Gold(3000).AddExpirable("Week").AddInventory("zib", 1), Day0),
            Transaction("both", Gold(10)));

        // Each direction starts from its own reloaded copies, because merging changes the ledger
        // that receives.
        foreach (var (into, from) in new[] { (Reload(phone), Reload(tablet)), (Reload(tablet), Reload(phone)) })
        {
            // The totals are read once before merging, so that any figure kept from this reading
            // would show up as a stale result afterwards.
            _ = Totals(into);
            into.Merge(from);
            // Merging the same ledger again must change nothing.
            into.Merge(from);
            // Currency is 10 + 200 + 3000, with "both" counted once. The offer wall takes the
            // larger earned figure, 30, and keeps it apart from the currency total. The week
            // bought on day 3 begins when the first ends on day 7, which gives day 14.
            Assert.Equal((3210, 1, 30, Day0.AddDays(14)), Totals(into));
            Assert.Equal(50, into.IronSourceBalances["device"].ZeroValue);
        }

        (int, int, int, DateTime) Totals(MergedTransactionData ledger) =>
            (ledger.GetCurrency(CurrencyType.Premium), ledger.GetInventory("zib"), ledger.GetIronSourceMergedCurrency(), ledger.GetExpirationDate(boost));
    }

    [Fact]
    public void The_stored_form_is_stable_and_keeps_the_fields_of_entries_but_not_entries_of_unknown_kinds()
    {
        // The club-copies entry is read back as a plain count of the club, and keeps the field of its own kind.
        const string Entries = """{"Amount":5,"Type":1},{"Amount":2,"ItemID":"zib","club":"zib"},{"Amount":1,"ExpirableItemID":"x"},"""
            + """{"Amount":30,"Currency":0,"AmountPerDay":10,"Withdrawn":10,"LastDateWithdrawn":"2030-01-01T00:00:00Z"},"""
            + """{"Amount":1,"ID":"i","Name":"n","VerificationCode":"v"}""";

        // The extra entry has an amount but no field that tells its kind, so it is dropped, and
        // the ledger is still valid and writes back the known entries exactly.
        var ledger = ReflectionDeserializer.DeserializeFromJSON<MergedTransactionData>(Stored(Entries + """,{"Amount":1}"""));

        Assert.True(ledger.Validate());
        Assert.Equal(Stored(Entries), ReflectionSerializer.SerializeToJSON(ledger));

        // A raw string cannot open with a quotation mark right after its delimiter, hence the
        // space before VerifiedDate. Trim applies to that last literal alone and takes the space
        // out again.
        static string Stored(string list) =>
            $$"""{"Transactions":[{"Identifier":"a","contents":{"Entries":[{{list}}]},"TransactionDate":"2030-01-01T12:00:00Z","Verified":false,"""
            + """ "VerifiedDate":"0001-01-01T00:00:00Z"}],"UnclaimedTransactions":[],"TapjoyBalances":{},"IronSourceBalances":{}}""".Trim();
    }

    [Fact]
    public void A_trust_fund_pays_one_instalment_a_day_until_it_is_empty()
    {
        var start = Game.Currency.Basic.Balance;
        Ledger.AddTransaction(Transaction("fund", new AwardData().AddTrustFund(CurrencyType.Basic, 250, 100)));

        // The query is lazy: ToArray runs it once and in order, and within each pair the
        // withdrawal comes before the balance is read.
        var paid =
            new[] { 0, 0, 5, 6, 7 }.Select(day => (Ledger.WithdrawAll(Day0.AddDays(day)), Game.Currency.Basic.Balance - start));

        // A second try on day 0 pays nothing, five days away bring one instalment and not five,
        // and the last instalment is the 50 that remains of 250.
        Assert.Equal([(true, 100), (false, 100), (true, 200), (true, 250), (false, 250)], paid.ToArray());
    }

    [Fact]
    public void An_offer_wall_credits_only_growth_beyond_its_first_total()
    {
        var gold = Game.Currency.Premium;
        var start = gold.Balance;
        // The first total, 50, is just the starting point. After that 80 adds 30, the drop to 70
        // adds nothing, and 85 adds 5 over the earlier peak, 35 in all.
        foreach (var total in new[] { 50, 80, 70, 85 })
        {
            gold.UpdateTotalAwardedFromIronSourceOffers(total);
        }

        Assert.Equal(start + 35, gold.Balance);
        Assert.Throws<InvalidOperationException>(() => Game.Currency.Basic.UpdateTotalAwardedFromIronSourceOffers(1));
    }

    [Fact]
    public void An_extension_in_play_starts_where_a_bought_one_ends()
    {
        var hour = Add(Config.Expirables, "Hour", new DurationItem { Duration = 3600 });
        // An item that was never obtained counts as expired.
        Assert.True(hour.IsExpired(Game));

        Ledger.AddTransaction(Transaction("a", new AwardData().AddExpirable("Hour"), Day0));
        Game.Expirables.PurchaseInGame(hour, Day0);

        // Both hours begin at the same moment, so they are laid end to end instead of overlapping.
        Assert.Equal(Day0.AddHours(2), Game.Expirables.GetExpirationDate(hour));
    }

    [Fact]
    public void A_promo_code_is_redeemed_once_and_counts_only_when_claimed()
    {
        Add(Config.UniversalCodes, "summer", new PromoCode { AwardDict = Parse("{'Basic': 100}") });
        Add(Config.UniversalCodes, "timed", new PromoCode { ExpirationDate = Day0 });
        var start = Game.Currency.Basic.Balance;
        List<PromoCodeResult> results = [];

        // The link redeems the code first and in capitals, so the "Summer" typed below is already
        // taken.
        Game.PromoCodesBase.HandleURL("qvlink://codes?SUMMER");
        foreach (var code in new[] { "nonsense", "Summer", "timed" })
        {
            Game.PromoCodesBase.HandleCode(code, results.Add);
        }

        Host.StepFrames(3);
        // The answers are not in the order of asking: "nonsense" was tried first but is answered
        // last, after the known codes.
        Assert.Equal([PromoCodeResult.AlreadyRedeemedLocally, PromoCodeResult.Unavailable, PromoCodeResult.InvalidCode], results);
        Assert.Equal(start, Game.Currency.Basic.Balance);

        // Exactly one award is waiting although the code was used twice, and claiming it is what
        // changes the balance.
        Ledger.ClaimTransaction(Assert.Single(Ledger.GetUnclaimedTransactions()));
        Assert.Equal(start + 100, Game.Currency.Basic.Balance);
    }

    [Fact]
    public void A_code_in_capitals_is_found_in_every_language()
    {
        Add(Config.UniversalCodes, "inside", new PromoCode { AwardDict = Parse("{'Basic': 100}") });
        List<PromoCodeResult> results = [];
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");

        Game.PromoCodesBase.HandleCode("INSIDE", results.Add);

        Assert.Equal([PromoCodeResult.Success], results);
        Assert.True(Ledger.TransactionExists("inside"));
    }

    private static AwardData Gold(int amount) => new AwardData().AddCurrency(CurrencyType.Premium, amount);

    /// <summary>
    /// Both devices use the same key for the offer wall, so a merge has to reconcile the two
    /// records.
    /// </summary>
    private static MergedTransactionData Device(
        MergedTransactionDataBase.IronSourceData wall, params TransactionData[] transactions) =>
        new() { Transactions = [.. transactions], IronSourceBalances = { ["device"] = wall } };
}
