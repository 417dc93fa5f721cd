/*
 * Keeps a box as two opposite corners and works out centre, size and extents from them on demand.
 * The tests rely on Min being no greater than Max on each axis, so sizes passed in must not be
 * negative. A point is handled as a box of no size, so Contains and Encapsulate share the box
 * versions.
 */
using System.Runtime.CompilerServices;

namespace Ormel;

/// <summary>A box aligned with the axes.</summary>
public record struct Bounds
{
    public Vec3 Min;
    public Vec3 Max;

    public Bounds(Vec3 center, Vec3 size)
    {
        Min = center - size * 0.5f;
        Max = center + size * 0.5f;
    }

    public readonly Vec3 Center => (Min + Max) * 0.5f;
    public readonly Vec3 Size => Max - Min;
    public readonly Vec3 Extents => Size * 0.5f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Bounds FromMinMax(Vec3 min, Vec3 max) => new() { Min = min, Max = max };

    /// <summary>The smallest box round some points; an empty one at the origin for none.</summary>
    public static Bounds Around(params ReadOnlySpan<Vec3> points)
    {
        // Seeding with the first point matters: growing from default would pull the origin into
        // the box.
        Bounds bounds = points.IsEmpty ? default : FromMinMax(points[0], points[0]);
        foreach (Vec3 point in points)
        {
            bounds.Encapsulate(point);
        }

        return bounds;
    }

    public void Encapsulate(Vec3 point) => Encapsulate(FromMinMax(point, point));

    public void Encapsulate(Bounds other)
    {
        Min = Vec3.Min(Min, other.Min);
        Max = Vec3.Max(Max, other.Max);
    }

    /// <summary>This box with each face moved out by the margin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Bounds Expanded(float margin) => FromMinMax(Min - Vec3.One * margin, Max + Vec3.One * margin);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Contains(Vec3 point) => Intersects(FromMinMax(point, point));
    /// <summary>
    /// Clamps each axis by itself, so a point inside comes back unchanged and its DistanceSquared
    /// is 0.
    /// </summary>
    public readonly Vec3 ClosestPoint(Vec3 point) => Vec3.Max(Min, Vec3.Min(Max, point));
    public readonly float DistanceSquared(Vec3 point) => (ClosestPoint(point) - point).LengthSquared;

    /// <summary>
    /// Boxes that only touch count as meeting, so a point on a face is contained.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>The smallest aligned box round this one after a transformation.</summary>
    public readonly Bounds Transformed(in Mat4 matrix)
    {
        // Absolute columns add up the furthest reach of each edge, whatever its sign. A quarter
        // turn about Z takes size (2, 4, 6) to (4, 2, 6).
        Vec3 size = Vec3.Abs(matrix.Column(0).XYZ) * Size.X
            + Vec3.Abs(matrix.Column(1).XYZ) * Size.Y
            + Vec3.Abs(matrix.Column(2).XYZ) * Size.Z;
        return new Bounds(matrix.MultiplyPoint(Center), size);
    }

    public override readonly string ToString() => $"{Min} to {Max}";
}
