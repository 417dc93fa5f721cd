using System.Runtime.CompilerServices;

namespace Ormel.Physics;

/// <summary>One face of a <see cref="MeshShape"/>, solid from both sides.</summary>
internal readonly struct Triangle : IColumnItem
{
    private const float EdgeMargin = 0.01f;

    private readonly Vec3 a;
    private readonly Vec3 b;
    private readonly Vec3 c;
    private readonly Vec3 normal;

    public Triangle(Vec3 a, Vec3 b, Vec3 c)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        Vec3 cross = Vec3.Cross(b - a, c - a);
        normal = cross / cross.Length;
        Bounds = Bounds.Around(a, b, c);
    }

    public bool HasArea => normal.IsFinite;

    // Kept with the corners: a query tests the box of each face it comes near, and most of those it goes no further.
    public Bounds Bounds { get; }

    public bool IsWithin(Vec3 point, float distance) =>
        Maths.Abs(Vec3.Dot(point - a, normal)) <= distance && OffsetFrom(point).LengthSquared <= distance * distance;

    /// <summary>
    /// Looks down the ray, along two axes across it. Neighbouring faces then get exactly opposite answers for the
    /// edge they share, so no ray slips between them.
    /// </summary>
    public bool CastRay(in Sweep ray, Vec3 acrossX, Vec3 acrossY, out Contact contact)
    {
        contact = default;
        Vec2 flatA = Flatten(a - ray.Origin, acrossX, acrossY);
        Vec2 flatB = Flatten(b - ray.Origin, acrossX, acrossY);
        Vec2 flatC = Flatten(c - ray.Origin, acrossX, acrossY);
        var weights = new Vec3(Vec2.Cross(flatB, flatC), Vec2.Cross(flatC, flatA), Vec2.Cross(flatA, flatB));
        float total = weights.X + weights.Y + weights.Z;
        if (total == 0f || weights.X * total < 0f || weights.Y * total < 0f || weights.Z * total < 0f)
        {
            return false;
        }

        Vec3 point = a + (b - a) * (weights.Y / total) + (c - a) * (weights.Z / total);
        float distance = Vec3.Dot(point - ray.Origin, ray.Direction);
        contact = new Contact(distance, point, Vec3.Dot(normal, ray.Direction) > 0f ? -normal : normal);
        return distance >= 0f && distance <= ray.MaxDistance;
    }

    /// <summary>For a sphere that does not touch the face at the start; <paramref name="reach"/> is where it can go.</summary>
    public bool CastSphere(in Sweep sweep, in Bounds reach, out Contact contact)
    {
        contact = default;
        float height = Vec3.Dot(sweep.Origin - a, normal);
        Vec3 facing = height < 0f ? -normal : normal;
        float clearance = Maths.Abs(height) - sweep.ContactRadius;
        float descent = -Vec3.Dot(sweep.Direction, facing);
        if (clearance > 0f && (descent <= 0f || clearance > descent * sweep.MaxDistance))
        {
            return false;
        }

        float distance = clearance > 0f ? clearance / descent : 0f;
        if (IsOverFace(sweep.At(distance)))
        {
            contact = new Contact(distance, sweep.At(distance) - facing * sweep.ContactRadius, facing);
            return descent > 0f;
        }

        return CastEdges(sweep, reach, out contact);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vec2 Flatten(Vec3 offset, Vec3 x, Vec3 y) => new(Vec3.Dot(offset, x), Vec3.Dot(offset, y));

    /// <summary>
    /// An edge, with the corner where it starts, that lies outside the box of the whole sweep cannot be touched. The box
    /// is wider than the rounding of the tests, so that leaving such an edge out never changes an answer.
    /// </summary>
    private static float EdgeEntry(in Sweep sweep, in Bounds reach, Vec3 start, Vec3 end) =>
        !Bounds.FromMinMax(Vec3.Min(start, end), Vec3.Max(start, end)).Intersects(reach)
            ? Intersections.Miss
            : Maths.Min(
                Intersections.Sphere(sweep.Origin, sweep.Direction, start, sweep.ContactRadius),
                Intersections.Tube(sweep.Origin, sweep.Direction, start, end, sweep.ContactRadius));

    /// <summary>Where the sphere can go, with a margin for the edge tests; everywhere for an endless sweep.</summary>
    public static Bounds Reach(in Sweep sweep)
    {
        Vec3 end = sweep.At(sweep.MaxDistance);
        return end.IsFinite
            ? Bounds.FromMinMax(Vec3.Min(sweep.Origin, end), Vec3.Max(sweep.Origin, end)).Expanded(sweep.ContactRadius + EdgeMargin)
            : Bounds.FromMinMax(Vec3.One * float.MinValue, Vec3.One * float.MaxValue);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vec3 Shorter(Vec3 first, Vec3 second) => second.LengthSquared < first.LengthSquared ? second : first;

    private bool CastEdges(in Sweep sweep, in Bounds reach, out Contact contact)
    {
        contact = default;
        float distance = Maths.Min(
            EdgeEntry(sweep, reach, a, b),
            Maths.Min(EdgeEntry(sweep, reach, b, c), EdgeEntry(sweep, reach, c, a)));
        if (distance == Intersections.Miss || distance > sweep.MaxDistance)
        {
            return false;
        }

        Vec3 center = sweep.At(distance);
        Vec3 offset = OffsetFrom(center);
        contact = new Contact(distance, center - offset, offset.Normalized);
        return true;
    }

    private bool IsOverFace(Vec3 point) =>
        Vec3.Dot(Vec3.Cross(b - a, point - a), normal) >= 0f
        && Vec3.Dot(Vec3.Cross(c - b, point - b), normal) >= 0f
        && Vec3.Dot(Vec3.Cross(a - c, point - c), normal) >= 0f;

    /// <summary>From the triangle's nearest point to the given one.</summary>
    private Vec3 OffsetFrom(Vec3 point)
    {
        if (IsOverFace(point))
        {
            return normal * Vec3.Dot(point - a, normal);
        }

        return Shorter(
            point - Intersections.ClosestOnSegment(point, a, b),
            Shorter(point - Intersections.ClosestOnSegment(point, b, c), point - Intersections.ClosestOnSegment(point, c, a)));
    }
}
