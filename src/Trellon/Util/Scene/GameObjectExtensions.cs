namespace Trellon.Util;

/// <summary>Changes to a scene object and everything under it, inactive objects included.</summary>
public static class GameObjectExtensions
{
    public static void SetLayerRecursively(this SceneObject root, int layer)
    {
        foreach (SceneObject member in root.SelfAndDescendants())
        {
            member.Layer = layer;
        }
    }

    public static void AdjustSortingOrderRecursively(this SceneObject root, int adjustment)
    {
        foreach (Renderer renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder += adjustment;
        }
    }
}
