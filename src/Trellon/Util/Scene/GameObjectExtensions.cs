using Ormel.Graphics;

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

    public static void SetSortingLayerRecursively(this SceneObject root, string layerName) =>
        root.SetSortingLayerRecursively(SortingLayers.IdOf(layerName));

    public static void SetSortingLayerRecursively(this SceneObject root, int layerID) =>
        RenderersOf(root).ForEach(renderer => renderer.SortingLayer = layerID);

    public static void AdjustSortingOrderRecursively(this SceneObject root, int adjustment) =>
        RenderersOf(root).ForEach(renderer => renderer.SortingOrder += adjustment);

    private static List<Renderer> RenderersOf(SceneObject root) => root.GetAllInChildren<Renderer>(includeInactive: true);
}
