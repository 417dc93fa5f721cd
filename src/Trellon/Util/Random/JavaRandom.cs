namespace Trellon.Util;

/// <summary>The 48-bit linear congruential generator that the servers use, so that one seed gives both the same numbers.</summary>
public class JavaRandom
{
    private const long Multiplier = 0x5DEECE66D;
    private const long Increment = 0xB;
    private const int StateBits = 48;
    private const long Mask = (1L << StateBits) - 1;

    public JavaRandom(long seed)
    {
        SetSeed(seed);
    }

    public long Seed { get; private set; }

    public void SetSeed(long seed) => Seed = (seed ^ Multiplier) & Mask;

    public int Next(int bits)
    {
        Seed = unchecked(Seed * Multiplier + Increment) & Mask;
        return unchecked((int)(Seed >> (StateBits - bits)));
    }

    public int NextInt() => Next(32);

    /// <summary>A value from 0 to n - 1, each equally likely.</summary>
    public int NextInt(int n)
    {
        if (n < 1)
        {
            throw new ArgumentException("n must be positive");
        }

        if (int.IsPow2(n))
        {
            return (int)((n * (long)Next(31)) >> 31);
        }

        while (true)
        {
            var bits = Next(31);
            var value = bits % n;
            if (unchecked(bits - value + (n - 1)) >= 0)
            {
                return value;
            }
        }
    }

    public long NextLong() => unchecked(((long)Next(32) << 32) + Next(32));
}
