/*
 * Serialises an NrbfObject in one forward pass: a header naming the library, the root class
 * record, the byte arrays it refers to, and an end marker. A class record states the kinds of its
 * members before their values, so the members are walked repeatedly in the same order. Texts and
 * enumeration values go inline, while byte arrays leave an id behind and wait in a queue. That
 * queue and the id counter are shared state, so a writer serves one message.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Trellon.Util;

/// <summary>Writes one object in the MS-NRBF record format, for which the runtime has only a reader.</summary>
public sealed class NrbfWriter
{
    internal const string EnumValueMember = "value__";

    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly BinaryWriter output;
    private readonly List<(int Id, byte[] Bytes)> referencedArrays = [];
    /// <summary>
    /// The last object id handed out. The root has 1 and the library 2, so the first text, array or
    /// enumeration value gets 3.
    /// </summary>
    private int lastId = LibraryId;

    private NrbfWriter(BinaryWriter output) => this.output = output;

    private enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        Class = 4,
        PrimitiveArray = 7,
    }

    private enum Primitive : byte
    {
        Boolean = 1,
        Byte = 2,
        Double = 6,
        Int32 = 8,
        Int64 = 9,
        Single = 11,
    }

    /// <summary>Writes a whole message with <paramref name="root"/> as its object. The stream stays open.</summary>
    public static void Write(Stream stream, NrbfObject root)
    {
        using var output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        var writer = new NrbfWriter(output);
        writer.WriteHeader(root.LibraryName);
        writer.WriteClass(RootId, root);
        // Has to follow the root, whose values fill the queue of arrays.
        writer.WriteReferencedArrays();
        writer.Begin(SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// Anything unmatched counts as primitive, even a type that cannot be written; PrimitiveOf
    /// rejects it when the type details are written.
    /// </summary>
    private static MemberKind KindOf(object? value) => value switch
    {
        null => MemberKind.Object,
        string => MemberKind.String,
        byte[] => MemberKind.PrimitiveArray,
        Enum => MemberKind.Class,
        _ => MemberKind.Primitive,
    };

    private static Primitive PrimitiveOf(object value) => value switch
    {
        bool => Primitive.Boolean,
        byte[] => Primitive.Byte,
        double => Primitive.Double,
        int => Primitive.Int32,
        long => Primitive.Int64,
        float => Primitive.Single,
        _ => throw new NotSupportedException($"A member of type {value.GetType()} cannot be written."),
    };

    private void Begin(SerializationRecordType record) => output.Write((byte)record);

    private void WriteHeader(string libraryName)
    {
        const int NoHeaders = -1;
        const int MajorVersion = 1;
        const int MinorVersion = 0;

        Begin(SerializationRecordType.SerializedStreamHeader);
        output.Write(RootId);
        output.Write(NoHeaders);
        output.Write(MajorVersion);
        output.Write(MinorVersion);

        Begin(SerializationRecordType.BinaryLibrary);
        output.Write(LibraryId);
        output.Write(libraryName);
    }

    private void WriteClass(int id, NrbfObject record)
    {
        Begin(SerializationRecordType.ClassWithMembersAndTypes);
        output.Write(id);
        output.Write(record.ClassName);
        output.Write(record.Members.Count);
        foreach (var name in record.Members.Keys)
        {
            output.Write(name);
        }

        // Kinds come first, then the details of those kinds that have any, then the library id and
        // the values. An int, a byte array and a text give the kinds 0, 7, 1 and the details 8, 2;
        // the array then takes id 3 and the text id 4.
        var values = record.Members.Values.ToList();
        values.ForEach(value => output.Write((byte)KindOf(value)));
        values.ForEach(WriteTypeDetail);
        output.Write(LibraryId);
        values.ForEach(WriteValue);
    }

    private void WriteTypeDetail(object? value)
    {
        if (value is Enum)
        {
            output.Write(value.GetType().FullName!);
            output.Write(LibraryId);
        }
        else if (value is not (null or string))
        {
            output.Write((byte)PrimitiveOf(value));
        }
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                Begin(SerializationRecordType.ObjectNull);
                break;
            case string text:
                Begin(SerializationRecordType.BinaryObjectString);
                output.Write(++lastId);
                output.Write(text);
                break;
            case byte[] bytes:
                Begin(SerializationRecordType.MemberReference);
                output.Write(++lastId);
                referencedArrays.Add((lastId, bytes));
                break;
            case Enum:
                // An enumeration value becomes a nested class record with one 32-bit member; a
                // value outside that range makes Convert.ToInt32 throw. The empty library name
                // goes unused, because WriteClass writes LibraryId for every class.
                var boxed = new NrbfObject(value.GetType().FullName!, "");
                boxed.Members[EnumValueMember] = Convert.ToInt32(value);
                WriteClass(++lastId, boxed);
                break;
            default:
                WritePrimitive(value);
                break;
        }
    }

    /// <summary>
    /// Needs no default case, since PrimitiveOf has thrown for other types before the record's
    /// first value is written. The static type of each pattern variable picks the overload, and so
    /// the width written.
    /// </summary>
    private void WritePrimitive(object value)
    {
        switch (value)
        {
            case bool flag:
                output.Write(flag);
                break;
            case int number:
                output.Write(number);
                break;
            case long number:
                output.Write(number);
                break;
            case float number:
                output.Write(number);
                break;
            case double number:
                output.Write(number);
                break;
        }
    }

    private void WriteReferencedArrays()
    {
        foreach (var (id, bytes) in referencedArrays)
        {
            Begin(SerializationRecordType.ArraySinglePrimitive);
            output.Write(id);
            output.Write(bytes.Length);
            output.Write((byte)Primitive.Byte);
            output.Write(bytes);
        }
    }
}
