using System.Buffers.Binary;

namespace Trellon.Util;

/// <summary>Byte order.</summary>
public static class EndianUtil
{
    /// <summary>Reverses the array in place and returns it.</summary>
    public static byte[] Reverse(byte[] bytes)
    {
        Array.Reverse(bytes);
        return bytes;
    }

    /// <summary>The bytes as one number, most significant first. Only eight bytes can give a negative one.</summary>
    public static long ReadBigEndian(ReadOnlySpan<byte> bytes)
    {
        long value = 0;
        foreach (byte next in bytes)
        {
            value = value << 8 | next;
        }

        return value;
    }

    /// <summary>Writes the value's lowest <paramref name="width"/> bytes, most significant first.</summary>
    public static void WriteBigEndian(Stream stream, long value, int width)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64BigEndian(bytes, value);
        stream.Write(bytes[^width..]);
    }
}
