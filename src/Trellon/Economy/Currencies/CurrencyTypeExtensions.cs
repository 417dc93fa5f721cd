using System.Collections.Concurrent;
using System.Globalization;
using Trellon.Config;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>Each currency's settings, and the way its amounts are written.</summary>
public static class CurrencyTypeExtensions
{
    // Save games for a conflict are built on the synchronisation thread.
    private static readonly ConcurrentDictionary<CurrencyType, CurrencyConfiguration> Configurations = new();

    public static IReadOnlyList<CurrencyType> All { get; } = Enum.GetValues<CurrencyType>();

    public static CurrencyConfiguration GetConfiguration(this CurrencyType type) =>
        Configurations.GetOrAdd(
            type, static type => new(type, StaticConfigurationFile.StaticConfig.GetChildDictionary("Currency", type.ToString())));

    /// <param name="isShort">Writes amounts from ten thousand up as 12.3K, 1.5M or 1B.</param>
    public static string ToString(this CurrencyType type, float amount, bool isShort)
    {
        var text = amount switch
        {
            _ when !isShort || amount < 10_000 => amount.ToString("N0", CultureInfo.CurrentCulture),
            < 1e6f => Abbreviate(amount / 1e3f, "K"),
            < 1e9f => Abbreviate(amount / 1e6f, "M"),
            _ => Abbreviate(amount / 1e9f, "B"),
        };
        return string.Format(CultureInfo.CurrentCulture, type.GetConfiguration().FormatString, text);
    }

    private static string Abbreviate(float value, string suffix) =>
        value.ToString(value >= 10 ? "#,0.#" : "#,0.##", CultureInfo.CurrentCulture) + suffix;
}
