namespace Ormel;

/// <summary>Smooth gradient noise with about one feature a unit, the same on every machine.</summary>
public static class Noise
{
    private const float Root2 = 1.4142135f;

    /// <summary>From 0 to 1, and 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y, int seed = 0) => Maths.Clamp01(0.5f + 0.5f * Signed(x, y, seed));

    /// <summary>From -1 to 1, and 0 at whole coordinates.</summary>
    public static float Signed(float x, float y, int seed = 0)
    {
        int column = Maths.FloorToInt(x);
        int row = Maths.FloorToInt(y);
        x -= column;
        y -= row;
        float across = Fade(x);
        float near = Maths.Lerp(Slope(column, row, seed, x, y), Slope(column + 1, row, seed, x - 1f, y), across);
        float far = Maths.Lerp(Slope(column, row + 1, seed, x, y - 1f), Slope(column + 1, row + 1, seed, x - 1f, y - 1f), across);
        return Maths.Lerp(near, far, Fade(y));
    }

    /// <summary>From -1 to 1: layers of noise, each twice as fine as the last and weaker by the gain.</summary>
    public static float Fractal(float x, float y, int octaves, int seed = 0, float gain = 0.5f)
    {
        float sum = 0f;
        float total = 0f;
        float weight = 1f;
        for (int octave = 0; octave < octaves; octave++)
        {
            sum += weight * Signed(x * (1 << octave), y * (1 << octave), seed + octave);
            total += weight;
            weight *= gain;
        }

        return total > 0f ? sum / total : 0f;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(int column, int row, int seed, float x, float y)
    {
        ulong corner = (ulong)(uint)column << 32 | (uint)row;
        return (RandomSource.Scramble(corner + (ulong)seed * RandomSource.Stride) & 7) switch
        {
            0 => x + y,
            1 => x - y,
            2 => y - x,
            3 => -x - y,
            4 => x * Root2,
            5 => -x * Root2,
            6 => y * Root2,
            _ => -y * Root2,
        };
    }
}
