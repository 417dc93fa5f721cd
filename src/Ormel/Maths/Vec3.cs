/*
 * Provides three-dimensional float vectors with arithmetic, projection, angles and several ways of
 * moving from one value to another. Most operations are plain component formulas that return a new
 * vector. Slerp and RotateTowards treat direction and length separately: Turned rotates the unit
 * direction through Quat, and the length is blended on its own. SmoothDamp is the one operation
 * that carries state between calls, in the velocity its caller keeps and passes by reference.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Ormel;

/// <summary>A point or direction in space: x right, y up, z forward. Scalar arithmetic, so every machine agrees.</summary>
public struct Vec3(float x, float y, float z) : IEquatable<Vec3>
{
    public float X = x;
    public float Y = y;
    public float Z = z;

    public static Vec3 Zero => default;
    public static Vec3 One => new(1f, 1f, 1f);
    public static Vec3 Up => new(0f, 1f, 0f);
    public static Vec3 Down => new(0f, -1f, 0f);
    public static Vec3 Left => new(-1f, 0f, 0f);
    public static Vec3 Right => new(1f, 0f, 0f);
    public static Vec3 Forward => new(0f, 0f, 1f);
    public static Vec3 Back => new(0f, 0f, -1f);

    public readonly Vec2 XY => new(X, Y);
    /// <summary>
    /// The ground-plane part: z becomes the Y of the result, the reverse of Vec2.ToGround.
    /// </summary>
    public readonly Vec2 XZ => new(X, Z);
    public readonly bool IsFinite => float.IsFinite(X) && float.IsFinite(Y) && float.IsFinite(Z);

    /// <summary>Some unit vector at right angles to this one.</summary>
    public readonly Vec3 AnyPerpendicular => Cross(this, Maths.Abs(X) > Maths.Abs(Y) ? Up : Right).Normalized;

    public readonly float LengthSquared
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => X * X + Y * Y + Z * Z;
    }

    public readonly float Length
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Maths.Sqrt(LengthSquared);
    }

    /// <summary>The unit vector, or zero when this one is too short to have a direction.</summary>
    public readonly Vec3 Normalized
    {
        get
        {
            float length = Length;
            // Testing against a small threshold rather than 0 avoids blowing up rounding noise
            // into a direction. Turned and Quat.LookRotation rely on the zero result to detect
            // parallel vectors.
            return length > Maths.Tiny ? this / length : Zero;
        }
    }

    public float this[int axis]
    {
        readonly get => axis switch { 0 => X, 1 => Y, 2 => Z, _ => throw new ArgumentOutOfRangeException(nameof(axis)) };
        // A bad axis throws before anything is assigned, so the vector keeps its value.
        set => this = axis switch
        {
            0 => new(value, Y, Z),
            1 => new(X, value, Z),
            2 => new(X, Y, value),
            _ => throw new ArgumentOutOfRangeException(nameof(axis)),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 operator -(Vec3 a) => new(-a.X, -a.Y, -a.Z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 operator *(Vec3 a, float k) => new(a.X * k, a.Y * k, a.Z * k);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 operator *(float k, Vec3 a) => a * k;
    public static Vec3 operator *(Vec3 a, Vec3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 operator /(Vec3 a, float k) => new(a.X / k, a.Y / k, a.Z / k);
    /// <summary>
    /// A zero component in b gives infinity or NaN there, as float division does not throw.
    /// </summary>
    public static Vec3 operator /(Vec3 a, Vec3 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);
    /// <summary>
    /// Exact, so a rounding difference in one component makes vectors unequal.
    /// </summary>
    public static bool operator ==(Vec3 a, Vec3 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;
    public static bool operator !=(Vec3 a, Vec3 b) => !(a == b);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vec3 a, Vec3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;
    /// <summary>
    /// Compares squares to spare a square root; the vectors must be closer than Maths.Tiny.
    /// </summary>
    public static bool Approximately(Vec3 a, Vec3 b) => (a - b).LengthSquared < Maths.Tiny * Maths.Tiny;
    public static Vec3 Scale(Vec3 a, Vec3 b) => a * b;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 Min(Vec3 a, Vec3 b) => new(Maths.Min(a.X, b.X), Maths.Min(a.Y, b.Y), Maths.Min(a.Z, b.Z));
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 Max(Vec3 a, Vec3 b) => new(Maths.Max(a.X, b.X), Maths.Max(a.Y, b.Y), Maths.Max(a.Z, b.Z));
    public static Vec3 Abs(Vec3 a) => new(Maths.Abs(a.X), Maths.Abs(a.Y), Maths.Abs(a.Z));
    public static Vec3 Lerp(Vec3 a, Vec3 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Vec3 LerpUnclamped(Vec3 a, Vec3 b, float t) => a + (b - a) * t;
    /// <summary>
    /// The sign of max is lost in the square, so pass zero or more.
    /// </summary>
    public static Vec3 ClampLength(Vec3 v, float max) => v.LengthSquared > max * max ? v.Normalized * max : v;

    public static Vec3 MoveTowards(Vec3 current, Vec3 target, float maxDistance)
    {
        Vec3 gap = target - current;
        float distance = gap.Length;
        // The zero test prevents dividing by the distance when maxDistance is negative; a negative
        // step otherwise moves away from the target.
        return distance == 0f || distance <= maxDistance ? target : current + gap / distance * maxDistance;
    }

    /// <summary>
    /// The order of the arguments sets the sign: Right with Up gives Forward, and Up with Right
    /// gives Back.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 Cross(Vec3 a, Vec3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);
    /// <summary>
    /// Takes away twice the part along the normal, which must have unit length for the result to
    /// keep the length of v.
    /// </summary>
    public static Vec3 Reflect(Vec3 v, Vec3 normal) => v + normal * (-2f * Dot(normal, v));
    /// <summary>
    /// What remains is at right angles to the normal, which may have any length. A zero normal
    /// leaves v unchanged.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 ProjectOnPlane(Vec3 v, Vec3 normal) => v - Project(v, normal);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 Project(Vec3 v, Vec3 onto)
    {
        float square = onto.LengthSquared;
        // Dividing by the squared length allows onto to be of any length: (3, 4, 0) onto (2, 0, 0)
        // is (2, 0, 0) * 6 / 4 = (3, 0, 0).
        return square > 0f ? onto * Dot(v, onto) / square : Zero;
    }

    /// <summary>The unsigned angle in degrees; 0 when either vector is zero.</summary>
    public static float Angle(Vec3 from, Vec3 to)
    {
        float lengths = Maths.Sqrt(from.LengthSquared * to.LengthSquared);
        // Rounding can push the quotient slightly past 1, where an arccosine would be NaN, so it
        // is clamped first.
        return lengths < 1e-15f ? 0f : Maths.Acos(Maths.Clamp(Dot(from, to) / lengths, -1f, 1f)) * Maths.Rad2Deg;
    }

    /// <summary>The angle in degrees, positive when the turn is clockwise seen from the tip of the axis.</summary>
    public static float SignedAngle(Vec3 from, Vec3 to, Vec3 axis) => Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

    public static Vec3 Slerp(Vec3 a, Vec3 b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>Turns the direction at a constant rate while blending the length.</summary>
    public static Vec3 SlerpUnclamped(Vec3 a, Vec3 b, float t)
    {
        // A vector this short has no direction to turn, so the blend goes in a straight line.
        if (a.Length <= Maths.Tiny || b.Length <= Maths.Tiny)
        {
            return LerpUnclamped(a, b, t);
        }

        // Halfway from (1, 0, 0) to (0, 3, 0) is a turn of 45 degrees at length 2, about (1.41,
        // 1.41, 0).
        return Turned(a.Normalized, b.Normalized, Angle(a, b) * t) * Maths.LerpUnclamped(a.Length, b.Length, t);
    }

    /// <summary>
    /// The turn limit is in radians, unlike the angles elsewhere in this type. Turning and change
    /// of length have separate limits, so one may finish before the other.
    /// </summary>
    public static Vec3 RotateTowards(Vec3 current, Vec3 target, float maxRadians, float maxLengthChange)
    {
        if (current.Length <= Maths.Tiny || target.Length <= Maths.Tiny)
        {
            return MoveTowards(current, target, maxLengthChange);
        }

        // Capping the step at the remaining angle stops the turn from passing the target
        // direction.
        float degrees = Maths.Min(Angle(current, target), maxRadians * Maths.Rad2Deg);
        return Turned(current.Normalized, target.Normalized, degrees)
            * Maths.MoveTowards(current.Length, target.Length, maxLengthChange);
    }

    /// <summary>One step of a critically damped spring that never passes its target.</summary>
    public static Vec3 SmoothDamp(Vec3 current, Vec3 target, ref Vec3 velocity, float smoothTime, float maxSpeed, float delta)
    {
        // The floor keeps the next line from dividing by zero.
        smoothTime = Maths.Max(0.0001f, smoothTime);
        float stiffness = 2f / smoothTime;
        float decay = Maths.Exp(-stiffness * delta);
        // Limiting how far the spring appears stretched limits its speed. A longer gap is
        // shortened, and the spring then pulls towards a nearer point on the same line.
        Vec3 offset = ClampLength(current - target, maxSpeed * smoothTime);
        Vec3 drift = (velocity + offset * stiffness) * delta;
        // The exact solution of the spring over delta, so it stays stable for long steps. From 10
        // to 0 at rest, with smoothTime 1, delta 0.5 and no speed limit reached, decay is 0.368,
        // drift is 10, next is 7.36 and velocity becomes -7.36.
        Vec3 next = current - offset + (offset + drift) * decay;
        // Needs the velocity from before the step, which drift also used, so it is updated after
        // both.
        velocity = (velocity - drift * stiffness) * decay;
        // A positive dot product means next lies beyond the target as seen from current. Landing
        // on the target and clearing the velocity prevents a swing back.
        if (next == target || Dot(target - current, next - target) > 0f)
        {
            velocity = Zero;
            return target;
        }

        return next;
    }

    private static Vec3 Turned(Vec3 from, Vec3 towards, float degrees)
    {
        // Parallel vectors have no cross product to turn about. If they point the same way the
        // angle is about 0, and if they are opposite any perpendicular serves.
        Vec3 axis = Cross(from, towards).Normalized;
        return Quat.AngleAxis(degrees, axis == Zero ? from.AnyPerpendicular : axis) * from;
    }

    public readonly Vec3 WithX(float value) => this with { X = value };
    public readonly Vec3 WithY(float value) => this with { Y = value };
    public readonly Vec3 WithZ(float value) => this with { Z = value };
    public readonly void Deconstruct(out float x, out float y, out float z) => (x, y, z) = (X, Y, Z);
    /// <summary>
    /// NaN equals itself here but not under ==, which keeps Equals consistent with GetHashCode.
    /// </summary>
    public readonly bool Equals(Vec3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);
    public override readonly bool Equals(object? obj) => obj is Vec3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X:0.###}, {Y:0.###}, {Z:0.###})");
}
