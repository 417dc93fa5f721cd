namespace Ormel.Physics;

/// <summary>The box round a body of a <see cref="PhysicsWorld"/>, as its grid keeps it.</summary>
internal readonly struct BodyBounds(Bounds bounds) : IColumnItem
{
    public Bounds Bounds { get; } = bounds;
}
