namespace Ormel.Physics;

/// <summary>A solid with no hollows, which a sweep that is not closing in can never reach.</summary>
public abstract class ConvexShape : Shape
{
    private protected ConvexShape()
    {
    }

    /// <summary>The distance to the surface, negative inside, and the surface's outward normal at the nearest place.</summary>
    public abstract float DistanceTo(Vec3 point, out Vec3 normal);

    internal sealed override bool Cast(in Sweep sweep, out Contact contact)
    {
        contact = default;
        float gap = DistanceTo(sweep.Origin, out Vec3 normal);
        if (gap <= sweep.TouchRadius || Vec3.Dot(normal, sweep.Direction) >= 0f)
        {
            return false;
        }

        float distance = Entry(sweep.Origin, sweep.Direction, sweep.ContactRadius);
        if (distance == Intersections.Miss || distance > sweep.MaxDistance)
        {
            return false;
        }

        Vec3 center = sweep.At(distance);
        gap = DistanceTo(center, out normal);
        contact = new Contact(distance, center - normal * gap, normal);
        return true;
    }

    private protected sealed override bool IsWithin(Vec3 point, float distance) => DistanceTo(point, out _) <= distance;

    /// <summary>How far a line runs before it comes within the padding of the surface.</summary>
    private protected abstract float Entry(Vec3 origin, Vec3 direction, float padding);

    private protected static float DistanceToBall(Vec3 point, Vec3 center, float radius, out Vec3 normal)
    {
        float distance = Vec3.Distance(point, center);
        normal = distance > 0f ? (point - center) / distance : Vec3.Up;
        return distance - radius;
    }
}
