using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Trellon.Util;

/// <summary>Packs 4 bytes into 5 characters from "!" to "u", and four zero bytes into "z". There are no delimiters.</summary>
public static class Ascii85
{
    private const char C_FirstCharacter = '!';
    private const char C_LastCharacter = 'u';
    private const char ZeroGroup = 'z';
    private const int GroupBytes = 4;
    private const int GroupCharacters = 5;

    private static readonly DigitGroups Groups = new(GroupBytes, C_FirstCharacter, C_LastCharacter);

    public static string Encode(byte[] bytes, int offset = 0)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Encode(bytes, offset, bytes.Length - offset);
    }

    public static string Encode(byte[] bytes, int offset, int count)
    {
        char[]? output = null;
        int end = Encode(bytes, offset, count, ref output, 0);
        return new string(output, 0, end);
    }

    /// <summary>Encodes into the output, which is created when null, from <paramref name="outputOffset"/> on.</summary>
    /// <returns>The index after the last character written; zero groups make it fall short of the array's end.</returns>
    public static int Encode(byte[] bytes, int offset, int count, [NotNull] ref char[]? output, int outputOffset)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ReadOnlySpan<byte> rest = bytes.AsSpan(offset, count);
        int needed = outputOffset + Groups.EncodedLength(count);
        output ??= new char[needed];
        if (output.Length < needed)
        {
            throw new ArgumentException($"output length insufficient (was: {output.Length}, but needed {needed})");
        }

        int index = outputOffset;
        while (!rest.IsEmpty)
        {
            int size = Math.Min(GroupBytes, rest.Length);
            index += EncodeValue(output.AsSpan(index), rest[..size]);
            rest = rest[size..];
        }

        return index;
    }

    public static byte[] Decode(string encoded, int index = 0)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        return Decode(encoded, index, encoded.Length - index);
    }

    /// <exception cref="FormatException">No encoder could have written the text.</exception>
    public static byte[] Decode(string encoded, int index, int count)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        ReadOnlySpan<char> rest = encoded.AsSpan(index, count);
        var output = new byte[DecodedLength(rest, index)];
        for (int written = 0; !rest.IsEmpty; written += GroupBytes)
        {
            if (rest[0] == ZeroGroup)
            {
                rest = rest[1..];
                continue;
            }

            int size = Math.Min(GroupCharacters, rest.Length);
            DecodeValue(output.AsSpan(written, size - 1), rest[..size]);
            rest = rest[size..];
        }

        return output;
    }

    private static int DecodedLength(ReadOnlySpan<char> text, int start)
    {
        int zeroGroups = 0;
        int digits = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (Groups.IsDigit(text[i]))
            {
                digits++;
            }
            else if (text[i] == ZeroGroup && digits % GroupCharacters == 0)
            {
                zeroGroups++;
            }
            else
            {
                throw new FormatException(
                    $"Invalid character '{text[i].ToPrintableString()}' in Ascii85 block at index {start + i}.");
            }
        }

        return (zeroGroups + digits / GroupCharacters) * GroupBytes + Math.Max(0, digits % GroupCharacters - 1);
    }

    private static int EncodeValue(Span<char> output, ReadOnlySpan<byte> group)
    {
        if (group.Length == GroupBytes)
        {
            return EncodeWholeGroup(output, BinaryPrimitives.ReadUInt32BigEndian(group));
        }

        ulong value = Groups.ReadBytes(group);
        if (value == 0 && group.Length == GroupBytes)
        {
            output[0] = ZeroGroup;
            return 1;
        }

        Groups.WriteDigits(output[..(group.Length + 1)], value);
        return group.Length + 1;
    }

    /// <summary>The common case, with the radix a constant, which saves a division for every digit of a long record.</summary>
    private static int EncodeWholeGroup(Span<char> output, uint value)
    {
        if (value == 0)
        {
            output[0] = ZeroGroup;
            return 1;
        }

        for (int i = GroupBytes; i >= 0; i--)
        {
            output[i] = (char)(value % 85 + C_FirstCharacter);
            value /= 85;
        }

        return GroupCharacters;
    }

    private static void DecodeValue(Span<byte> output, ReadOnlySpan<char> group)
    {
        if (group.Length == 1)
        {
            throw new FormatException("The final Ascii85 block must contain more than one character.");
        }

        ulong value = Groups.ReadDigits(group);
        if (value > uint.MaxValue)
        {
            throw new FormatException(
                "The current group of characters decodes to a value greater than UInt32.MaxValue.", new OverflowException());
        }

        Groups.WriteBytes(output, value);
    }
}
