using System.Globalization;
using Platform.Bridge;

namespace Trellon.Util;

/// <summary>The player's culture and country, as the device reports them.</summary>
public static class MobileCurrentRegion
{
    private const string FallbackCulture = "en-US";

    private static CultureInfo? cachedCurrentCulture;

    public static CultureInfo GetCurrentCulture() => cachedCurrentCulture ??= CultureOf(DeviceBridge.Current.Locale);

    public static RegionInfo GetCurrentRegion() => new(GetCurrentCulture().Name);

    /// <summary>Null makes the next call ask the device again.</summary>
    public static void OverrideCurrentCulture(CultureInfo? newCulture) => cachedCurrentCulture = newCulture;

    /// <summary>The first known culture of the same country, for a language that the runtime does not pair with it.</summary>
    public static CultureInfo? GetCultureInfoFromInvalidCulture(string cultureStr) =>
        cultureStr.Split('-') is [_, .., var country]
            ? FirstCulture(name => name.EndsWith("-" + country, StringComparison.Ordinal))
            : null;

    internal static CultureInfo CultureOf(string locale) =>
        FirstCulture(name => name == locale)
        ?? GetCultureInfoFromInvalidCulture(locale)
        ?? CultureInfo.GetCultureInfo(FallbackCulture);

    private static CultureInfo? FirstCulture(Func<string, bool> matches) =>
        CultureInfo.GetCultures(CultureTypes.SpecificCultures).FirstOrDefault(culture => matches(culture.Name));
}
