using System.Security.Cryptography;
using System.Text;

namespace Trellon.Util;

/// <summary>Digests of texts.</summary>
public static class HashUtil
{
    /// <summary>The MD5 of the text's UTF-8 bytes, in upper-case hexadecimal.</summary>
#pragma warning disable CA5351 // a checksum that the formats name, not a secret
    public static string CalculateMd5Hash(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
#pragma warning restore CA5351

    /// <summary>HMAC-SHA256 of the message's UTF-8 bytes, in Base64.</summary>
    public static string MakeHMAC(string message, string key) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(message)));
}
