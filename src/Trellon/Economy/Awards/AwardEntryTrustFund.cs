/*
 * Tracks a sum that is released day by day. Amount is the whole fund, Withdrawn the part released
 * so far, and LastDateWithdrawn the day of the latest instalment. Withdraw moves the last two
 * forward together and credits nothing itself.
 */
namespace Trellon.Saving;

/// <summary>An amount of currency that is paid out in daily instalments.</summary>
public class AwardEntryTrustFund : AwardEntry
{
    private const string KeyPrefix = "Award.TrustFund.";

    public CurrencyType Currency;

    [Counter]
    public int AmountPerDay;

    [Counter]
    public int Withdrawn;

    public DateTime LastDateWithdrawn;

    public AwardEntryTrustFund()
        : base(KeyPrefix + "<Unset>", 1)
    {
    }

    /// <summary>
    /// The daily rate is part of the key because funds with different rates cannot become one
    /// entry.
    /// </summary>
    public AwardEntryTrustFund(
        CurrencyType currency, int amount, int amountPerDay, int withdrawn = 0, DateTime lastDateWithdrawn = default)
        : base($"{KeyPrefix}{currency}.{amountPerDay}", amount)
    {
        if (amountPerDay < 1)
        {
            throw new ArgumentException("amountPerDay must be greater than 0", nameof(amountPerDay));
        }

        Currency = currency;
        AmountPerDay = amountPerDay;
        Withdrawn = withdrawn;
        LastDateWithdrawn = lastDateWithdrawn;
    }

    /// <summary>The size of the next instalment.</summary>
    public int Withdrawable => Math.Min(AmountPerDay, Amount - Withdrawn);

    public DateTime NextWithdrawalDate => LastDateWithdrawn.Date.AddDays(1);

    /// <summary>Pays at most one instalment a calendar day. Missed days are not made up.</summary>
    public bool Withdraw(DateTime now)
    {
        // Whole dates are compared, so a second call on the same day is refused, as is one with an
        // earlier date. A new fund has the default date and can pay at once.
        if (LastDateWithdrawn.Date >= now.Date || Withdrawn >= Amount)
        {
            return false;
        }

        // Withdrawable caps the last instalment: 250 at 100 a day pays 100, 100 and 50, after
        // which Withdraw returns false.
        Withdrawn += Withdrawable;
        LastDateWithdrawn = now.Date;
        return true;
    }

    public override void Apply(ISaveGameBase saveGame, string? source)
    {
        // It pays out through the ledger's withdrawals.
    }

    /// <summary>
    /// The ledger gets its own copy, so later withdrawals there do not alter the entry in the
    /// award.
    /// </summary>
    public override AwardEntry GetEntryForTransaction(ISaveGameBase? saveGame) =>
        new AwardEntryTrustFund(Currency, Amount, AmountPerDay, Withdrawn, LastDateWithdrawn);

    public override string GetDisplayString(bool includeQuantity = true)
    {
        var what = includeQuantity ? Currency.ToString(Amount, true) : Currency.GetConfiguration().DisplayName;
        // The parameterless constructor leaves AmountPerDay at 0, which must not reach the
        // division.
        return $"{what} over {(AmountPerDay == 0 ? 0 : Amount / AmountPerDay)} days";
    }

    public override void AddToDictionary(Dictionary<string, object?> dictionary) =>
        AppendToList(dictionary, "tf", new Dictionary<string, object?>
        {
            ["typ"] = Currency.GetConfiguration().Abbreviation,
            ["amt"] = Amount,
            ["pay"] = AmountPerDay,
        });

    public override AwardEntry? Combine(AwardEntry other) =>
        other is AwardEntryTrustFund fund && fund.Currency == Currency && fund.AmountPerDay == AmountPerDay
            ? new AwardEntryTrustFund(Currency, Amount + other.Amount, AmountPerDay)
            : null;

    /// <summary>
    /// The smaller number decides, so a fund with no daily rate counts as empty even if it has an
    /// amount.
    /// </summary>
    public override ContentStatus GetContentStatus() => StatusOf(Math.Min(Amount, AmountPerDay));
}
