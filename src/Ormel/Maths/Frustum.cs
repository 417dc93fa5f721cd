namespace Ormel;

/// <summary>The six planes, facing inwards, round what a camera sees.</summary>
public readonly struct Frustum(in Mat4 worldToClip)
{
    public const int PlaneCount = 6;

    public Plane Left { get; } = ToPlane(worldToClip.Row(3) + worldToClip.Row(0));
    public Plane Right { get; } = ToPlane(worldToClip.Row(3) - worldToClip.Row(0));
    public Plane Bottom { get; } = ToPlane(worldToClip.Row(3) + worldToClip.Row(1));
    public Plane Top { get; } = ToPlane(worldToClip.Row(3) - worldToClip.Row(1));
    public Plane Near { get; } = ToPlane(worldToClip.Row(3) + worldToClip.Row(2));
    public Plane Far { get; } = ToPlane(worldToClip.Row(3) - worldToClip.Row(2));

    public Plane this[int index] => index switch
    {
        0 => Left,
        1 => Right,
        2 => Bottom,
        3 => Top,
        4 => Near,
        5 => Far,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public bool Contains(Vec3 point) => Intersects(Bounds.FromMinMax(point, point));

    /// <summary>Errs towards true for a box that lies just outside a corner.</summary>
    public bool Intersects(Bounds bounds)
    {
        Vec3 center = bounds.Center;
        Vec3 extents = bounds.Extents;
        for (int i = 0; i < PlaneCount; i++)
        {
            Plane plane = this[i];
            if (plane.DistanceTo(center) < -Vec3.Dot(Vec3.Abs(plane.Normal), extents))
            {
                return false;
            }
        }

        return true;
    }

    // A very distant far plane cancels to nothing in single precision; it then lets everything through.
    private static Plane ToPlane(Vec4 row)
    {
        float length = row.XYZ.Length;
        return length > 0f ? new Plane(row.XYZ / length, row.W / length) : default;
    }
}
