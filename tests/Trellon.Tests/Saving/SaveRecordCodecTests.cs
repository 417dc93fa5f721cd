/*
 * Checks the text form of save records: a short mark for version and encoding, then an encoded
 * payload made of gzip data and a 16-byte MD5 hash. Root builds a sample object, Encode turns it
 * into a record, and the tests read that back with Decode or take it apart with the runtime's own
 * readers. The two short keys given to the codec enter the hash, so a codec with other keys must
 * refuse the record.
 */
using System.Formats.Nrbf;
using System.IO.Compression;
using System.Security.Cryptography;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Tests.Saving;

public sealed class SaveRecordCodecTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SaveRecordCodec codec = new([1, 2], [3, 4]);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Save.HashKey1", "not hexadecimal")]
    [InlineData("Save.HashKey2", "abc")]
    public void AKeySettingThatNoSaveCouldUseIsRefusedByName(string setting, string value)
    {
        // Passing once before the override shows that the refusal below comes from the changed
        // setting alone. The value "abc" has only hexadecimal digits, but an odd number of them.
        SaveRecordCodec.CheckSettings();
        Settings.Set(setting, value);
        try
        {
            var refusal = Assert.Throws<ContentException>(SaveRecordCodec.CheckSettings);
            Assert.Contains(setting, refusal.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Overrides would outlast the test, so they are cleared even when an assertion fails.
            Settings.ClearOverrides();
        }
    }

    [Fact]
    public void TheRuntimesOwnReadersUnderstandARecord()
    {
        codec.Encoding = SaveEncoding.Base64;
        var record = codec.Encode(Root());
        var payload = Convert.FromBase64String(record["Mk016".Length..]);

#pragma warning disable CA5351 // the save record's integrity hash, as stored files hold it
        // The hash covers the first key, the compressed bytes and the second key, in that order,
        // so it can be checked before anything is unpacked.
        Assert.Equal(MD5.HashData([1, 2, .. payload[..^16], 3, 4]), payload[^16..]);
#pragma warning restore CA5351
        var root = NrbfDecoder.DecodeClassRecord(new GZipStream(new MemoryStream(payload[..^16]), CompressionMode.Decompress));
        Assert.Equal("MainData", root.TypeName.FullName);
        Assert.Equal([7, 0, 0, 0, 0, 9], ((SZArrayRecord<byte>)root.GetArrayRecord("Bytes")!).GetArray());
        Assert.Equal(("é", 2.5, true), (root.GetString("Text"), root.GetDouble("Number"), root.GetBoolean("Flag")));
        // An enum is stored as a nested record whose number sits in value__.
        Assert.Equal(2, root.GetClassRecord("Choice")!.GetInt32("value__"));
        Assert.Null(root.GetRawValue("Nothing"));
    }

    [Theory]
    [InlineData(SaveEncoding.Ascii85, "Mk01a", "Mk01a")]
    [InlineData(SaveEncoding.Base116, "Mk01b", "Mk01b")]
    [InlineData(SaveEncoding.Base116, "Mk01b", "Mk00")]
    [InlineData(SaveEncoding.Base64, "Mk016", "Mk016")]
    public void EveryEncodingReadsBack(SaveEncoding encoding, string written, string readAs)
    {
        codec.Encoding = encoding;
        var record = codec.Encode(Root());

        Assert.StartsWith(written, record);
        // Swaps the mark before decoding: a Base116 payload must also read under the
        // four-character "Mk00", which names no encoding.
        Assert.Equal(Error.None, codec.Decode(readAs + record[written.Length..], "MainData", out var root));
        Assert.Equal([7, 0, 0, 0, 0, 9], root!.Get<byte[]>("Bytes"));
    }

    /// <summary>
    /// The cases fail at successive stages. An unknown or wrongly cased mark and undecodable text
    /// come first; "AAAA" decodes to 3 bytes, too few for a hash, while the longer run has room for
    /// one that doesn't match. "Mk02a" has a well-formed mark of another version.
    /// </summary>
    [Theory]
    [InlineData(null, ErrorCode.NoData)]
    [InlineData("Mk0", ErrorCode.IncomprehensibleData)]
    [InlineData("Mk01", ErrorCode.IncomprehensibleData)]
    [InlineData("Mk01x", ErrorCode.IncomprehensibleData)]
    [InlineData("MK01a", ErrorCode.IncomprehensibleData)]
    [InlineData("Mk016!!", ErrorCode.IncomprehensibleData)]
    [InlineData("Mk016AAAA", ErrorCode.IncomprehensibleData)]
    [InlineData("Mk016AAAAAAAAAAAAAAAAAAAAAAAA", ErrorCode.BadChecksum)]
    [InlineData("Mk02a", ErrorCode.IncompatibleData)]
    public void BadRecordsGiveTheirError(string? record, ErrorCode expected)
    {
        Assert.Equal(expected, codec.Decode(record, "MainData", out var root).Code);
        Assert.Null(root);
    }

    [Fact]
    public void OtherKeysOtherRootsAndBombsAreRefused()
    {
        // The array alone is as long as the unpacking limit, so the record around it goes over,
        // though it compresses to very little.
        var bomb = new NrbfObject("MainData", "Game") { Members = { ["Bytes"] = new byte[GZipUtil.MaxDecompressedLength] } };

        Assert.Equal(ErrorCode.BadChecksum, new SaveRecordCodec([1], [2]).Decode(codec.Encode(Root()), "MainData", out _).Code);
        // The hash is right here; the record is refused because its root isn't the expected type.
        Assert.Equal(ErrorCode.DeserializationError, codec.Decode(codec.Encode(new("System.IO.FileInfo", "Game")), "MainData", out _).Code);
        Assert.Equal(ErrorCode.DeserializationError, codec.Decode(codec.Encode(bomb), "MainData", out _).Code);
    }

    private static NrbfObject Root() => new("MainData", "Game")
    {
        Members =
        {
            ["Bytes"] = new byte[] { 7, 0, 0, 0, 0, 9 },
            ["Text"] = "é",
            ["Choice"] = SaveEncoding.Base64,
            ["Number"] = 2.5,
            ["Nothing"] = null,
            ["Flag"] = true,
        },
    };
}
