namespace Trellon.Util;

/// <summary>
/// The arithmetic of a text encoding that writes each group of bytes, read as one big-endian number, with one more digit
/// than it has bytes. A short group is padded: with zero bytes when encoding, with the highest digit when decoding.
/// </summary>
internal sealed class DigitGroups(int groupBytes, char firstDigit, char lastDigit)
{
    private readonly uint radix = (uint)(lastDigit - firstDigit + 1);

    public bool IsDigit(char character) => character >= firstDigit && character <= lastDigit;

    public int EncodedLength(int bytes) => checked(bytes + (bytes + groupBytes - 1) / groupBytes);

    public ulong ReadBytes(ReadOnlySpan<byte> group)
    {
        ulong value = 0;
        for (int i = 0; i < groupBytes; i++)
        {
            value = value << 8 | (i < group.Length ? group[i] : 0u);
        }

        return value;
    }

    public ulong ReadDigits(ReadOnlySpan<char> group)
    {
        ulong value = 0;
        for (int i = 0; i <= groupBytes; i++)
        {
            value = value * radix + (uint)((i < group.Length ? group[i] : lastDigit) - firstDigit);
        }

        return value;
    }

    /// <summary>Writes as many of the value's leading digits as the output has room for.</summary>
    public void WriteDigits(Span<char> output, ulong value)
    {
        for (int i = groupBytes; i >= 0; i--)
        {
            if (i < output.Length)
            {
                output[i] = (char)(value % radix + firstDigit);
            }

            value /= radix;
        }
    }

    /// <summary>Writes as many of the value's leading bytes as the output has room for.</summary>
    public void WriteBytes(Span<byte> output, ulong value)
    {
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = (byte)(value >> 8 * (groupBytes - 1 - i));
        }
    }
}
