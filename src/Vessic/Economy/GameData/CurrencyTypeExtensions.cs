/*
 * Maps currencies, reward types and coin types onto each other with one switch for each pair and
 * direction. A value without a counterpart does not throw: Warn logs it and the switch returns a
 * fallback. Callers that may hold other values can ask IsCurrencyType or HasCoinType first and so
 * avoid the warning.
 */
using Menu;
using Trellon.Saving;
using UserData;

namespace RedaRuzaRavi;

/// <summary>Converts between the three ways to name a currency: as a currency, as a reward and as a flying coin.</summary>
public static class CurrencyTypeExtensions
{
    /// <summary>
    /// Cast to an enum, this gives a value meant to match no real member, so a failed conversion
    /// cannot be mistaken for Basic or Premium.
    /// </summary>
    private const int None = int.MaxValue;

    /// <summary>The rich-text tag of the currency's symbol.</summary>
    public static string SpriteString(this CurrencyType type) => type == CurrencyType.Basic ? "<sprite=4>" : "<sprite=5>";

    public static bool IsCurrencyType(this RewardData.RewardType type) =>
        type is RewardData.RewardType.Basic or RewardData.RewardType.Premium;

    public static bool IsCurrencyType(this FlyingCoin.CoinType type) =>
        type is FlyingCoin.CoinType.Basic or FlyingCoin.CoinType.Premium;

    /// <summary>
    /// This is a range test, so it depends on the numeric order of RewardType. A member added
    /// between Basic and EventPoints passes here at once, and then needs its own arm in ToCoinType
    /// as well.
    /// </summary>
    public static bool HasCoinType(this RewardData.RewardType type) =>
        type is >= RewardData.RewardType.Basic and <= RewardData.RewardType.EventPoints and not RewardData.RewardType.Inventory;

    public static CurrencyType ToCurrencyType(this RewardData.RewardType type) => type switch
    {
        RewardData.RewardType.Basic => CurrencyType.Basic,
        RewardData.RewardType.Premium => CurrencyType.Premium,
        _ => Warn((CurrencyType)None, $"Reward type {type} is not a currency."),
    };

    public static CurrencyType ToCurrencyType(this FlyingCoin.CoinType type) => type switch
    {
        FlyingCoin.CoinType.Basic => CurrencyType.Basic,
        FlyingCoin.CoinType.Premium => CurrencyType.Premium,
        _ => Warn((CurrencyType)None, $"Coin type {type} is not a currency."),
    };

    public static RewardData.RewardType ToRewardType(this CurrencyType type) => type switch
    {
        CurrencyType.Basic => RewardData.RewardType.Basic,
        CurrencyType.Premium => RewardData.RewardType.Premium,
        _ => Warn((RewardData.RewardType)None, $"Unknown currency type {type}"),
    };

    public static FlyingCoin.CoinType ToCoinType(this CurrencyType type) => type switch
    {
        CurrencyType.Basic => FlyingCoin.CoinType.Basic,
        CurrencyType.Premium => FlyingCoin.CoinType.Premium,
        _ => Warn((FlyingCoin.CoinType)None, $"Unknown currency type {type}"),
    };

    /// <summary>
    /// Unlike the other conversions, an unknown type falls back to the Basic coin, so the caller
    /// still gets a coin that exists. Inventory ends up there too, which is why HasCoinType
    /// excludes it.
    /// </summary>
    public static FlyingCoin.CoinType ToCoinType(this RewardData.RewardType type) => type switch
    {
        RewardData.RewardType.Basic => FlyingCoin.CoinType.Basic,
        RewardData.RewardType.Premium => FlyingCoin.CoinType.Premium,
        RewardData.RewardType.Experience => FlyingCoin.CoinType.Experience,
        RewardData.RewardType.RankPoints => FlyingCoin.CoinType.Rank,
        RewardData.RewardType.TieTokens => FlyingCoin.CoinType.LuckToken,
        RewardData.RewardType.QuestPoints => FlyingCoin.CoinType.Quest,
        RewardData.RewardType.EventPoints => FlyingCoin.CoinType.EventPoints,
        _ => Warn(FlyingCoin.CoinType.Basic, $"Unknown reward type {type}"),
    };

    /// <summary>
    /// Returns the fallback after logging, so that it can stand as an expression in a switch arm.
    /// </summary>
    private static T Warn<T>(T fallback, string message)
    {
        EngineLog.Warning(message);
        return fallback;
    }
}
