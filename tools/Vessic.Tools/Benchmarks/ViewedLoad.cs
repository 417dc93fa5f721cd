using System.Diagnostics;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// A hole's load in the viewer, up to its first picture from the tee, without the loading screen's collections round it,
/// which are timed apart: <paramref name="Before"/> the load, once the last hole has gone, and <paramref name="After"/> it,
/// before its first frame. <paramref name="FrameMs"/> is the first frame's own share of the load.
/// </summary>
internal readonly record struct ViewedLoad(LoadCost Load, LoadCost Before, LoadCost After, double FrameMs)
{
    /// <summary>The load as a player waits for it behind the loading screen, its collections too.</summary>
    public double WithCollectionsMs => Load.Ms + Before.Ms + After.Ms;

    public static ViewedLoad Of(HoleViewer viewer, HoleId id)
    {
        double frameMs = 0;
        LoadCost whole = LoadCost.Of(() => frameMs = LoadAndShow(viewer, id));
        LoadingCollections collections = viewer.Collections;
        LoadCost load = whole.Less(collections.Before).Less(collections.After);
        return new ViewedLoad(load, collections.Before, collections.After, frameMs);
    }

    /// <returns>The first frame's wall time.</returns>
    private static double LoadAndShow(HoleViewer viewer, HoleId id)
    {
        viewer.Load(id);
        long start = Stopwatch.GetTimestamp();
        viewer.Show("tee");
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
