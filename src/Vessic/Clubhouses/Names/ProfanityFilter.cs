namespace Network;

/// <summary>Masks listed words with asterisks, also inside longer words. Main thread only.</summary>
public static partial class ProfanityFilter
{
    private static Trie? badWords;

    private static Trie BadWords => badWords ??= new Trie(WordLists.Read("badWords"));

    public static string FilterStringImmediate(string? input) => BadWords.Filter(input);

    /// <summary>Answers at once, and never fails.</summary>
    public static void FilterString(string? input, Action<string> onSuccess, Action? onFailure = null) =>
        onSuccess(FilterStringImmediate(input));

    public static void AddBadWords(IEnumerable<string> words) => BadWords.AddAll(words);

    /// <summary>Forgets every word; the list is not read again.</summary>
    public static void Reset() => badWords = new Trie([]);
}
