/*
 * Tests and cleans names and messages against RejectedStrings and the word list of
 * ProfanityFilter. IsValueSafe only judges, while ReplaceMatchingValues rewrites the text through
 * the entries and FilterMessage masks what is left. FilterName judges both before and after
 * masking, and turns to the name generator when either test fails.
 */
using System.Text.RegularExpressions;
using Network;
using Trellon.DependencyInjection;

namespace RedaRuzaRavi;

/// <summary>Texts that no name may contain and no message may show.</summary>
public partial class NaughtyNames : DataAsset, IInjectOnLoad
{
    public const string OnlyAlphaNumericRegex = "[^a-zA-Z0-9]";

    public List<NaughtyString> RejectedStrings = [];

    [InjectedProperty]
    public Func<INameGenerator> NameGenerator { get; set; } = null!;

    public bool IsValueSafe(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return false;
        }

        string lower = value.ToLowerInvariant();
        // Entries see both forms, so "B.a-D 1" is tested as "b.a-d 1" and as "bad1".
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
        // Entries run in list order, each on the text that the one before it returned.
        return RejectedStrings.Aggregate(value, (text, entry) => entry.ReplaceSelf(text, generator));
    }

    public string FilterMessage(string? value) => ProfanityFilter.FilterStringImmediate(ReplaceMatchingValues(value));

    /// <summary>The name, perhaps partly masked, or a generated one when nothing of it may be shown.</summary>
    public string FilterName(string? value)
    {
        string masked = IsValueSafe(value) ? ProfanityFilter.FilterStringImmediate(value) : "";
        // An unsafe value arrives here as "", which IsValueSafe refuses.
        return IsValueSafe(masked) && !string.IsNullOrWhiteSpace(masked.Replace("*", "")) ? masked : NameGenerator().NameFor(value);
    }

    private static string WithoutSymbols(string text) => Regex.Replace(text, OnlyAlphaNumericRegex, "");
}
