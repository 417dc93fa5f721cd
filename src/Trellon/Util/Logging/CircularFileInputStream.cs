/*
 * Presents the ring as a plain forward stream: the constructor finds the oldest byte through the
 * header, and Read and Skip move on from there, going back to just behind the header at the file's
 * end. The count of unread bytes, not the file position, decides when the stream is over, so both
 * must lower it by exactly what they consume.
 */
namespace Trellon.Util;

/// <summary>Reads a circular file from its oldest byte to its newest.</summary>
public sealed class CircularFileInputStream : IDisposable
{
    private readonly FileStream file;
    private long remaining;

    public CircularFileInputStream(string filePath)
    {
        file = CircularFile.Open(filePath);
        if (CircularFile.ReadWritePosition(file) is not { } position)
        {
            file.Dispose();
            throw new IOException("File was not parsable as circular.");
        }

        // A file that has not wrapped has its write position at its end, so its oldest byte is the
        // first after the header.
        file.Position = position < file.Length ? position : CircularFile.HeaderLength;
        Size = remaining = file.Length - CircularFile.HeaderLength;
    }

    public long Size { get; }

    public long GetRemaining() => remaining;

    /// <summary>The next byte, or -1 at the end.</summary>
    public int Read()
    {
        var one = new byte[1];
        return Read(one) < 1 ? -1 : one[0];
    }

    public int Read(byte[] buffer) => Read(buffer, 0, buffer.Length);

    /// <summary>The number of bytes copied, or -1 at the end.</summary>
    public int Read(byte[] buffer, int offset, int count)
    {
        if (remaining == 0)
        {
            return -1;
        }

        var total = (int)Math.Clamp(count, 0, remaining);
        // With a length of 22, position 20 and 5 bytes wanted, 2 come from here and 3 from offset
        // 12.
        var beforeWrap = (int)Math.Min(total, file.Length - file.Position);
        file.ReadExactly(buffer, offset, beforeWrap);
        if (beforeWrap < total)
        {
            file.Position = CircularFile.HeaderLength;
            file.ReadExactly(buffer, offset + beforeWrap, total - beforeWrap);
        }

        remaining -= total;
        return total;
    }

    public long Skip(long bytes)
    {
        var skipped = Math.Clamp(bytes, 0, remaining);
        var position = file.Position + skipped;
        // Size is the ring's length, so subtracting it wraps: from 20, skipping 5 of a 22-byte
        // file gives 25 - 10 = 15. Landing exactly on the end is left alone, because the next Read
        // then takes zero bytes before its own wrap.
        file.Position = position > file.Length ? position - Size : position;
        remaining -= skipped;
        return skipped;
    }

    public void Close() => file.Dispose();

    public void Dispose() => Close();
}
