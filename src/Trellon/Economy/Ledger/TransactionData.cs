/*
 * Works out what a single grant is worth at a given moment: its entries count at once, except
 * trust funds, which pay out in instalments through WithdrawFromAll. Entries pass through
 * TransactionAwardData, which turns each into its transaction form. Withdrawals change currency
 * totals, so they make the save game's ledger forget its sums before the gain is reported.
 * SaveGame is not stored with the rest, and without it withdrawals still happen but go unreported.
 */
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>One grant that must reach every device of the player: a purchase, a promo code or a prize.</summary>
#pragma warning disable CA1067 // the ledger matches grants by content when merging; as objects they stay distinct
public class TransactionData : ReflectionSerializable, IEquatable<TransactionData>
#pragma warning restore CA1067
{
    public string Identifier = null!;

    /// <summary>Where it came from; null once its gains have been reported.</summary>
    [Optional]
    public string? Source;

    private TransactionAwardData? contents;

    public DateTime TransactionDate;

    [DoNotSerialize]
    public ISaveGameBase? SaveGame;

    [Optional]
    public bool Verified;

    [Optional]
    public DateTime VerifiedDate;

    public TransactionData()
    {
    }

    public TransactionData(ISaveGameBase? saveGame, string identifier, DateTime date)
    {
        SaveGame = saveGame;
        Identifier = identifier;
        // Equals compares this date exactly, so it is kept in the form PropertyList gives it.
        TransactionDate = PropertyList.NearestPListDateTime(date);
    }

    /// <summary>Setting it copies the given bundle's entries.</summary>
    public AwardData Contents
    {
        // Made on first use, so callers never see null.
        get => contents ??= new TransactionAwardData { SaveGame = SaveGame };
        set
        {
            var copy = new TransactionAwardData { SaveGame = SaveGame };
            foreach (var entry in value)
            {
                copy.Add(entry);
            }

            // Assigned only once the copy is full, so a transaction can even be given its own
            // contents.
            contents = copy;
        }
    }

    /// <summary>What has been granted so far: a trust fund counts only with what it has paid out.</summary>
    public int GetCurrency(CurrencyType type) =>
        (Contents.GetCurrency(type)?.Amount ?? 0) + TrustFunds(type).Sum(fund => fund.Withdrawn);

    public int GetInventory(string itemID) => Contents.GetInventory(itemID)?.Amount ?? 0;

    /// <summary>
    /// DistinctBy keeps the first entry of an item; without it ToDictionary would throw on a
    /// repeated identifier.
    /// </summary>
    public Dictionary<string, int> GetInventoryEntries() =>
        Contents.GetInventory().DistinctBy(entry => entry.ItemID).ToDictionary(entry => entry.ItemID, entry => entry.Amount);

    public IEnumerable<string> GetExpirables() => Contents.OfType<AwardEntryExpirable>().Select(entry => entry.ExpirableItemID);

    public bool HasExpirable(string itemID) => Contents.GetExpirable(itemID) is not null;

    public bool HasTrustFund(CurrencyType? type = null) => TrustFunds(type).Any();

    /// <summary>
    /// Compares calendar days, not 24 hours: a fund withdrawn at 23:50 is ready again at 00:10.
    /// </summary>
    public IEnumerable<AwardEntryTrustFund> GetWithdrawableTrustFundEntries(DateTime now, CurrencyType? type = null) =>
        TrustFunds(type).Where(fund => fund.LastDateWithdrawn.Date < now.Date);

    public int GetWithdrawableCurrency(DateTime now, CurrencyType? type = null) =>
        GetWithdrawableTrustFundEntries(now, type).Sum(fund => fund.Withdrawable);

    /// <summary>
    /// A fund of 500 with 50 paid out gives 450 here and 50 in GetCurrency.
    /// </summary>
    public int GetRemainingTrustFundCurrency(CurrencyType type) => TrustFunds(type).Sum(fund => fund.Amount - fund.Withdrawn);

    public bool WithdrawFromAll(DateTime now)
    {
        var withdrew = false;
        foreach (var fund in GetWithdrawableTrustFundEntries(now))
        {
            // The instalment is the difference: Withdrawn going from 50 to 75 is reported as 25.
            var before = fund.Withdrawn;
            withdrew |= fund.Withdraw(now);

            // The report carries the balance, which must already include this instalment.
            SaveGame?.TransactionsBase.ForgetCurrencySums();
            SaveGame?.Currency.GetCurrency(fund.Currency)
                .CurrencyGained(Source ?? "trust fund", Currency.CurrencySourceType.Withdrawn, fund.Withdrawn - before);
        }

        return withdrew;
    }

    public void MarkVerified(DateTime date)
    {
        Verified = true;
        VerifiedDate = date;
    }

    /// <summary>
    /// Source and verification are left out, so they may change without making this a different
    /// grant; the order of the entries does count.
    /// </summary>
    public bool Equals(TransactionData? other) =>
        other is not null
        && Identifier == other.Identifier
        && TransactionDate == other.TransactionDate
        && Contents.SequenceEqual(other.Contents);

    public override string ToString() =>
        $"[TransactionData: Identifier={Identifier}, Source={Source}, TransactionDate={TransactionDate}, Contents={Contents}]";

    private IEnumerable<AwardEntryTrustFund> TrustFunds(CurrencyType? type) =>
        Contents.OfType<AwardEntryTrustFund>().Where(fund => type is null || fund.Currency == type);

    /// <summary>A bundle that holds its entries in the form they take inside a transaction.</summary>
    public class TransactionAwardData : AwardData
    {
        [DoNotSerialize]
        public ISaveGameBase? SaveGame;

        public override void Add(AwardEntry? entry) => base.Add(entry?.GetEntryForTransaction(SaveGame));
    }
}
