/*
 * Registers compact saved forms for inventory items, TimeSpan and Vec3. The static constructor of
 * ReflectionSerialization calls Register, after its tables have been initialised. Each writer must
 * match its reader, because the keys and IDs are what existing saves contain.
 */
using System.Globalization;
using Trellon.Config;

namespace Trellon.Saving;

/// <summary>The saved forms of common types that cannot be written member by member.</summary>
internal static class StandardConverters
{
    private const string TicksKey = "_ticks";

    public static void Register()
    {
        // An item is saved as its ID alone and looked up again on reading.
        ReflectionSerialization.SetSerializer(typeof(IInventoryItem), item => ((IInventoryItem)item).ID, includeSubclasses: true);
        ReflectionSerialization.SetDeserializer(typeof(IInventoryItem), ReadItem, includeSubclasses: true);

        // These two keep their state in read-only fields, which are never saved.
        Add<TimeSpan>(
            span => new() { [TicksKey] = span.Ticks },
            members => new TimeSpan(Convert.ToInt64(Member(members, TicksKey), CultureInfo.InvariantCulture)));
        Add<Vec3>(
            point => new() { ["x"] = point.X, ["y"] = point.Y, ["z"] = point.Z },
            members => new Vec3(Coordinate(members, "x"), Coordinate(members, "y"), Coordinate(members, "z")));
    }

    private static void Add<T>(Func<T, Dictionary<string, object?>> write, Func<IDictionary<string, object?>, T> read)
        where T : struct
    {
        ReflectionSerialization.SetSerializer(typeof(T), value => write((T)value));
        // A null stays null, so the caller can treat the member as missing.
        ReflectionSerialization.SetDeserializer(typeof(T), (_, raw) => raw == null ? null : read((IDictionary<string, object?>)raw));
    }

    private static object? ReadItem(Type type, object? raw)
    {
        var item = raw is string id ? ConfigManager.Instance?.App.Inventory.Get(id) : null;
        // An item of another class than the wanted one counts as missing, which makes a collection
        // skip it.
        return type.IsInstanceOfType(item) ? item : null;
    }

    /// <summary>
    /// A missing key gives null, which Convert turns into 0, so a point with just "x" reads with y
    /// and z at 0.
    /// </summary>
    private static object? Member(IDictionary<string, object?> members, string key) =>
        members.TryGetValue(key, out var value) ? value : null;

    private static float Coordinate(IDictionary<string, object?> members, string key) =>
        Convert.ToSingle(Member(members, key), CultureInfo.InvariantCulture);
}
