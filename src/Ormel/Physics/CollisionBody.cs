namespace Ormel.Physics;

/// <summary>A shape's place in a <see cref="PhysicsWorld"/>.</summary>
public sealed class CollisionBody
{
    internal CollisionBody(Shape shape, int layer, Collider? collider)
    {
        Shape = shape;
        Layer = layer;
        Collider = collider;
    }

    public Shape Shape { get; }
    public Collider? Collider { get; }

    /// <summary>From 0 to 31; a query's mask has one bit for each layer.</summary>
    public int Layer { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Whatever the game wants back when this body is hit.</summary>
    public object? UserData { get; set; }

    /// <summary>Its place among the bodies of the world that last laid out its grid; breaks ties between equal hits.</summary>
    internal int Order { get; set; }

    internal bool Matches(int mask) => Enabled && (mask >> Layer & 1) != 0;
}
