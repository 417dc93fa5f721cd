/*
 * Binds one field or property to the rules set by its markers and to the TypeInfo of its declared
 * type. ReflectionInclusionStrategy creates it and caches it per record type;
 * ReflectionSerializable reads a value through Getter and passes it to the tests here. An instance
 * therefore holds no record's data and serves all records of that type.
 */
using System.Reflection;

namespace Trellon.Saving;

/// <summary>One saved field or property: its accessors, and the behaviour that its type and markers give it.</summary>
public sealed class SerializedMember
{
    private readonly TypeInfo typeInfo;
    private readonly object? trivialValue;
    private readonly bool allowNullEntries;
    private readonly bool collectsDifferences;

    internal SerializedMember(MemberInfo member, Type type, Func<object, object?> getter, Action<object, object?> setter)
    {
        Getter = getter;
        Setter = setter;
        Type = type;
        IgnoreDifferences = IsMarked<IgnoreDifferencesAttribute>(member);
        AlwaysTrivial = IsMarked<IgnoreNonTrivialValueAttribute>(member);
        Optional = IsMarked<OptionalAttribute>(member);
        IsCounter = IsMarked<CounterAttribute>(member);
        allowNullEntries = IsMarked<AllowNullEntriesAttribute>(member);
        collectsDifferences = !IsMarked<DoNotCollectDifferencesAttribute>(member);
        typeInfo = TypeInfo.TypeCache[type];
        // A marker wins even if its value is null. Without one, an int is trivial at 0 and a
        // reference at null.
        trivialValue = member.GetCustomAttribute<TrivialValueAttribute>(inherit: false) is { } marker
            ? marker.Value
            : typeInfo.DefaultValue;
    }

    public Func<object, object?> Getter { get; }

    public Action<object, object?> Setter { get; }

    public Type Type { get; }

    public bool IgnoreDifferences { get; }

    public bool AlwaysTrivial { get; }

    public bool Optional { get; }

    public bool IsCounter { get; }

    /// <summary>
    /// IgnoreDifferences silences this test alone. CollectDifferences obeys a marker of its own, so
    /// a member can be listed without making its record differ.
    /// </summary>
    public bool DiffersFrom(object? first, object? second) => !IgnoreDifferences && typeInfo.DiffersFrom(first, second);

    public bool IsTrivial(object? value) => AlwaysTrivial || typeInfo.IsTrivial(value, trivialValue);

    /// <summary>
    /// Optional lets the value itself be null; allowNullEntries lets entries inside a collection be
    /// null.
    /// </summary>
    public bool Validate(object? value) => typeInfo.Validate(value, Optional, allowNullEntries);

    public void CollectDifferences(
        object? updated, object? original, List<Difference> differences, string? prefix, string name, CollectDifferencesContext context)
    {
        if (collectsDifferences)
        {
            typeInfo.CollectDifferences(updated, original, differences, prefix, name, context);
        }
    }

    private static bool IsMarked<T>(MemberInfo member) => member.IsDefined(typeof(T), inherit: false);
}
