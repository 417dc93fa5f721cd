using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>The graphics that one canvas draws at its sorting order, gathered into as few batches as their order allows.</summary>
internal sealed class Surface(Canvas canvas)
{
    private readonly List<Drawing> drawings = [];
    private readonly List<Batch> batches = [];
    private Canvas root = null!;
    private List<BatchPiece> pieces = [];
    private List<BatchPiece> lastPieces = [];
    private (int Drawings, int Pieces) hidden;

    public bool IsLive => canvas.IsActiveAndEnabled && root.IsActiveAndEnabled;

    public int BatchCount { get; private set; }

    /// <summary>Counts the walks that have filled the surface; a walk's batches compare their pieces with the walk before.</summary>
    public int Walk { get; private set; }

    /// <summary>The pieces of this walk's batches, batch after batch.</summary>
    public List<BatchPiece> Pieces => pieces;

    /// <summary>The pieces of the walk before, kept so that a batch can tell which of its pieces changed.</summary>
    public List<BatchPiece> LastPieces => lastPieces;

    /// <summary>The surface's place in the walk, which settles ties of sorting order.</summary>
    public int Sequence { get; private set; }

    /// <summary>Greater for a surface that is drawn over another.</summary>
    public (float Depth, int Order, int Sequence) Rank => (root.ViewCamera?.Depth ?? float.MaxValue, canvas.SortingOrder, Sequence);

    public void Open(Canvas rootCanvas, int sequence) => (root, Sequence) = (rootCanvas, sequence);

    /// <summary>How many drawings and pieces this walk has given the surface so far.</summary>
    public (int Drawings, int Pieces) Counts => (drawings.Count, pieces.Count);

    /// <summary>How many drawings and pieces a walk can give the surface before its lists grow.</summary>
    public (int Drawings, int Pieces) Room => (drawings.Capacity, Math.Min(pieces.Capacity, lastPieces.Capacity));

    /// <summary>
    /// Notes a group whose contents this walk passed over, with what they gave the last time they were shown, so that the
    /// surface keeps room for them beside what it shows: when a page fades in as another fades out, nothing grows.
    /// </summary>
    public void Hide((int Drawings, int Pieces) shown) =>
        hidden = (Math.Max(hidden.Drawings, shown.Drawings), Math.Max(hidden.Pieces, shown.Pieces));

    public void Clear()
    {
        KeepRoom();
        drawings.Clear();
        (pieces, lastPieces) = (lastPieces, pieces);
        pieces.Clear();
        BatchCount = 0;
        Walk++;
    }

    /// <summary>
    /// Makes room for a piece and a batch of every section that the walk passed, shown or not, so that the graphics of a screen
    /// just built, which show one after another as it opens, fades in or scrolls, find room made in the frame that built them:
    /// a walk cannot split into more batches than the sections it shows.
    /// </summary>
    public void ReserveForAllWalked()
    {
        var sections = 0;
        foreach (var drawing in drawings)
        {
            sections += Math.Max(1, drawing.Mesh.Sections.Length);
        }

        pieces.EnsureCapacity(sections);
        lastPieces.EnsureCapacity(sections);
        batches.EnsureCapacity(sections);
        while (batches.Count < sections)
        {
            batches.Add(SpareBatches.Take());
        }
    }

    public void Add(Drawing drawing, bool visible)
    {
        drawings.Add(drawing);
        for (int section = 0; visible && section < drawing.Mesh.Sections.Length; section++)
        {
            if (BatchCount == 0 || !batches[BatchCount - 1].TryAdd(drawing, section))
            {
                NextBatch().Start(this, drawing, section);
            }
        }
    }

    public void Submit(DrawQueue queue)
    {
        if (BatchCount == 0)
        {
            return;
        }

        Mat4 matrix = root.Transform.LocalToWorld;
        for (int i = 0; i < BatchCount; i++)
        {
            queue.Add(batches[i].Finish(matrix, root.Space == CanvasSpace.World) with { SortingOrder = canvas.SortingOrder });
        }
    }

    /// <summary>The topmost graphic under a screen pixel. With a list, every graphic there is added to it, from the top.</summary>
    public Graphic? HitTest(Vec2 screenPoint, List<Graphic>? all)
    {
        if (!IsLive)
        {
            return null;
        }

        Vec2 point = root.UiRect.ScreenToLocal(screenPoint);
        for (int i = drawings.Count - 1; i >= 0; i--)
        {
            if (drawings[i].IsHitAt(point))
            {
                if (all is null)
                {
                    return drawings[i].Graphic;
                }

                all.Add(drawings[i].Graphic);
            }
        }

        return null;
    }

    public void Release()
    {
        hidden = default;
        Clear();
        batches.ForEach(SpareBatches.Release);
        batches.Clear();
    }

    /// <summary>Room for the walk's drawings and pieces and for the largest group it passed over; it grows only once.</summary>
    private void KeepRoom()
    {
        drawings.EnsureCapacity(drawings.Count + hidden.Drawings);
        pieces.EnsureCapacity(pieces.Count + hidden.Pieces);
        lastPieces.EnsureCapacity(pieces.Count + hidden.Pieces);
        hidden = default;
    }

    private Batch NextBatch()
    {
        if (BatchCount == batches.Count)
        {
            batches.Add(SpareBatches.Take());
        }

        return batches[BatchCount++];
    }
}
