namespace Ormel.UI;

/// <summary>
/// Batches made ahead for surfaces that split into more batches than they have had. The spares are made only in frames that
/// build (<see cref="BuildingFrames"/>), and there they are brought up to a reserve in proportion to the batches in use: a
/// surface that grows in a later frame, as an overlay fades in or a list's rows come into view, takes a spare, whatever the
/// screens before made and took. Only a frame that builds nothing and takes more than the reserve makes a batch itself.
/// </summary>
internal static class SpareBatches
{
    /// <summary>The reserve holds at least this many spares, and one more for every <see cref="BatchesPerSpare"/> in use.</summary>
    private const int LeastReserve = 4;

    private const int BatchesPerSpare = 4;

    private static readonly Stack<Batch> Kept = [];
    private static int inUse;

    static SpareBatches() => Engine.Resetting += Clear;

    /// <summary>The spares that a frame that builds leaves waiting.</summary>
    private static int Reserve => LeastReserve + (inUse / BatchesPerSpare);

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

    /// <summary>Brings the spares up to the reserve; called in frames that build.</summary>
    public static void TopUp()
    {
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
