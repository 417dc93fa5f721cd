namespace Trellon.Util;

/// <summary>Packs 6 bytes into 7 characters of codes 11 to 126: for text that is stored, never typed.</summary>
public static class Base116
{
    private const char startChar = (char)11;
    private const char maxChar = (char)126;
    private const int GroupBytes = 6;
    private const int GroupCharacters = 7;
    private const ulong MaxGroupValue = (1UL << 48) - 1;

    private static readonly DigitGroups Groups = new(GroupBytes, startChar, maxChar);

    public static string Encode(byte[] data, int start = 0) => Encode(data, start, data.Length - start);

    public static string Encode(byte[] data, int start, int length)
    {
        Encode(data, start, length, out char[] output, 0);
        return new string(output);
    }

    /// <summary>Encodes into a new array, leaving its first <paramref name="outputOffset"/> characters to the caller.</summary>
    public static void Encode(byte[] data, int start, int length, out char[] output, int outputOffset)
    {
        ReadOnlySpan<byte> rest = data.AsSpan(start, length);
        output = new char[outputOffset + Groups.EncodedLength(length)];
        for (int index = outputOffset; !rest.IsEmpty; index += GroupCharacters)
        {
            int size = Math.Min(GroupBytes, rest.Length);
            AppendValue(output.AsSpan(index, size + 1), rest[..size]);
            rest = rest[size..];
        }
    }

    public static byte[] Decode(string text, int start = 0) => Decode(text, start, text.Length - start);

    /// <exception cref="FormatException">No encoder could have written the text.</exception>
    public static byte[] Decode(string text, int start, int length)
    {
        ReadOnlySpan<char> rest = text.AsSpan(start, length);
        Validate(rest, start);
        var output = new byte[length - (length + GroupCharacters - 1) / GroupCharacters];
        for (int index = 0; !rest.IsEmpty; index += GroupBytes)
        {
            int size = Math.Min(GroupCharacters, rest.Length);
            DecodeValue(output.AsSpan(index, size - 1), rest[..size]);
            rest = rest[size..];
        }

        return output;
    }

    private static void Validate(ReadOnlySpan<char> text, int start)
    {
        int bad = text.IndexOfAnyExceptInRange(startChar, maxChar);
        if (bad >= 0)
        {
            throw new FormatException($"Invalid character {(int)text[bad]}('{text[bad]}') at index {start + bad}");
        }

        if (text.Length % GroupCharacters == 1)
        {
            throw new FormatException("The final Base116 group must contain more than one character.");
        }
    }

    private static void AppendValue(Span<char> output, ReadOnlySpan<byte> group) =>
        Groups.WriteDigits(output, Groups.ReadBytes(group));

    private static void DecodeValue(Span<byte> output, ReadOnlySpan<char> group)
    {
        ulong value = Groups.ReadDigits(group);
        if (value > MaxGroupValue)
        {
            string padded = group.ToString().PadRight(GroupCharacters, maxChar);
            throw new FormatException(
                $"String contains invalid sequence: \"{padded}\", corresponding to {value} which is larger than {MaxGroupValue}");
        }

        Groups.WriteBytes(output, value);
    }
}
