/*
 * Walks a type's inheritance chain once for each question and caches the resulting array by type.
 * Callers receive the cached array itself, so they must not change it. Lineage runs from derived
 * to base, and the cached lists reverse it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ormel;

/// <summary>Cached reflection over the members that the engine reads, writes and copies. Base classes come first.</summary>
public static class TypeMembers
{
    /// <summary>
    /// DeclaredOnly suits the walk along Lineage: reflection on a derived type leaves out its
    /// bases' private fields, and without the flag inherited members would turn up more than once.
    /// </summary>
    internal const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Serialized = new();
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Cloned = new();

    /// <summary>Public fields and those marked <see cref="SerializedAttribute"/>, less the transient ones.</summary>
    public static FieldInfo[] SerializedFields(Type type) =>
        Serialized.GetOrAdd(type, key => [.. AllFields(key).Where(IsSerialized)]);

    /// <summary>
    /// Reflection does not promise an order, so fields are sorted by metadata token within each
    /// class.
    /// </summary>
    internal static FieldInfo[] AllFields(Type type) =>
        Fields.GetOrAdd(type, key => [.. Lineage(key).Reverse()
            .SelectMany(each => each.GetFields(Declared).OrderBy(field => field.MetadataToken))]);

    internal static PropertyInfo[] ClonedProperties(Type type) =>
        Cloned.GetOrAdd(type, key => [.. Lineage(key).Reverse().SelectMany(each => each.GetProperties(Declared)).Where(IsCloned)]);

    /// <summary>
    /// Stops short of object, and starts with the type itself.
    /// </summary>
    internal static IEnumerable<Type> Lineage(Type type)
    {
        for (var each = type; each is not null && each != typeof(object); each = each.BaseType)
        {
            yield return each;
        }
    }

    /// <summary>
    /// Transient wins even over a field marked Serialized.
    /// </summary>
    private static bool IsSerialized(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(SerializedAttribute))) && !field.IsDefined(typeof(TransientAttribute));

    /// <summary>
    /// The pattern also fails where a getter or setter is missing. Indexers are left out because
    /// they cannot be read without arguments.
    /// </summary>
    private static bool IsCloned(PropertyInfo property) =>
        property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true, Name: not nameof(EngineObject.Name) }
        && property.GetIndexParameters().Length == 0
        && !property.IsDefined(typeof(TransientAttribute));
}
