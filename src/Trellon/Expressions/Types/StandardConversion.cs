using System.Globalization;

namespace Trellon.Util;

/// <summary>
/// The language's conversions between numbers, truth values and texts. Halves round to even, and texts use the
/// invariant culture, so that one configuration means the same on every player's machine.
/// </summary>
internal static class StandardConversion
{
    public static object? To(Type type, object? value) => value switch
    {
        _ when type.IsInstanceOfType(value) => value,
        double or float when type == typeof(string) => value.ToStringInvariant(),
        _ => Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
    };

    public static T To<T>(object? value) => value is T same ? same : (T)To(typeof(T), value)!;

    /// <summary>Converts leniently: an enumeration is reached through its number, and a failure gives the fallback.</summary>
    public static T ToOrDefault<T>(object? value, T fallback)
    {
        try
        {
            return typeof(T).IsEnum ? (T)Enum.ToObject(typeof(T), To<int>(value ?? 0)) : To<T>(value);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            return fallback;
        }
    }

    /// <summary>Whether a member of this type reads as a number.</summary>
    public static bool IsNumeric(Type type) =>
        !type.IsEnum && Type.GetTypeCode(type) is TypeCode.Boolean or (>= TypeCode.SByte and <= TypeCode.Double);
}
