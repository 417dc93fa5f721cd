/*
 * Joins an adjective and a noun from built-in word lists extended by configured ones. Each word is
 * drawn until one is not rejected, and each pair until it is not forbidden; the random methods
 * draw afresh, while the Select methods step on from the index and so give repeatable results.
 * IsResponsibleForName goes the other way and tells whether a name could have been put together
 * from these lists.
 */
using RedaRuzaRavi;
using Trellon.Util;

namespace Network;

/// <summary>Makes up player names from an adjective and a noun.</summary>
public class NameGenerator(VideDizora videDizora) : INameGenerator
{
    /// <summary>
    /// Ends the search when the lists leave nothing to choose; the draws are numbered 0 to 1000,
    /// and then an exception is thrown.
    /// </summary>
    private const int MaxAttempts = 1001;

    private readonly string[] Adjectives = WordLists.Read("wordlist-adjectives");
    private readonly string[] Nouns = WordLists.Read("wordlist-nouns");

    private NameGeneratorData Data => videDizora.NameGeneratorData;

    /// <summary>
    /// Order and length decide what an index selects, so adding a word shifts names: index 105
    /// picks position 5 of 100 words but position 4 of 101.
    /// </summary>
    public List<string> ListAdjectives() => [.. Adjectives, .. Data.AdditionalAdjectives];

    public List<string> ListNouns() => [.. Nouns, .. Data.AdditionalNouns];

    public List<string> ListRejectedWords() => [.. Data.RejectedWords];

    public List<string> ListForbiddenCombinations() => [.. Data.ForbiddenCombinations];

    public string RandomName(bool capitalize) => FirstAllowedName(_ => $"{RandomAdjective(capitalize)} {RandomNoun(capitalize)}");

    public string RandomAdjective(bool capitalize) => RandomWord(ListAdjectives(), capitalize);

    public string RandomNoun(bool capitalize) => RandomWord(ListNouns(), capitalize);

    /// <summary>
    /// A forbidden pair moves both words on together: if index 7 is forbidden, adjective and noun
    /// are both selected for index 8.
    /// </summary>
    public string SelectName(int index, bool capitalize) =>
        FirstAllowedName(step => $"{SelectAdjective(index + step, capitalize)} {SelectNoun(index + step, capitalize)}");

    /// <summary>
    /// The index widens to long in SelectWord, so even the smallest int can lose its sign without
    /// overflow.
    /// </summary>
    public string SelectAdjective(int index, bool capitalize) => SelectWord(ListAdjectives(), index, capitalize);

    public string SelectNoun(int index, bool capitalize) => SelectWord(ListNouns(), index, capitalize);

    public bool IsResponsibleForName(string? name)
    {
        // Null becomes an empty string, which does not split into two words and so gives false.
        // Lowering the name means that only lower-case list entries can match.
        string lower = name?.ToLowerInvariant().Trim() ?? "";
        return !Data.ForbiddenCombinations.Contains(lower)
            && lower.Split(' ') is [var adjective, var noun]
            && IsUsable(adjective, Adjectives, Data.AdditionalAdjectives)
            && IsUsable(noun, Nouns, Data.AdditionalNouns);
    }

    private bool IsUsable(string word, string[] builtIn, List<string> additional) =>
        !Data.RejectedWords.Contains(word) && (builtIn.Contains(word) || additional.Contains(word));

    private string RandomWord(List<string> words, bool capitalize) => FirstAllowedWord(_ => Rng.Pick(words), capitalize);

    // Without its sign, a negative number still points into the list.
    private string SelectWord(List<string> words, long number, bool capitalize) =>
        FirstAllowedWord(step => words[(int)((Math.Abs(number) + step) % words.Count)], capitalize);

    private string FirstAllowedWord(Func<int, string> draw, bool capitalize)
    {
        // The sequence is lazy, so drawing stops at the first word that passes. Words are compared
        // trimmed and before capitalizing, in the case the lists give them.
        string word = Enumerable.Range(0, MaxAttempts).Select(step => draw(step).Trim())
            .FirstOrDefault(each => !Data.RejectedWords.Contains(each))
            ?? throw new InvalidOperationException("too many words are rejected. reconsider the list choice");
        return capitalize ? word.CapitalizeFirstLetter() : word;
    }

    /// <summary>
    /// The name is lowered for the comparison only, so forbidden combinations must be listed in
    /// lower case to take effect, while the returned name keeps its capitals.
    /// </summary>
    private string FirstAllowedName(Func<int, string> draw) =>
        Enumerable.Range(0, MaxAttempts).Select(draw).FirstOrDefault(name => !Data.ForbiddenCombinations.Contains(name.ToLowerInvariant()))
        ?? throw new InvalidOperationException("too many combinations are forbidden. reconsider the list choice");
}
