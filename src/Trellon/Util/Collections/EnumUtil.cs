/*
 * Lists enumeration names and values, and parses names with a choice of case handling. The generic
 * overloads pass on to those taking a Type, which call InSignedOrder when signed order is wanted.
 */
namespace Trellon.Util;

/// <summary>The names and values of enumerations. They are ordered as unsigned numbers unless signed order is asked for.</summary>
public static class EnumUtil
{
    public static Array GetValues(Type enumType, bool signedOrder = false)
    {
        Array values = Enum.GetValues(enumType);
        return signedOrder ? InSignedOrder(enumType, values) : values;
    }

    public static T[] GetValues<T>(bool signedOrder = false) where T : struct, Enum => (T[])GetValues(typeof(T), signedOrder);

    public static string[] GetNames(Type enumType, bool signedOrder = false)
    {
        string[] names = Enum.GetNames(enumType);
        return signedOrder ? (string[])InSignedOrder(enumType, names) : names;
    }

    public static string[] GetNames<T>(bool signedOrder = false) where T : struct, Enum => GetNames(typeof(T), signedOrder);

    public static bool TryParse<T>(string? text, Case textCase, out T value) where T : struct, Enum =>
        Enum.TryParse(text, textCase == Case.Insensitive, out value);

    private static Array InSignedOrder(Type enumType, Array items)
    {
        // The keys arrive in the same unsigned order as the items, so each item moves with its own
        // number. Values 0, 1, -1 become -1, 0, 1.
        Array.Sort(Enum.GetValuesAsUnderlyingType(enumType), items);
        return items;
    }
}
