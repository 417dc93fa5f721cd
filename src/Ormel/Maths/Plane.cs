namespace Ormel;

/// <summary>The points p for which Dot(Normal, p) + Distance is zero.</summary>
public readonly struct Plane
{
    public Plane(Vec3 normal, float distance)
    {
        Normal = normal.Normalized;
        Distance = distance;
    }

    public Plane(Vec3 normal, Vec3 point)
    {
        Normal = normal.Normalized;
        Distance = -Vec3.Dot(Normal, point);
    }

    /// <summary>The plane through three points, facing the side from which they run clockwise.</summary>
    public Plane(Vec3 a, Vec3 b, Vec3 c) : this(Vec3.Cross(b - a, c - a), a)
    {
    }

    public Vec3 Normal { get; }
    public float Distance { get; }

    /// <summary>Positive on the side the normal faces.</summary>
    public float DistanceTo(Vec3 point) => Vec3.Dot(Normal, point) + Distance;
    public bool Faces(Vec3 point) => DistanceTo(point) > 0f;
    public Vec3 ClosestPoint(Vec3 point) => point - Normal * DistanceTo(point);

    /// <summary>False for a parallel ray (distance 0) and for a plane behind the ray (negative distance).</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        float approach = Vec3.Dot(ray.Direction, Normal);
        distance = approach == 0f ? 0f : -DistanceTo(ray.Origin) / approach;
        return distance > 0f;
    }
}
