using System.Security.Cryptography;
using System.Text;

namespace Trellon.Util;

/// <summary>Digests of texts.</summary>
public static class HashUtil
{
    /// <summary>The MD5 of the text's UTF-8 bytes, in upper-case hexadecimal.</summary>
    public static string CalculateMd5Hash(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
