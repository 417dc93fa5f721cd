namespace Ormel.Physics;

/// <summary>Keeps the main world in step with the enabled colliders, and only in frames that query it.</summary>
internal static class SceneColliders
{
    private static readonly HashSet<Collider> Enabled = [];
    private static readonly HashSet<FixedBodies> EnabledGroups = [];
    private static long created;
    private static int? syncedFrame;
    private static bool membersChanged;

    public static PhysicsWorld World { get; } = new(Sync);

    /// <summary>The place of a new collider or group among all of them: the world lists their bodies in this order.</summary>
    public static long NextOrder() => Interlocked.Increment(ref created);

    public static void Add(Collider collider)
    {
        membersChanged |= Enabled.Add(collider);
        MarkStale();
    }

    public static void Add(FixedBodies group)
    {
        membersChanged |= EnabledGroups.Add(group);
        MarkStale();
    }

    /// <summary>A group has a new body: the world lists it once the group is enabled.</summary>
    public static void Changed(FixedBodies group)
    {
        membersChanged |= EnabledGroups.Contains(group);
        MarkStale();
    }

    public static void Remove(Collider collider)
    {
        membersChanged |= Enabled.Remove(collider);
        Removed();
    }

    public static void Remove(FixedBodies group)
    {
        membersChanged |= EnabledGroups.Remove(group);
        Removed();
    }

    public static void MarkStale() => syncedFrame = null;

    private static void Removed()
    {
        MarkStale();
        if (Enabled.Count == 0 && EnabledGroups.Count == 0)
        {
            // A menu makes no queries, and would keep the last course's meshes alive.
            Sync();
        }
    }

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
            World.ReplaceBodies(Ordered());
        }

        membersChanged = false;
        syncedFrame = Time.Frame;
    }

    // A group's bodies keep their own order, as the sort is stable.
    private static IEnumerable<CollisionBody> Ordered()
    {
        IEnumerable<(long Order, CollisionBody Body)> single = Enabled.Select(collider => (collider.CreationOrder, collider.Body));
        IEnumerable<(long Order, CollisionBody Body)> grouped =
            EnabledGroups.SelectMany(group => group.Bodies.Select(body => (group.CreationOrder, body)));
        return single.Concat(grouped).OrderBy(each => each.Order).Select(each => each.Body);
    }
}
