/*
 * Checks the text encodings Ascii85 and Base116, gzip compression and the encrypted envelope
 * around property lists. Fixed samples pin the exact output, round trips cover each length up to
 * 199, and bad texts pin the error messages. The encoders and decoders take an offset, so encoded
 * text can follow a header in the same array.
 */
using System.Security.Cryptography;
using Trellon.Util;

namespace Trellon.Tests;

public sealed class EncodingTests
{
    /// <summary>
    /// Ascii85 turns four zero bytes into z, but the two left over are written out as !!!. Base116
    /// packs six bytes into seven characters and has no such shorthand.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("616263", "@:E^", "6x}d")]
    [InlineData("000000000000", "z!!!", "\v\v\v\v\v\v\v")]
    [InlineData("FFFFFFFFFFFF", "s8W-!s8N", "~H8&`f>")]
    public void KnownTexts(string hex, string ascii85, string base116)
    {
        byte[] bytes = Convert.FromHexString(hex);

        Assert.Equal(ascii85, Ascii85.Encode(bytes));
        Assert.Equal(base116, Base116.Encode(bytes));
    }

    [Fact]
    public void EveryLengthRoundTripsBehindAHeader()
    {
        var random = new Random(1);
        for (int length = 0; length < 200; length++)
        {
            // Half of the values drawn from are zero, so whole zero groups and partial ones both
            // turn up.
            byte[] bytes = random.GetItems<byte>([0, 0, 0, 255, 255, 97], length);
            char[]? ascii85 = null;
            // The returned end index marks where the text stops, and only that much of the array
            // is decoded. The Base116 array is used whole.
            int end = Ascii85.Encode(bytes, 0, length, ref ascii85, 5);
            Base116.Encode(bytes, 0, length, out char[] base116, 5);

            Assert.Equal(bytes, Ascii85.Decode(new string(ascii85, 0, end), 5));
            Assert.Equal(bytes, Base116.Decode(new string(base116), 5));
        }
    }

    /// <summary>
    /// Indexes count from the start of the text, header included. In the last case u is digit 84,
    /// and 84 * 85^4 = 4,384,852,500 already exceeds the 32-bit maximum of 4,294,967,295.
    /// </summary>
    [Theory]
    [InlineData("##!z!!!", "Invalid character 'z' in Ascii85 block at index 3.")]
    [InlineData("##!!\n", "Invalid character '\\n' in Ascii85 block at index 4.")]
    [InlineData("##z!", "The final Ascii85 block must contain more than one character.")]
    [InlineData("##uu", "The current group of characters decodes to a value greater than UInt32.MaxValue.")]
    public void BadAscii85SaysWhatIsWrong(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Ascii85.Decode(text, 2)).Message);

    /// <summary>
    /// Seven ~ make 116^7 - 1, which is more than the 2^48 - 1 that six bytes can hold. Eight
    /// characters leave a final group of one, too short to carry a byte.
    /// </summary>
    [Theory]
    [InlineData("aaé", "Invalid character 233('é') at index 2")]
    [InlineData("~~~~~~~", "String contains invalid sequence: \"~~~~~~~\", corresponding to 282621973446655")]
    [InlineData("aaaaaaaa", "The final Base116 group")]
    public void BadBase116SaysWhatIsWrong(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<FormatException>(() => Base116.Decode(text)).Message);

    [Theory]
    [InlineData(0)]
    [InlineData(20_000)]
    public void GzipRoundTripsAndRefusesEveryTruncation(int length)
    {
        using var host = new HeadlessHost();
        byte[] bytes = [.. Enumerable.Range(0, length).Select(i => (byte)(i % 7))];
        byte[] compressed = GZipUtil.Compress(bytes);

        Assert.Equal(bytes, GZipUtil.Decompress(compressed));
        // Covers each shorter prefix, from no bytes to all but the last, so a cut inside the
        // trailer must be noticed too.
        Assert.All(Enumerable.Range(0, compressed.Length), kept => Assert.Null(GZipUtil.Decompress(compressed[..kept])));
    }

    [Theory]
    [InlineData(PaddingMode.Zeros)]
    [InlineData(PaddingMode.PKCS7)]
    public void AnEnvelopeOpensOnlyWithItsKeyWhateverItsPadding(PaddingMode padding)
    {
        using var host = new HeadlessHost();
        byte[] plain = PropertyListTests.Write("inside");
        byte[] envelope = EncryptionUtil.EncryptData(GZipUtil.Compress(plain), "key", padding)!;

        // .NET does not strip Zeros padding when decrypting, so zero bytes can follow the gzip
        // data, and the list must still open.
        Assert.Equal("inside", new PropertyList(envelope, "key").RootObject);
        // A plain list opens even when a key is given, so callers need not know whether the data
        // is encrypted.
        Assert.Equal("inside", new PropertyList(plain, "key").RootObject);
        Assert.Null(EncryptionUtil.DecryptThenDecompressData(envelope, "Key"));
    }
}
