/*
 * Maps type names to constructors and hooks itself into reflection deserialization, so that a
 * stored dictionary becomes the right kind of T. Read takes the type name from the ID field, has
 * the registered constructor build the object and then fills its members from the same data. A
 * type must be registered before data that names it is read, or the result is null.
 */
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Events;

/// <summary>Builds one family of event parts by type name, and reads them from saves and remote configuration.</summary>
public class EventTypeFactory<T>
    where T : class
{
    private readonly Dictionary<string, Func<Dictionary<string, object?>?, T?>> AvailableConstructors = [];

    public EventTypeFactory(string idFieldName)
    {
        var earlier = ReflectionSerialization.GetDeserializer(typeof(T));
        // A deserializer set earlier for T goes first, and this factory reads only what that one
        // answers with null.
        ReflectionSerialization.SetDeserializer(typeof(T), (type, data) => earlier?.Invoke(type, data) ?? Read(data, idFieldName));
    }

    /// <param name="constructor">Gives null for a dictionary that it rejects.</param>
    public void RegisterType(string typeName, Func<Dictionary<string, object?>?, T?> constructor) =>
        AvailableConstructors[typeName] = constructor;

    public T? CreateFromDictionary(string? typeName, Dictionary<string, object?>? dictionary)
    {
        if (typeName is null)
        {
            return null;
        }

        if (AvailableConstructors.TryGetValue(typeName, out var constructor))
        {
            return constructor(dictionary);
        }

        EngineLog.Info($"No constructor found for type '{typeName}'");
        return null;
    }

    private T? Read(object? data, string idFieldName)
    {
        // The constructor gets a clone, so entries it adds or removes do not affect the members
        // read below.
        if (data is not Dictionary<string, object?> members
            || CreateFromDictionary(members.GetValueOrDefault(idFieldName) as string, members.Clone()) is not { } part)
        {
            return null;
        }

        ReflectionSerialization.Deserialize(part, new ReflectionDeserializer(members));
        return part;
    }
}
