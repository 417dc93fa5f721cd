namespace Ormel.Physics;

/// <summary>A ready-made shape that stays where it is in the world, whatever its object does. It works unattached, too.</summary>
public sealed class FixedCollider : Collider
{
    public Shape WorldShape = null!;

    protected override Shape BuildShape() => WorldShape;
}
