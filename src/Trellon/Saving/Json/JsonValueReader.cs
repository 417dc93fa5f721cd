/*
 * Turns parsed JSON into typed objects, with Read as both the entry point and the point of
 * recursion. Read prefers a registered reader, then picks a path by the shape of the raw value: an
 * object becomes a map or a record, an array becomes a dictionary, array or collection, and plain
 * scalars go to SavedScalars. Records come back into Read through ReflectionDeserializer, one
 * member at a time. Collection entries pass through TryReadEntry, which reports those whose
 * content is missing so that they can be left out.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Trellon.Config;

namespace Trellon.Saving;

/// <summary>Builds a value of a wanted type from parsed JSON. The type always comes from the code, never from the data.</summary>
internal readonly record struct JsonValueReader(bool AllowInconsistentData, ReflectionInclusionStrategy Strategy)
{
    private static readonly PerTypeCache<Type?> ElementTypes = new(FindElementType);

    public object? Read(object? raw, Type type)
    {
        // Types with a reader of their own register it in their static constructor.
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        if (ReflectionSerialization.GetDeserializer(type) is { } reader)
        {
            return reader(type, raw);
        }

        // The order matters: a Guid member gets Guid.Empty for null, an empty text or a non-text,
        // so that case must precede the null case. A Guid? member gets null instead.
        return raw switch
        {
            not string { Length: > 0 } when type == typeof(Guid) => Guid.Empty,
            null => null,
            _ when type == typeof(object) => raw,
            IDictionary<string, object?> members => IsDictionary(type) ? ReadMap(members, type) : ReadObject(members, type),
            IList elements => ReadArray(elements, type),
            _ => SavedScalars.Read(raw, type),
        };
    }

    private static bool IsItem(Type type) => type.IsAssignableTo(typeof(IInventoryItem));

    private static bool IsDictionary(Type type) => DictionaryArguments(type) != null;

    /// <summary>
    /// Recognises a dictionary by its elements: Dictionary&lt;string, int&gt; enumerates
    /// KeyValuePair&lt;string, int&gt;, which gives [string, int].
    /// </summary>
    private static Type[]? DictionaryArguments(Type type) =>
        ElementTypes[type] is { IsGenericType: true } pair && pair.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
            ? pair.GenericTypeArguments
            : null;

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is put in front; otherwise a member declared
    /// as IEnumerable&lt;int&gt; would have no element type.
    /// </summary>
    private static Type? FindElementType(Type type) =>
        type.GetInterfaces().Prepend(type)
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>))
            ?.GenericTypeArguments[0];

    /// <summary>
    /// Null for interfaces, abstract types and types without a cached constructor. Exceptions come
    /// out unwrapped, so a MissingContentException thrown by a constructor can still be caught in
    /// TryReadEntry.
    /// </summary>
    private object? TryCreate(Type type) =>
        type.IsAbstract ? null : Strategy.ConstructorCache[type]?.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);

    private object ReadObject(IDictionary<string, object?> members, Type type)
    {
        // Activator.CreateInstance returns null for a Nullable type, so the struct beneath it is
        // created. It is boxed once, and that same box is filled and returned.
        type = Nullable.GetUnderlyingType(type) ?? type;
        var instance = (type.IsValueType ? Activator.CreateInstance(type) : TryCreate(type))
            ?? throw new MissingMethodException($"{type.FullName} has no parameterless constructor.");
        var source = new ReflectionDeserializer(members, AllowInconsistentData, Strategy);
        if (instance is ReflectionSerializable record)
        {
            record.Deserialize(source);
        }
        else
        {
            ReflectionSerialization.Deserialize(instance, source);
        }

        return instance;
    }

    private object? ReadArray(IList elements, Type type)
    {
        // Must precede the element check, because a dictionary has an element type too.
        if (IsDictionary(type))
        {
            return ReadPairs(elements, type);
        }

        // A string enumerates char, so it is excluded explicitly. Without a usable element type
        // the raw list is returned.
        if (type == typeof(string) || ElementTypes[type] is not { } elementType)
        {
            return elements;
        }

        // Arrays of items keep their positions: if the second of three items is unknown, an array
        // reads as [a, null, c], a list as [a, c].
        var values = ReadElements(elements, elementType, keepPlaces: type.IsArray);
        if (type.IsArray)
        {
            var array = Array.CreateInstance(elementType, values.Count);
            values.CopyTo(array, 0);
            return array;
        }

        // The List<T> itself serves members declared as List<T>, IList<T> or IEnumerable<T>;
        // others, such as HashSet<T>, are filled through their Add method.
        return type.IsInstanceOfType(values) ? values : FillCollection(type, elementType, values);
    }

    private IList ReadElements(IList elements, Type elementType, bool keepPlaces)
    {
        var values = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        foreach (var raw in elements)
        {
            if (TryReadEntry(raw, elementType, out var value) || (keepPlaces && IsItem(elementType)))
            {
                values.Add(value);
            }
        }

        return values;
    }

    private object? FillCollection(Type type, Type elementType, IList values)
    {
        var collection = TryCreate(type);
        if (collection != null && type.GetMethod("Add", [elementType]) is { } add)
        {
            foreach (var value in values)
            {
                add.Invoke(collection, [value]);
            }
        }

        return collection;
    }

    private IDictionary ReadMap(IDictionary<string, object?> members, Type type) =>
        FillDictionary(type, members.Select(member => ((object?)member.Key, member.Value)));

    private IDictionary ReadPairs(IList elements, Type type)
    {
        // A lambda in a struct cannot capture this, so it uses a copy.
        var reader = this;
        var keyType = DictionaryArguments(type)![0];
        var pairs = elements.OfType<IDictionary<string, object?>>().Select(pair => (
            reader.Read(Member(pair, ReflectionSerializer.PairKey), keyType),
            Member(pair, ReflectionSerializer.PairValue)));
        return FillDictionary(type, pairs);

        static object? Member(IDictionary<string, object?> pair, string key) => pair.TryGetValue(key, out var value) ? value : null;
    }

    private IDictionary FillDictionary(Type type, IEnumerable<(object? Key, object? RawValue)> entries)
    {
        var arguments = DictionaryArguments(type)!;
        // Members declared as an interface, such as IDictionary<,>, cannot be created and get a
        // Dictionary<,>.
        var dictionary = (IDictionary)(TryCreate(type) ?? Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(arguments))!);
        foreach (var (key, raw) in entries)
        {
            if (TryReadEntry(raw, arguments[1], out var value))
            {
                // Add throws on a repeated key. Null values are replaced because Dictionary<,>
                // refuses null for a value type.
                dictionary.Add(key!, value ?? TypeInfo.TypeCache[arguments[1]].DefaultValue);
            }
        }

        return dictionary;
    }

    /// <summary>Reads one entry of a collection. False when it is, or needs, something that the catalogue lacks.</summary>
    private bool TryReadEntry(object? raw, Type type, out object? value)
    {
        try
        {
            value = Read(raw, type);
            // A saved null is a valid entry, but an item ID that reads as null is not.
            return value != null || raw == null || !IsItem(type);
        }
        catch (MissingContentException missing)
        {
            EngineLog.Warning($"Skipping a saved {type.Name}: {missing.Message}");
            value = null;
            return false;
        }
    }
}
