using System.Runtime.CompilerServices;

namespace Ormel.Physics;

/// <summary>Distances along a line, given by a point and a unit direction, to simple solids.</summary>
internal static class Intersections
{
    public const float Miss = float.PositiveInfinity;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vec3 ClosestOnSegment(Vec3 point, Vec3 start, Vec3 end)
    {
        Vec3 axis = end - start;
        float square = axis.LengthSquared;
        return square > 0f ? start + axis * Maths.Clamp01(Vec3.Dot(point - start, axis) / square) : start;
    }

    /// <summary>Where the line enters a sphere: 0 when it is already inside and going deeper.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sphere(Vec3 origin, Vec3 direction, Vec3 center, float radius) =>
        Approach(center - origin, direction, radius);

    public static float Capsule(Vec3 origin, Vec3 direction, Vec3 start, Vec3 end, float radius)
    {
        float caps = Maths.Min(Sphere(origin, direction, start, radius), Sphere(origin, direction, end, radius));
        return Maths.Min(caps, Tube(origin, direction, start, end, radius));
    }

    /// <summary>Where the line enters the side of an open cylinder.</summary>
    public static float Tube(Vec3 origin, Vec3 direction, Vec3 start, Vec3 end, float radius)
    {
        Vec3 axis = end - start;
        Vec3 across = Vec3.ProjectOnPlane(direction, axis);
        float pace = across.Length;
        if (pace < 1e-6f)
        {
            return Miss;
        }

        float distance = Approach(Vec3.ProjectOnPlane(start - origin, axis), across / pace, radius) / pace;
        float along = Vec3.Dot(origin - start + direction * distance, axis);
        return along >= 0f && along <= axis.LengthSquared ? distance : Miss;
    }

    /// <summary>Narrows a stretch of the line to the part inside a box; false when nothing is left.</summary>
    public static bool Clip(Vec3 origin, Vec3 direction, in Bounds box, ref float near, ref float far) =>
        ClipAxis(origin.X, direction.X, box.Min.X, box.Max.X, ref near, ref far)
        && ClipAxis(origin.Y, direction.Y, box.Min.Y, box.Max.Y, ref near, ref far)
        && ClipAxis(origin.Z, direction.Z, box.Min.Z, box.Max.Z, ref near, ref far);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool ClipAxis(float origin, float direction, float min, float max, ref float near, ref float far)
    {
        if (direction == 0f)
        {
            return origin >= min && origin <= max;
        }

        float first = (min - origin) / direction;
        float second = (max - origin) / direction;
        near = Maths.Max(near, Maths.Min(first, second));
        far = Maths.Min(far, Maths.Max(first, second));
        return near <= far;
    }

    // Measured from the line's nearest point to the centre, which stays precise from far away.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Approach(Vec3 toCenter, Vec3 direction, float radius)
    {
        float nearest = Vec3.Dot(toCenter, direction);
        float depth = radius * radius - (toCenter - direction * nearest).LengthSquared;
        return nearest > 0f && depth >= 0f ? Maths.Max(0f, nearest - Maths.Sqrt(depth)) : Miss;
    }
}
