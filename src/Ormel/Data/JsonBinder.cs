/*
 * Turns parsed JSON into objects by reflection. Fill walks an object's members, and Set finds the
 * field, or in authored mode also the property, that a member names. Read then makes the value,
 * trying scalars and shorthands before lists, asset references, dictionaries and records.
 * ReadRecord calls Fill again, so nesting is plain recursion. Authored and Plain are separate
 * instances because they see different fields, and each keeps its own table of them.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Ormel;

/// <summary>Sets objects' members from JSON by name. Every failure is a <see cref="JsonException"/> that names the field.</summary>
/// <param name="isAuthored">
/// Our own content may name classes and set any member, and must hold nothing unknown. Other JSON reaches only
/// serialised fields, and what is unknown in it is skipped.
/// </param>
internal sealed class JsonBinder(bool isAuthored)
{
    // Content sets tens of thousands of members while the game starts; each type's fields are looked up by name once.
    private readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> fieldsByName = new();

    public static JsonBinder Authored { get; } = new(isAuthored: true);

    public static JsonBinder Plain { get; } = new(isAuthored: false);

    /// <summary>
    /// A struct must come boxed, and the caller must use that same box afterwards. Members are set
    /// in document order, so a failure leaves the earlier ones set.
    /// </summary>
    public void Fill(object target, JsonElement json)
    {
        Expect(json, JsonValueKind.Object);
        var fields = FieldsOf(target.GetType());
        foreach (var member in json.EnumerateObject())
        {
            // Each reading of a member's name makes the string anew, so it is read once.
            var name = member.Name;
            // These keys are directives such as "$type" and "$base", which are read elsewhere and
            // match no member.
            if (name.StartsWith('$'))
            {
                continue;
            }

            try
            {
                Set(target, fields, name, member.Value);
            }
            catch (Exception error) when (error is JsonException or FormatException or OverflowException or ArgumentException)
            {
                // Each level of nesting puts its own name in front, so a bad "loft" inside "club"
                // is reported as "club: loft: ...".
                throw new JsonException($"{name}: {error.Message}", error);
            }
        }
    }

    public object? Read(JsonElement json, Type type, object? existing)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            // Tested before Nullable is unwrapped, so null gives null for an int? but 0 for an
            // int.
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        // Both come before the switch: [1, 2, 3] for a Vec3 would otherwise be taken for a list,
        // and a string for a class with a conversion would be looked up as an asset name.
        if (JsonScalars.TryRead(json, type, out var scalar) || JsonShorthands.TryRead(json, type, out scalar))
        {
            return scalar;
        }

        return json.ValueKind switch
        {
            JsonValueKind.Array => ReadList(json, type),
            JsonValueKind.String when isAuthored && IsReference(type) => ReadReference(json.GetString()!, type),
            JsonValueKind.Object when type.IsAssignableTo(typeof(IDictionary)) => ReadDictionary(json, type),
            _ => ReadRecord(json, type, existing),
        };
    }

    private static bool IsReference(Type type) => type.IsInterface || type.IsAssignableTo(typeof(EngineObject));

    /// <summary>
    /// An empty name means no asset, while a name that finds nothing is an error.
    /// </summary>
    private static EngineObject? ReadReference(string name, Type type) =>
        name.Length == 0 ? null : Assets.Load(name, type) ?? throw new JsonException($"there is no {type.Name} named '{name}'.");

    private static void Expect(JsonElement json, JsonValueKind kind)
    {
        if (json.ValueKind != kind)
        {
            throw new JsonException($"expected {kind}, found {json.ValueKind}.");
        }
    }

    private void Set(object target, Dictionary<string, FieldInfo> fields, string name, JsonElement json)
    {
        var type = target.GetType();
        if (fields.GetValueOrDefault(name) is { } field)
        {
            // Only a record is read into what the field already holds.
            var existing = json.ValueKind == JsonValueKind.Object ? field.GetValue(target) : null;
            // GetValue boxes a copy of a struct, so the filled value has to be stored back even
            // when the record was reused.
            field.SetValue(target, Read(json, field.FieldType, existing));
        }
        else if (isAuthored)
        {
            // A base class's private setter is reached through the class that declares it, so the
            // search goes from the derived class upwards and passes over properties without a
            // setter.
            var property = TypeMembers.Lineage(type).Select(each => each.GetProperty(name, TypeMembers.Declared))
                .FirstOrDefault(each => each?.SetMethod is not null) ?? throw new JsonException($"{type.Name} has no such field.");
            // Without this flag a setter's own exception would arrive as a
            // TargetInvocationException, which the filter in Fill does not catch.
            property.SetValue(target, Read(json, property.PropertyType, existing: null), BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    /// <summary>
    /// The table is built before GetOrAdd is entered, so the lookup in front spares known types
    /// that work.
    /// </summary>
    private Dictionary<string, FieldInfo> FieldsOf(Type type) =>
        fieldsByName.TryGetValue(type, out var known) ? known : fieldsByName.GetOrAdd(type, FieldsByName(type));

    /// <summary>The engine's own small values take their fields' names in any case. Where two fields share a name, the
    /// derived class's wins.</summary>
    private Dictionary<string, FieldInfo> FieldsByName(Type type)
    {
        var fields = isAuthored ? TypeMembers.AllFields(type) : TypeMembers.SerializedFields(type);
        var comparer = type.IsValueType && type.Assembly == typeof(Vec3).Assembly ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;
        var byName = new Dictionary<string, FieldInfo>(comparer);
        // Base classes come first, so a derived field overwrites its namesake. Fields that
        // EngineObject itself declares cannot be set this way.
        foreach (var field in fields.Where(each => each.DeclaringType != typeof(EngineObject)))
        {
            byName[field.Name] = field;
        }

        return byName;
    }

    private object ReadList(JsonElement json, Type type)
    {
        // The item type comes from an array's element or a sole generic argument; a type with
        // neither, or with two arguments, is refused.
        var itemType = type.GetElementType() ?? (type.GenericTypeArguments is [var only] ? only : null)
            ?? throw new JsonException($"{type.Name} is not a list.");
        // One element can yield many items, because a folder pattern expands in place.
        var items = json.EnumerateArray().SelectMany(item => ReadItems(item, itemType)).ToArray();
        var array = Array.CreateInstance(itemType, items.Length);
        Array.Copy(items, array, items.Length);
        // An int[] or IReadOnlyList<int> takes the array itself; a List<int> is constructed from
        // it.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array])!;
    }

    /// <summary>In a list of assets, "clubs/*" stands for every asset of the right class in that folder.</summary>
    private IEnumerable<object?> ReadItems(JsonElement json, Type type) =>
        isAuthored && IsReference(type) && json.ValueKind == JsonValueKind.String && json.GetString() is [.. var folder, '*']
            ? DataLibrary.LoadAll(type, folder)
            : [Read(json, type, existing: null)];

    private IDictionary ReadDictionary(JsonElement json, Type type)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        foreach (var member in json.EnumerateObject())
        {
            // The key text is converted as a scalar, so "3" becomes 3 for an int key. A repeated
            // key replaces the earlier value.
            dictionary[JsonScalars.FromText(member.Name, keyType)] = Read(member.Value, valueType, existing: null);
        }

        return dictionary;
    }

    private object? ReadRecord(JsonElement json, Type type, object? existing)
    {
        Expect(json, JsonValueKind.Object);
        // Plain JSON does not build or alter a nested engine object or interface value: a field
        // keeps what it holds, and a list item becomes null.
        if (!isAuthored && IsReference(type))
        {
            return existing;
        }

        if (isAuthored && json.TryGetProperty("$type", out var named))
        {
            // The class named must be assignable to the declared type.
            type = DataTypes.Find(named.ToString(), type) ?? throw new JsonException($"no {type.Name} class is named '{named}'.");
        }

        // Reusing the record keeps what the JSON omits: over a base asset's {a: 1, b: 2}, an
        // heir's {b: 3} leaves a at 1. Engine objects are made anew, as others may hold the old
        // one.
        var record = existing?.GetType() == type && existing is not EngineObject ? existing : New(type);
        Fill(record, json);
        if (record is DataAsset inline)
        {
            // Name and fields are set before the announcement, because OnLoaded may run at once
            // when no library asset is being filled.
            inline.Name = json.TryGetProperty("$name", out var name) ? name.ToString() : type.Name;
            DataLibrary.Announce(inline);
        }

        (record as IJsonCallbacks)?.AfterRead();
        return record;
    }

    internal static object New(Type type)
    {
        // This is true of interfaces as well.
        if (type.IsAbstract)
        {
            throw new JsonException($"{type.Name} is abstract, so \"$type\" is needed.");
        }

        // A class without a parameterless constructor is allocated with no constructor or field
        // initialiser run, so what the JSON omits stays zero or null.
        return type.IsValueType || type.GetConstructor(TypeMembers.Declared, Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type, nonPublic: true)!
            : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
    }
}
