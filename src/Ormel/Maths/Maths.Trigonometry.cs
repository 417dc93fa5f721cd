/*
 * Computes sines, cosines and arctangents by reducing each argument to a small range and summing a
 * polynomial there. Sin and Cos share ShiftedSine; Asin, Acos and Atan2 all end in Atan, which
 * goes through UnitAtan and SmallAtan. The work is done in double, and the float overloads round
 * at the end.
 */
namespace Ormel;

// The runtime's versions call into the operating system, whose last bits differ from machine to machine.
// These use only the operations that IEEE 754 defines exactly. Angles are radians.
public static partial class Maths
{
    private const double HalfPi = Math.PI / 2;
    private const double Root3 = 1.7320508075688772;

    // A quarter turn split in two, the first part short enough that its multiples are exact.
    private const double HalfPiHead = 1.5707963109016418;
    private const double HalfPiTail = 1.5893254773528196e-08;

    /// <summary>
    /// Starts at the cubic term; ShiftedSine adds the leading term itself, and does the same for
    /// the cosine's 1.
    /// </summary>
    private static ReadOnlySpan<double> SineSeries =>
    [
        -1.0 / 6, 1.0 / 120, -1.0 / 5040, 1.0 / 362880, -1.0 / 39916800, 1.0 / 6227020800, -1.0 / 1307674368000,
    ];

    private static ReadOnlySpan<double> CosineSeries =>
    [
        -1.0 / 2, 1.0 / 24, -1.0 / 720, 1.0 / 40320, -1.0 / 3628800, 1.0 / 479001600, -1.0 / 87178291200, 1.0 / 20922789888000,
    ];

    /// <summary>
    /// Log in the other half of the class uses this table as well, with a positive square where
    /// SmallAtan passes a negative one.
    /// </summary>
    private static ReadOnlySpan<double> OddReciprocals =>
    [
        1.0, 1.0 / 3, 1.0 / 5, 1.0 / 7, 1.0 / 9, 1.0 / 11, 1.0 / 13, 1.0 / 15, 1.0 / 17, 1.0 / 19, 1.0 / 21, 1.0 / 23, 1.0 / 25,
    ];

    public static float Sin(float radians) => (float)Sin((double)radians);
    public static float Cos(float radians) => (float)Cos((double)radians);
    public static float Tan(float radians) => (float)Tan((double)radians);
    public static float Asin(float value) => (float)Asin((double)value);
    public static float Acos(float value) => (float)Acos((double)value);
    public static float Atan(float value) => (float)Atan((double)value);
    public static float Atan2(float y, float x) => (float)Atan2((double)y, (double)x);

    public static double Sin(double radians) => ShiftedSine(radians, 0);
    public static double Cos(double radians) => ShiftedSine(radians, 1);
    public static double Tan(double radians) => Sin(radians) / Cos(radians);
    /// <summary>
    /// The factored form keeps digits near 1 and -1 that 1 - value * value would lose. Outside that
    /// range the root is NaN, and so is the result.
    /// </summary>
    public static double Asin(double value) => Atan2(value, Math.Sqrt((1 - value) * (1 + value)));
    public static double Acos(double value) => Atan2(Math.Sqrt((1 - value) * (1 + value)), value);

    public static double Atan(double value)
    {
        double size = Math.Abs(value);
        // Above 1 it uses the quarter turn minus the arctangent of the reciprocal, so UnitAtan
        // only sees 0 to 1.
        return Math.CopySign(size > 1 ? HalfPi - UnitAtan(1 / size) : UnitAtan(size), value);
    }

    public static double Atan2(double y, double x)
    {
        if (double.IsNaN(x) || double.IsNaN(y))
        {
            return double.NaN;
        }

        // The zero test avoids 0 / 0, and the equality test avoids dividing infinity by infinity.
        // For y = 1 and x = -1 the angle is an eighth of a turn, which the next line takes from
        // half a turn.
        double angle = y == 0 ? 0 : Atan(Math.Abs(x) == Math.Abs(y) ? 1 : Math.Abs(y / x));
        return Math.CopySign(x < 0 ? Math.PI - angle : angle, y);
    }

    private static double ShiftedSine(double radians, int quarterTurns)
    {
        // Keeps the count of quarter turns small enough for the int cast and the split
        // multiplication below.
        if (Math.Abs(radians) > 1e8)
        {
            radians %= Math.Tau;
        }

        double quarters = Math.Round(radians * (1 / HalfPi));
        double rest = radians - quarters * HalfPiHead - quarters * HalfPiTail;
        double square = rest * rest;
        // A cosine is a sine one quarter turn further on. The lowest bit picks the series and the
        // next one the sign, for negative counts too: for the sine of -HalfPi, -1 has both bits
        // set and gives -1.
        int quadrant = (int)quarters + quarterTurns;
        double value = (quadrant & 1) == 0
            ? rest + rest * square * Polynomial(SineSeries, square)
            : 1 + square * Polynomial(CosineSeries, square);
        return (quadrant & 2) == 0 ? value : -value;
    }

    // Turning back by 30 degrees brings every argument in 0..1 within the series' quick range.
    private static double UnitAtan(double value) =>
        value > 2 - Root3 ? Math.PI / 6 + SmallAtan((value * Root3 - 1) / (Root3 + value)) : SmallAtan(value);

    /// <summary>
    /// The negated square makes the terms alternate in sign, as the arctangent needs.
    /// </summary>
    private static double SmallAtan(double value) => value * Polynomial(OddReciprocals, -value * value);

    /// <summary>
    /// Coefficients run from the constant term upwards and are summed from the highest down; there
    /// must be at least one.
    /// </summary>
    private static double Polynomial(ReadOnlySpan<double> coefficients, double x)
    {
        double sum = coefficients[^1];
        for (int i = coefficients.Length - 2; i >= 0; i--)
        {
            sum = sum * x + coefficients[i];
        }

        return sum;
    }
}
