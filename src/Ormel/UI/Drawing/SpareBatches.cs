namespace Ormel.UI;

/// <summary>
/// Batches made ahead for surfaces that split into more batches than they have had. The spares are made only in frames that
/// allocate anyway, those that build something (a screen made, rows filled, a batch that had to be made), and there they are
/// brought up to a reserve in proportion to the batches in use: a surface that grows a little in a later frame, as an overlay
/// fades in or a list's rows come into view, takes a spare, whatever the screens before made and took. Only when a frame that
/// builds nothing takes more than the reserve is a batch made there.
/// </summary>
internal static class SpareBatches
{
    /// <summary>The reserve holds at least this many spares, and one more for every <see cref="BatchesPerSpare"/> in use.</summary>
    private const int LeastReserve = 4;

    private const int BatchesPerSpare = 8;

    private static readonly Stack<Batch> Kept = [];
    private static int inUse;
    private static long bytesAtFrameStart;

    static SpareBatches() => Engine.Resetting += Clear;

    /// <summary>The spares that a frame that builds leaves waiting.</summary>
    private static int Reserve => LeastReserve + (inUse / BatchesPerSpare);

    /// <summary>Notes where the frame's allocations start, so that its end can tell whether it built anything.</summary>
    public static void BeginFrame() => bytesAtFrameStart = GC.GetAllocatedBytesForCurrentThread();

    public static Batch Take()
    {
        inUse++;
        return Kept.Count == 0 ? new Batch() : Kept.Pop();
    }

    public static void Release(Batch batch)
    {
        batch.Release();
        inUse = Math.Max(0, inUse - 1);
    }

    /// <summary>In a frame that has allocated, brings the spares up to the reserve; a frame that has not is left as it is.</summary>
    public static void TopUp()
    {
        if (GC.GetAllocatedBytesForCurrentThread() == bytesAtFrameStart)
        {
            return;
        }

        while (Kept.Count < Reserve)
        {
            Kept.Push(new Batch());
        }
    }

    private static void Clear()
    {
        foreach (Batch batch in Kept)
        {
            batch.Release();
        }

        Kept.Clear();
        inUse = 0;
    }
}
