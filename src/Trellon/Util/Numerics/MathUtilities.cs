namespace Trellon.Util;

/// <summary>Easing and decay, sums and combinatorics, rounding, roots and a normal random source.</summary>
public static class MathUtilities
{
    private static readonly int[] factorials = [1, 1, 2, 6, 24, 120, 720, 5040, 40320, 362880, 3628800, 39916800, 479001600];

    private static float nextRandomNormal = float.NaN;

    /// <summary>A draw from the standard normal distribution. They come in pairs, so every other one is kept for later.</summary>
    public static float randomNormal
    {
        get
        {
            (float value, nextRandomNormal) = float.IsNaN(nextRandomNormal) ? DrawNormalPair() : (nextRandomNormal, float.NaN);
            return value;
        }
    }

    /// <summary>Also true for 0.</summary>
    public static bool IsPowerOfTwo(int i) => (i & (i - 1)) == 0;

    /// <summary>The mean in which each number weighs <paramref name="exponent"/> times as much as the one after it.</summary>
    public static float ExponentiallyWeightedAverage(float exponent, params IEnumerable<float> numbers)
    {
        float sum = 0f;
        float weight = 0f;
        foreach (float number in numbers)
        {
            sum = sum * exponent + number;
            weight = weight * exponent + 1f;
        }

        return weight == 0f ? 0f : sum / weight;
    }

    public static float Decay(float v, float t, float s) => v / Maths.Exp(t * s);

    public static float DecayToward(float value, float targetValue, float t, float s) =>
        targetValue - Decay(targetValue - value, t, s);

    public static bool IsClockwise(Vec2 v, Vec2 refV) => !(v.Y * refV.X > v.X * refV.Y);

    public static Vec2 RotateVector2(Vec2 v, float degreeRotation) => v.Rotated(degreeRotation);

    /// <summary>The height of the bell curve whose peak is 1.</summary>
    public static float ValInGaussianDistribution(float mu, float sigma, float x) =>
        Maths.Exp((x - mu) * (x - mu) / (-2f * sigma * sigma));

    /// <summary>For 0 to 12; larger factorials do not fit.</summary>
    public static int Factorial(int n) => factorials[n];

    public static int Binomial(int n, int k)
    {
        int fewer = Math.Min(k, n - k);
        ArgumentOutOfRangeException.ThrowIfNegative(fewer, nameof(k));

        // Dividing at every step keeps the running value a binomial itself, so it overflows only if the result does.
        long result = 1;
        for (int i = 1; i <= fewer; i++)
        {
            result = result * (n - fewer + i) / i;
        }

        return (int)result;
    }

    public static int NaturalSum(int max) => max * (max + 1) / 2;

    public static int NaturalSum(int min, int max) => NaturalSum(max) - NaturalSum(min - 1);

    /// <summary>min + (min + step) + … + (min + stepCount × step).</summary>
    public static int Sum(int min, int stepCount, int step) =>
        stepCount < 1 ? min : ((stepCount * step + 2 * min) * (stepCount + 1)) >> 1;

    /// <summary>The largest i for which 1 + 2 + … + i does not exceed n.</summary>
    public static int TriangleNumberIndex(int n) => (int)((MathF.Sqrt(8 * n + 1) - 1f) * 0.5f);

    /// <summary>Halves go to the even multiple.</summary>
    public static double RoundMultiple(double m, double divisorAndMultiplicand) =>
        Math.Round(m / divisorAndMultiplicand) * divisorAndMultiplicand;

    /// <summary>Eases a time from 0 to 1 in and out; a power of 1 leaves it linear.</summary>
    public static float TweenTime(float currentTime, float tweeningPower)
    {
        float u = 2f * currentTime;
        return 0.5f * (u < 1f ? Maths.Pow(u, tweeningPower) : 2f - Maths.Pow(2f - u, tweeningPower));
    }

    /// <summary>The number of real roots of ax² + bx + c. They come smaller first, and are NaN when there are none.</summary>
    public static int FindQuadraticRoots(float a, float b, float c, out float r1, out float r2)
    {
        float discriminant = b * b - 4f * a * c;
        bool touches = Maths.Approximately(discriminant, 0f);
        float root = touches ? 0f : MathF.Sqrt(discriminant);
        r1 = (-b - root) / (2f * a);
        r2 = (root - b) / (2f * a);
        if (r2 < r1)
        {
            (r1, r2) = (r2, r1);
        }

        if (touches)
        {
            return 1;
        }

        return discriminant < 0f ? 0 : 2;
    }

    /// <summary>NaN unless x is positive.</summary>
    public static double Gamma(double x) => GammaFunction.Gamma(x);

    /// <summary>NaN unless x is positive.</summary>
    public static double LogGamma(double x) => GammaFunction.LogGamma(x);

    public static bool IsNaN(this Vec3 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y) || float.IsNaN(vector.Z);

    public static bool IsInfinity(this Vec3 vector) =>
        float.IsInfinity(vector.X) || float.IsInfinity(vector.Y) || float.IsInfinity(vector.Z);

    // The polar method: a point drawn inside the unit circle is stretched along its radius.
    private static (float First, float Second) DrawNormalPair()
    {
        while (true)
        {
            float u = 2f * Rng.Value - 1f;
            float v = 2f * Rng.Value - 1f;
            float s = u * u + v * v;
            if (s is > 0f and < 1f)
            {
                float stretch = MathF.Sqrt(-2f * Maths.Log(s) / s);
                return (u * stretch, v * stretch);
            }
        }
    }
}
