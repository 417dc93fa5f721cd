using System.Buffers.Binary;
using System.IO.Compression;

namespace Trellon.Util;

/// <summary>Compresses and decompresses byte arrays with gzip.</summary>
public static class GZipUtil
{
    /// <summary>The most that one array may inflate to; a few hostile kilobytes could otherwise take all memory.</summary>
    public const int MaxDecompressedLength = 64 * 1024 * 1024;

    private const int ChunkSize = 4096;
    private const int ShortestHeaderAndBody = 12;

    // GZipStream writes nothing at all when it is given no bytes.
    private static ReadOnlySpan<byte> EmptyArchive => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Compress(byte[] data)
    {
        if (data.Length == 0)
        {
            return EmptyArchive.ToArray();
        }

        var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionMode.Compress))
        {
            gzip.Write(data);
        }

        return output.ToArray();
    }

    /// <summary>The inflated bytes, or null and a warning when the data is not one whole gzip stream.</summary>
    public static byte[]? Decompress(byte[] data)
    {
        try
        {
            return Inflate(data);
        }
        catch (Exception error)
        {
            EngineLog.Warning("Error while decompressing. " + error);
            return null;
        }
    }

    /// <summary>The inflated bytes. Anything after the gzip stream, such as cipher padding, is ignored.</summary>
    /// <exception cref="InvalidDataException">The data is damaged, cut short or inflates to too much.</exception>
    public static byte[] Inflate(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkSize];
        for (int read = gzip.Read(chunk); read > 0; read = gzip.Read(chunk))
        {
            if (output.Length + read > MaxDecompressedLength)
            {
                throw new InvalidDataException("The gzip stream inflates to more than is allowed.");
            }

            output.Write(chunk[..read]);
        }

        byte[] inflated = output.ToArray();
        return HasTrailerFor(data, inflated) ? inflated : throw new InvalidDataException("The gzip stream is cut short.");
    }

    // GZipStream takes input that ends early for a clean end, so the checksum and length must be found here.
    private static bool HasTrailerFor(byte[] data, byte[] inflated)
    {
        Span<byte> trailer = stackalloc byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(trailer, Crc32.Of(inflated));
        BinaryPrimitives.WriteInt32LittleEndian(trailer[4..], inflated.Length);
        return data.AsSpan().LastIndexOf(trailer) >= ShortestHeaderAndBody;
    }
}
