/*
 * Keeps the claimed and unclaimed transactions of one save game and answers what they add up to:
 * currency, items, expiry dates, trust-fund money and offer-wall earnings. Sums and expiry dates
 * are worked out on first request and kept in two caches, so whatever changes the records must
 * adjust or forget the caches too. A promo code comes in through AddUnclaimedTransaction and moves
 * over with ClaimTransaction, while AddTransaction grants at once. BecomeCurrentGame must run
 * before gains can be reported, since it supplies the save game, and ResignCurrentGame ends the
 * observation of verified purchases.
 */
using Trellon.Analytics;
using Trellon.Config;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>
/// The ledger of grants that must survive on every device. It holds no balances: they are sums over its claimed
/// transactions, and merging two ledgers is a union by identifier, so nothing is lost or counted twice.
/// </summary>
[SerializationInclusionStrategy(IncludeFields = InclusionStrategyLevel.None, IncludeProperties = InclusionStrategyLevel.None)]
public class MergedTransactionDataBase : ReflectionSerializable
{
    public const string TapjoyBalanceID = "TapjoyBalance";
    public const string IronSourceBalanceID = "IronSourceBalance";

    private const string TransactionVerifiedNotification = "TransactionVerified";

    /// <summary>
    /// Indexed by the enum's integer value, which holds only while the values of CurrencyType run
    /// from 0 without gaps or duplicates.
    /// </summary>
    private static readonly string[] CurrencyNames = Enum.GetNames<CurrencyType>();

    [Serialize]
    public List<TransactionData> Transactions = [];

    /// <summary>
    /// Waiting to be claimed: these block a second grant with the same identifier but count towards
    /// no balance.
    /// </summary>
    [Serialize]
    public List<TransactionData> UnclaimedTransactions = [];

    /// <summary>By device identifier.</summary>
    [Serialize]
    public Dictionary<string, TapjoyData> TapjoyBalances = [];

    /// <summary>By device identifier.</summary>
    [Serialize, Optional]
    public Dictionary<string, IronSourceData> IronSourceBalances = [];

    /// <summary>
    /// One key space for currency names, item identifiers and the two offer-wall constants, so an
    /// item must not share a name with the others. A missing key means not yet summed, not zero.
    /// </summary>
    private readonly Dictionary<string, int> knownBalances = [];
    private readonly Dictionary<string, DateTime> knownExpirationDates = [];

    public ISaveGameBase? SaveGame { get; private set; }

    public int Count => Transactions.Count;

    public IEnumerable<TransactionData> AllTransactions => Transactions;

    public List<TransactionData> GetUnclaimedTransactions() => UnclaimedTransactions;

    public bool TransactionExists(string? id) => Transactions.Concat(UnclaimedTransactions).Any(t => t.Identifier == id);

    public int GetCurrency(CurrencyType type) =>
        CachedSum(CurrencyNames[(int)type], Transactions, type, static (t, currency) => t.GetCurrency(currency));

    public int GetInventory(string itemID) => CachedSum(itemID, Transactions, itemID, static (t, id) => t.GetInventory(id));

    public int GetTapjoyMergedCurrency() => CachedEarnings(TapjoyBalanceID, TapjoyBalances);

    public int GetIronSourceMergedCurrency() => CachedEarnings(IronSourceBalanceID, IronSourceBalances);

    /// <summary>Each transaction extends the item once, from its own date or from the expiry so far, whichever is later.</summary>
    public DateTime GetExpirationDate(IExpirableItem item)
    {
        if (!knownExpirationDates.TryGetValue(item.ID, out var expiry))
        {
            knownExpirationDates[item.ID] = expiry = CalculateExpirationDate(item);
        }

        return expiry;
    }

    public int GetWithdrawableCurrency(DateTime now, CurrencyType type) =>
        Transactions.Sum(t => t.GetWithdrawableCurrency(now, type));

    public int CountTransactionsWithWithdrawableCurrency(DateTime now, CurrencyType? type = null) =>
        GetTransactionsWithWithdrawableCurrency(now, type).Count;

    public List<TransactionData> GetTransactionsWithWithdrawableCurrency(DateTime now, CurrencyType? type = null) =>
        Transactions.FindAll(t => t.GetWithdrawableCurrency(now, type) > 0);

    public int GetTotalRemainingTrustFundBalance(CurrencyType type) => Transactions.Sum(t => t.GetRemainingTrustFundCurrency(type));

    /// <summary>Does nothing when the identifier is known, so that a purchase delivered twice is granted once.</summary>
    public void AddTransaction(TransactionData transaction)
    {
        if (TransactionExists(transaction.Identifier))
        {
            return;
        }

        Transactions.Add(transaction);
        // The sums move before the gains are reported, so a balance read during a report already
        // holds this grant.
        AdjustCaches(transaction, +1);
        foreach (var (currency, amount) in CurrenciesToReport(transaction))
        {
            currency.CurrencyGained(transaction.Source, Currency.CurrencySourceType.Purchased, amount);
        }

        // A trust fund with money left keeps the source for the reports of its withdrawals.
        if (transaction.GetWithdrawableCurrency(DateTime.MaxValue) <= 0)
        {
            // DateTime.MaxValue gets the funds past the once-a-day check, so the test is for money
            // left at all, not for money due today.
            transaction.Source = null;
        }

        if (!transaction.Contents.ContentsExist())
        {
            CrashlyticsReporter.LogSevereFailure($"User did not receive any contents from their purchase! Transaction data: {transaction}");
        }

        TransactionAdded(transaction);
    }

    public void AddUnclaimedTransaction(TransactionData transaction)
    {
        if (!TransactionExists(transaction.Identifier))
        {
            UnclaimedTransactions.Add(transaction);
        }
    }

    /// <summary>
    /// Moves a waiting transaction into the ledger and reports what it added. The gain is the
    /// balance after minus the balance before: 100 before and 150 after is reported as 50. Nothing
    /// is gained when a merge had already brought in the same identifier.
    /// </summary>
    public void ClaimTransaction(TransactionData transaction)
    {
        // Remove compares by content through TransactionData.Equals. It must come before
        // AddTransaction, which refuses an identifier that is still waiting.
        if (!UnclaimedTransactions.Remove(transaction))
        {
            return;
        }

        var source = transaction.Source ?? "promo code";
        // With the source gone, AddTransaction reports no gains of its own; they are reported
        // below as promo-code earnings instead of purchases.
        transaction.Source = null;
        var before = CurrencyTypeExtensions.All.ToDictionary(type => type, GetCurrency);
        AddTransaction(transaction);
        foreach (var type in CurrencyTypeExtensions.All)
        {
            if (GetCurrency(type) - before[type] is > 0 and var increase)
            {
                SaveGame?.Currency.GetCurrency(type)
                    .CurrencyGained(source, Currency.CurrencySourceType.EarnedFromPromoCode, increase);
            }
        }

        TrellonAnalyticsEvents.PromoCodeRedeemed(transaction, source);
    }

    public void RemoveTransaction(string? identifier)
    {
        if (Transactions.Find(t => t.Identifier == identifier) is not { } transaction)
        {
            return;
        }

        Transactions.Remove(transaction);
        AdjustCaches(transaction, -1);
        foreach (var (currency, amount) in CurrenciesToReport(transaction))
        {
            currency.CurrencySpent(null, amount);
        }
    }

    public void ClearTransactions(ISaveGameBase saveGame)
    {
        // ToArray is needed, because a lazy query would run after Clear and find nothing. The
        // items are updated last, when the ledger no longer extends them.
        var expirables = Transactions.SelectMany(t => t.GetExpirables()).ToArray();
        ForgetCaches();
        UnclaimedTransactions.Clear();
        Transactions.Clear();
        foreach (var id in expirables)
        {
            ConfigManager.Instance.App.Expirables.Get(id)?.UpdateExpirationDate(saveGame);
        }
    }

    public bool WithdrawAll(DateTime now)
    {
        // Every transaction is withdrawn, so the loop must not stop at the first that was.
        var withdrew = false;
        foreach (var transaction in Transactions)
        {
            withdrew |= transaction.WithdrawFromAll(now);
        }

        // A transaction forgets the sums only through its own save game, which may be null, so it
        // is done here in any case.
        ForgetCurrencySums();
        return withdrew;
    }

    public void WithdrawForTransaction(TransactionData transaction, DateTime now)
    {
        transaction.WithdrawFromAll(now);
        ForgetCurrencySums();
    }

    /// <returns>How much this device's total grew. The first total seen on a device only sets the baseline.</returns>
    public int SetTapjoyTotal(int newTotal) => SetOfferWallTotal(TapjoyBalances, TapjoyBalanceID, newTotal);

    /// <inheritdoc cref="SetTapjoyTotal"/>
    public int SetIronSourceTotal(int newTotal) => SetOfferWallTotal(IronSourceBalances, IronSourceBalanceID, newTotal);

    /// <summary>
    /// Takes in the other ledger's claimed transactions and offer-wall records. Unclaimed ones stay on their device.
    /// </summary>
    public virtual void Merge(MergedTransactionDataBase other)
    {
        // Adding to the set while filtering also drops repeats within the other ledger. The
        // unclaimed list is not consulted, so an identifier may be both waiting and claimed until
        // ClaimTransaction removes the waiting one.
        var known = Transactions.Select(t => t.Identifier).ToHashSet();
        foreach (var transaction in other.Transactions.Where(t => known.Add(t.Identifier)).ToArray())
        {
            transaction.SaveGame = SaveGame ?? transaction.SaveGame;
            Transactions.Add(transaction);
        }

        MergeOfferWall(TapjoyBalances, other.TapjoyBalances);
        MergeOfferWall(IronSourceBalances, other.IronSourceBalances);
        ForgetCaches();
    }

    public override bool Validate()
    {
        // The field is optional in saved data and may be null after loading, while the sums and
        // merges need a dictionary.
        IronSourceBalances ??= [];
        return base.Validate();
    }

    /// <summary>
    /// Call ResignCurrentGame when another game takes over, or this ledger goes on receiving
    /// verification notices.
    /// </summary>
    public void BecomeCurrentGame(ISaveGameBase saveGame)
    {
        SaveGame = saveGame;
        foreach (var transaction in Transactions.Concat(UnclaimedTransactions))
        {
            transaction.SaveGame = saveGame;
        }

        NotificationCenter.DefaultCenter.AddObserver(TransactionVerified, TransactionVerifiedNotification);
        SendVerifiedPurchaseCount();
    }

    public void ResignCurrentGame() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    public override string ToString() =>
        $"[MergedTransactionData: Transactions=\n{string.Join('\n', Transactions)}\n, TapjoyBalances={TapjoyBalances}, "
        + $"IronSourceBalances={IronSourceBalances}, UnclaimedTransactions=\n{string.Join('\n', UnclaimedTransactions)}\n]";

    /// <summary>
    /// Leaves item and offer-wall sums alone, since a withdrawal changes currency only.
    /// </summary>
    internal void ForgetCurrencySums()
    {
        foreach (var name in CurrencyNames)
        {
            knownBalances.Remove(name);
        }
    }

    /// <summary>
    /// Hook for subclasses, reached only through AddTransaction: a refused duplicate or a merged
    /// transaction does not get here.
    /// </summary>
    protected virtual void TransactionAdded(TransactionData transaction)
    {
    }

    /// <summary>
    /// A record new to this ledger is shared as it is; for a device known to both, the higher of
    /// each number wins. Adding them would count the common part twice: 300 and 500 earned on one
    /// device give 500, not 800.
    /// </summary>
    private static void MergeOfferWall<T>(Dictionary<string, T> own, Dictionary<string, T> other)
        where T : OfferWallData
    {
        foreach (var (device, theirs) in other)
        {
            if (!own.TryAdd(device, theirs))
            {
                own[device].TakeHighest(theirs);
            }
        }
    }

    private void TransactionVerified(Notification notification)
    {
        var id = notification.UserInfo.Get("id", "");
        if (Transactions.Find(t => t.Identifier == id) is { } transaction)
        {
            transaction.MarkVerified(notification.UserInfo.Get("date", DateTime.MinValue));
            SendVerifiedPurchaseCount();
        }
    }

    private void SendVerifiedPurchaseCount() =>
        TrellonAnalyticsEvents.SetVerifiedPurchaseCount(Transactions.Count(t => t.Verified));

    /// <summary>
    /// Sorting matters because each grant builds on the expiry before it. For an item that adds 30
    /// days, grants on day 1 and day 11 give day 31 and then day 61, since day 31 is later than day
    /// 11. Without a grant the result is DateTime.MinValue.
    /// </summary>
    private DateTime CalculateExpirationDate(IExpirableItem item) => Transactions
        .Where(t => t.HasExpirable(item.ID))
        .Select(t => t.TransactionDate.ToUniversalTime())
        .Order()
        .Aggregate(DateTime.MinValue, (expiry, date) => item.CalculateExpirationDate(expiry > date ? expiry : date));

    private IEnumerable<(Currency Currency, int Amount)> CurrenciesToReport(TransactionData transaction) =>
        SaveGame is null || string.IsNullOrEmpty(transaction.Source)
            ? []
            : CurrencyTypeExtensions.All
                .Select(type => (SaveGame.Currency.GetCurrency(type), Amount: transaction.GetCurrency(type)))
                .Where(granted => granted.Amount > 0);

    private int SetOfferWallTotal<T>(Dictionary<string, T> balances, string cacheKey, int newTotal)
        where T : OfferWallData, new()
    {
        var device = DeviceUID.GetStandardDeviceID();
        // A first total of 500 makes a record with ZeroValue 500, so RaiseTotal returns 0; a later
        // 650 returns 150, and 600 after that returns 0 again.
        balances.TryAdd(device, new T { ZeroValue = newTotal });
        knownBalances.Remove(cacheKey);
        return balances[device].RaiseTotal(newTotal);
    }

    private int CachedEarnings<T>(string key, Dictionary<string, T> balances)
        where T : OfferWallData => CachedSum(key, balances.Values, 0, static (record, _) => record.Earned);

    // Balances are read every frame, so the state goes in as an argument and no closure is made.
    private int CachedSum<T, TState>(string key, IEnumerable<T> records, TState state, Func<T, TState, int> amount)
    {
        if (!knownBalances.TryGetValue(key, out var sum))
        {
            foreach (var record in records)
            {
                sum += amount(record, state);
            }

            knownBalances[key] = sum;
        }

        return sum;
    }

    private void AdjustCaches(TransactionData transaction, int sign)
    {
        var amounts = transaction.GetInventoryEntries()
            .Concat(CurrencyTypeExtensions.All.ToDictionary(type => CurrencyNames[(int)type], transaction.GetCurrency));
        // A key not yet cached is left out, as storing this one amount would pass for the full
        // sum. A cached 100 and a grant of 50 become 150 with sign +1 and 50 with -1.
        foreach (var (key, amount) in amounts.Where(entry => knownBalances.ContainsKey(entry.Key)))
        {
            knownBalances[key] += sign * amount;
        }

        // Expiry depends on the order of the grants, so it cannot be adjusted by an amount and is
        // worked out anew on the next request.
        foreach (var id in transaction.GetExpirables())
        {
            knownExpirationDates.Remove(id);
        }
    }

    private void ForgetCaches()
    {
        knownBalances.Clear();
        knownExpirationDates.Clear();
    }

    public sealed class TapjoyData : OfferWallData;

    public sealed class IronSourceData : OfferWallData;
}
