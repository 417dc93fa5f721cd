/*
 * Builds the shipped configuration file from its XML property list: converts it to a binary list,
 * compresses, pads, encrypts and writes it with a short header.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using Trellon.Util;

namespace Vessic.Tools;

/// <summary>Enciphers the app configuration that the game ships with and the services hand out.</summary>
internal static class AppConfigCommand
{
    private const int CipherBlock = 16;

    public static string ShippedPath => Path.Combine(Folders.Content, "resources", "DefaultAppConfig.bytes");

    public static int Run()
    {
        var packed = GZipUtil.Compress(SourceAsBinary());
        // With no padding mode the cipher takes only whole blocks, so the compressed bytes are
        // filled up with zeros: 33 bytes become 48, while 32 stay 32.
        Array.Resize(ref packed, (packed.Length + CipherBlock - 1) / CipherBlock * CipherBlock);
        var envelope = EncryptionUtil.EncryptData(packed, Settings.Get("Backend.ConfigKey"), PaddingMode.None)!;
        var length = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(length, envelope.Length);
        // The header is a zero byte and the envelope's length as four big-endian bytes; a reader
        // must skip five bytes to reach the envelope.
        AtomicFile.WriteAllBytes(ShippedPath, [0, .. length, .. envelope]);
        return 0;
    }

    public static byte[] SourceAsBinary()
    {
        using var source = File.OpenRead(Path.Combine(Folders.Content, "services", "app-config.plist"));
        using var binary = new MemoryStream();
        PropertyListWriter.WriteObjectToStream(new XmlPropertyList(source).Root!, binary);
        return binary.ToArray();
    }
}
