/*
 * Sorts each component into the lists for the calls its class overrides; Engine.Frame then runs
 * those lists in turn.
 */
namespace Ormel;

/// <summary>Gives live components their start and per-frame calls.</summary>
internal static class ComponentScheduler
{
    private static readonly CallList Starts = new(ComponentCalls.Start);

    public static CallList FixedUpdates { get; } = new(ComponentCalls.FixedUpdate);

    public static CallList Updates { get; } = new(ComponentCalls.Update);

    public static CallList LateUpdates { get; } = new(ComponentCalls.LateUpdate);

    public static void Add(Component component)
    {
        var kind = ComponentKind.Of(component);
        // A class without OnStart counts as started at once; otherwise its updates would be
        // skipped for good, since only a Start call would set the flag.
        component.HasStarted |= (kind.Calls & ComponentCalls.Start) == 0;
        if (!component.HasStarted)
        {
            Starts.Add(component, kind);
        }

        FixedUpdates.Add(component, kind);
        Updates.Add(component, kind);
        LateUpdates.Add(component, kind);
    }

    /// <summary>Starts every waiting component, and those that their starting brings to life.</summary>
    public static void RunStarts()
    {
        // Components enabled by an OnStart land in the arrivals, which the Run under way does not
        // revisit.
        while (Starts.HasArrivals)
        {
            Starts.Run();
        }
    }

    public static void Broadcast(ComponentCalls call, bool flag = false)
    {
        // The array is a snapshot, as a call may create or destroy objects; the test below skips
        // those no longer fit.
        foreach (var component in SceneLoader.AllRoots().SelectMany(root => root.GetAllInChildren<Component>()).ToArray())
        {
            if (component.IsCreated && !component.IsDying && component.SceneObject.ActiveInHierarchy)
            {
                component.Call(call, flag);
            }
        }
    }

    public static void Clear()
    {
        Starts.Clear();
        FixedUpdates.Clear();
        Updates.Clear();
        LateUpdates.Clear();
    }
}
