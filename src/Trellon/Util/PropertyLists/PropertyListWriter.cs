using System.Collections;
using System.Numerics;
using System.Text;

namespace Trellon.Util;

/// <summary>
/// Writes plain values as a binary property list. Equal texts and numbers, and repeated lists, are written once.
/// </summary>
public sealed class PropertyListWriter
{
    private static readonly object NULL = new();

    private readonly Dictionary<object, int> globalObjectTable = [];
    private readonly List<Entry> objects = [];
    private readonly int referenceSize;

    public PropertyListWriter(object root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Append(root, parent: null);
        for (int i = 0; i < objects.Count; i++)
        {
            Entry entry = objects[i];
            entry.References.AddRange(ChildrenOf(entry.Value).Select(child => IndexOf(child ?? NULL, entry)));
        }

        referenceSize = GetBytesNeededForInt(objects.Count - 1);
    }

    public static void WriteObjectToStream(object root, Stream stream) => new PropertyListWriter(root).WriteToStream(stream);

    /// <summary>Seconds since <see cref="PropertyList.Epoch"/>, whatever the date's kind.</summary>
    public static double PListDateFromDateTime(DateTime date) => (date.Ticks - PropertyList.Epoch.Ticks) * 1e-7;

    /// <summary>Writes the whole list, or nothing when a value cannot be encoded. The stream stays open.</summary>
    public void WriteToStream(Stream stream)
    {
        var output = new MemoryStream();
        output.Write(PlistMarker.Header);
        var offsetTable = new List<long>(objects.Count);
        foreach (Entry entry in objects)
        {
            offsetTable.Add(output.Position);
            WriteObject(output, entry);
        }

        WriteOffsetsAndTrailer(output, offsetTable);
        output.WriteTo(stream);
    }

    private static IEnumerable<object?> ChildrenOf(object value) => value switch
    {
        IDictionary<string, object?> dictionary => [.. dictionary.Keys, .. dictionary.Values],
        IList list and not byte[] => list.Cast<object?>(),
        _ => [],
    };

    private int IndexOf(object value, Entry parent)
    {
        if (value is IDictionary<string, object?>)
        {
            return parent.Enclosing(value)?.Index ?? Append(value, parent);
        }

        if (!globalObjectTable.TryGetValue(value, out int index))
        {
            index = Append(value, parent);
            globalObjectTable[value] = index;
        }

        return index;
    }

    private int Append(object value, Entry? parent)
    {
        objects.Add(new Entry(value, objects.Count, parent));
        return objects.Count - 1;
    }

    private void WriteObject(Stream output, Entry entry)
    {
        switch (entry.Value)
        {
            case string text when Ascii.IsValid(text):
                WriteCounted(output, PlistMarker.Utf8Text, text.Length, Encoding.ASCII.GetBytes(text));
                break;
            case string text:
                WriteCounted(output, PlistMarker.Utf16Text, text.Length, Encoding.BigEndianUnicode.GetBytes(text));
                break;
            case byte[] data:
                WriteCounted(output, PlistMarker.Data, data.Length, data);
                break;
            case IDictionary<string, object?>:
                WriteCounted(output, PlistMarker.Dictionary, entry.References.Count / 2);
                break;
            case IList:
                WriteCounted(output, PlistMarker.Array, entry.References.Count);
                break;
            default:
                WriteScalar(output, entry.Value);
                break;
        }

        entry.References.ForEach(index => EndianUtil.WriteBigEndian(output, index, referenceSize));
    }

    private static void WriteCounted(Stream output, int kind, int count, ReadOnlySpan<byte> body = default)
    {
        output.WriteByte((byte)(kind | Math.Min(count, PlistMarker.CountFollows)));
        if (count >= PlistMarker.CountFollows)
        {
            WriteScalar(output, count);
        }

        output.Write(body);
    }

    private static void WriteScalar(Stream output, object value)
    {
        (int marker, long bits, int width) = Encode(value);
        output.WriteByte((byte)marker);
        EndianUtil.WriteBigEndian(output, bits, width);
    }

    private static (int Marker, long Bits, int Width) Encode(object value) => value switch
    {
        _ when value == NULL => (PlistMarker.Null, 0, 0),
        bool flag => (flag ? PlistMarker.True : PlistMarker.False, 0, 0),
        long or int or short or sbyte or byte or ushort or uint => EncodeInteger(Convert.ToInt64(value)),
        ulong number => EncodeInteger((long)number),
        float number => (PlistMarker.Single, BitConverter.SingleToInt32Bits(number), 4),
        double number when number == (float)number => Encode((float)number),
        double number => (PlistMarker.Double, BitConverter.DoubleToInt64Bits(number), 8),
        DateTime date => (PlistMarker.Date, BitConverter.DoubleToInt64Bits(PListDateFromDateTime(date)), 8),
        _ => throw new ArgumentException($"Cannot encode object \"{value}\" of unknown type: {value.GetType().Name}"),
    };

    private static (int Marker, long Bits, int Width) EncodeInteger(long value)
    {
        uint width = BitOperations.RoundUpToPowerOf2((uint)GetBytesNeededForInt(value));
        return (PlistMarker.Integer | BitOperations.Log2(width), value, (int)width);
    }

    private static int GetBytesNeededForInt(long value) => BitOperations.Log2((ulong)value) / 8 + 1;

    private void WriteOffsetsAndTrailer(Stream output, List<long> offsetTable)
    {
        long tableOffset = output.Position;
        int offsetSize = GetBytesNeededForInt(offsetTable[^1]);
        offsetTable.ForEach(offset => EndianUtil.WriteBigEndian(output, offset, offsetSize));
        output.Write([0, 0, 0, 0, 0, 0, (byte)offsetSize, (byte)referenceSize]);
        EndianUtil.WriteBigEndian(output, objects.Count, 8);
        EndianUtil.WriteBigEndian(output, 0, 8);
        EndianUtil.WriteBigEndian(output, tableOffset, 8);
    }

    private sealed class Entry(object value, int index, Entry? parent)
    {
        public object Value => value;

        public int Index => index;

        public List<int> References { get; } = [];

        /// <summary>This entry or one around it that holds the container; a dictionary inside itself refers back to it.</summary>
        public Entry? Enclosing(object container) => container == value ? this : parent?.Enclosing(container);
    }
}
