using System.Text.RegularExpressions;

namespace RedaRuzaRavi;

/// <summary>Texts that no name may contain and no message may show.</summary>
public class NaughtyNames : DataAsset, IInjectOnLoad
{
    public const string OnlyAlphaNumericRegex = "[^a-zA-Z0-9]";

    public List<NaughtyString> RejectedStrings = [];

    public Func<INameGenerator> NameGenerator { get; set; } = null!;

    public bool IsValueSafe(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return false;
        }

        string lower = value.ToLowerInvariant();
        string withoutSymbols = WithoutSymbols(lower);
        return RejectedStrings.TrueForAll(entry => entry.IsValueSafe(lower, withoutSymbols));
    }

    public string ReplaceMatchingValues(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return "";
        }

        INameGenerator generator = NameGenerator();
        return RejectedStrings.Aggregate(value, (text, entry) => entry.ReplaceSelf(text, generator));
    }

    public string FilterMessage(string? value) => ProfanityFilter.FilterStringImmediate(ReplaceMatchingValues(value));

    /// <summary>The name, perhaps partly masked, or a generated one when nothing of it may be shown.</summary>
    public string FilterName(string? value)
    {
        string masked = IsValueSafe(value) ? ProfanityFilter.FilterStringImmediate(value) : "";
        return IsValueSafe(masked) && !string.IsNullOrWhiteSpace(masked.Replace("*", "")) ? masked : NameGenerator().NameFor(value);
    }

    private static string WithoutSymbols(string text) => Regex.Replace(text, OnlyAlphaNumericRegex, "");

    public class NaughtyString
    {
        public const string Symbols = "[^a-zA-Z0-9]*";

        /// <summary>In messages it is read as a pattern.</summary>
        public string String = "";

        /// <summary>When off, a message matches only as a whole word, but with any symbols between its characters.</summary>
        public bool MatchExact;

        public bool ReplaceWithUserName;

        private string? regexStringWithSymbols;

        public bool IsValueSafe(string value, string withoutSymbols)
        {
            string word = String.ToLowerInvariant();
            return !IsFound(word) && (MatchExact || !IsFound(WithoutSymbols(word)));

            bool IsFound(string text) => !string.IsNullOrWhiteSpace(text) && (withoutSymbols == text || value.Contains(text));
        }

        public string ReplaceSelf(string value, INameGenerator generator) => string.IsNullOrWhiteSpace(String)
            ? value
            : Regex.Replace(
                value, MatchExact ? String : GetRegexStringWithSymbols(), _ => ReplaceWithUserName ? generator.NameFor(String) : "****",
                RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

        public string GetRegexStringWithSymbols() => regexStringWithSymbols ??= $@"\b{string.Join(Symbols, String.ToCharArray())}\b";
    }
}
