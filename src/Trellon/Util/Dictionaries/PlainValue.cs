using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Trellon.Util;

/// <summary>Converts loosely typed values. They come from files and servers, so the user's culture plays no part.</summary>
public static class PlainValue
{
    /// <summary>A value's text form; doubles keep 15 significant digits and floats 7.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? Text(object? value) => value switch
    {
        null => null,
        0d or 0f => "0",
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>Converts to a type. Null converts to every type that can hold it.</summary>
    public static bool TryConvert(object? value, Type type, out object? result)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        result = value;
        if (value is null)
        {
            return underlying is not null || !type.IsValueType;
        }

        if (type.IsInstanceOfType(value))
        {
            return true;
        }

        result = value is IConvertible ? ConvertOrNull(value, underlying ?? type) : null;
        return result is not null;
    }

    private static object? ConvertOrNull(object value, Type type)
    {
        try
        {
            if (type.IsEnum)
            {
                return value is string name ? Enum.Parse(type, name) : Enum.ToObject(type, value);
            }

            return type == typeof(string) ? Text(value) : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            return null;
        }
    }
}
