namespace Vessic.Desktop;

/// <summary>
/// Until the first frame, a process's start makes much that it keeps (the master configuration, the holes' plans, the
/// services), and the young collections that fall in it stop the main thread to move all of it, over and over. The start
/// runs without them instead, within a bound; past the bound the collector simply takes over again.
/// </summary>
internal static class StartupCollections
{
    /// <summary>Well above what a start allocates before its first frame, and small beside the window's memory.</summary>
    private const long Room = 64L << 20;

    private static readonly CollectionHold StartHold = new(Room);

    private static bool _tried;

    /// <summary>Once a process: later sessions, as in tests, start on a heap that is no longer small.</summary>
    public static void Hold()
    {
        if (_tried)
        {
            return;
        }

        _tried = true;
        StartHold.Start(mayCollectFully: true);
    }

    /// <summary>Hands the heap back to the collector, if the start has not outgrown the room already.</summary>
    public static void Release() => StartHold.End();
}
