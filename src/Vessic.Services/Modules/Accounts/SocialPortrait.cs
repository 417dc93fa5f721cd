using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Vessic.Services;

/// <summary>
/// The stand-in network's profile picture of a person: a head and shoulders on a ground of two colours that the person's id
/// chooses, so that each person keeps one recognisable picture. Written as a PNG.
/// </summary>
internal static class SocialPortrait
{
    public const int Size = 128;

    private static readonly (byte R, byte G, byte B)[] Grounds =
    [
        (0x3F, 0x8F, 0x5B), (0xD8, 0x8B, 0x32), (0x3C, 0x6F, 0xC4), (0xB4, 0x4F, 0x74), (0x2E, 0x9C, 0x9A), (0x7A, 0x55, 0xB8),
    ];

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n => CrcOf((uint)n))];

    public static byte[] Draw(string personId)
    {
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes(personId));
        var ground = Grounds[seed[0] % Grounds.Length];
        var accent = Grounds[(seed[0] + 1 + seed[1] % (Grounds.Length - 1)) % Grounds.Length];
        var pixels = new byte[Size * ((Size * 4) + 1)];
        for (var y = 0; y < Size; y++)
        {
            var row = y * ((Size * 4) + 1);
            for (var x = 0; x < Size; x++)
            {
                var colour = ColourAt(x + 0.5, y + 0.5, ground, accent);
                pixels[row + 1 + (x * 4)] = colour.R;
                pixels[row + 2 + (x * 4)] = colour.G;
                pixels[row + 3 + (x * 4)] = colour.B;
                pixels[row + 4 + (x * 4)] = 255;
            }
        }

        return Png(pixels);
    }

    private static (byte R, byte G, byte B) ColourAt(double x, double y, (byte R, byte G, byte B) ground, (byte R, byte G, byte B) accent)
    {
        var head = Square(x - 64) + Square(y - 50) < Square(24);
        var shoulders = Square((x - 64) / 46) + Square((y - 128) / 40) < 1;
        if (head || shoulders)
        {
            return (240, 236, 226);
        }

        // The ground turns from one colour to the other along the diagonal.
        var blend = (x + y) / (2.0 * Size);
        return (Mix(ground.R, accent.R, blend), Mix(ground.G, accent.G, blend), Mix(ground.B, accent.B, blend));
    }

    private static double Square(double value) => value * value;

    private static byte Mix(byte from, byte to, double share) => (byte)Math.Round(from + ((to - from) * share));

    private static byte[] Png(byte[] filteredRows)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Size);
        (header[8], header[9]) = (8, 6);
        Chunk(file, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(filteredRows);
            }

            Chunk(file, "IDAT", packed.ToArray());
        }

        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        file.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in bytes)
        {
            crc = CrcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint CrcOf(uint n)
    {
        for (var bit = 0; bit < 8; bit++)
        {
            n = (n & 1) != 0 ? 0xEDB88320u ^ (n >> 1) : n >> 1;
        }

        return n;
    }
}
