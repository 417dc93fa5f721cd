using System.Numerics;

namespace Trellon.Util;

/// <summary>Sets of flags kept as bits in 64-bit words, lowest bit first. A missing word counts as all zero.</summary>
public static class BitSetUtil
{
    private const int WordBits = 64;

    public static bool IsBitSet(IList<ulong> words, int bit)
    {
        ulong word = Subset(words, ref bit);
        return IsBitSet(word, bit);
    }

    public static bool IsBitSet(ulong word, int bit) => (word & Mask(bit)) != 0;

    /// <summary>Sets the bit, growing the list as needed but not past a positive <paramref name="maxListSize"/>.</summary>
    public static void SetBit(IList<ulong> words, int bit, int maxListSize = 0)
    {
        int index = SubsetIndex(ref bit);
        if (index >= words.Count && !MayGrowTo(index, maxListSize))
        {
            return;
        }

        while (words.Count <= index)
        {
            words.Add(0);
        }

        words[index] = SetBit(words[index], bit);
    }

    /// <summary>Sets the bit and returns the array that holds it, which is a longer copy when it had to grow.</summary>
    public static ulong[] SetBit(ulong[] words, int bit, int maxArraySize = 0)
    {
        int index = SubsetIndex(ref bit);
        if (index >= words.Length && MayGrowTo(index, maxArraySize))
        {
            Array.Resize(ref words, index + 1);
        }

        if (index < words.Length)
        {
            words[index] = SetBit(words[index], bit);
        }

        return words;
    }

    public static void SetBit(IList<ulong> words, int bit, bool value, int maxListSize = 0)
    {
        if (value)
        {
            SetBit(words, bit, maxListSize);
        }
        else
        {
            UnsetBit(words, bit);
        }
    }

    public static ulong[] SetBit(ulong[] words, int bit, bool value, int maxArraySize = 0)
    {
        if (value)
        {
            return SetBit(words, bit, maxArraySize);
        }

        UnsetBit(words, bit);
        return words;
    }

    public static void UnsetBit(IList<ulong> words, int bit)
    {
        int index = SubsetIndex(ref bit);
        if (index < words.Count)
        {
            words[index] = UnsetBit(words[index], bit);
        }
    }

    public static ulong SetBit(ulong word, int bit) => word | Mask(bit);

    public static ulong UnsetBit(ulong word, int bit) => word & ~Mask(bit);

    public static ulong SetBit(ulong word, int bit, bool value) => value ? SetBit(word, bit) : UnsetBit(word, bit);

    public static int NumberOfBitsSet(IList<ulong> words) => words.Sum(NumberOfBitsSet);

    public static int NumberOfBitsSet(ulong word) => BitOperations.PopCount(word);

    /// <summary>The indexes of the set bits, ascending.</summary>
    public static IEnumerable<int> BitEnumerator(IList<ulong> words)
    {
        int count = words.Count;
        for (int i = 0; i < count; i++)
        {
            foreach (int position in BitEnumerator(words[i]))
            {
                yield return i * WordBits + position;
            }
        }
    }

    public static IEnumerable<int> BitEnumerator(ulong word)
    {
        for (ulong rest = word; rest != 0; rest &= rest - 1)
        {
            yield return BitOperations.TrailingZeroCount(rest);
        }
    }

    /// <summary>The word that holds the bit; the bit becomes its position in that word.</summary>
    public static ulong Subset(IList<ulong> words, ref int bit)
    {
        int index = SubsetIndex(ref bit);
        return index >= 0 && index < words.Count ? words[index] : 0;
    }

    /// <summary>The index of the word that holds the bit; the bit becomes its position in that word.</summary>
    public static int SubsetIndex(ref int bit)
    {
        int index = bit >> 6;
        bit &= WordBits - 1;
        return index;
    }

    private static ulong Mask(int bit) => bit is >= 0 and < WordBits ? 1UL << bit : 0;

    private static bool MayGrowTo(int index, int maxSize) => maxSize <= 0 || index < maxSize;
}
