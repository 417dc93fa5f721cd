using Trellon.Saving;

namespace Trellon.Config;

/// <summary>An amount of one currency.</summary>
public interface ICurrencyAmount
{
    CurrencyType CurrencyType { get; }

    int Amount { get; }
}
