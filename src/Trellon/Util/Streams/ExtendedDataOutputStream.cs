using System.Text;

namespace Trellon.Util;

/// <summary>
/// Writes big-endian values. What is written inside a segment is held back, so that its length can go in front of it:
/// begin, write the body, end, write <see cref="GetSegmentLength"/>, then <see cref="WriteSegment"/>.
/// </summary>
/// <param name="stream">The destination; it is closed with this writer.</param>
/// <param name="maxSegmentLength">The longest segment allowed; 0 for no limit.</param>
public sealed partial class ExtendedDataOutputStream(Stream stream, int maxSegmentLength = 0) : IDisposable
{
    private readonly OutputStreamWrapper output = new(stream, maxSegmentLength);

    public Stream BaseStream => output;

    public void WriteUnsignedLong(ulong value) => WriteLong((long)value);

    public void WriteLong(long value) => EndianUtil.WriteBigEndian(output, value, 8);

    public void WriteUnsignedInt(long value) => EndianUtil.WriteBigEndian(output, value, 4);

    public void WriteInt(int value) => WriteUnsignedInt(value);

    public void WriteShort(int value) => EndianUtil.WriteBigEndian(output, value, 2);

    public void WriteByte(int value) => output.WriteByte((byte)value);

    public void WriteBoolean(bool value) => WriteByte(value ? 1 : 0);

    public void Write(ReadOnlySpan<byte> bytes) => output.Write(bytes);

    /// <exception cref="ArgumentException">The text does not fit the 16-bit count; nothing is written.</exception>
    public void WriteUTF(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > ushort.MaxValue)
        {
            throw new ArgumentException($"A text of {bytes.Length} bytes is too long for the stream.", nameof(text));
        }

        WriteShort(bytes.Length);
        Write(bytes);
    }

    public void WriteTimestamp(Timestamp timestamp)
    {
        WriteUnsignedInt(timestamp.TimestampMillis / 1000);
        WriteByte((int)timestamp.TimeType);
    }

    public void BeginSegment() => output.BeginSegment();

    public void EndSegment() => output.EndSegment();

    /// <summary>The number of bytes in the open segment, or in the last one.</summary>
    public int GetSegmentLength() => output.SegmentLength;

    public void WriteSegment() => output.WriteSegment();

    public void Flush() => output.Flush();

    public void Dispose() => output.Dispose();
}
