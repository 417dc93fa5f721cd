namespace Trellon.Util.EXL.Parser;

/// <summary>Text literals. In postfix text they are percent-encoded, so that they never hold a space or a colon.</summary>
internal static class StringLiteral
{
    /// <summary>The index of the quotation mark that closes the one at <paramref name="start"/>; -1 when there is none.</summary>
    public static int FindEndOfString(string text, int start)
    {
        int end = text.IndexOf('"', start + 1);
        while (end > 0 && text[end - 1] == '\\')
        {
            end = text.IndexOf('"', end + 1);
        }

        return end;
    }

    public static string ToToken(string written) => $"\"{Uri.EscapeDataString(written.Replace("\\\"", "\""))}\"";

    public static string FromToken(string token) => Uri.UnescapeDataString(token[1..^1]);
}
