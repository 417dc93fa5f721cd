namespace Ormel.UI;

/// <summary>
/// Batches that no surface used in its last walk. A surface gives back those its walk left over and takes from these before it
/// makes one, so that a screen opening over another, or a list whose new rows split its surface further, draws with batches that
/// a page turned away from left behind. A batch idle for a walk writes its mesh again whichever surface takes it.
/// </summary>
internal static class SpareBatches
{
    /// <summary>When a batch has to be made, one spare is made beside it for every this many there are.</summary>
    private const int BatchesPerSpare = 8;

    private static readonly Stack<Batch> Kept = [];
    private static int made;

    static SpareBatches() => Engine.Resetting += Clear;

    /// <summary>
    /// A spare batch. When there is none, it is made with a few more: batches are made in the frames that build what they draw,
    /// and a surface that grows a little after it was built, as a list's rows come into view, finds the spares.
    /// </summary>
    public static Batch Take()
    {
        if (Kept.Count == 0)
        {
            Make(1 + (made / BatchesPerSpare));
        }

        return Kept.Pop();
    }

    public static void Give(Batch batch) => Kept.Push(batch);

    private static void Make(int count)
    {
        made += count;

        // Room for every batch there is, so that giving one back never grows the stack in a frame that makes none.
        Kept.EnsureCapacity(made);
        for (int i = 0; i < count; i++)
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
        made = 0;
    }
}
