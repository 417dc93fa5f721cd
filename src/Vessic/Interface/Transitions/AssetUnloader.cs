using System.Runtime;

namespace Menu;

/// <summary>
/// Textures and meshes free their device copies when they are collected, so the time for it is behind the loading screen.
/// The first load, at start-up, has no scene's assets to free, and does not collect before it.
/// </summary>
public sealed class AssetUnloader : IAssetUnloader
{
    private readonly bool afterLoadAtRest;

    static AssetUnloader()
    {
        Engine.On(FramePhase.EndOfFrame, CollectOnceResting);
        Engine.Resetting += () => IsWaitingForRest = false;
    }

    public AssetUnloader(bool collect = true)
        : this(collect, afterLoadAtRest: false)
    {
    }

    private AssetUnloader(bool collect, bool afterLoadAtRest)
    {
        this.afterLoadAtRest = afterLoadAtRest;
        if (collect)
        {
            IsWaitingForRest = false;
            GC.Collect();
        }
    }

    /// <summary>True while the start's collection after its load waits for the menu to rest.</summary>
    public static bool IsWaitingForRest { get; private set; }

    public bool IsDone => true;

    /// <summary>
    /// The start's load of the main menu. Its collection after the load would hold the menu's arrival back by its length,
    /// where the player waits for the game; the menu allocates almost nothing, so the collection waits instead for the
    /// menu to rest, or for the next load, which collects anyway.
    /// </summary>
    public static AssetUnloader ForStartMenu() => new(collect: false, afterLoadAtRest: true);

    /// <summary>
    /// Collects once more behind the loading screen. What the load made and keeps is moved out of the young generation here,
    /// instead of in the first collection of play or of the menu, which would stop a frame for it; and the room of the large
    /// pictures and meshes that the scene before left between those kept is closed up. The room freed is given back to the
    /// system at once, instead of a little at each collection to come; and so is what the scene before freed on the native
    /// heap, the renderer's copies of its pictures and meshes among it.
    /// </summary>
    public void AfterLoad()
    {
        if (afterLoadAtRest)
        {
            IsWaitingForRest = true;
            return;
        }

        CollectAll();
    }

    private static void CollectOnceResting()
    {
        if (IsWaitingForRest && App.IsResting)
        {
            IsWaitingForRest = false;
            CollectAll();
        }
    }

    private static void CollectAll()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFree();
    }
}
