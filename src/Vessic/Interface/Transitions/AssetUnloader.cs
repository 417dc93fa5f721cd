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
    private readonly bool keepsHeapPages;

    static AssetUnloader()
    {
        Engine.On(FramePhase.EndOfFrame, CollectOnceResting);
        Engine.Resetting += () => IsWaitingForRest = false;
    }

    /// <param name="collect">Whether to collect before the load: the first load has no scene before it to free.</param>
    /// <param name="keepsHeapPages">
    /// Whether the collection after the load leaves the C library's heap as it is. A hole's first frame takes its free pages
    /// again at once (the renderer's working room, and the room its new pictures and meshes are written into), so giving
    /// them back would only make that frame take fresh ones from the system.
    /// </param>
    public AssetUnloader(bool collect = true, bool keepsHeapPages = false)
        : this(collect, afterLoadAtRest: false, keepsHeapPages)
    {
    }

    private AssetUnloader(bool collect, bool afterLoadAtRest, bool keepsHeapPages)
    {
        this.afterLoadAtRest = afterLoadAtRest;
        this.keepsHeapPages = keepsHeapPages;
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

    /// <summary>Whether the collection after the load gives the C library's heap's free pages back to the system.</summary>
    public bool GivesBackHeapPages => !keepsHeapPages;

    /// <summary>
    /// The start's load of the main menu. Its collection after the load would hold the menu's arrival back by its length,
    /// where the player waits for the game; the menu allocates almost nothing, so the collection waits instead for the
    /// menu to rest, or for the next load, which collects anyway.
    /// </summary>
    public static AssetUnloader ForStartMenu() => new(collect: false, afterLoadAtRest: true, keepsHeapPages: false);

    /// <summary>
    /// Collects once more behind the loading screen. What the load made and keeps is moved out of the young generation here,
    /// instead of in the first collection of play or of the menu, which would stop a frame for it; and the room of the large
    /// pictures and meshes that the scene before left between those kept is closed up. The room freed is given back to the
    /// system at once, instead of a little at each collection to come; and so, unless this load keeps them, are the free
    /// pages of the native heap, what the scenes before freed there among them.
    /// </summary>
    public void AfterLoad()
    {
        if (afterLoadAtRest)
        {
            IsWaitingForRest = true;
            return;
        }

        CollectAll(giveBackHeapPages: GivesBackHeapPages);
    }

    private static void CollectOnceResting()
    {
        if (IsWaitingForRest && App.IsResting)
        {
            IsWaitingForRest = false;
            CollectAll(giveBackHeapPages: true);
        }
    }

    private static void CollectAll(bool giveBackHeapPages)
    {
        Held.End();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (giveBackHeapPages)
        {
            NativeHeap.GiveBackFree();
        }

        HoldFromHere();
    }

    /// <summary>The hold's room is made ready from the heap just collected, without collecting it again.</summary>
    private static void HoldFromHere() => Held.Start(mayCollectFully: false);
}
