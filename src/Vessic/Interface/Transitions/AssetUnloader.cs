using System.Runtime;

namespace Menu;

/// <summary>
/// Textures and meshes free their device copies when they are collected, so the time for it is behind the loading screen.
/// The first load, at start-up, has no scene's assets to free, and does not collect before it.
/// </summary>
public sealed class AssetUnloader : IAssetUnloader
{
    public AssetUnloader(bool collect = true)
    {
        if (collect)
        {
            GC.Collect();
        }
    }

    public bool IsDone => true;

    /// <summary>
    /// Collects once more behind the loading screen. What the load made and keeps is moved out of the young generation here,
    /// instead of in the first collection of play or of the menu, which would stop a frame for it; and the room of the large
    /// pictures and meshes that the scene before left between those kept is closed up. The room freed is given back to the
    /// system at once, instead of a little at each collection to come; and so is what the scene before freed on the native
    /// heap, the renderer's copies of its pictures and meshes among it.
    /// </summary>
    public void AfterLoad()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFree();
    }
}
