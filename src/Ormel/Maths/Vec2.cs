/*
 * Provides two-dimensional float vectors with arithmetic, measuring, interpolation and conversion
 * to and from Vec3. Operations return new values; the fields and the indexer's setter are what
 * change a vector in place. Angle and SmoothDamp borrow the Vec3 versions by treating the vector
 * as lying in the plane z = 0. Positive turns are counter-clockwise throughout, with x to the
 * right and y up.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Ormel;

/// <summary>A point or direction in a plane.</summary>
public struct Vec2(float x, float y) : IEquatable<Vec2>
{
    public float X = x;
    public float Y = y;

    public static Vec2 Zero => default;
    public static Vec2 One => new(1f, 1f);
    public static Vec2 Half => new(0.5f, 0.5f);
    public static Vec2 Up => new(0f, 1f);
    public static Vec2 Down => new(0f, -1f);
    public static Vec2 Left => new(-1f, 0f);
    public static Vec2 Right => new(1f, 0f);

    /// <summary>This vector turned a quarter counter-clockwise.</summary>
    public readonly Vec2 Perpendicular => new(-Y, X);
    /// <summary>
    /// Comparing squared lengths spares the square root, as Approximately and ClampLength do.
    /// </summary>
    public readonly float LengthSquared => X * X + Y * Y;
    public readonly float Length => Maths.Sqrt(LengthSquared);

    /// <summary>The unit vector, or zero when this one is too short to have a direction.</summary>
    public readonly Vec2 Normalized
    {
        get
        {
            float length = Length;
            // The threshold also prevents a division by zero, so callers can test the result
            // against Zero instead of checking the length first.
            return length > Maths.Tiny ? this / length : Zero;
        }
    }

    public float this[int axis]
    {
        readonly get => axis switch { 0 => X, 1 => Y, _ => throw new ArgumentOutOfRangeException(nameof(axis)) };
        // The whole value is replaced, and a bad axis throws before the assignment, leaving the
        // vector as it was.
        set => this = axis switch
        {
            0 => new(value, Y),
            1 => new(X, value),
            _ => throw new ArgumentOutOfRangeException(nameof(axis)),
        };
    }

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);
    public static Vec2 operator *(Vec2 a, float k) => new(a.X * k, a.Y * k);
    public static Vec2 operator *(float k, Vec2 a) => a * k;
    /// <summary>
    /// Multiplies component by component; Dot gives the scalar product.
    /// </summary>
    public static Vec2 operator *(Vec2 a, Vec2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vec2 operator /(Vec2 a, float k) => new(a.X / k, a.Y / k);
    public static Vec2 operator /(Vec2 a, Vec2 b) => new(a.X / b.X, a.Y / b.Y);
    /// <summary>
    /// An exact comparison in which NaN equals nothing; Approximately allows for rounding.
    /// </summary>
    public static bool operator ==(Vec2 a, Vec2 b) => a.X == b.X && a.Y == b.Y;
    public static bool operator !=(Vec2 a, Vec2 b) => !(a == b);

    public static float Dot(Vec2 a, Vec2 b) => a.X * b.X + a.Y * b.Y;
    public static float Distance(Vec2 a, Vec2 b) => (a - b).Length;
    public static bool Approximately(Vec2 a, Vec2 b) => (a - b).LengthSquared < Maths.Tiny * Maths.Tiny;
    public static Vec2 Scale(Vec2 a, Vec2 b) => a * b;
    public static Vec2 Min(Vec2 a, Vec2 b) => new(Maths.Min(a.X, b.X), Maths.Min(a.Y, b.Y));
    public static Vec2 Max(Vec2 a, Vec2 b) => new(Maths.Max(a.X, b.X), Maths.Max(a.Y, b.Y));
    public static Vec2 Abs(Vec2 a) => new(Maths.Abs(a.X), Maths.Abs(a.Y));
    public static Vec2 Lerp(Vec2 a, Vec2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    /// <summary>
    /// A t outside 0 to 1 carries on along the line past either end.
    /// </summary>
    public static Vec2 LerpUnclamped(Vec2 a, Vec2 b, float t) => a + (b - a) * t;
    /// <summary>
    /// Give max as zero or more, since squaring it loses the sign.
    /// </summary>
    public static Vec2 ClampLength(Vec2 v, float max) => v.LengthSquared > max * max ? v.Normalized * max : v;

    public static Vec2 MoveTowards(Vec2 current, Vec2 target, float maxDistance)
    {
        Vec2 gap = target - current;
        float distance = gap.Length;
        // Returning target itself makes the motion end exactly there. From (0, 0) towards (3, 4)
        // with a step of 1 the result is (0.6, 0.8).
        return distance == 0f || distance <= maxDistance ? target : current + gap / distance * maxDistance;
    }

    public static implicit operator Vec3(Vec2 v) => new(v.X, v.Y, 0f);
    /// <summary>
    /// Explicit because z is lost, while widening to Vec3 loses nothing.
    /// </summary>
    public static explicit operator Vec2(Vec3 v) => new(v.X, v.Y);

    /// <summary>
    /// Positive when b lies counter-clockwise from a: Right with Up gives 1. SignedAngle takes its
    /// sign from this.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Cross(Vec2 a, Vec2 b) => a.X * b.Y - a.Y * b.X;
    /// <summary>
    /// Expects a unit normal: (1, -1) against (0, 1) gives (1, 1), but a longer normal would
    /// overshoot.
    /// </summary>
    public static Vec2 Reflect(Vec2 v, Vec2 normal) => v + normal * (-2f * Dot(normal, v));
    public static float Angle(Vec2 from, Vec2 to) => Vec3.Angle(from, to);

    /// <summary>Degrees from one vector to another, counter-clockwise positive.</summary>
    public static float SignedAngle(Vec2 from, Vec2 to) => Angle(from, to) * Maths.Sign(Cross(from, to));

    public static Vec2 SmoothDamp(Vec2 current, Vec2 target, ref Vec2 velocity, float smoothTime, float maxSpeed, float delta)
    {
        // A ref argument cannot be converted implicitly, so the velocity travels through a Vec3
        // local and is copied back afterwards. Its z starts at 0 and stays there.
        Vec3 speed = velocity;
        Vec3 result = Vec3.SmoothDamp(current, target, ref speed, smoothTime, maxSpeed, delta);
        velocity = speed.XY;
        return result.XY;
    }

    /// <summary>This vector turned counter-clockwise.</summary>
    public readonly Vec2 Rotated(float degrees)
    {
        float sin = Maths.Sin(degrees * Maths.Deg2Rad);
        float cos = Maths.Cos(degrees * Maths.Deg2Rad);
        // Turning (1, 0) by 90 degrees gives (0, 1), apart from rounding.
        return new Vec2(X * cos - Y * sin, X * sin + Y * cos);
    }

    /// <summary>The point on the ground plane whose x and z are this vector's x and y.</summary>
    public readonly Vec3 ToGround(float height = 0f) => new(X, height, Y);

    public readonly Vec3 WithZ(float value) => new(X, Y, value);
    public readonly Vec2 WithX(float value) => this with { X = value };
    public readonly Vec2 WithY(float value) => this with { Y = value };
    public readonly void Deconstruct(out float x, out float y) => (x, y) = (X, Y);
    /// <summary>
    /// Unlike ==, float.Equals treats NaN as equal to itself, so a vector holding NaN can still be
    /// found as a dictionary key.
    /// </summary>
    public readonly bool Equals(Vec2 other) => X.Equals(other.X) && Y.Equals(other.Y);
    public override readonly bool Equals(object? obj) => obj is Vec2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);
    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine; values are rounded
    /// to three places.
    /// </summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X:0.###}, {Y:0.###})");
}
