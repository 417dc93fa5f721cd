namespace Trellon.Util;

/// <summary>The expression language's rule of truth, and other small operations on numbers.</summary>
public static class NumberUtil
{
    /// <summary>A number is true unless it is 0 or NaN.</summary>
    public static bool IsNonZero(double value) => value != 0 && !double.IsNaN(value);

    public static double FromBoolean(bool value) => value ? 1 : 0;

    public static double ZeroForNaN(double value) => double.IsNaN(value) ? 0 : value;

    public static uint GetUnsignedInt(int x) => unchecked((uint)x);

    public static ulong GetUnsignedLong(long x) => unchecked((ulong)x);

    /// <summary>
    /// The value, 0 to 1, that a generator with this seed draws at a step. The shared generator is not disturbed.
    /// </summary>
    public static float PrescribedRandom(int seed, int step)
    {
        var source = new RandomSource(seed);
        float value = source.Value;
        for (int i = 0; i < step; i++)
        {
            value = source.Value;
        }

        return value;
    }
}
