using System.Formats.Nrbf;

namespace Trellon.Util;

/// <summary>Reads an MS-NRBF message as plain data. No type that the message names is ever loaded or constructed.</summary>
public static class NrbfReader
{
    /// <summary>Reads the root object. A root that is not a class comes back with its type's name and no members.</summary>
    public static NrbfObject Read(Stream stream)
    {
        var root = NrbfDecoder.Decode(stream, leaveOpen: true);
        var result = new NrbfObject(root.TypeName.FullName, root.TypeName.AssemblyName?.Name ?? "");
        if (root is ClassRecord record)
        {
            foreach (var name in record.MemberNames)
            {
                result.Members[name] = ToPlainValue(record.GetRawValue(name));
            }
        }

        return result;
    }

    private static object? ToPlainValue(object? raw) => raw switch
    {
        SZArrayRecord<byte> bytes => bytes.GetArray(),
        ClassRecord boxed when boxed.HasMember(NrbfWriter.EnumValueMember) => boxed.GetInt32(NrbfWriter.EnumValueMember),
        SerializationRecord => null,
        _ => raw,
    };
}
