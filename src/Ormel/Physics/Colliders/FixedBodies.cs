namespace Ormel.Physics;

/// <summary>
/// Many ready-made shapes that stay where they are in the world, in the main world while this component is enabled: one
/// object for a thousand obstacles, where a collider each would make a thousand objects. Each body keeps the layer and
/// data it was given, and the bodies come in the order they were added, where this component was made among the colliders.
/// Their hits name no <see cref="Collider"/>; a body's <see cref="CollisionBody.UserData"/> tells what was hit.
/// </summary>
public sealed class FixedBodies : Component
{
    private readonly List<CollisionBody> bodies = [];

    public IReadOnlyList<CollisionBody> Bodies => bodies;

    internal long CreationOrder { get; } = SceneColliders.NextOrder();

    /// <summary>Makes room for this many bodies in all, so that a thousand go in without the list growing.</summary>
    public void Reserve(int count) => bodies.EnsureCapacity(count);

    public CollisionBody Add(Shape shape, int layer, object? userData = null)
    {
        var body = new CollisionBody(shape, layer, null) { UserData = userData };
        bodies.Add(body);
        SceneColliders.Changed(this);
        return body;
    }

    protected override void OnEnable() => SceneColliders.Add(this);
    protected override void OnDisable() => SceneColliders.Remove(this);
}
