namespace Ormel.UI;

/// <summary>
/// Tells a frame that builds something (a screen made, rows filled, a mesh grown) from one that only moves what is there: the
/// first has allocated by the time the canvases are walked. Room that later frames may need is made in the first kind, so that
/// it never turns a frame of the second kind into one that allocates.
/// </summary>
internal static class BuildingFrames
{
    private static long bytesAtFrameStart;

    public static bool IsBuilding => GC.GetAllocatedBytesForCurrentThread() != bytesAtFrameStart;

    /// <summary>Notes where the frame's allocations start.</summary>
    public static void Begin() => bytesAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
}
