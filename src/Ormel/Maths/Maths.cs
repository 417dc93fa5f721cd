/*
 * Gathers the constants, rounding, clamping, blending and easing for single numbers. Much of it
 * rests on a few methods: Clamp01 bounds the blends, and Repeat carries PingPong and DeltaAngle.
 * The angle methods work in degrees, unlike the trigonometry in this class, and first restate the
 * target as the current angle plus the shortest turn, so their results may leave 0 to 360.
 */
using System.Runtime.CompilerServices;

namespace Ormel;

/// <summary>Scalar helpers. Every one gives the same bits on every machine.</summary>
public static partial class Maths
{
    public const float Pi = (float)Math.PI;
    public const float Tau = 2f * Pi;
    public const float Deg2Rad = Pi / 180f;
    public const float Rad2Deg = 57.29578f;
    public const float Infinity = float.PositiveInfinity;
    /// <summary>
    /// The smallest positive float, far too small to serve as a rounding tolerance by itself.
    /// </summary>
    public const float Epsilon = float.Epsilon;

    /// <summary>The length below which a vector has no direction.</summary>
    public const float Tiny = 1e-5f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Abs(float value) => MathF.Abs(value);
    public static int Abs(int value) => Math.Abs(value);
    /// <summary>
    /// A comparison with NaN is false, so b comes back if either is NaN; Max behaves alike.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Min(float a, float b) => a < b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sqrt(float value) => MathF.Sqrt(value);
    public static double Sqrt(double value) => Math.Sqrt(value);

    /// <summary>-1 for negative numbers and 1 for the rest, zero included.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static float Round(float value) => MathF.Round(value);
    public static float Floor(float value) => MathF.Floor(value);
    public static float Ceil(float value) => MathF.Ceiling(value);
    /// <summary>
    /// Halves follow Round: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float value) => (int)Round(value);
    public static int FloorToInt(float value) => (int)Floor(value);
    public static int CeilToInt(float value) => (int)Ceil(value);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts limits in the wrong order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends would divide by zero, so they give 0. Ends in descending order work too.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));
    /// <summary>
    /// Goes the short way round: halfway from 350 to 10 is 360, not 180.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>
    /// Allows a difference of about a millionth of the larger number. The tiny floor lets two zeros
    /// pass the strict comparison.
    /// </summary>
    public static bool Approximately(float a, float b) => Abs(b - a) < Max(1e-6f * Max(Abs(a), Abs(b)), Epsilon * 8f);

    /// <summary>Wraps a value into 0..length, negative values included.</summary>
    public static float Repeat(float value, float length) => Clamp(value - Floor(value / length) * length, 0f, length);
    /// <summary>
    /// Folds a double-length repeat about its middle: with length 2, a value of 5 repeats to 1 and
    /// gives 2 - 1 = 1, while 3 also gives 1 on the way back.
    /// </summary>
    public static float PingPong(float value, float length) => length - Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest turn between two angles, from -180 to 180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference of -340 wraps to 20. An exact half turn stays at 180,
        // whichever way it is asked.
        float turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>
    /// Lands exactly on the target once it is within one step. A negative step moves away from it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    public static float MoveTowardsAngle(float current, float target, float maxStep) =>
        MoveTowards(current, current + DeltaAngle(current, target), maxStep);

    /// <summary>Blends between two values, easing in and out.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The weight has zero slope at both ends: t = 0.25 gives 0.0625 * 2.5 = 0.15625.
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    /// <summary>One step of a critically damped spring that never passes its target.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float delta)
    {
        // Runs the vector version along one axis and reads the result back from X. The caller must
        // keep the velocity and pass it in again at the next step.
        Vec3 speed = Vec3.Right * velocity;
        Vec3 next = Vec3.SmoothDamp(Vec3.Right * current, Vec3.Right * target, ref speed, smoothTime, maxSpeed, delta);
        velocity = speed.X;
        return next.X;
    }

    public static float SmoothDampAngle(
        float current, float target, ref float velocity, float smoothTime, float maxSpeed, float delta) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, maxSpeed, delta);
}
