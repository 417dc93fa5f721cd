/*
 * Fills a new AwardData section by section: currencies under their full names or abbreviations,
 * then "inv", "exp", "tf" and "real". ConstructFromDictionary drives the private helpers, which
 * add to the same award, and ParseAmount turns a raw value into an int, with the context supplying
 * variables to expressions. The short keys match those that the award entries write in
 * AddToDictionary, so a key changed there must change here too.
 */
using System.Globalization;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>
/// Reads an award bundle from its short dictionary form, such as <c>{"Basic": 100, "inv": "SilverPack"}</c>.
/// Amounts may be expressions.
/// </summary>
public class AwardDataParser
{
    public static AwardDataParser Instance { get; set; } = new();

    /// <summary>
    /// Matching is case-sensitive and takes the first hit in the order of All. The cast to a
    /// nullable type makes "no match" come out as null instead of the enum's zero value.
    /// </summary>
    public static CurrencyType? GetCurrencyTypeFromString(string? text) => CurrencyTypeExtensions.All
        .Where(type => text == type.ToString() || text == type.GetConfiguration().Abbreviation)
        .Cast<CurrencyType?>()
        .FirstOrDefault();

    public virtual AwardData? ConstructFromDictionary(Dictionary<string, object?>? dictionary, EvaluatorVariables? context = null)
    {
        if (dictionary is null)
        {
            return null;
        }

        var award = new AwardData();
        AddCurrencies(award, dictionary, context);
        AddInventory(award, dictionary, context);
        // OfType drops nulls and elements that are not text.
        foreach (var id in Elements(dictionary, "exp", ',').OfType<string>())
        {
            award.AddExpirable(id);
        }

        AddTrustFunds(award, dictionary, context);
        var prize = dictionary.GetChildDictionary("real");
        return award.AddRealItem(Text(prize, "id"), Text(prize, "name"), Text(prize, "verificationCode"));
    }

    protected static int ParseAmount(
        Dictionary<string, object?> dictionary, string key, EvaluatorVariables? context, int defaultValue)
    {
        var value = dictionary.GetValueOrDefault(key);
        if (value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal)
        {
            // Convert rounds a half to the even neighbour, so 2.5 gives 2 and 3.5 gives 4, and it
            // throws when the number does not fit an int.
            return Convert.ToInt32(value, CultureInfo.InvariantCulture);
        }

        if (value?.ToString() is not { Length: > 0 } text)
        {
            return defaultValue;
        }

        var amount = ExpressionParser.ParseInfixToExpression<double>(text).GetValue(context);
        // Unlike the numeric branch, the cast cuts the fraction off: "2.9" gives 2. NaN and
        // infinity fall back to the default.
        return double.IsFinite(amount) ? (int)amount : defaultValue;
    }

    private static void AddCurrencies(AwardData award, Dictionary<string, object?> dictionary, EvaluatorVariables? context)
    {
        foreach (var type in CurrencyTypeExtensions.All)
        {
            var amount = ParseAmount(dictionary, type.ToString(), context, 0);
            // The abbreviation is looked up when the full name is absent or comes to 0; the two
            // are not added together.
            award.AddCurrency(
                type, amount != 0 ? amount : ParseAmount(dictionary, type.GetConfiguration().Abbreviation, context, 0));
        }
    }

    private static void AddInventory(AwardData award, Dictionary<string, object?> dictionary, EvaluatorVariables? context)
    {
        foreach (var element in Elements(dictionary, "inv", ','))
        {
            if (element is string id)
            {
                award.AddInventory(id, 1);
            }
            else if (element is Dictionary<string, object?> counted)
            {
                award.AddInventory(Text(counted, "id"), ParseAmount(counted, "amt", context, 1));
            }
        }
    }

    private static void AddTrustFunds(AwardData award, Dictionary<string, object?> dictionary, EvaluatorVariables? context)
    {
        foreach (var fund in Elements(dictionary, "tf", '\0').OfType<Dictionary<string, object?>>())
        {
            // A fund without "typ" counts as "bas"; one whose type matches no currency is skipped.
            if (GetCurrencyTypeFromString(fund.Get("typ", "bas")) is { } type)
            {
                award.AddTrustFund(type, ParseAmount(fund, "amt", context, 0), ParseAmount(fund, "pay", context, 1));
            }
        }
    }

    private static List<object?> Elements(Dictionary<string, object?> dictionary, string key, char separator) =>
        dictionary.GetList(key, separator) ?? [];

    private static string Text(Dictionary<string, object?> dictionary, string key) => dictionary.Get(key, "") ?? "";
}
