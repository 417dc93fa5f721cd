/*
 * Tracks play money as two running totals per currency, so the balance is not stored but worked
 * out as earned minus spent: 100 earned and 30 spent give 70. Earn and Spend add to their total
 * through the setters, and a currency without an entry counts as zero.
 */
namespace Trellon.Saving;

/// <summary>What was earned and spent in play. Purchases are in the ledger instead.</summary>
public class CurrencyData : ReflectionSerializable
{
    /// <summary>
    /// A new record starts with each currency's configured initial value already counted as earned.
    /// </summary>
    [IgnoreNonTrivialValue, Counter]
    public Dictionary<CurrencyType, int> Earned =
        CurrencyTypeExtensions.All.ToDictionary(type => type, type => type.GetConfiguration().InitialValue);

    [Counter]
    public Dictionary<CurrencyType, int> Spent = [];

    public int GetEarned(CurrencyType type) => Earned.GetValueOrDefault(type);

    public int GetSpent(CurrencyType type) => Spent.GetValueOrDefault(type);

    public int GetBalance(CurrencyType type) => GetEarned(type) - GetSpent(type);

    public void SetEarned(CurrencyType type, int amount) => Earned[type] = amount;

    public void SetSpent(CurrencyType type, int amount) => Spent[type] = amount;

    public void Earn(CurrencyType type, int amount) => SetEarned(type, GetEarned(type) + amount);

    public void Spend(CurrencyType type, int amount) => SetSpent(type, GetSpent(type) + amount);
}
