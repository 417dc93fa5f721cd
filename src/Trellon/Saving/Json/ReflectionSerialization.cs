using System.Collections;
using System.Runtime.Serialization;

namespace Trellon.Saving;

/// <summary>The member-by-member steps of writing and reading a record, and the converters of types with a form of their own.</summary>
public static class ReflectionSerialization
{
    private static readonly ConverterTable<Func<object, object?>> Writers = new();
    private static readonly ConverterTable<Func<Type, object?, object?>> Readers = new();

    static ReflectionSerialization() => StandardConverters.Register();

    /// <summary>The date formats that are read. The first is the one written.</summary>
    public static string[] Iso8601Format { get; } =
        [@"yyyy-MM-dd\THH:mm:ss.FFFFFFF\Z", @"yyyy-MM-dd\THH:mm:ss\Z", @"yyyy-MM-dd\THH:mm:ssK"];

    /// <summary>Registers a writer, which turns a value into plain JSON data or into a filled <see cref="ReflectionSerializer"/>.</summary>
    public static void SetSerializer(Type type, Func<object, object?> writer, bool includeSubclasses = false) =>
        Writers.Set(type, writer, includeSubclasses);

    /// <summary>Registers a reader, which is given the wanted type and the parsed value, even when that is null.</summary>
    public static void SetDeserializer(Type type, Func<Type, object?, object?> reader, bool includeSubclasses = false) =>
        Readers.Set(type, reader, includeSubclasses);

    public static Func<object, object?>? GetSerializer(Type type) => Writers.Get(type);

    public static Func<Type, object?, object?>? GetDeserializer(Type type) => Readers.Get(type);

    public static void Serialize(object record, ISerializer serializer)
    {
        foreach (var (name, member) in serializer.Strategy.MemberCache[record.GetType()])
        {
            if (member.Getter(record) is { } value)
            {
                serializer.AddObject(name, value);
            }
            else if (!member.Optional && !serializer.AllDataOptional)
            {
                throw new SerializationException($"Required member {name} of type {record.GetType().FullName} has no value.");
            }
        }
    }

    public static void Deserialize(object record, IDeserializer deserializer)
    {
        foreach (var (name, member) in deserializer.Strategy.MemberCache[record.GetType()])
        {
            var value = member.IsCounter ? ReadCounter(deserializer, name, member.Type) : deserializer.Deserialize(name, member.Type);
            if (value != null)
            {
                member.Setter(record, value);
            }
            else if (!member.Optional && !deserializer.AllowsInconsistentData)
            {
                // A value that is there but reads as nothing names something that this build does not have.
                var message = $"No serialized value for {name} in {record.GetType().Name}";
                throw deserializer.GetRaw(name) == null ? new SerializationException(message) : new MissingContentException(message);
            }
        }
    }

    private static object? ReadCounter(IDeserializer deserializer, string name, Type type) =>
        deserializer.Deserialize(name, type) ?? (type.IsAssignableTo(typeof(IEnumerable)) ? null : 0);
}
