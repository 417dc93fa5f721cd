using System.Buffers.Binary;

namespace Trellon.Util;

/// <summary>
/// The header of a circular file: eight bytes of magic and the little-endian offset of the next write. Once the file is
/// full, that offset is also where the oldest byte lies.
/// </summary>
internal static class CircularFile
{
    public const int HeaderLength = 12;

    private static ReadOnlySpan<byte> Magic => "\0\0\0\0C\0F\0"u8;

    public static FileStream Open(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);

    /// <summary>The stored write position, or null when the file has no sound header.</summary>
    public static int? ReadWritePosition(FileStream file)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        file.Position = 0;
        if (file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength || !header.StartsWith(Magic))
        {
            return null;
        }

        var position = BinaryPrimitives.ReadInt32LittleEndian(header[Magic.Length..]);
        return position >= HeaderLength ? position : null;
    }

    /// <summary>Writes the header and leaves the file at the write position.</summary>
    public static void StoreWritePosition(FileStream file, long position)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[Magic.Length..], (int)position);
        file.Position = 0;
        file.Write(header);
        file.Position = position;
        file.Flush();
    }
}
