using System.Security.Cryptography;
using System.Text;

namespace Trellon.Util;

/// <summary>
/// The cipher that the backend's configuration envelope prescribes: AES-128 in ECB mode, keyed by the MD5 of a text.
/// </summary>
public static class EncryptionUtil
{
    /// <summary>Opens an envelope; null when an argument is missing or the deciphered bytes are not gzip.</summary>
    public static byte[]? DecryptThenDecompressData(byte[]? data, string? encryptionKey) =>
        DecryptData(data, encryptionKey, PaddingMode.None) is { } compressed ? GZipUtil.Decompress(compressed) : null;

    public static byte[]? DecryptData(byte[]? data, string? encryptionKey, PaddingMode paddingMode) =>
        Transform(data, encryptionKey, (cipher, bytes) => cipher.DecryptEcb(bytes, paddingMode));

    public static byte[]? EncryptData(byte[]? data, string? encryptionKey, PaddingMode paddingMode) =>
        Transform(data, encryptionKey, (cipher, bytes) => cipher.EncryptEcb(bytes, paddingMode));

    private static byte[]? Transform(byte[]? data, string? encryptionKey, Func<Aes, byte[], byte[]> transform)
    {
        if (data is null || encryptionKey is null)
        {
            return null;
        }

        using var cipher = Aes.Create();
#pragma warning disable CA5351 // the enciphered configuration's key is derived so by the server that writes it
        cipher.Key = MD5.HashData(Encoding.UTF8.GetBytes(encryptionKey));
#pragma warning restore CA5351
        return transform(cipher, data);
    }
}
