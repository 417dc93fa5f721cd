using Menu;

namespace Vessic.Tools;

/// <summary>
/// The collections that the game's loading screen runs round a load: one once the last scene has gone, and one after the
/// load, before the new scene's first frame; between them and after, the collector is held off. A viewer's load runs them as
/// the game does, timed apart, so that a benchmark can tell them beside the load itself.
/// </summary>
internal sealed class LoadingCollections
{
    private IAssetUnloader? unloader;

    /// <summary>What the last load's collection before it cost; nothing was collected before a first load, as in the game.</summary>
    public LoadCost Before { get; private set; }

    /// <summary>What the last load's collection after it cost.</summary>
    public LoadCost After { get; private set; }

    /// <summary>Runs the collection before a load; a viewer loads holes, whose loads keep the native heap's free pages.</summary>
    public void BeforeLoad(bool collect) => Before = LoadCost.Of(() => unloader = new AssetUnloader(collect, keepsHeapPages: true));

    public void AfterLoad() => After = LoadCost.Of(() => unloader!.AfterLoad());
}
