/*
 * Rewrites text as pig latin by matching tags and runs of letters, so that digits, spaces and
 * punctuation stay in place. PigLatin hands each word to ConvertWord, which moves the leading
 * consonants to the end and restores the capitals.
 */
using System.Buffers;
using System.Text.RegularExpressions;

namespace Trellon.Localization;

/// <summary>The test language.</summary>
public sealed partial class Translations
{
    private static readonly SearchValues<char> Vowels = SearchValues.Create("aeiouAEIOU");

    /// <summary>Converts every word and leaves markup tags as they are.</summary>
    public static string PigLatin(string str) => TagOrWord().Replace(str, match => match.Value[0] == '<' ? match.Value : ConvertWord(match.Value));

    private static string ConvertWord(string word)
    {
        var vowel = word.AsSpan().IndexOfAny(Vowels);
        // Words such as "my", and single letters, stay unchanged.
        if (vowel < 0 || word.Length == 1)
        {
            return word;
        }

        // "Hello" has its vowel at 1 and becomes "ellohay", then "Ellohay" below. "OK" starts with
        // a vowel and becomes "OKway", then "OKWAY".
        var converted = vowel == 0 ? word + "way" : (word[vowel..] + word[..vowel] + "ay").ToLowerInvariant();
        if (word.All(char.IsUpper))
        {
            return converted.ToUpperInvariant();
        }

        return char.IsUpper(word[0]) ? char.ToUpperInvariant(converted[0]) + converted[1..] : converted;
    }

    /// <summary>
    /// Tags are tried first, so their letters are not taken for words. A "&lt;" that is never
    /// closed takes the rest of the text with it.
    /// </summary>
    [GeneratedRegex(@"<[^>]*>?|\p{L}+")]
    private static partial Regex TagOrWord();
}
