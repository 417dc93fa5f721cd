/*
 * Holds one unwanted word, with a test for finding it in a name and a replacement for use in
 * messages.
 */
using System.Text.RegularExpressions;
using Network;

namespace RedaRuzaRavi;

public partial class NaughtyNames
{
    public class NaughtyString
    {
        public const string Symbols = "[^a-zA-Z0-9]*";

        /// <summary>In messages it is read as a pattern.</summary>
        public string String = "";

        /// <summary>When off, a message matches only as a whole word, but with any symbols between its characters.</summary>
        public bool MatchExact;

        public bool ReplaceWithUserName;

        /// <summary>
        /// Built on first use and then kept, so String should be set before that.
        /// </summary>
        private string? regexStringWithSymbols;

        /// <summary>
        /// Only the word is lowered here, so the caller must pass both texts in lower case for a
        /// match.
        /// </summary>
        public bool IsValueSafe(string value, string withoutSymbols)
        {
            string word = String.ToLowerInvariant();
            return !IsFound(word) && (MatchExact || !IsFound(WithoutSymbols(word)));

            // The blank check matters because every string contains the empty one.
            bool IsFound(string text) => !string.IsNullOrWhiteSpace(text) && (withoutSymbols == text || value.Contains(text));
        }

        /// <summary>
        /// A blank word returns the value untouched, as an empty pattern would match at every
        /// position.
        /// </summary>
        public string ReplaceSelf(string value, INameGenerator generator) => string.IsNullOrWhiteSpace(String)
            ? value
            : Regex.Replace(
                value, MatchExact ? String : GetRegexStringWithSymbols(), _ => ReplaceWithUserName ? generator.NameFor(String) : "****",
                RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

        /// <summary>
        /// For "abc" the pattern also matches "a-b.c", but not "abcd", because of the word
        /// boundaries.
        /// </summary>
        public string GetRegexStringWithSymbols() => regexStringWithSymbols ??= $@"\b{string.Join(Symbols, String.ToCharArray())}\b";
    }
}
