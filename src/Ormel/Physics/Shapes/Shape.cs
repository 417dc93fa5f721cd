namespace Ormel.Physics;

/// <summary>Something to collide with, placed in world space. Shapes never change, so worlds and threads may share them.</summary>
public abstract class Shape
{
    private protected Shape()
    {
    }

    public abstract Bounds Bounds { get; }

    /// <summary>Tests this shape alone. The hit has no body.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = Maths.Infinity) =>
        SphereCast(ray, 0f, out hit, maxDistance);

    /// <inheritdoc cref="Raycast"/>
    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = Maths.Infinity)
    {
        var sweep = new Sweep(ray, radius, maxDistance);
        Contact contact = default;
        bool found = sweep.IsValid && Cast(sweep, out contact);
        hit = found ? new RaycastHit(contact.Point, contact.Normal, contact.Distance, null) : default;
        return found;
    }

    /// <summary>Whether a sphere overlaps or touches the shape.</summary>
    public bool Overlaps(Vec3 center, float radius) => IsWithin(center, radius + Sweep.Skin);

    /// <summary>The first contact; none when the sweep begins overlapping or touching the shape.</summary>
    internal abstract bool Cast(in Sweep sweep, out Contact contact);

    private protected abstract bool IsWithin(Vec3 point, float distance);
}
