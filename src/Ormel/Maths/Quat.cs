/*
 * Stores rotations as quaternions, and builds, combines, blends and reads them. Turns given by
 * angle are built in About, and turns given by direction in FromTo or FromAxes. Vectors are
 * rotated through Right, Up and Forward, whose formulas hold for unit length, so blends send their
 * raw sums through FromParts to restore it. The constructor and the public fields do not
 * normalise.
 */
namespace Ormel;

/// <summary>A rotation. Angles are degrees; Euler angles apply in the order z, x, y.</summary>
public struct Quat(float x, float y, float z, float w) : IEquatable<Quat>
{
    public float X = x;
    public float Y = y;
    public float Z = z;
    public float W = w;

    public static Quat Identity => new(0f, 0f, 0f, 1f);

    public readonly Vec3 Right => new(1f - 2f * (Y * Y + Z * Z), 2f * (X * Y + W * Z), 2f * (X * Z - W * Y));
    public readonly Vec3 Up => new(2f * (X * Y - W * Z), 1f - 2f * (X * X + Z * Z), 2f * (Y * Z + W * X));
    public readonly Vec3 Forward => new(2f * (X * Z + W * Y), 2f * (Y * Z - W * X), 1f - 2f * (X * X + Y * Y));
    public readonly Quat Normalized => FromParts(Parts);

    /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
    public readonly Vec3 EulerAngles
    {
        get
        {
            Vec3 forward = Forward;
            Vec3 right = Right;
            float level = forward.XZ.Length;
            // Looking straight up or down, yaw and roll turn about the same axis, so roll is given
            // as 0 and yaw is read from Right. Euler(90, 30, 10) comes back as (90, 20, 0).
            bool vertical = level < 1e-4f;
            // A level length is never negative, so pitch stays within 90 degrees of the horizon:
            // Euler(100, 0, 0) reads back as (80, 180, 180), the same rotation.
            float pitch = Maths.Atan2(-forward.Y, level);
            float yaw = vertical ? Maths.Atan2(-right.Z, right.X) : Maths.Atan2(forward.X, forward.Z);
            float roll = vertical ? 0f : Maths.Atan2(right.Y, Up.Y);
            return new Vec3(PositiveDegrees(pitch), PositiveDegrees(yaw), PositiveDegrees(roll));
        }
    }

    private readonly Vec4 Parts => new(X, Y, Z, W);

    /// <summary>The rotation that applies <paramref name="b"/> first and then <paramref name="a"/>.</summary>
    public static Quat operator *(Quat a, Quat b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y + a.Y * b.W + a.Z * b.X - a.X * b.Z,
        a.W * b.Z + a.Z * b.W + a.X * b.Y - a.Y * b.X,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    public static Vec3 operator *(Quat q, Vec3 v) => q.Right * v.X + q.Up * v.Y + q.Forward * v.Z;
    /// <summary>
    /// Compares components, so a quaternion and its negation differ here although they turn vectors
    /// alike; Angle gives 0 for such a pair.
    /// </summary>
    public static bool operator ==(Quat a, Quat b) => a.Parts == b.Parts;
    public static bool operator !=(Quat a, Quat b) => !(a == b);

    public static float Dot(Quat a, Quat b) => Vec4.Dot(a.Parts, b.Parts);
    /// <summary>
    /// Negating the axis part gives the inverse for unit length only, as nothing is divided by the
    /// length.
    /// </summary>
    public static Quat Inverse(Quat q) => new(-q.X, -q.Y, -q.Z, q.W);
    public static Quat Euler(Vec3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);
    public static Quat Euler(float x, float y, float z) => About(Vec3.Up, y) * About(Vec3.Right, x) * About(Vec3.Forward, z);

    /// <summary>A turn about an axis of any length; no turn for a zero axis.</summary>
    public static Quat AngleAxis(float degrees, Vec3 axis)
    {
        float length = axis.Length;
        return length > 1e-9f ? About(axis / length, degrees) : Identity;
    }

    public static float Angle(Quat a, Quat b)
    {
        Quat gap = Inverse(a) * b;
        // Dropping the sign of W takes the shorter way round, so turns 350 degrees apart give 10.
        // Atan2 keeps small angles accurate where an arccosine near 1 would not.
        return 2f * Maths.Atan2(gap.Parts.XYZ.Length, Maths.Abs(gap.W)) * Maths.Rad2Deg;
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quat FromTo(Vec3 from, Vec3 to)
    {
        from = from.Normalized;
        to = to.Normalized;
        Vec3 axis = Vec3.Cross(from, to);
        float cosine = Vec3.Dot(from, to);
        // The cross product and 1 + cosine are the sine and cosine of half the angle under a
        // common factor, which normalising removes. For opposite directions both vanish, so a half
        // turn about any perpendicular is used.
        return cosine < -0.999999f ? About(from.AnyPerpendicular, 180f) : new Quat(axis.X, axis.Y, axis.Z, 1f + cosine).Normalized;
    }

    public static Quat LookRotation(Vec3 forward) => LookRotation(forward, Vec3.Up);

    /// <summary>Points +z along <paramref name="forward"/> with +y as near <paramref name="up"/> as it can be.</summary>
    public static Quat LookRotation(Vec3 forward, Vec3 up)
    {
        forward = forward.Normalized;
        Vec3 right = Vec3.Cross(up, forward).Normalized;
        // Right is zero when up and forward are parallel or one is zero. FromTo then chooses the
        // roll, and a zero forward gives Identity.
        return right == Vec3.Zero ? FromTo(Vec3.Forward, forward) : FromAxes(right, Vec3.Cross(forward, right), forward);
    }

    public static Quat Lerp(Quat a, Quat b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Quat Slerp(Quat a, Quat b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>
    /// Flipping b when the dot product is negative keeps its rotation but blends along the shorter
    /// arc.
    /// </summary>
    public static Quat LerpUnclamped(Quat a, Quat b, float t) =>
        FromParts(Vec4.LerpUnclamped(a.Parts, b.Parts * Maths.Sign(Dot(a, b)), t));

    public static Quat SlerpUnclamped(Quat a, Quat b, float t)
    {
        float cosine = Dot(a, b);
        // Below about 3.6 degrees of turn the sines used further down come close to zero, and a
        // straight blend is nearly identical.
        if (Maths.Abs(cosine) > 0.9995f)
        {
            return LerpUnclamped(a, b, t);
        }

        float angle = Maths.Acos(Maths.Abs(cosine));
        // The usual division by the sine of the angle is not needed, because FromParts rescales
        // the sum.
        return FromParts(a.Parts * Maths.Sin((1f - t) * angle) + b.Parts * (Maths.Sign(cosine) * Maths.Sin(t * angle)));
    }

    public static Quat RotateTowards(Quat from, Quat to, float maxDegrees)
    {
        float angle = Angle(from, to);
        // With 90 degrees to go and a step of 30, t is 1/3. The test for 0 prevents a division by
        // zero when maxDegrees is negative.
        return angle <= maxDegrees || angle == 0f ? to : SlerpUnclamped(from, to, maxDegrees / angle);
    }

    public readonly void ToAngleAxis(out float degrees, out Vec3 axis)
    {
        float sine = Parts.XYZ.Length;
        // W keeps its sign here, so the angle runs from 0 to 360, unlike in Angle.
        degrees = 2f * Maths.Atan2(sine, W) * Maths.Rad2Deg;
        axis = sine > 0f ? Parts.XYZ / sine : Vec3.Right;
    }

    public readonly bool Equals(Quat other) => Parts.Equals(other.Parts);
    public override readonly bool Equals(object? obj) => obj is Quat other && Equals(other);
    public override readonly int GetHashCode() => Parts.GetHashCode();
    public override readonly string ToString() => Parts.ToString();

    private static Quat About(Vec3 unitAxis, float degrees)
    {
        // A quaternion holds half its angle: 90 degrees about y becomes (0, 0.707, 0, 0.707).
        float half = degrees * Maths.Deg2Rad * 0.5f;
        Vec3 v = unitAxis * Maths.Sin(half);
        return new Quat(v.X, v.Y, v.Z, Maths.Cos(half));
    }

    private static Quat FromParts(Vec4 parts)
    {
        Vec4 unit = parts.Normalized;
        return unit == Vec4.Zero ? Identity : new Quat(unit.X, unit.Y, unit.Z, unit.W);
    }

    // Each branch is the same quaternion times a different component; the largest one keeps the most precision.
    private static Quat FromAxes(Vec3 r, Vec3 u, Vec3 f)
    {
        if (r.X + u.Y + f.Z > 0f)
        {
            return new Quat(u.Z - f.Y, f.X - r.Z, r.Y - u.X, 1f + r.X + u.Y + f.Z).Normalized;
        }

        // W is at most a half here, so the largest of the other components is at least a half and
        // normalising stays well away from zero. A half turn about y has r.X = -1, u.Y = 1 and f.Z
        // = -1, and gives (0, 4, 0, 0) before normalising.
        if (r.X >= u.Y && r.X >= f.Z)
        {
            return new Quat(1f + r.X - u.Y - f.Z, r.Y + u.X, r.Z + f.X, u.Z - f.Y).Normalized;
        }

        return u.Y > f.Z
            ? new Quat(r.Y + u.X, 1f + u.Y - r.X - f.Z, u.Z + f.Y, f.X - r.Z).Normalized
            : new Quat(r.Z + f.X, u.Z + f.Y, 1f + f.Z - r.X - u.Y, r.Y - u.X).Normalized;
    }

    private static float PositiveDegrees(float radians)
    {
        float degrees = radians * Maths.Rad2Deg;
        // Adding 360 to a tiny negative such as -0.00001 would round to 360 itself, outside the
        // promised range, so such values become 0.
        return degrees < -1e-4f ? degrees + 360f : Maths.Max(degrees, 0f);
    }
}
