/*
 * Finds components by walking the tree from a node, taking each object's components in list order
 * and parents before children. Downward searches recurse through Transform.Children, and
 * GetAllInChildren is CollectInChildren with a fresh list. Whether a component is enabled plays no
 * part.
 */
namespace Ormel;

/// <summary>Component look-up from any node. <c>T</c> may be a class or an interface.</summary>
public static class SceneNodeExtensions
{
    public static T? Get<T>(this ISceneNode node) where T : class
    {
        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    public static T Require<T>(this ISceneNode node) where T : class =>
        node.Get<T>() ?? throw new InvalidOperationException($"'{node.SceneObject.Path}' has no {typeof(T).Name}.");

    /// <summary>
    /// A component of a derived class satisfies the look-up, so a new one is added only when
    /// nothing assignable to T is there.
    /// </summary>
    public static T GetOrAdd<T>(this ISceneNode node) where T : Component, new() => node.Get<T>() ?? node.SceneObject.Add<T>();

    public static List<T> GetAll<T>(this ISceneNode node) where T : class => [.. node.SceneObject.Components.OfType<T>()];

    /// <summary>Searches the node itself, then its descendants depth first.</summary>
    public static T? GetInChildren<T>(this ISceneNode node, bool includeInactive = false) where T : class
    {
        var found = node.Get<T>();
        var children = node.Transform.Children;
        // A match stops the loop, so when the node itself has one, no child is visited.
        for (var i = 0; found is null && i < children.Count; i++)
        {
            // ActiveSelf is tested, not ActiveInHierarchy, so the search also works below an
            // inactive ancestor or in a tree still dormant under Construction. An inactive child
            // hides its whole subtree, but the starting node is searched whatever its state.
            if (includeInactive || children[i].SceneObject.ActiveSelf)
            {
                found = children[i].GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    public static List<T> GetAllInChildren<T>(this ISceneNode node, bool includeInactive = false) where T : class
    {
        List<T> found = [];
        node.CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list that the caller keeps, for searches made every frame.</summary>
    public static void CollectInChildren<T>(this ISceneNode node, List<T> found, bool includeInactive = false) where T : class
    {
        // The list is not cleared first, so a caller that reuses it must empty it between
        // searches.
        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                found.Add(match);
            }
        }

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (includeInactive || children[i].SceneObject.ActiveSelf)
            {
                children[i].CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>Searches the node itself, then its ancestors.</summary>
    public static T? GetInParent<T>(this ISceneNode node) where T : class =>
        node.Get<T>() ?? node.Transform.Parent?.GetInParent<T>();
}
