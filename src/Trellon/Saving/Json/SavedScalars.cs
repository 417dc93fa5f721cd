using System.Globalization;

namespace Trellon.Saving;

/// <summary>Converts a parsed JSON text, number or truth value to the type of the member that it is meant for.</summary>
internal static class SavedScalars
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>A value that has no conversion comes back as it is, and then fails to be stored in the member.</summary>
    public static object? Read(object raw, Type type)
    {
        if (type == typeof(string))
        {
            return Convert.ToString(raw, Invariant);
        }

        var target = Nullable.GetUnderlyingType(type) ?? type;
        return raw switch
        {
            "" => target == typeof(Guid) ? null : raw,
            string text => FromText(text, target),
            bool => raw,
            _ when target.IsEnum => Enum.ToObject(target, Convert.ToInt32(raw, Invariant)),
            _ when target.IsPrimitive || target == typeof(decimal) => Convert.ChangeType(raw, target, Invariant),
            _ => raw,
        };
    }

    private static object FromText(string text, Type type)
    {
        if (type == typeof(DateTime))
        {
            return ParseDate(text);
        }

        if (type == typeof(DateTimeOffset))
        {
            return new DateTimeOffset(ParseDate(text));
        }

        return type == typeof(Guid) ? Guid.Parse(text) : Convert.ChangeType(text, type, Invariant);
    }

    private static DateTime ParseDate(string text) => DateTime.ParseExact(
        text, ReflectionSerialization.Iso8601Format, Invariant, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
}
