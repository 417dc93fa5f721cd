using Trellon.Saving;

namespace Trellon.Config.Ormel;

/// <summary>An authored amount of one currency.</summary>
public struct CurrencyAmount(CurrencyType currency, int amount) : ICurrencyAmount
{
    public CurrencyType Currency = currency;
    public int _Amount = amount;

    public readonly CurrencyType CurrencyType => Currency;

    public readonly int Amount => _Amount;
}
