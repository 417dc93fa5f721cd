/*
 * Derives broken inputs from one valid input and checks how a reader copes with them. The public
 * Of overloads supply a way to draw a random byte or character; the private one yields each
 * truncation, then the edited copies. AssertOnlyFailWith pulls them one at a time and reads each.
 */
namespace Trellon.Tests;

/// <summary>Damaged copies of valid input, the same ones on every run.</summary>
internal static class Mutations
{
    private const int Count = 3000;

    public static IEnumerable<byte[]> Of(byte[] valid) => Of(valid, random => (byte)random.Next(256));

    public static IEnumerable<string> Of(string valid, string alphabet) =>
        Of(valid.ToCharArray(), random => alphabet[random.Next(alphabet.Length)]).Select(text => new string(text));

    /// <summary>Reading each input must succeed or end in the format's own error, and stay within a little memory.</summary>
    public static void AssertOnlyFailWith<TInput>(IEnumerable<TInput> inputs, Action<TInput> read, params Type[] errors)
    {
        foreach (TInput input in inputs)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Exception? error = Record.Exception(() => read(input));
            Assert.True(error is null || errors.Contains(error.GetType()), $"{input}: {error}");
            // Counts the bytes allocated on this thread, freed or not, with a ceiling of 16 MiB
            // per input. Work that a reader hands to another thread is not counted.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 << 20);
        }
    }

    private static IEnumerable<T[]> Of<T>(T[] valid, Func<Random, T> draw)
    {
        // The fixed seed makes runs repeatable. Edits are drawn lazily from this one generator, so
        // enumerating the same result twice would give different edits.
        var random = new Random(20261226);
        IEnumerable<T[]> truncations = Enumerable.Range(0, valid.Length).Select(length => valid[..length]);
        // Each edit works on a fresh copy, which keeps the valid input unchanged.
        return truncations.Concat(Enumerable.Range(0, Count).Select(_ => Mutate([.. valid], random, draw)));
    }

    private static T[] Mutate<T>(List<T> items, Random random, Func<Random, T> draw)
    {
        // Makes one to three edits. Two removals can come before the third, so the input needs at
        // least three items to be certain of an index.
        for (int edits = random.Next(1, 4); edits > 0; edits--)
        {
            int index = random.Next(items.Count);
            // Half of the draws replace an item; removal and insertion take a quarter each.
            switch (random.Next(4))
            {
                case 0:
                    items.RemoveAt(index);
                    break;
                case 1:
                    items.Insert(index, draw(random));
                    break;
                default:
                    items[index] = draw(random);
                    break;
            }
        }

        return [.. items];
    }
}
