/*
 * Finds listed words in a text with a letter tree and puts one asterisk in place of each letter.
 * Words are stored in upper case, and the search raises each character the same way, so case does
 * not matter. Filter searches a copy without accents and uses the recorded places to cut the
 * matches out of the real text.
 */
using System.Globalization;
using System.Text;

namespace Network;

public partial class ProfanityFilter
{
    public sealed class Trie
    {
        private readonly Node root = new();

        public Trie(IEnumerable<string> words) => AddAll(words);

        public void AddAll(IEnumerable<string> words)
        {
            foreach (string word in words)
            {
                Add(word.ToUpperInvariant());
            }
        }

        public void Add(string word)
        {
            Node last = word.Aggregate(root, (node, letter) => node.Get(letter, create: true) ?? node);
            // A word without ASCII characters ends at the root, which is not marked as a word's
            // end.
            last.Tail = last != root;
        }

        public string Filter(string? text)
        {
            var masked = new StringBuilder(text);
            (string letters, List<int> places) = WithoutAccents(text ?? "");
            for (int start = 0, removed = 0; start < letters.Length; start++)
            {
                int length = LongestWordAt(letters, start);
                if (length > 0)
                {
                    // With BAD listed, "bád" written with a separate accent mark has places 0, 1,
                    // 3, 4: the span is 4, three asterisks go in, and removed grows by 1 to shift
                    // later cuts left.
                    int span = places[start + length] - places[start];
                    masked.Remove(places[start] - removed, span).Insert(places[start] - removed, "*", length);
                    removed += span - length;
                    start += length - 1;
                }
            }

            return masked.ToString();
        }

        /// <summary>The base letters, and where each begins in the text; the last place is the text's end.</summary>
        private static (string Letters, List<int> Places) WithoutAccents(string text)
        {
            List<int> places = [.. Enumerable.Range(0, text.Length).Where(i => char.GetUnicodeCategory(text[i]) != UnicodeCategory.NonSpacingMark)];
            return (string.Concat(places.Select(i => BaseLetter(text[i]))), [.. places, text.Length]);
        }

        /// <summary>
        /// Only letters are decomposed, which keeps lone surrogates away from Normalize, where they
        /// would throw.
        /// </summary>
        private static char BaseLetter(char letter) =>
            char.IsLetter(letter) && !char.IsAscii(letter) ? letter.ToString().Normalize(NormalizationForm.FormD)[0] : letter;

        private int LongestWordAt(string text, int start)
        {
            int length = 0;
            Node? node = root;
            for (int i = start; i < text.Length && node is not null; i++)
            {
                node = node.Get(char.ToUpperInvariant(text[i]), create: false);
                // The walk goes on past a match: with CAT and CATTLE listed, "cattle" gives 6 and
                // "catty" gives 3.
                length = node is { Tail: true } ? i - start + 1 : length;
            }

            return length;
        }

        public sealed class Node
        {
            private readonly Node?[] next = new Node?[128];

            public bool Tail { get; set; }

            public Node? Get(char letter, bool create) => !char.IsAscii(letter) ? null : create ? next[letter] ??= new Node() : next[letter];
        }
    }
}
