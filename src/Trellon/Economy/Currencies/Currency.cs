/*
 * Changes and reports the balance of one currency in one save game. AwardInGame and Spend check
 * the amount, write it to the record and then call CurrencyGained or CurrencySpent, which post
 * notifications and update analytics and the backend. Small in-game changes are summed per source
 * in two pending dictionaries and sent when they reach a limit, on pause, or when the game stops
 * being current. Offer walls report running totals, which go to the ledger instead of the record.
 */
using Trellon.Analytics;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>One currency of one save game. The balance is never stored: it is worked out from the ledger and the record.</summary>
public class Currency(ISaveGameBase saveGame, CurrencyType type)
{
    public const string CurrencyGainedNotification = "CurrencyGained";
    public const string CurrencySpentNotification = "CurrencySpent";
    public const string CurrencyBalanceSetNotification = "CurrencyBalanceSet";
    public const string AmountKey = "amount";
    public const string SourceKey = "source";
    public const string TypeKey = "type";

    private readonly CurrencyData currency = saveGame.GameDataBase.Currency;
    /// <summary>
    /// Totals by source that analytics have not been sent yet. They live in memory alone, which is
    /// why pausing and resigning flush them.
    /// </summary>
    private readonly Dictionary<string, int> pendingCurrencyGainedAmounts = [];
    private readonly Dictionary<string, int> pendingCurrencySpentAmounts = [];

    public enum CurrencySourceType
    {
        Purchased,
        Withdrawn,
        EarnedFromTapjoy,
        EarnedFromIronSource,
        EarnedFromPromoCode,
        EarnedInGame,
    }

    public ISaveGameBase SaveGame { get; } = saveGame;

    public MergedTransactionDataBase Transactions { get; } = saveGame.TransactionsBase;

    public CurrencyType Type { get; } = type;

    public CurrencyType CurrencyType => Type;

    /// <summary>Negative while granted coins are still flying to the counter. It never changes the balance.</summary>
    public int Offset { get; set; }

    /// <summary>
    /// Adds the ledger's amount to the record's. The offer-wall totals are not kept per currency,
    /// so they count just for a currency configured to receive them.
    /// </summary>
    public int Balance =>
        Transactions.GetCurrency(Type)
        + currency.GetBalance(Type)
        + (Configuration.Tapjoy ? Transactions.GetTapjoyMergedCurrency() : 0)
        + (Configuration.IronSource ? Transactions.GetIronSourceMergedCurrency() : 0);

    public int DisplayBalance => Balance + Offset;

    public int MaxBalance => int.MaxValue;

    public bool MaxedOut => DisplayBalance == MaxBalance;

    private CurrencyConfiguration Configuration => Type.GetConfiguration();

    /// <returns>What was granted, which is less than asked when the balance would overflow.</returns>
    public int AwardInGame(int amount, string? source)
    {
        // The room left is worked out as a long because a negative balance would overflow an int.
        // With a balance of 2147483600, a request for 100 is cut to 47.
        amount = (int)Math.Min(amount, (long)MaxBalance - Balance);
        if (amount < 1 || MaxedOut)
        {
            return 0;
        }

        // The record must change before the report, which reads Balance afresh.
        currency.Earn(Type, amount);
        CurrencyGained(source, CurrencySourceType.EarnedInGame, amount);
        return amount;
    }

    /// <summary>The player can spend only what is both owned and shown.</summary>
    public bool Spend(int amount, string? source)
    {
        // With a balance of 100 and an offset of -30, a spend of 80 is refused because 70 is
        // shown. An amount of 0 passes and is still reported.
        if (amount < 0 || Balance < amount || DisplayBalance < amount)
        {
            return false;
        }

        currency.Spend(Type, amount);
        CurrencySpent(source, amount);
        return true;
    }

    /// <summary>Reports a gain that has already happened.</summary>
    public void CurrencyGained(string? source, CurrencySourceType sourceType, int amount)
    {
        if (!string.IsNullOrEmpty(source) && sourceType == CurrencySourceType.EarnedInGame)
        {
            PostChange(CurrencyGainedNotification, source, amount);
            Coalesce(pendingCurrencyGainedAmounts, source, amount, SendGain);
        }
        else if (!string.IsNullOrEmpty(source))
        {
            // Gains from outside the game go to analytics one by one, with no pending total and no
            // gain notification.
            TrellonAnalyticsEvents.CurrencyGained(Type, source, sourceType, amount);
        }

        // This runs even without a source, so the balance shown and the backend stay up to date.
        ReportBalance(amount);
    }

    /// <summary>Reports a spend that has already happened.</summary>
    public void CurrencySpent(string? source, int amount)
    {
        if (!string.IsNullOrEmpty(source))
        {
            PostChange(CurrencySpentNotification, source, amount);
            Coalesce(pendingCurrencySpentAmounts, source, amount, SendSpend);
        }

        ReportBalance(-amount);
    }

    public void UpdateTotalAwardedFromTapjoyOffers(int newTotal)
    {
        RequireOffers(Configuration.Tapjoy);
        // The argument is a running total, not an increase. What the ledger returns is used as the
        // growth, and zero or less is not reported.
        if (Transactions.SetTapjoyTotal(newTotal) is > 0 and var growth)
        {
            TrellonAnalyticsEvents.CurrencyFromAds(Type, growth);
            ReportToBackend(growth);
        }
    }

    public void UpdateTotalAwardedFromIronSourceOffers(int newTotal)
    {
        RequireOffers(Configuration.IronSource);
        if (Transactions.SetIronSourceTotal(newTotal) is > 0 and var growth)
        {
            TrellonAnalyticsEvents.CurrencyGained(Type, "IronSource offer wall", CurrencySourceType.EarnedFromIronSource, growth);
            ReportToBackend(growth);
        }
    }

    public void BecomeCurrentGame()
    {
        // A change of 0 tells the backend the balance without claiming a gain or a spend.
        ReportToBackend(0);
        TrellonAnalyticsEvents.SetCurrency(Type, Balance);
        // Pair this with ResignCurrentGame: the event holds on to this object until the handler is
        // removed.
        Orvane.Instance.OnPause += OnPause;
    }

    public void ResignCurrentGame()
    {
        Orvane.Instance.OnPause -= OnPause;
        // Totals still below their limit are sent now, since the pause handler will no longer do
        // it.
        SendPendingCurrencyChangeEventsNow();
    }

    public void OnPause() => SendPendingCurrencyChangeEventsNow();

    public void SendPendingCurrencyChangeEventsNow()
    {
        Flush(pendingCurrencyGainedAmounts, SendGain);
        Flush(pendingCurrencySpentAmounts, SendSpend);
    }

    private static void Flush(Dictionary<string, int> pending, Action<string, int> send)
    {
        foreach (var (source, total) in pending)
        {
            send(source, total);
        }

        // Without this, the next flush would send the same totals again.
        pending.Clear();
    }

    private void Coalesce(Dictionary<string, int> pending, string source, int amount, Action<string, int> send)
    {
        var total = pending[source] = pending.GetValueOrDefault(source) + amount;
        // A source with no configured limit gets 0, so its event goes out at once. With a limit of
        // 100, gains of 40, 40 and 30 are sent as one event of 110.
        if (total >= Configuration.EventCoalescingLimit.GetValueOrDefault(source))
        {
            // The sum starts again from zero after it is sent.
            pending.Remove(source);
            send(source, total);
        }
    }

    private void SendGain(string source, int amount) =>
        TrellonAnalyticsEvents.CurrencyGained(Type, source, CurrencySourceType.EarnedInGame, amount);

    private void SendSpend(string source, int amount) => TrellonAnalyticsEvents.CurrencySpent(Type, source, amount);

    private void PostChange(string notification, string source, int amount) =>
        NotificationCenter.DefaultCenter.PostNotification(notification, this, new() { [AmountKey] = amount, [SourceKey] = source });

    /// <summary>
    /// The change is signed, so a spend arrives as a negative number. The notification carries the
    /// resulting balance under AmountKey, not the change.
    /// </summary>
    private void ReportBalance(int change)
    {
        ReportToBackend(change);
        NotificationCenter.DefaultCenter.PostNotification(
            CurrencyBalanceSetNotification, this, new() { [AmountKey] = Balance, [TypeKey] = Type });
        TrellonAnalyticsEvents.SetCurrency(Type, Balance);
    }

    /// <summary>
    /// A currency that is neither primary nor secondary is not reported to the backend.
    /// </summary>
    private void ReportToBackend(int change)
    {
        if (Configuration.IsPrimaryPelmarCurrency)
        {
            RequestParameters.Instance.UpdatePrimaryValue(change, Balance);
        }
        else if (Configuration.IsSecondaryPelmarCurrency)
        {
            RequestParameters.Instance.UpdateSecondaryValue(change, Balance);
        }
    }

    private void RequireOffers(bool configured)
    {
        if (!configured)
        {
            throw new InvalidOperationException($"{Type} cannot be obtained by completing offers.");
        }
    }
}
