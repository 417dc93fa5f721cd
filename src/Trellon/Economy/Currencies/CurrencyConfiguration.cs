/*
 * Reads one currency's settings once, in the constructor, and fills in a default for what is left
 * out. Currency uses the offer-wall flags, the backend role and the event limits, while the award
 * entries use the names, abbreviation and sort order. The static ParseCurrency methods work across
 * all currencies, trying their ConfigSymbols against the start of a text.
 */
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>One currency's settings, from the "Currency" section of the static configuration.</summary>
public class CurrencyConfiguration
{
    public CurrencyConfiguration(CurrencyType type, Dictionary<string, object?> settings)
    {
        Type = type;
        InitialValue = settings.Get("InitialValue", 0);
        Tapjoy = settings.Get("Tapjoy", false);
        IronSource = settings.Get("IronSource", false);
        // This stays null when GetList returns null, whereas ConfigSymbols becomes an empty list
        // so that ParseCurrency can walk it unchecked.
        SourceEvents = settings.GetList("SourceEvents", '\0')?.ConvertAll(ToText);
        SpentEvent = settings.GetStringValue("SpentEvent", null);
        ConfigSymbols = settings.GetList("ConfigSymbols", ',')?.ConvertAll(ToText) ?? [];
        FormatString = settings.GetStringValue("FormatString", null) ?? "";
        DisplayName = settings.GetStringValue("DisplayName", null) ?? "";
        // Without an abbreviation the type's name serves, so lookups and written awards still have
        // a key.
        Abbreviation = settings.GetStringValue("Abbreviation", null) ?? type.ToString();
        IsPrimaryPelmarCurrency = settings.Get("PrimaryCurrency", type == CurrencyType.Premium);
        // Primary wins: a currency marked as both is not secondary. Unless the settings say
        // otherwise, Premium is primary and Basic secondary.
        IsSecondaryPelmarCurrency = !IsPrimaryPelmarCurrency && settings.Get("SecondaryCurrency", type == CurrencyType.Basic);
        SortOrder = settings.Get("SortOrder", type switch { CurrencyType.Premium => 1, CurrencyType.Basic => 2, _ => (int)type });
        EventCoalescingLimit = ReadLimits(settings.GetChildDictionary("EventCoalescingLimits"));
    }

    public CurrencyType Type { get; }

    public int InitialValue { get; }

    public bool Tapjoy { get; }

    public bool IronSource { get; }

    public List<string>? SourceEvents { get; }

    public string? SpentEvent { get; }

    /// <summary>Prefixes that mark an amount of this currency in a configuration text.</summary>
    public List<string> ConfigSymbols { get; }

    /// <summary>{0} is the amount.</summary>
    public string FormatString { get; }

    public string DisplayName { get; }

    public string Abbreviation { get; }

    public bool IsPrimaryPelmarCurrency { get; }

    public bool IsSecondaryPelmarCurrency { get; }

    public int SortOrder { get; }

    /// <summary>For each source, how much must add up before analytics hear of it.</summary>
    public Dictionary<string, int> EventCoalescingLimit { get; }

    /// <summary>Reads a currency symbol followed by a numeric expression.</summary>
    public static bool ParseCurrency(string input, out CurrencyType type, out EvaluatorFunc<double>? amount, out bool isConstant)
    {
        foreach (var candidate in CurrencyTypeExtensions.All)
        {
            // The symbol must match exactly at the start. If what follows it does not parse, the
            // search goes on with the next symbol, and then the next currency.
            foreach (var symbol in candidate.GetConfiguration().ConfigSymbols.Where(s => input.StartsWith(s, StringComparison.Ordinal)))
            {
                // The symbol is cut off first: with a symbol "$", the text "$5*2" leaves "5*2", a
                // constant 10. An expression that is not constant is accepted without being
                // evaluated, since its variables are not known here.
                amount = ExpressionParser.ParseInfixToFunction<double>(input[symbol.Length..], out isConstant);

                // A failed parse gives a constant NaN.
                if (!isConstant || !double.IsNaN(amount(null)))
                {
                    type = candidate;
                    return true;
                }
            }
        }

        (type, amount, isConstant) = (CurrencyType.Basic, null, true);
        return false;
    }

    public static bool ParseCurrency(string input, out CurrencyType type, out int amount)
    {
        // The expression is evaluated without variables and loses its fraction, so 2.9 becomes 2.
        // When nothing matches, the function is null and the amount is 0.
        var found = ParseCurrency(input, out type, out var function, out _);
        amount = (int)(function?.Invoke(null) ?? 0);
        return found;
    }

    /// <summary>
    /// A null element becomes the text "null" and keeps its place in the list.
    /// </summary>
    private static string ToText(object? value) => value?.ToString() ?? "null";

    /// <summary>
    /// Each source needs an object of its own: {"shop": {"minChange": 50}} gives shop a limit of
    /// 50. Other values are skipped, and an object without "minChange" gives 0, which means no
    /// waiting.
    /// </summary>
    private static Dictionary<string, int> ReadLimits(Dictionary<string, object?> limits) => limits
        .Where(entry => entry.Value is Dictionary<string, object?>)
        .ToDictionary(entry => entry.Key, entry => limits.GetChildDictionary(entry.Key).Get("minChange", 0));
}
