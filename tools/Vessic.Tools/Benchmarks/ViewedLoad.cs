using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// A hole's load in the viewer, up to its first picture from the tee, without the loading screen's collections round it,
/// which are timed apart: <paramref name="Before"/> the load, once the last hole has gone, and <paramref name="After"/> it,
/// before its first frame.
/// </summary>
internal readonly record struct ViewedLoad(LoadCost Load, LoadCost Before, LoadCost After)
{
    /// <summary>The load as a player waits for it behind the loading screen, its collections too.</summary>
    public double WithCollectionsMs => Load.Ms + Before.Ms + After.Ms;

    public static ViewedLoad Of(HoleViewer viewer, HoleId id)
    {
        LoadCost whole = LoadCost.Of(() => LoadAndShow(viewer, id));
        LoadingCollections collections = viewer.Collections;
        return new ViewedLoad(whole.Less(collections.Before).Less(collections.After), collections.Before, collections.After);
    }

    private static void LoadAndShow(HoleViewer viewer, HoleId id)
    {
        viewer.Load(id);
        viewer.Show("tee");
    }
}
