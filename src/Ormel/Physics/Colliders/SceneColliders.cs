namespace Ormel.Physics;

/// <summary>Keeps the main world in step with the enabled colliders, and only in frames that query it.</summary>
internal static class SceneColliders
{
    private static readonly HashSet<Collider> Enabled = [];
    private static int? syncedFrame;
    private static bool membersChanged;

    public static PhysicsWorld World { get; } = new(Sync);

    public static void Add(Collider collider)
    {
        membersChanged |= Enabled.Add(collider);
        MarkStale();
    }

    public static void Remove(Collider collider)
    {
        membersChanged |= Enabled.Remove(collider);
        MarkStale();
        if (Enabled.Count == 0)
        {
            // A menu makes no queries, and would keep the last course's meshes alive.
            Sync();
        }
    }

    public static void MarkStale() => syncedFrame = null;

    private static void Sync()
    {
        if (syncedFrame == Time.Frame)
        {
            return;
        }

        foreach (Collider collider in Enabled)
        {
            CollisionBody body = collider.Body;
            body.Layer = collider.SceneObject.Layer;
            body.Enabled = !collider.IsTrigger;
            membersChanged |= body != collider.ListedBody;
            collider.ListedBody = body;
        }

        if (membersChanged)
        {
            World.ReplaceBodies(Enabled.OrderBy(collider => collider.CreationOrder).Select(collider => collider.Body));
        }

        membersChanged = false;
        syncedFrame = Time.Frame;
    }
}
