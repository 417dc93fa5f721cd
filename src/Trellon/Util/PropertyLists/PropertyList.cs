using System.Security.Cryptography;
using System.Text;

namespace Trellon.Util;

/// <summary>
/// Reads a binary property list into plain values: text-keyed dictionaries, lists, texts, longs, floats, doubles, dates,
/// byte arrays and booleans. Damaged data is reported with an <see cref="InvalidDataException"/>.
/// </summary>
public partial class PropertyList
{
    /// <summary>How deep containers may nest, in either form of property list.</summary>
    public const int MaxDepth = 256;

    public static readonly DateTime Epoch = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly bool deferObjectLoading;
    private BinaryPlistReader reader;
    private object?[] loadedObjects;

    /// <param name="stream">Read whole, then closed unless it is in memory.</param>
    /// <param name="deferLoading">Whether a dictionary's values are loaded only when they are first looked up.</param>
    public PropertyList(Stream stream, bool deferLoading = false)
        : this(ReadWhole(stream).AsMemory(), deferLoading)
    {
    }

    public PropertyList(byte[] data, int offset, int length, bool deferLoading = false)
        : this(data.AsMemory(offset, length), deferLoading)
    {
    }

    public PropertyList(string filePath, string? encryptionKey)
        : this(File.ReadAllBytes(filePath), encryptionKey)
    {
    }

    /// <summary>Reads the list inside an enciphered envelope, or the bytes as they are when the key does not open them.</summary>
    public PropertyList(byte[] data, string? encryptionKey = null)
        : this(OpenEnvelope(data, encryptionKey).AsMemory(), deferLoading: false)
    {
    }

    private PropertyList(ReadOnlyMemory<byte> data, bool deferLoading)
    {
        deferObjectLoading = deferLoading;
        reader = new BinaryPlistReader(data);
        loadedObjects = new object?[reader.ObjectCount];
        RootObject = LoadObject(reader.CheckedIndex(reader.TopObject), 0);
        if (!deferLoading)
        {
            // The whole tree is in memory now, so the bytes it came from can go.
            reader = null!;
            loadedObjects = [];
        }
    }

    public object? RootObject { get; }

    /// <summary>The UTC date so many seconds after <see cref="Epoch"/>, to the nearest millisecond that a date can hold.</summary>
    public static DateTime DateTimeFromPListDate(double seconds)
    {
        long earliest = -Epoch.Ticks / TimeSpan.TicksPerMillisecond;
        long latest = (DateTime.MaxValue.Ticks - Epoch.Ticks) / TimeSpan.TicksPerMillisecond;
        double milliseconds = Math.Clamp(Math.Round(seconds * 1000, MidpointRounding.AwayFromZero), earliest, latest);
        return Epoch.AddTicks((long)milliseconds * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>The date as a property list stores it: its ticks rounded to the millisecond and taken as UTC.</summary>
    public static DateTime NearestPListDateTime(DateTime date) =>
        DateTimeFromPListDate(PropertyListWriter.PListDateFromDateTime(date));

    protected virtual IDictionary<string, object?> MakeHashtableOfCapacity(int count) =>
        deferObjectLoading ? new DeferredLoadDictionary(count) : new Dictionary<string, object?>(count);

    private static byte[] ReadWhole(Stream stream)
    {
        if (stream is MemoryStream memory)
        {
            return memory.ToArray();
        }

        using (stream)
        {
            return stream.ReadAllBytes();
        }
    }

    private static byte[] OpenEnvelope(byte[] data, string? encryptionKey)
    {
        try
        {
            return EncryptionUtil.DecryptThenDecompressData(data, encryptionKey) ?? data;
        }
        catch (CryptographicException error)
        {
            Pelmar.Pelmar.LogVerbose("Exception while decrypting data: " + error);
            return data;
        }
    }

    private object? LoadObject(int id, int depth) =>
        loadedObjects[id] ??= depth <= MaxDepth ? ReadObject(id, depth) : throw BinaryPlistReader.Damaged("it nests too deeply");

    private object? ReadObject(int id, int depth)
    {
        int marker = reader.BeginObject(id);
        return (marker & PlistMarker.KindMask) switch
        {
            PlistMarker.Data => reader.ReadBytes(reader.ReadCount(marker)).ToArray(),
            PlistMarker.Utf8Text => Encoding.UTF8.GetString(reader.ReadBytes(reader.ReadCount(marker))),
            PlistMarker.Utf16Text => Encoding.BigEndianUnicode.GetString(reader.ReadBytes(2 * reader.ReadCount(marker))),
            PlistMarker.Array or PlistMarker.Set => ReadArray(id, reader.ReadCount(marker), depth + 1),
            PlistMarker.Dictionary => ReadDictionary(id, reader.ReadCount(marker), depth + 1),
            _ => ReadScalar(marker),
        };
    }

    private object? ReadScalar(int marker) => marker switch
    {
        PlistMarker.False => false,
        PlistMarker.True => true,
        PlistMarker.Single => BitConverter.Int32BitsToSingle((int)reader.ReadInteger(4)),
        PlistMarker.Double => ReadDouble(),
        PlistMarker.Date => DateTimeFromPListDate(ReadDouble()),
        _ when BinaryPlistReader.IsReadableInteger(marker) => reader.ReadInteger(BinaryPlistReader.IntegerWidth(marker)),
        _ => StandInForUnsupported(marker),
    };

    private static object? StandInForUnsupported(int marker) => (marker & PlistMarker.KindMask) switch
    {
        PlistMarker.Integer or PlistMarker.Real or PlistMarker.Identifier => 0,
        PlistMarker.DateKind => default(DateTime),
        _ => null,
    };

    private double ReadDouble() => BitConverter.Int64BitsToDouble(reader.ReadInteger(8));

    // A container enters the table before its children are read, so that a reference back to it ends there.
    private List<object?> ReadArray(int id, long count, int depth)
    {
        int[] elements = reader.ReadReferences(count);
        var list = new List<object?>(elements.Length);
        loadedObjects[id] = list;
        foreach (int element in elements)
        {
            list.Add(LoadObject(element, depth));
        }

        return list;
    }

    private IDictionary<string, object?> ReadDictionary(int id, long count, int depth)
    {
        int[] keys = reader.ReadReferences(count);
        int[] values = reader.ReadReferences(count);
        IDictionary<string, object?> dictionary = MakeHashtableOfCapacity(keys.Length);
        loadedObjects[id] = dictionary;
        foreach ((int key, int value) in keys.Zip(values))
        {
            if (LoadObject(key, depth) is string name)
            {
                dictionary[name] = deferObjectLoading ? new DeferredLoadObject(this, value) : LoadObject(value, depth);
            }
        }

        return dictionary;
    }
}
