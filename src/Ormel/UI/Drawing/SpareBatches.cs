namespace Ormel.UI;

/// <summary>
/// Batches made ahead for surfaces that split into more batches than they have had. When one has to be made, a few spares are
/// made beside it: batches are made in the frames that build what they draw, and a surface that grows a little later, as an
/// overlay fades in or a list's rows come into view, takes a spare instead of making one in the frame.
/// </summary>
internal static class SpareBatches
{
    /// <summary>When a batch has to be made, one spare is made beside it for every this many there are.</summary>
    private const int BatchesPerSpare = 8;

    private static readonly Stack<Batch> Kept = [];
    private static int made;

    static SpareBatches() => Engine.Resetting += Clear;

    public static Batch Take()
    {
        if (Kept.Count == 0)
        {
            Make(1 + (made / BatchesPerSpare));
        }

        return Kept.Pop();
    }

    private static void Make(int count)
    {
        made += count;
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
