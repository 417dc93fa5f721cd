namespace Ormel.UI;

/// <summary>
/// Batches made ahead. In a frame that builds (<see cref="BuildingFrames"/>) each surface takes one for every section it walked,
/// shown or not, so that its rows scrolling into view or its graphics fading in find theirs; the spares left here serve a surface
/// that passes more sections in a later frame than it did then (a group switched on, a text whose letters fall on more pages of
/// the atlas). They are brought up to a reserve in proportion to the batches in use, in frames that build only: a frame that
/// builds nothing makes a batch itself only once the reserve is gone.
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
