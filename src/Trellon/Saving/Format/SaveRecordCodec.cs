/*
 * Turns a save root into text and back. Encode gzips the root, appends a digest of the compressed
 * bytes, encodes both together and puts the header and an encoding letter in front. Decode undoes
 * this in reverse, checking header, letter, digest and root class, and returns the first failure
 * as an Error. The digest is checked before anything is inflated or deserialised, so damaged bytes
 * do not reach those steps. Both directions need the same two keys in the same order.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Trellon.Support;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>
/// Frames a save root as one text: "Mk01", a character that names the encoding, then the encoded bytes of the gzipped root
/// and of their keyed digest. The digest detects damage and casual editing; it is not a security measure.
/// </summary>
public sealed class SaveRecordCodec(byte[] secret1, byte[] secret2)
{
    /// <summary>
    /// 16 bytes, the fixed size of the digest at the end of each payload; Decode cuts the payload
    /// by it.
    /// </summary>
    public const int HashLength = MD5.HashSizeInBytes;

    private const string Magic = "Mk";
    private const string Header = Magic + "01";
    private const string LegacyHeader = Magic + "00";
    private const string TooShort = "Data format unrecognized; too short to be a valid record.";

    /// <summary>
    /// Governs writing only. Decode goes by the letter in the record, so changing this leaves
    /// existing saves readable.
    /// </summary>
    public SaveEncoding Encoding { get; set; } = SaveEncoding.Ascii85;

    private static readonly string[] KeySettings = ["Save.HashKey1", "Save.HashKey2"];

    public static SaveRecordCodec FromSettings() => new(Key(KeySettings[0]), Key(KeySettings[1]));

    /// <summary>Refuses keys in the settings that no save could be read or written with, before anything tries.</summary>
    /// <exception cref="ContentException">Names the setting at fault.</exception>
    public static void CheckSettings()
    {
        foreach (var name in KeySettings)
        {
            Key(name);
        }
    }

    /// <summary>The same record under the format version that this build writes.</summary>
    public static string WithCurrentHeader(string record) => Header + record[Header.Length..];

    /// <summary>
    /// Hashes the first key, the given range and the second key as one run of bytes. Changing the
    /// order or either key makes existing records fail with BadChecksum.
    /// </summary>
    public byte[] HashData(byte[] bytes, int start, int length)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        hash.AppendData(secret1);
        hash.AppendData(bytes, start, length);
        hash.AppendData(secret2);
        return hash.GetHashAndReset();
    }

    public string Encode(NrbfObject root)
    {
        var compressed = Compress(root);
        // The digest covers the compressed bytes, not the root, so it can be verified without
        // inflating them.
        byte[] payload = [.. compressed, .. HashData(compressed, 0, compressed.Length)];
        DebugLog($"Saving {payload.Length} bytes");
        return Encoding switch
        {
            SaveEncoding.Base116 => Header + 'b' + Base116.Encode(payload),
            SaveEncoding.Base64 => Header + '6' + Convert.ToBase64String(payload),
            _ => Header + 'a' + Ascii85.Encode(payload),
        };
    }

    /// <summary>Never throws. <paramref name="root"/> is set only on success, and only for a root of the named class.</summary>
    public Error Decode(string? record, string rootClass, out NrbfObject? root)
    {
        // Set first so that each early return below leaves the caller with null.
        root = null;
        if (record == null)
        {
            return new Error(ErrorCode.NoData);
        }

        // Must come before DecodePayload, which indexes past the header and takes an unlisted
        // letter for Base64.
        if (CheckHeader(record) is { IsError: true } badHeader)
        {
            return badHeader;
        }

        byte[] payload;
        try
        {
            payload = DecodePayload(record);
        }
        catch (Exception error)
        {
            return Error.Logged(ErrorCode.IncomprehensibleData, error);
        }

        DebugLog($"Loaded {payload.Length} bytes");
        // A payload of 100 bytes, for example, is 84 bytes of gzip data followed by the 16 of the
        // digest; only the 84 go on to ReadRoot.
        return CheckDigest(payload) is { IsError: true } badDigest ? badDigest : ReadRoot(payload[..^HashLength], rootClass, out root);
    }

    private static void DebugLog(string message) => IssueManager.LogIssue(IssueType.Saving, message);

    private static byte[] Compress(NrbfObject root)
    {
        // Saving happens between frames, so time matters more than size.
        var output = new MemoryStream();
        // The gzip stream has to be disposed before the output is read, because it writes its last
        // block and trailer then. ToArray still works on the memory stream that this closes.
        using (var gzip = new GZipStream(output, new ZLibCompressionOptions { CompressionLevel = 2 }))
        {
            NrbfWriter.Write(gzip, root);
        }

        return output.ToArray();
    }

    // A warning: the save manager decides what a damaged record means, and tells the player when it costs anything.
    private static Error Fail(ErrorCode code, string message)
    {
        EngineLog.Warning(message);
        return new Error(code);
    }

    private static Error CheckHeader(string record)
    {
        if (record.Length < Header.Length)
        {
            return Fail(ErrorCode.IncomprehensibleData, TooShort);
        }

        var header = record[..Header.Length];
        var version = header[Magic.Length..];
        // "Mk01" splits into "Mk" and "01". Two digits of any value pass here, so "Mk02" goes on
        // to be reported as IncompatibleData with its version, while "Mkx1" is
        // IncomprehensibleData.
        if (!header.StartsWith(Magic, StringComparison.Ordinal) || !version.All(char.IsAsciiDigit))
        {
            return Fail(ErrorCode.IncomprehensibleData, "Data format unrecognized; starts with " + header);
        }

        if (header is not (Header or LegacyHeader))
        {
            EngineLog.Error($"Record version {version} cannot be loaded.");
            return new Error(ErrorCode.IncompatibleData, Error.RecordVersionKey, version);
        }

        // A legacy record has no encoding letter: its payload starts right after the four header
        // characters, so there is nothing more to check.
        return header == LegacyHeader ? Error.None : CheckEncoding(record);
    }

    /// <summary>
    /// Looks only at the character after the header. The empty case is a record that consists of
    /// the header alone, such as "Mk01". A new encoding needs its letter here, in Encode and in
    /// DecodePayload.
    /// </summary>
    private static Error CheckEncoding(string record) => record.AsSpan(Header.Length) switch
    {
        [] => Fail(ErrorCode.IncomprehensibleData, TooShort + " value: " + record),
        ['a' or 'b' or '6', ..] => Error.None,
        _ => Fail(ErrorCode.IncomprehensibleData, "Data format unrecognized; format byte is neither 'a' nor 'b' nor '6'."),
    };

    private static byte[] DecodePayload(string record)
    {
        if (record.StartsWith(LegacyHeader, StringComparison.Ordinal))
        {
            return Base116.Decode(record, LegacyHeader.Length);
        }

        // Skips the four header characters and the letter, so the payload starts at index 5.
        var start = Header.Length + 1;
        return record[Header.Length] switch
        {
            'a' => Ascii85.Decode(record, start),
            'b' => Base116.Decode(record, start),
            _ => Convert.FromBase64String(record[start..]),
        };
    }

    private static Error ReadRoot(byte[] compressed, string rootClass, out NrbfObject? root)
    {
        root = null;
        try
        {
            var found = NrbfReader.Read(new MemoryStream(GZipUtil.Inflate(compressed)));
            // A root of another class is refused while the out parameter is still null, so callers
            // get a root of the expected class or none.
            if (found.ClassName != rootClass)
            {
                return Fail(ErrorCode.DeserializationError, $"Expected {rootClass} but got {found}");
            }

            root = found;
            return Error.None;
        }
        catch (Exception error)
        {
            return Error.Logged(ErrorCode.DeserializationError, error);
        }
    }

    private Error CheckDigest(byte[] payload)
    {
        if (payload.Length < HashLength)
        {
            return Fail(ErrorCode.IncomprehensibleData, "Decoded data too short");
        }

        // The digest is recomputed over everything before the last 16 bytes and compared with
        // them. A payload of exactly 16 bytes gives length 0 and passes only if it is the digest
        // of no data.
        var length = payload.Length - HashLength;
        return payload.AsSpan(length).SequenceEqual(HashData(payload, 0, length))
            ? Error.None
            : Fail(ErrorCode.BadChecksum, "Data is invalid (modified externally?)");
    }

    private static byte[] Key(string setting)
    {
        try
        {
            // An odd number of digits or a character that is not hexadecimal throws
            // FormatException, which is turned into an error that names the setting.
            return Convert.FromHexString(Settings.Get(setting));
        }
        catch (FormatException)
        {
            throw new ContentException($"'{setting}' must be hexadecimal digits in pairs, such as 3e91a2fc.");
        }
    }
}
