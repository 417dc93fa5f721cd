/*
 * Computes the gamma function by a different method for each range of the argument: a short series
 * near 0, a rational approximation extended by recurrence up to 12, and Stirling's series beyond.
 * Gamma and LogGamma call each other, but both split at StirlingFrom, so neither call comes back.
 */
namespace Trellon.Util;

/// <summary>The gamma function and its logarithm, for positive arguments.</summary>
internal static class GammaFunction
{
    private const double EulersConstant = 0.5772156649015329;
    private const double HalfLogOfTwoPi = 0.9189385332046728;
    private const double StirlingFrom = 12;
    private const double OverflowsAbove = 171.624;

    // The numerator and denominator of a rational approximation between 1 and 2.
    private static ReadOnlySpan<double> P =>
    [
        -1.716185138865495, 24.76565080557592, -379.80425647094563, 629.3311553128184,
        866.9662027904133, -31451.272968848367, -36144.413418691176, 66456.14382024054,
    ];

    private static ReadOnlySpan<double> Q =>
    [
        -30.840230011973897, 315.35062697960416, -1015.1563674902192, -3107.771671572311,
        22538.11842098015, 4755.846277527881, -134659.9598649693, -115132.25967555349,
    ];

    private static ReadOnlySpan<double> StirlingSeries =>
        [1.0 / 12, -1.0 / 360, 1.0 / 1260, -1.0 / 1680, 1.0 / 1188, -691.0 / 360360, 1.0 / 156, -3617.0 / 122400];

    public static double Gamma(double x) => x switch
    {
        <= 0 or double.NaN => double.NaN,
        < 0.001 => 1 / (x * (1 + EulersConstant * x)),
        < 1 => BetweenOneAndTwo(x + 1) / x,
        < StirlingFrom => ByRecurrence(x),
        > OverflowsAbove => double.PositiveInfinity,
        _ => Maths.Exp(LogGamma(x)),
    };

    /// <summary>
    /// Below 12 this is the logarithm of Gamma; from 12 on the series gives it directly, so it
    /// stays finite where Gamma has already overflowed.
    /// </summary>
    public static double LogGamma(double x)
    {
        if (x < StirlingFrom)
        {
            return x <= 0 ? double.NaN : Maths.Log(Math.Abs(Gamma(x)));
        }

        double z = 1 / (x * x);
        double series = 0;
        // Horner's scheme, from the highest power of 1/x² down, so the terms after division by x
        // are 1/(12x) - 1/(360x³) and so on.
        for (int i = StirlingSeries.Length - 1; i >= 0; i--)
        {
            series = series * z + StirlingSeries[i];
        }

        return (x - 0.5) * Maths.Log(x) - x + HalfLogOfTwoPi + series / x;
    }

    private static double ByRecurrence(double x)
    {
        // For 4.5 there are 3 steps down to 1.5, and the result is Gamma(1.5) × 1.5 × 2.5 × 3.5.
        int steps = (int)x - 1;
        double y = x - steps;
        double gamma = BetweenOneAndTwo(y);
        for (int i = 0; i < steps; i++)
        {
            gamma *= y + i;
        }

        return gamma;
    }

    private static double BetweenOneAndTwo(double y)
    {
        double z = y - 1;
        double numerator = 0;
        double denominator = 1;
        // The numerator gains a factor z in every round, so at y = 1 it is 0 and the result
        // exactly 1.
        for (int i = 0; i < P.Length; i++)
        {
            numerator = (numerator + P[i]) * z;
            denominator = denominator * z + Q[i];
        }

        return numerator / denominator + 1;
    }
}
