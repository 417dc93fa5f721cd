using System.Text;

namespace Trellon.Util;

/// <summary>Reads big-endian values. Inside a segment of declared length it refuses to read past the segment's end.</summary>
public sealed partial class ExtendedDataInputStream(Stream stream) : IDisposable
{
    private readonly InputStreamWrapper input = new(stream);

    public Stream BaseStream => input;

    public ulong ReadUnsignedLong() => (ulong)ReadNumber(8);

    public long ReadLong() => ReadNumber(8);

    public long ReadUnsignedInt() => ReadNumber(4);

    public int ReadInt() => (int)ReadNumber(4);

    public int ReadUnsignedShort() => (int)ReadNumber(2);

    public short ReadShort() => (short)ReadNumber(2);

    public int ReadUnsignedByte() => ReadByte();

    public byte ReadByte() => (byte)ReadNumber(1);

    public bool ReadBoolean() => ReadByte() != 0;

    /// <summary>A 16-bit count and that many UTF-8 bytes, or as many as the stream still has.</summary>
    public string ReadUTF() => Encoding.UTF8.GetString(ReadBytes(ReadUnsignedShort()));

    /// <summary>Whole seconds and a kind; an unknown kind gives the default timestamp.</summary>
    public Timestamp ReadTimestamp()
    {
        long seconds = ReadUnsignedInt();
        int kind = ReadUnsignedByte();
        return kind is >= 1 and <= 4 ? new Timestamp(seconds * 1000, (Timestamp.TimestampType)kind) : default;
    }

    /// <summary>
    /// Up to <paramref name="count"/> bytes. Memory is taken as they arrive, so the count may come from the wire.
    /// </summary>
    public byte[] ReadBytes(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        input.Require(count);
        var bytes = new MemoryStream();
        input.Transfer(count, bytes);
        return bytes.ToArray();
    }

    public int ReadFully(byte[] buffer) => ReadFully(buffer, 0, buffer.Length);

    /// <summary>Reads until the range is full or the stream ends, and returns the number of bytes read.</summary>
    public int ReadFully(byte[] buffer, int index, int count) =>
        input.ReadAtLeast(buffer.AsSpan(index, count), count, throwOnEndOfStream: false);

    public void BeginSegment(int bytes) => input.BeginSegment(bytes);

    /// <summary>Closes the segment. Bytes left unread are skipped and reported with a <see cref="SegmentException"/>.</summary>
    public void EndSegment() => input.EndSegment();

    public void SkipToEndOfSegment() => input.SkipToEndOfSegment();

    /// <summary>The declared length of the open segment; -1 outside one.</summary>
    public int GetSegmentLength() => input.SegmentLength;

    /// <summary>The unread bytes of the open segment; -1 outside one.</summary>
    public int GetSegmentLengthRemaining() => input.SegmentLengthRemaining;

    public void Dispose() => input.Dispose();

    private long ReadNumber(int width)
    {
        Span<byte> bytes = stackalloc byte[width];
        input.ReadExactly(bytes);
        return EndianUtil.ReadBigEndian(bytes);
    }
}
