/*
 * Writes into a ring behind a fixed header. The constructor resumes at the stored position or
 * starts an empty ring, and each Write continues from the file's current position, overwriting the
 * oldest bytes once the ring is full, and then stores the new position.
 */
namespace Trellon.Util;

/// <summary>Writes a file that keeps only its newest bytes, and continues where an earlier run stopped.</summary>
public sealed class CircularFileOutputStream : IDisposable
{
    private readonly FileStream file;
    private readonly int maxSize;

    public CircularFileOutputStream(string filePath, int maxSize)
    {
        if (maxSize < 0)
        {
            throw new IOException("Invalid max file size");
        }

        this.maxSize = maxSize;
        file = CircularFile.Open(filePath);
        // A file made under a larger limit is cut here. If its write position falls into the part
        // cut off, the check below starts the ring anew.
        if (file.Length > FullLength)
        {
            file.SetLength(FullLength);
        }

        if (CircularFile.ReadWritePosition(file) is { } position && position <= file.Length)
        {
            file.Position = position;
        }
        else
        {
            file.SetLength(0);
            CircularFile.StoreWritePosition(file, CircularFile.HeaderLength);
        }
    }

    public bool CanWrite => file.CanWrite;

    private long FullLength => CircularFile.HeaderLength + (long)maxSize;

    public void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public void Write(byte oneByte) => Write([oneByte]);

    /// <summary>Writes and flushes, so that the last lines survive a crash.</summary>
    public void Write(ReadOnlySpan<byte> buffer)
    {
        // Only the last maxSize bytes could survive, and dropping the rest here means that one
        // wrap is enough.
        var kept = buffer[Math.Max(0, buffer.Length - maxSize)..];
        // With maxSize 10 the file ends at 22: five bytes written at 20 split into two there and
        // three at 12, and 15 is stored.
        var atEnd = (int)Math.Min(kept.Length, FullLength - file.Position);
        file.Write(kept[..atEnd]);
        if (atEnd < kept.Length)
        {
            file.Position = CircularFile.HeaderLength;
            file.Write(kept[atEnd..]);
        }

        CircularFile.StoreWritePosition(file, file.Position);
    }

    public void Close() => file.Dispose();

    public void Dispose() => Close();
}
