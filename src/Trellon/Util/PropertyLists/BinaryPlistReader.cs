/*
 * Decodes the low-level layout of a binary property list for PropertyList, which turns the objects
 * into values. The constructor checks the header, reads the trailer at the end of the data and
 * from it loads the table of object offsets. After that, BeginObject moves the one shared cursor
 * to an object, and the count, references or bytes are read from there. All reading goes through
 * ReadBytes, which enforces the bounds and the total allowance.
 */
namespace Trellon.Util;

/// <summary>A bounds-checked cursor over a binary property list, which knows where each of its objects starts.</summary>
internal sealed class BinaryPlistReader
{
    private const int TrailerLength = 32;
    private const int UnusedTrailerBytes = 6;

    // Every object is read once, so only objects made to overlap, to multiply the memory they take, can use this up.
    private const int AllowedPasses = 4;

    private readonly ReadOnlyMemory<byte> data;
    private readonly long[] offsetTable;
    private readonly int referenceSize;
    /// <summary>
    /// Shared by all reads, so an object's own bytes and references must be read before BeginObject
    /// is called for another.
    /// </summary>
    private long position;
    private long allowance;

    public BinaryPlistReader(ReadOnlyMemory<byte> data)
    {
        if (!data.Span.StartsWith(PlistMarker.Header))
        {
            throw new InvalidDataException("Unsupported File Format");
        }

        this.data = data;
        allowance = (long)data.Length * AllowedPasses;
        // Negative when the data is shorter than a trailer, which the next ReadBytes rejects.
        position = data.Length - TrailerLength;
        ReadBytes(UnusedTrailerBytes);
        int offsetSize = ReadByte();
        referenceSize = ReadByte();
        long count = ReadInteger(8);
        // The cast turns a negative count into a huge one, so one comparison rejects both.
        if ((ulong)count > int.MaxValue)
        {
            throw new InvalidDataException("Property lists with more than 2 billion values are not supported");
        }

        TopObject = ReadInteger(8);
        position = ReadInteger(8);
        offsetTable = ReadIntegers(count, offsetSize);
    }

    public long TopObject { get; }

    public int ObjectCount => offsetTable.Length;

    public int CheckedIndex(long reference) =>
        reference >= 0 && reference < ObjectCount ? (int)reference : throw Damaged("a reference lies outside the object table");

    /// <summary>Moves to an object and reads its marker.</summary>
    public int BeginObject(int index)
    {
        position = offsetTable[index];
        return ReadByte();
    }

    /// <summary>
    /// Sizes 0 to 14 sit in the marker itself. For 15 an integer object follows: 0x5F 0x10 0x14 is
    /// a text of 20 bytes. The upper limit also keeps later products of count and width from
    /// overflowing.
    /// </summary>
    public long ReadCount(int marker)
    {
        if ((marker & PlistMarker.SizeMask) != PlistMarker.CountFollows)
        {
            return marker & PlistMarker.SizeMask;
        }

        int countMarker = ReadByte();
        long count = IsReadableInteger(countMarker) ? ReadInteger(IntegerWidth(countMarker)) : 0;
        return count >= 0 && count <= data.Length ? count : throw Damaged("a count is larger than the data");
    }

    public int[] ReadReferences(long count) => Array.ConvertAll(ReadIntegers(count, referenceSize), CheckedIndex);

    public long ReadInteger(int width) => EndianUtil.ReadBigEndian(ReadBytes(width));

    public ReadOnlySpan<byte> ReadBytes(long count)
    {
        allowance -= count;
        // Comparing with the bytes left, instead of adding count to position, cannot overflow on a
        // huge offset.
        if (position < 0 || count > data.Length - position || allowance < 0)
        {
            throw Damaged("an object lies outside the data or across others");
        }

        position += count;
        return data.Span.Slice((int)(position - count), (int)count);
    }

    public static bool IsReadableInteger(int marker) => marker is >= PlistMarker.Integer and <= PlistMarker.Integer + 3;

    /// <summary>
    /// The low bits hold the power of two, so 0x10 to 0x13 mean 1, 2, 4 and 8 bytes.
    /// </summary>
    public static int IntegerWidth(int marker) => 1 << (marker & PlistMarker.SizeMask);

    public static InvalidDataException Damaged(string reason) => new($"The property list is damaged: {reason}.");

    private int ReadByte() => ReadBytes(1)[0];

    private long[] ReadIntegers(long count, int width)
    {
        if (width is < 1 or > sizeof(long))
        {
            throw Damaged("offsets and references take 1 to 8 bytes");
        }

        // Comes before the allocation, so a count that the data cannot back never reserves memory.
        ReadOnlySpan<byte> bytes = ReadBytes(count * width);
        var values = new long[count];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = EndianUtil.ReadBigEndian(bytes.Slice(i * width, width));
        }

        return values;
    }
}
