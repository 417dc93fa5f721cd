using System.Runtime;

namespace Menu;

/// <summary>
/// Textures and meshes free their device copies when they are collected, so the time for it is behind the loading screen.
/// The first load, at start-up, has no scene's assets to free, and does not collect before it.
/// </summary>
public sealed class AssetUnloader : IAssetUnloader
{
    /// <summary>
    /// Room for the small objects made from one of the loading screen's collections to the next: well above what a hole's
    /// load, its play (a long one, with its replays and recordings) or the menu's pages make.
    /// </summary>
    private const long HeldRoom = 32L << 20;

    /// <summary>Room for the large ones: a hole's land and colliders as it loads, the flights and the pictures first drawn.</summary>
    private const long HeldLargeRoom = 64L << 20;

    /// <summary>
    /// Between the loading screen's collections the collector is held off within a bound: a load, a hole's play and the
    /// menu's pages make little, and what they make waits for the next loading screen instead of stopping a frame. Past the
    /// bound it collects as it would have.
    /// </summary>
    private static readonly CollectionHold Held = new(HeldRoom, HeldLargeRoom);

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
        Held.End();
        if (collect)
        {
            IsWaitingForRest = false;
            GC.Collect();
        }

        HoldFromHere();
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
        Held.End();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFree();
        HoldFromHere();
    }

    /// <summary>The hold's room is made ready from the heap just collected, without collecting it again.</summary>
    private static void HoldFromHere() => Held.Start(mayCollectFully: false);
}
