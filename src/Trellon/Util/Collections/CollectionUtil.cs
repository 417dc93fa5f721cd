/*
 * Adds random and list operations as extension methods. Picks and shuffles draw from the generator
 * passed in or else from the shared CollectionUtilRandom, so their results depend on how often it
 * has been used before. Shuffle reorders the list itself, while ToShuffledList builds a new one.
 * The stack methods work at the end of a list, and the queue methods add at the end and take from
 * the front.
 */
namespace Trellon.Util;

/// <summary>Random picks, shuffles, combinations, and lists used as stacks and queues.</summary>
public static class CollectionUtil
{
    /// <summary>The generator of every operation that is given none. Replace it to make the picks repeatable.</summary>
    public static Random CollectionUtilRandom { get; set; } = new(Environment.TickCount);

    /// <summary>
    /// A null or empty list gives the default value and draws no number.
    /// </summary>
    public static T? RandomElement<T>(this IReadOnlyList<T>? list, Random? generator = null) =>
        list is { Count: > 0 } ? list[(generator ?? CollectionUtilRandom).Next(0, list.Count)] : default;

    public static T? RandomElementWeighted<T>(this IReadOnlyList<T>? list, Func<T, float> weight, Random? generator = null)
    {
        if (list is not { Count: > 0 })
        {
            return default;
        }

        float total = list.Aggregate(0f, (sum, element) => sum + weight(element));
        // With weights 1 and 3 the total is 4; a draw of 0.5 gives a threshold of 2, which the
        // second element reaches. The weight function runs again in the loop, so it must return
        // the same values both times.
        float threshold = total * (float)(generator ?? CollectionUtilRandom).NextDouble();
        float reached = 0f;
        foreach (T element in list)
        {
            reached += weight(element);
            if (reached >= threshold)
            {
                return element;
            }
        }

        return default;
    }

    public static void Shuffle<T>(this IList<T> list, Random? generator = null)
    {
        generator ??= CollectionUtilRandom;
        for (int i = 0; i < list.Count - 1; i++)
        {
            // The range includes i itself, so an element may stay where it is. Places before i are
            // final.
            int j = generator.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static List<T> ToShuffledList<T>(this IEnumerable<T> sequence, Random? generator = null) =>
        sequence.ToShuffledList((generator ?? CollectionUtilRandom).Next);

    /// <summary>Shuffles with indexes drawn by <paramref name="range"/>, from a minimum up to but excluding a maximum.</summary>
    public static List<T> ToShuffledList<T>(this IEnumerable<T> sequence, Func<int, int, int> range)
    {
        var shuffled = new List<T>();
        foreach (T element in sequence)
        {
            // The range reaches one past the present end, so the new element may also keep the
            // last place.
            int j = range(0, shuffled.Count + 1);
            shuffled.Add(element);
            (shuffled[j], shuffled[^1]) = (shuffled[^1], shuffled[j]);
        }

        return shuffled;
    }

    /// <summary>Every choice of <paramref name="r"/> elements, in lexicographic order of their indexes.</summary>
    public static List<List<T>> GenerateAllCombinations<T>(this IReadOnlyList<T> source, int r)
    {
        var combinations = new List<List<T>>();
        var slots = new T[r];
        Fill(0, 0);
        return combinations;

        void Fill(int slot, int start)
        {
            if (slot == r)
            {
                // The slots are overwritten by later choices, so each combination needs its own
                // copy.
                combinations.Add([.. slots]);
                return;
            }

            // Stops when too few elements remain to fill the slots: with four elements and r = 2,
            // the first slot goes no further than index 2. An r of 0 gives one empty list, and an
            // r above the count gives none.
            for (int i = start; source.Count - i >= r - slot; i++)
            {
                slots[slot] = source[i];
                Fill(slot + 1, i + 1);
            }
        }
    }

    public static void Push<T>(this IList<T> list, T element) => list.Add(element);

    public static T Pop<T>(this IList<T> list) => TakeAt(list, list.Count - 1);

    public static T Peek<T>(this IList<T> list) => list[^1];

    public static void Enqueue<T>(this IList<T> list, T element) => list.Add(element);

    public static T Dequeue<T>(this IList<T> list) => TakeAt(list, 0);

    /// <summary>
    /// An empty list makes the indexer throw, so Pop and Dequeue need at least one element.
    /// </summary>
    private static T TakeAt<T>(IList<T> list, int index)
    {
        T element = list[index];
        list.RemoveAt(index);
        return element;
    }
}
