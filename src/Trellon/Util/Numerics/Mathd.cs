/*
 * Offers stateless clamping, interpolation, wrapping and comparison of doubles, where PingPong
 * builds on Repeat and both interpolations on Clamp01.
 */
namespace Trellon.Util;

/// <summary>Double-precision counterparts of the engine's float helpers.</summary>
public static class Mathd
{
    public const double Epsilon = 1e-05;

    public static double Clamp(double value, double min, double max) => value < min ? min : Math.Min(value, max);

    public static double Clamp01(double value) => Clamp(value, 0, 1);

    public static double Lerp(double from, double to, double t) => from + (to - from) * Clamp01(t);

    public static double InverseLerp(double from, double to, double value) => Clamp01((value - from) / (to - from));

    /// <summary>
    /// Rises to length and falls back: with length 3, a t of 5 gives 1.
    /// </summary>
    public static double PingPong(double t, double length)
    {
        double wrapped = Repeat(t, 2 * length);
        return wrapped > length ? 2 * length - wrapped : wrapped;
    }

    /// <summary>
    /// Floor rather than truncation keeps negative times in range: -1 with length 3 gives 2.
    /// </summary>
    public static double Repeat(double t, double length) => t - Math.Floor(t / length) * length;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(double d) => (int)Math.Round(d);

    public static bool Approximately(double left, double right, double threshold = Epsilon) => Math.Abs(left - right) < threshold;
}
