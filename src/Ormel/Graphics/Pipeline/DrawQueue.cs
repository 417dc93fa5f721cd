/*
 * Sorts small keys rather than the items themselves: an item and its key are stored at the same
 * slot, only the keys are reordered, and the indexer follows a key back to its item. A pass runs
 * Begin, Gather for each renderer, Sort, reading and then Clear. Gather leaves the renderer's
 * distance, tie break and layer in fields, because the items arrive through its Submit calling
 * Add, which builds each key from them.
 */
namespace Ormel.Graphics;

/// <summary>Gathers the draw items of one pass and puts them in drawing order.</summary>
public sealed class DrawQueue
{
    private DrawItem[] items = new DrawItem[64];
    private SortKey[] keys = new SortKey[64];
    private Viewpoint view;
    private float distance;
    private int tieBreak;
    private int sortingLayer;
    /// <summary>
    /// Queue of the renderer's first blended item, which its later ones share so that differing
    /// material queues can't reorder them.
    /// </summary>
    private int? blendedQueue;

    public PassKind Kind { get; private set; }

    /// <summary>The camera being drawn, or whose shadows are; null in the overlay pass.</summary>
    public Camera? Camera { get; private set; }

    public ref readonly Viewpoint View => ref view;

    public int Count { get; private set; }

    /// <summary>In the overlay pass, items below this sorting order are left out.</summary>
    internal int? Floor { get; set; }

    /// <summary>The items, in drawing order once the pass has been gathered.</summary>
    public ref readonly DrawItem this[int index] => ref items[keys[index].Index];

    public void Add(in DrawItem item)
    {
        // Comparison with a null floor is false, so without one no order is left out.
        if (item.IndexCount <= 0 || item.Instances is { Count: 0 } || (Kind == PassKind.Overlay && item.SortingOrder < Floor))
        {
            return;
        }

        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }

        items[Count] = item;
        keys[Count] = KeyOf(item);
        Count++;
    }

    internal void Begin(PassKind kind, Camera? camera, in Viewpoint viewpoint)
    {
        // This also resets Floor, which must therefore be set after Begin.
        Clear();
        Kind = kind;
        Camera = camera;
        view = viewpoint;
    }

    internal void Gather(Renderer renderer)
    {
        Bounds? bounds = Kind == PassKind.Overlay ? null : renderer.WorldBounds;
        if (bounds is { } box && !View.Frustum.Intersects(box))
        {
            return;
        }

        distance = Kind == PassKind.Overlay ? 0f : View.DepthOf(bounds?.Center ?? renderer.Transform.Position);
        tieBreak = renderer.TieBreak;
        sortingLayer = renderer.SortingLayer;
        blendedQueue = null;
        try
        {
            renderer.Submit(this);
        }
        catch (Exception error)
        {
            // Items added before the exception stay queued, and the other renderers still draw.
            EngineLog.Exception(error, $"Drawing '{renderer.SceneObject.Path}'");
        }
    }

    internal void Sort() => keys.AsSpan(0, Count).Sort();

    internal void Clear()
    {
        // Drops the references, so that the reused array doesn't keep meshes and materials alive.
        Array.Clear(items, 0, Count);
        Count = 0;
        Camera = null;
        Floor = null;
    }

    private SortKey KeyOf(in DrawItem item)
    {
        int queue = item.Material.Queue;
        // The layer fills the high half: layer 1 with order -5 gives 4294967291, still above layer
        // 0's highest, 2147483647.
        long order = ((long)sortingLayer << 32) + item.SortingOrder;
        if (Kind == PassKind.Overlay)
        {
            return new SortKey(order, 0, 0f, tieBreak, Count);
        }

        if (queue <= RenderQueue.Sky)
        {
            return new SortKey(long.MinValue, queue, distance, tieBreak, Count);
        }

        blendedQueue ??= queue;
        // Negated so that the farthest comes first: depths 10 and 4 sort as -10 and -4.
        return new SortKey(order, blendedQueue.Value, -distance, tieBreak, Count);
    }

    private readonly record struct SortKey(long Order, int Queue, float Distance, int TieBreak, int Index) : IComparable<SortKey>
    {
        /// <summary>
        /// Index comes last to keep ties in the order added, since the span sort is not stable.
        /// </summary>
        public int CompareTo(SortKey other) => (Order, Queue, Distance, TieBreak, Index)
            .CompareTo((other.Order, other.Queue, other.Distance, other.TieBreak, other.Index));
    }
}
