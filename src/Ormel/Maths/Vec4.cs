/*
 * Provides four-component float vectors with the same arithmetic, interpolation and comparison as
 * the smaller vectors. All four components are treated alike: length, dot product and normalising
 * include W, and nothing divides by it. Quat relies on this by passing its components through Vec4
 * to normalise, blend, compare and hash them. Conversion from Vec3 fills W with 0, and conversion
 * back drops it.
 */
using System.Globalization;

namespace Ormel;

/// <summary>Four numbers: a homogeneous point, a set of borders or a shader parameter.</summary>
public struct Vec4(float x, float y, float z, float w) : IEquatable<Vec4>
{
    public float X = x;
    public float Y = y;
    public float Z = z;
    public float W = w;

    public static Vec4 Zero => default;
    public static Vec4 One => new(1f, 1f, 1f, 1f);

    public readonly Vec2 XY => new(X, Y);
    /// <summary>
    /// W is dropped without dividing by it, so a homogeneous point must be divided by its W
    /// beforehand.
    /// </summary>
    public readonly Vec3 XYZ => new(X, Y, Z);
    public readonly float LengthSquared => X * X + Y * Y + Z * Z + W * W;
    public readonly float Length => Maths.Sqrt(LengthSquared);

    /// <summary>The unit vector, or zero when this one is too short to have a direction.</summary>
    public readonly Vec4 Normalized
    {
        get
        {
            float length = Length;
            // Quat.FromParts tests for this zero result and replaces it with the identity
            // rotation.
            return length > Maths.Tiny ? this / length : Zero;
        }
    }

    public float this[int axis]
    {
        readonly get => axis switch { 0 => X, 1 => Y, 2 => Z, 3 => W, _ => throw new ArgumentOutOfRangeException(nameof(axis)) };
        // The switch throws for an axis outside 0 to 3 before the assignment, so a failed write
        // changes nothing.
        set => this = axis switch
        {
            0 => new(value, Y, Z, W),
            1 => new(X, value, Z, W),
            2 => new(X, Y, value, W),
            3 => new(X, Y, Z, value),
            _ => throw new ArgumentOutOfRangeException(nameof(axis)),
        };
    }

    public static Vec4 operator +(Vec4 a, Vec4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vec4 operator -(Vec4 a, Vec4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
    public static Vec4 operator -(Vec4 a) => new(-a.X, -a.Y, -a.Z, -a.W);
    public static Vec4 operator *(Vec4 a, float k) => new(a.X * k, a.Y * k, a.Z * k, a.W * k);
    public static Vec4 operator *(float k, Vec4 a) => a * k;
    /// <summary>
    /// Works component by component, which suits scaling; use Dot for a single number.
    /// </summary>
    public static Vec4 operator *(Vec4 a, Vec4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);
    public static Vec4 operator /(Vec4 a, float k) => new(a.X / k, a.Y / k, a.Z / k, a.W / k);
    /// <summary>
    /// Zero components in b give infinity or NaN rather than an exception.
    /// </summary>
    public static Vec4 operator /(Vec4 a, Vec4 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z, a.W / b.W);
    /// <summary>
    /// An exact test in which 0 equals -0 and NaN differs from itself.
    /// </summary>
    public static bool operator ==(Vec4 a, Vec4 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;
    public static bool operator !=(Vec4 a, Vec4 b) => !(a == b);

    /// <summary>
    /// For two unit quaternions this is the cosine of half the angle between them, which is how
    /// Quat.SlerpUnclamped uses it.
    /// </summary>
    public static float Dot(Vec4 a, Vec4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;
    public static float Distance(Vec4 a, Vec4 b) => (a - b).Length;
    /// <summary>
    /// True when the distance is below Maths.Tiny, tested on squares to avoid the root.
    /// </summary>
    public static bool Approximately(Vec4 a, Vec4 b) => (a - b).LengthSquared < Maths.Tiny * Maths.Tiny;
    public static Vec4 Scale(Vec4 a, Vec4 b) => a * b;
    public static Vec4 Min(Vec4 a, Vec4 b) => new(Maths.Min(a.X, b.X), Maths.Min(a.Y, b.Y), Maths.Min(a.Z, b.Z), Maths.Min(a.W, b.W));
    public static Vec4 Max(Vec4 a, Vec4 b) => new(Maths.Max(a.X, b.X), Maths.Max(a.Y, b.Y), Maths.Max(a.Z, b.Z), Maths.Max(a.W, b.W));
    public static Vec4 Abs(Vec4 a) => new(Maths.Abs(a.X), Maths.Abs(a.Y), Maths.Abs(a.Z), Maths.Abs(a.W));
    public static Vec4 Lerp(Vec4 a, Vec4 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    /// <summary>
    /// Blends in a straight line, so halfway between two unit vectors the result is shorter than 1;
    /// Quat normalises it afterwards.
    /// </summary>
    public static Vec4 LerpUnclamped(Vec4 a, Vec4 b, float t) => a + (b - a) * t;
    /// <summary>
    /// Vectors within the limit come back untouched, without the rounding of a normalise and
    /// multiply. The limit should not be negative.
    /// </summary>
    public static Vec4 ClampLength(Vec4 v, float max) => v.LengthSquared > max * max ? v.Normalized * max : v;

    public static Vec4 MoveTowards(Vec4 current, Vec4 target, float maxDistance)
    {
        Vec4 gap = target - current;
        float distance = gap.Length;
        // Arriving returns target exactly, so callers can test for the end with ==.
        return distance == 0f || distance <= maxDistance ? target : current + gap / distance * maxDistance;
    }

    /// <summary>
    /// With W at 0 a matrix's translation does not affect the result, as suits a direction; use
    /// WithW(1) for a point.
    /// </summary>
    public static implicit operator Vec4(Vec3 v) => new(v.X, v.Y, v.Z, 0f);
    /// <summary>
    /// Explicit because W is lost.
    /// </summary>
    public static explicit operator Vec3(Vec4 v) => v.XYZ;

    /// <summary>
    /// The With methods change a copy, so the vector they are called on keeps its value.
    /// </summary>
    public readonly Vec4 WithX(float value) => this with { X = value };
    public readonly Vec4 WithY(float value) => this with { Y = value };
    public readonly Vec4 WithZ(float value) => this with { Z = value };
    public readonly Vec4 WithW(float value) => this with { W = value };
    public readonly void Deconstruct(out float x, out float y, out float z, out float w) => (x, y, z, w) = (X, Y, Z, W);
    /// <summary>
    /// Uses float.Equals so that a value holding NaN still matches itself in hashed collections.
    /// </summary>
    public readonly bool Equals(Vec4 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);
    public override readonly bool Equals(object? obj) => obj is Vec4 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);
    /// <summary>
    /// Formats with the invariant culture, so the text does not vary with the machine's language.
    /// </summary>
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({X:0.###}, {Y:0.###}, {Z:0.###}, {W:0.###})");
}
