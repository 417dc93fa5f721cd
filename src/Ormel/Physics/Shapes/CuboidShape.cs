/*
 * Measures and sweeps against a box in the box's own frame, where it spans minus to plus extents
 * about zero. ConvexShape.Cast calls DistanceTo at the start, Entry for the travel, then
 * DistanceTo again for the contact. Entry clips the line against the box grown by the padding, and
 * leaves rounded edges and corners to EdgeEntry.
 */
namespace Ormel.Physics;

/// <summary>A solid box, turned any way.</summary>
public sealed class CuboidShape(Vec3 center, Vec3 size, Quat rotation) : ConvexShape
{
    private readonly Vec3 extents = Vec3.Abs(size) * 0.5f;
    private readonly Quat toLocal = Quat.Inverse(rotation);

    public CuboidShape(Vec3 center, Vec3 size) : this(center, size, Quat.Identity)
    {
    }

    public override Bounds Bounds => Bounds.FromMinMax(-extents, extents).Transformed(Mat4.Trs(center, rotation, Vec3.One));

    public override float DistanceTo(Vec3 point, out Vec3 normal)
    {
        Vec3 local = toLocal * (point - center);
        Vec3 beyond = Vec3.Abs(local) - extents;
        Vec3 outward = Vec3.Max(beyond, Vec3.Zero);
        float distance = outward.Length;
        if (distance > 0f)
        {
            outward /= distance;
        }
        else
        {
            // Inside, no component is above zero and the largest belongs to the nearest face:
            // (-0.5, -1, -0.1) gives -0.1 and the Z axis.
            distance = Maths.Max(beyond.X, Maths.Max(beyond.Y, beyond.Z));
            outward = distance == beyond.Y ? Vec3.Up : distance == beyond.X ? Vec3.Right : Vec3.Forward;
        }

        normal = rotation * (outward * new Vec3(Maths.Sign(local.X), Maths.Sign(local.Y), Maths.Sign(local.Z)));
        return distance;
    }

    private protected override float Entry(Vec3 origin, Vec3 direction, float padding)
    {
        origin = toLocal * (origin - center);
        direction = toLocal * direction;
        float near = 0f;
        float far = float.MaxValue;
        if (!Intersections.Clip(origin, direction, Bounds.FromMinMax(-extents, extents).Expanded(padding), ref near, ref far))
        {
            return Intersections.Miss;
        }

        Vec3 beyond = Vec3.Abs(origin + direction * near) - extents;
        // The grown box has square edges where the padded solid is round. With extents 1 and
        // padding 0.5, entry at (1.5, 1.2, 0) passes two faces but is still 0.54 from the edge.
        int facesPassed = (beyond.X > 0f ? 1 : 0) + (beyond.Y > 0f ? 1 : 0) + (beyond.Z > 0f ? 1 : 0);
        return padding == 0f || facesPassed <= 1 ? near : EdgeEntry(origin, direction, padding);
    }

    private float EdgeEntry(Vec3 origin, Vec3 direction, float padding)
    {
        float nearest = Intersections.Miss;
        for (int corner = 0; corner < 8; corner++)
        {
            for (int axisBit = 1; axisBit < 8; axisBit <<= 1)
            {
                // Starting only where the bit is clear takes each of the 12 edges once.
                if ((corner & axisBit) == 0)
                {
                    float distance = Intersections.Capsule(origin, direction, Corner(corner), Corner(corner | axisBit), padding);
                    nearest = Maths.Min(nearest, distance);
                }
            }
        }

        return nearest;
    }

    /// <summary>
    /// The lowest bit picks the side in X: 5 gives (+, -, +).
    /// </summary>
    private Vec3 Corner(int bits) => extents * (new Vec3(bits & 1, bits >> 1 & 1, bits >> 2) * 2f - Vec3.One);
}
