using System.Buffers;
using System.Runtime.CompilerServices;

namespace Ormel.Physics;

/// <summary>
/// Finds items by where they stand on the ground plane. Outdoor scenes are wide and low, so a flat grid of a few items
/// a column reaches its candidates in one step, where a tree would take a dozen or more. Each cell keeps its own copy of
/// every item over it, one cell after another along each row, so that a query reads a few stretches of memory instead
/// of waiting on one scattered read after another.
/// </summary>
internal sealed class ColumnGrid<T> where T : struct, IColumnItem
{
    // Wider than rounding errors in the queries, so the grid never changes an answer.
    private const float Margin = 2e-3f;
    private const int MaxColumnsPerSide = 1024;

    // Items that each cover much of the ground would otherwise fill every cell; coarser cells then keep the copies in bounds.
    private const int MaxCopiesPerItem = 16;

    // An entry is an item's index above two flags, which let a query report an item of many cells just once.
    private const int FirstColumn = 1;
    private const int FirstRow = 2;
    private const int FlagBits = 2;

    private readonly float cellsPerMetre;
    private readonly Copy[] copies;
    private readonly int copyCount;
    private int columns;
    private int rows;

    // One more cell than the grid has, where the last cell's copies end. A grid made from a spare one may hold more.
    private Cell[] cells = [];

    /// <summary>
    /// Cells are sized for about <paramref name="itemsPerCell"/> items each. Larger cells hold more items, but fewer
    /// copies of each, since fewer items then reach over the edge of their cell.
    /// </summary>
    public ColumnGrid(T[] items, float itemsPerCell = 1f)
        : this(items, items.Length, itemsPerCell)
    {
    }

    /// <summary>
    /// Indexes the first <paramref name="count"/> items, which it copies: the array may be lent. A <paramref name="spare"/>
    /// grid that nothing reads any more gives its room, which the new grid then owns.
    /// </summary>
    public ColumnGrid(T[] items, int count, float itemsPerCell, ColumnGrid<T>? spare = null)
    {
        cells = spare?.cells ?? [];
        var placed = new ArraySegment<T>(items, 0, count);
        Bounds = Union(placed);
        Vec3 size = Bounds.Size;
        float evenSize = Maths.Sqrt(size.X * size.Z * itemsPerCell / Math.Max(1, count));
        cellsPerMetre = 1f / Maths.Max(Maths.Max(evenSize, 0.01f), Maths.Max(size.X, size.Z) / MaxColumnsPerSide);
        long copyCount = MeasureCells(placed);
        while (copyCount > MaxCopiesPerItem * Math.Max(1L, count) && columns * rows > 1)
        {
            cellsPerMetre *= 0.5f;
            copyCount = MeasureCells(placed);
        }

        this.copyCount = (int)copyCount;
        copies = spare?.copies.Length >= copyCount ? spare.copies : new Copy[copyCount];
        FillCells(placed);
    }

    internal int CopyCount => copyCount;

    public Bounds Bounds { get; }

    /// <summary>Visits every item that comes within a radius of a point, and perhaps a few more.</summary>
    public void Visit<TVisitor>(Vec3 center, float radius, ref TVisitor visitor) where TVisitor : struct, IColumnVisitor<T> =>
        VisitNew(Bounds.FromMinMax(center, center).Expanded(radius + Margin), Nowhere, ref visitor);

    /// <summary>Visits the items along a sweep, stretch by stretch from its start, as far as the visitor's reach.</summary>
    public void Visit<TVisitor>(in Sweep sweep, ref TVisitor visitor) where TVisitor : struct, IColumnVisitor<T>
    {
        float padding = sweep.ContactRadius + Margin;
        float near = 0f;
        float far = sweep.MaxDistance;
        Bounds padded = Bounds.Expanded(padding);
        if (!IsWithin(sweep, padded) && !Intersections.Clip(sweep.Origin, sweep.Direction, padded, ref near, ref far))
        {
            return;
        }

        float length = far - near;
        float groundCovered = length * (Maths.Abs(sweep.Direction.X) + Maths.Abs(sweep.Direction.Z));
        int stretches = 1 + (int)Maths.Min(groundCovered * cellsPerMetre * 0.5f, MaxColumnsPerSide);
        Bounds previous = Nowhere;
        Vec3 from = sweep.At(near);
        for (int i = 1; i <= stretches; i++)
        {
            float reached = near + length * i / stretches;
            Vec3 to = sweep.At(reached);
            Bounds region = Bounds.FromMinMax(Vec3.Min(from, to), Vec3.Max(from, to)).Expanded(padding);
            VisitNew(region, previous, ref visitor);
            if (visitor.Reach < reached)
            {
                return;
            }

            previous = region;
            from = to;
        }
    }

    // A sweep that begins and ends over the grid is walked whole. Clipping it would cost six divisions, and a few more
    // candidates than the clipped stretch has never change an answer.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsWithin(in Sweep sweep, in Bounds box) =>
        box.Contains(sweep.Origin) && box.Contains(sweep.At(sweep.MaxDistance));

    private static Bounds Nowhere => Bounds.FromMinMax(Vec3.One * float.MaxValue, Vec3.One * float.MinValue);

    private static Bounds Union(ArraySegment<T> items)
    {
        Bounds union = items.Count > 0 ? items[0].Bounds : default;
        foreach (ref readonly T item in items.AsSpan())
        {
            union.Encapsulate(item.Bounds);
        }

        return union;
    }

    private void VisitNew<TVisitor>(in Bounds region, in Bounds visited, ref TVisitor visitor)
        where TVisitor : struct, IColumnVisitor<T>
    {
        (int left, int right, int front, int back) = CellsUnder(region);
        for (int row = front; row <= back; row++)
        {
            for (int column = left; column <= right; column++)
            {
                int index = row * columns + column;
                if (cells[index].Top < region.Min.Y)
                {
                    continue;
                }

                int required = (column == left ? 0 : FirstColumn) | (row == front ? 0 : FirstRow);
                int start = cells[index].Start;
                foreach (ref readonly Copy copy in copies.AsSpan(start, cells[index + 1].Start - start))
                {
                    if ((copy.Entry & required) == required && IsNew(copy.Item.Bounds, region, visited))
                    {
                        visitor.Visit(copy.Entry >> FlagBits, copy.Item);
                    }
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsNew(in Bounds box, in Bounds region, in Bounds visited) => box.Intersects(region) && !box.Intersects(visited);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int Left, int Right, int Front, int Back) CellsUnder(in Bounds box) => (
        CellAt(box.Min.X - Bounds.Min.X, columns),
        CellAt(box.Max.X - Bounds.Min.X, columns),
        CellAt(box.Min.Z - Bounds.Min.Z, rows),
        CellAt(box.Max.Z - Bounds.Min.Z, rows));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int CellAt(float offset, int count) => (int)Maths.Min(Maths.Max(offset * cellsPerMetre, 0f), count - 1);

    // Lays out the cells, counts each one's copies, then turns the counts into starts.
    private long MeasureCells(ArraySegment<T> items)
    {
        columns = (int)(Bounds.Size.X * cellsPerMetre) + 1;
        rows = (int)(Bounds.Size.Z * cellsPerMetre) + 1;
        int cellCount = columns * rows + 1;
        if (cells.Length < cellCount)
        {
            cells = new Cell[cellCount];
        }

        Array.Clear(cells, 0, cellCount);
        ForEachPlacement(items, (cell, _) => cells[cell].Start++);
        long total = 0;
        foreach (ref Cell cell in cells.AsSpan(0, cellCount))
        {
            int count = cell.Start;
            cell = new Cell { Start = (int)total, Top = float.MinValue };
            total += count;
        }

        return total;
    }

    private void FillCells(ArraySegment<T> items)
    {
        int cellCount = columns * rows + 1;
        int[] filled = ArrayPool<int>.Shared.Rent(cellCount);
        Array.Clear(filled, 0, cellCount);
        ForEachPlacement(items, (index, entry) =>
        {
            ref Cell cell = ref cells[index];
            T item = items[entry >> FlagBits];
            cell.Top = Maths.Max(cell.Top, item.Bounds.Max.Y);
            copies[cell.Start + filled[index]++] = new Copy { Item = item, Entry = entry };
        });
        ArrayPool<int>.Shared.Return(filled);
    }

    private void ForEachPlacement(ArraySegment<T> items, Action<int, int> place)
    {
        ReadOnlySpan<T> span = items.AsSpan();
        for (int index = 0; index < span.Length; index++)
        {
            (int left, int right, int front, int back) = CellsUnder(span[index].Bounds);
            for (int row = front; row <= back; row++)
            {
                for (int column = left; column <= right; column++)
                {
                    int flags = (column == left ? FirstColumn : 0) | (row == front ? FirstRow : 0);
                    place(row * columns + column, index << FlagBits | flags);
                }
            }
        }
    }

    private struct Cell
    {
        public int Start;
        public float Top;
    }

    private struct Copy
    {
        public T Item;
        public int Entry;
    }
}
