using System.Text;

namespace Ormel.Desktop;

/// <summary>Texts as native code wants them.</summary>
internal static class Utf8
{
    public static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');
}
