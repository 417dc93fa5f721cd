namespace Ormel.Physics;

/// <summary>
/// Puts a shape into <see cref="PhysicsWorld.Main"/>, on its object's layer. Enabling and disabling act at once; moves and
/// layer changes are picked up by a frame's first query. After changing a collider's own fields, call <see cref="Refresh"/>.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger only marks out a space: queries on the world pass through it.</summary>
    public bool IsTrigger;

    private CollisionBody? body;
    private int placedVersion;

    /// <summary>The shape as it stands in the world now.</summary>
    public Shape Shape => Body.Shape;
    public Bounds Bounds => Shape.Bounds;

    internal long CreationOrder { get; } = SceneColliders.NextOrder();
    internal CollisionBody? ListedBody { get; set; }

    internal CollisionBody Body
    {
        get
        {
            int version = IsAttached ? Transform.Version : 0;
            if (body == null || version != placedVersion)
            {
                body = new CollisionBody(BuildShape(), 0, this);
                placedVersion = version;
            }

            return body;
        }
    }

    /// <summary>Tests this collider alone, whatever its layer.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = Maths.Infinity)
    {
        CollisionBody current = Body;
        bool found = current.Shape.Raycast(ray, out hit, maxDistance);
        hit = found ? hit with { Body = current } : hit;
        return found;
    }

    /// <summary>Makes the next query see this collider's fields, place and layer as they are now.</summary>
    public void Refresh()
    {
        body = null;
        SceneColliders.MarkStale();
    }

    protected abstract Shape BuildShape();

    protected override void OnEnable() => SceneColliders.Add(this);
    protected override void OnDisable() => SceneColliders.Remove(this);
}
