using System.Globalization;
using Ormel.Graphics;

namespace Trellon.Util;

/// <summary>Plane and space geometry, vectors read from text, and tests of what is in view.</summary>
public static class VectorUtilities
{
    public static float DistanceFromPointToSegment(Vec3 s1, Vec3 s2, Vec3 p)
    {
        Vec3 segment = s2 - s1;
        Vec3 offset = p - s1;
        float along = Vec3.Dot(offset, segment.Normalized);
        if (Maths.Approximately(segment.LengthSquared, 0f) || along < 0f)
        {
            return offset.Length;
        }

        Vec3 closest = segment.LengthSquared < along * along ? segment : segment.Normalized * along;
        return (closest - offset).Length;
    }

    /// <summary>Where the endless line through p1 and p2 meets the one through p3 and p4; null when they are parallel.</summary>
    public static Vec2? FindIntersection(Vec2 p1, Vec2 p2, Vec2 p3, Vec2 p4)
    {
        Vec2 first = p1 - p2;
        Vec2 second = p3 - p4;
        float determinant = Vec2.Cross(first, second);
        return Maths.Approximately(determinant, 0f)
            ? null
            : (Vec2.Cross(p1, p2) * second - first * Vec2.Cross(p3, p4)) / determinant;
    }

    /// <summary>Reads the first three numbers of a text that separates them with commas or spaces.</summary>
    public static bool TryParse(string? vectorInStr, out Vec3 vector)
    {
        Span<float> parts = stackalloc float[3];
        bool parsed = TryParseParts(vectorInStr, parts);
        vector = parsed ? new Vec3(parts[0], parts[1], parts[2]) : Vec3.Zero;
        return parsed;
    }

    /// <summary>Reads the first two numbers of a text that separates them with commas or spaces.</summary>
    public static bool TryParse(string? vectorInStr, out Vec2 vector)
    {
        Span<float> parts = stackalloc float[2];
        bool parsed = TryParseParts(vectorInStr, parts);
        vector = parsed ? new Vec2(parts[0], parts[1]) : Vec2.Zero;
        return parsed;
    }

    public static bool TryParseFloat(string? s, out float value) =>
        float.TryParse(s, NumberStyles.Any, CultureInfo.InvariantCulture, out value);

    /// <summary>A quarter turn clockwise, the opposite way to <see cref="Vec2.Perpendicular"/>.</summary>
    public static Vec2 Perpendicular(Vec2 v) => new(v.Y, -v.X);

    /// <summary>Whether the squared distance is below <paramref name="precision"/>, which is not squared.</summary>
    public static bool CompareEquality(this Vec3 a, Vec3 b, float precision) => (a - b).LengthSquared < precision;

    public static Vec2 RotateVector2(Vec2 v, float degrees) => v.Rotated(degrees);

    public static Vec2 Clamp01(this Vec2 point) => new(Maths.Clamp01(point.X), Maths.Clamp01(point.Y));

    /// <summary>Whether a camera so placed, with this vertical field of view in degrees, would have the point in view.</summary>
    public static bool IsInFrustum(
        this Vec3 point, Vec3 frustumPosition, Quat frustumRotation, Vec3 frustumScale,
        float fov, float aspectRatio, float nearPlane, float farPlane)
    {
        Vec3 local = Mat4.Trs(frustumPosition, frustumRotation, frustumScale).Inverse.MultiplyPoint(point);
        float halfHeight = local.Z * Maths.Tan(0.5f * fov * Maths.Deg2Rad);
        return local.Z >= nearPlane && local.Z <= farPlane
            && Maths.Abs(local.Y) <= halfHeight && Maths.Abs(local.X) <= halfHeight * aspectRatio;
    }

    /// <summary>A point exactly on an edge of the view, or on a clip plane, is outside.</summary>
    public static bool IsInCameraFrustum(this Vec3 point, Camera camera)
    {
        Vec3 view = camera.WorldToViewportPoint(point);
        return view is { X: > 0f and < 1f, Y: > 0f and < 1f } && view.Z > camera.NearClip && view.Z < camera.FarClip;
    }

    private static bool TryParseParts(string? text, Span<float> values)
    {
        string[] parts = text?.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries) ?? [];
        for (int i = 0; i < values.Length; i++)
        {
            if (!TryParseFloat(parts.ElementAtOrDefault(i), out values[i]))
            {
                return false;
            }
        }

        return true;
    }
}
