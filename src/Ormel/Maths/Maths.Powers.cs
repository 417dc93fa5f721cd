/*
 * Computes exponentials, logarithms and powers in double precision; the float overloads only round
 * the results. Exp and Log split off a power of two and run a short series on the small rest,
 * using the Polynomial and OddReciprocals shared with the trigonometry. Pow multiplies for small
 * whole powers and otherwise goes through both.
 */
namespace Ormel;

// Managed for the same reason as the trigonometry: the results must not depend on the operating system.
public static partial class Maths
{
    private const double Ln2 = 0.6931471805599453;
    /// <summary>
    /// Head and tail together carry more digits of Ln2 than one double can.
    /// </summary>
    private const double Ln2Head = 0.6931471675634384;
    private const double Ln2Tail = 1.2996506893889889e-08;
    private const double Ln10 = 2.302585092994046;
    private const double Root2 = 1.4142135623730951;

    private static ReadOnlySpan<double> ExpSeries =>
    [
        1.0, 1.0, 1.0 / 2, 1.0 / 6, 1.0 / 24, 1.0 / 120, 1.0 / 720, 1.0 / 5040, 1.0 / 40320, 1.0 / 362880, 1.0 / 3628800,
        1.0 / 39916800, 1.0 / 479001600, 1.0 / 6227020800,
    ];

    public static float Exp(float power) => (float)Exp((double)power);
    public static float Log(float value) => (float)Log((double)value);
    public static float Log(float value, float radix) => (float)(Log((double)value) / Log((double)radix));
    public static float Log10(float value) => (float)Log10((double)value);
    public static float Pow(float value, float power) => (float)Pow((double)value, (double)power);

    public static double Exp(double power)
    {
        // Beyond these limits the result is already infinity or zero, and the exponent still fits
        // an int.
        power = Math.Clamp(power, -750, 750);
        // Leaves a rest of at most about 0.35 either way: a power of 1 becomes one doubling and
        // 0.307.
        double doublings = Math.Round(power * (1 / Ln2));
        double rest = power - doublings * Ln2Head - doublings * Ln2Tail;
        return Math.ScaleB(Polynomial(ExpSeries, rest), (int)doublings);
    }

    public static double Log(double value)
    {
        if (value <= 0 || !double.IsFinite(value))
        {
            // Zero gives negative infinity, positive infinity itself, and negative numbers or NaN
            // give NaN.
            return value == 0 ? double.NegativeInfinity : value > 0 ? value : double.NaN;
        }

        int doublings = Math.ILogB(value);
        double rest = Math.ScaleB(value, -doublings);
        // Keeps the rest between about 0.71 and 1.41, so the ratio stays within 0.172 and the
        // series converges fast.
        if (rest > Root2)
        {
            rest /= 2;
            doublings++;
        }

        double ratio = (rest - 1) / (rest + 1);
        return doublings * Ln2Head + (doublings * Ln2Tail + 2 * ratio * Polynomial(OddReciprocals, ratio * ratio));
    }

    /// <summary>Exact for whole powers of ten, so that counting digits with it is safe.</summary>
    public static double Log10(double value)
    {
        double result = Log(value) / Ln10;
        double whole = Math.Round(result);
        // Snaps to the whole number only if raising ten to it gives the value back exactly.
        return Math.Abs(result - whole) < 1e-13 && Pow(10.0, whole) == value ? whole : result;
    }

    public static double Pow(double value, double power)
    {
        bool whole = power == Math.Floor(power);
        if (whole && Math.Abs(power) <= 64)
        {
            double product = WholePower(value, (int)Math.Abs(power));
            return power < 0 ? 1 / product : product;
        }

        // Log has no answer for a negative number, so the sign comes from whether the power is
        // even.
        if (value < 0 && whole)
        {
            return power % 2 == 0 ? Pow(-value, power) : -Pow(-value, power);
        }

        return Exp(power * Log(value));
    }

    private static double WholePower(double value, int power)
    {
        double product = 1;
        // Squares once per bit: power 5 is binary 101, so it multiplies value by value to the
        // fourth.
        for (; power > 0; power >>= 1)
        {
            product *= (power & 1) == 1 ? value : 1;
            value *= value;
        }

        return product;
    }
}
