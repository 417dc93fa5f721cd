/*
 * Judges an address in two steps: the domain is turned into its ASCII form, then the whole text is
 * matched against one pattern that knows only ASCII domains. IsValid answers false for null, blank
 * or unprocessable input.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Trellon.Util;

/// <summary>Checks the form of an e-mail address, international domains included.</summary>
internal static class EmailAddress
{
    private const string Pattern =
        """^(?(")(".+?(?<!\\)"@)|(([0-9a-z]((\.(?!\.))|[-!#\$%&'\*\+/=\?\^`\{\}\|~\w])*)(?<=[0-9a-z])@))""" +
        """(?(\[)(\[(\d{1,3}\.){3}\d{1,3}\])|(([0-9a-z][-0-9a-z]*[0-9a-z]*\.)+[a-z0-9][\-a-z0-9]{0,22}[a-z0-9]))$""";

    private static readonly Regex Domain = new("(@)(.+)$", RegexOptions.None, TimeSpan.FromMilliseconds(200));

    private static readonly Regex Address =
        new(Pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(250));

    public static bool IsValid(string? email)
    {
        try
        {
            return !string.IsNullOrWhiteSpace(email) && Address.IsMatch(Domain.Replace(email, ToAsciiDomain));
        }
        catch (Exception error) when (error is RegexMatchTimeoutException or ArgumentException)
        {
            // IdnMapping throws an ArgumentException for a domain it cannot encode, and either
            // regex may run out of time.
            return false;
        }
    }

    /// <summary>
    /// The match covers the @ too, so it is put back.
    /// </summary>
    private static string ToAsciiDomain(Match match) => match.Groups[1].Value + new IdnMapping().GetAscii(match.Groups[2].Value);
}
