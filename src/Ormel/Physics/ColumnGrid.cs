using System.Runtime.CompilerServices;

namespace Ormel.Physics;

/// <summary>
/// Finds boxes by where they stand on the ground plane. Outdoor scenes are wide and low, so a flat grid of about one
/// box a column reaches its candidates in one step, where a tree would take a dozen or more.
/// </summary>
internal sealed class ColumnGrid
{
    // Wider than rounding errors in the queries, so the grid never changes an answer.
    private const float Margin = 2e-3f;
    private const int MaxColumnsPerSide = 1024;

    // An entry is a box's index above two flags, which let a query report a box of many cells just once.
    private const int FirstColumn = 1;
    private const int FirstRow = 2;
    private const int FlagBits = 2;

    private readonly Bounds[] boxes;
    private readonly int columns;
    private readonly int rows;
    private readonly float cellsPerMetre;
    private readonly Cell[] cells;
    private readonly int[] entries;

    public ColumnGrid(Bounds[] boxes)
    {
        this.boxes = boxes;
        Bounds = Union(boxes);
        Vec3 size = Bounds.Size;
        float evenSize = Maths.Sqrt(size.X * size.Z / Math.Max(1, boxes.Length));
        cellsPerMetre = 1f / Maths.Max(Maths.Max(evenSize, 0.01f), Maths.Max(size.X, size.Z) / MaxColumnsPerSide);
        columns = (int)(size.X * cellsPerMetre) + 1;
        rows = (int)(size.Z * cellsPerMetre) + 1;
        cells = new Cell[columns * rows];
        entries = new int[MeasureCells()];
        FillCells();
    }

    public Bounds Bounds { get; }

    /// <summary>Visits every box that comes within a radius of a point, and perhaps a few more.</summary>
    public void Visit<T>(Vec3 center, float radius, ref T visitor) where T : struct, IColumnVisitor =>
        VisitNew(Bounds.FromMinMax(center, center).Expanded(radius + Margin), Nowhere, ref visitor);

    /// <summary>Visits the boxes along a sweep, stretch by stretch from its start, as far as the visitor's reach.</summary>
    public void Visit<T>(in Sweep sweep, ref T visitor) where T : struct, IColumnVisitor
    {
        float padding = sweep.ContactRadius + Margin;
        float near = 0f;
        float far = sweep.MaxDistance;
        if (!Intersections.Clip(sweep.Origin, sweep.Direction, Bounds.Expanded(padding), ref near, ref far))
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

    private static Bounds Nowhere => Bounds.FromMinMax(Vec3.One * float.MaxValue, Vec3.One * float.MinValue);

    private static Bounds Union(Bounds[] boxes)
    {
        Bounds union = boxes.FirstOrDefault();
        foreach (Bounds box in boxes)
        {
            union.Encapsulate(box);
        }

        return union;
    }

    private void VisitNew<T>(in Bounds region, in Bounds visited, ref T visitor) where T : struct, IColumnVisitor
    {
        (int left, int right, int front, int back) = CellsUnder(region);
        for (int row = front; row <= back; row++)
        {
            for (int column = left; column <= right; column++)
            {
                Cell cell = cells[row * columns + column];
                if (cell.Top < region.Min.Y)
                {
                    continue;
                }

                int required = (column == left ? 0 : FirstColumn) | (row == front ? 0 : FirstRow);
                foreach (int entry in entries.AsSpan(cell.Start, cell.Count))
                {
                    ref readonly Bounds box = ref boxes[entry >> FlagBits];
                    if ((entry & required) == required && box.Intersects(region) && !box.Intersects(visited))
                    {
                        visitor.Visit(entry >> FlagBits);
                    }
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int Left, int Right, int Front, int Back) CellsUnder(in Bounds box) => (
        CellAt(box.Min.X - Bounds.Min.X, columns),
        CellAt(box.Max.X - Bounds.Min.X, columns),
        CellAt(box.Min.Z - Bounds.Min.Z, rows),
        CellAt(box.Max.Z - Bounds.Min.Z, rows));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int CellAt(float offset, int count) => (int)Maths.Min(Maths.Max(offset * cellsPerMetre, 0f), count - 1);

    private int MeasureCells()
    {
        ForEachPlacement((cell, _) => cells[cell].Count++);
        int total = 0;
        foreach (ref Cell cell in cells.AsSpan())
        {
            int count = cell.Count;
            cell = new Cell { Start = total, Top = float.MinValue };
            total += count;
        }

        return total;
    }

    private void FillCells() => ForEachPlacement((index, entry) =>
    {
        ref Cell cell = ref cells[index];
        cell.Top = Maths.Max(cell.Top, boxes[entry >> FlagBits].Max.Y);
        entries[cell.Start + cell.Count++] = entry;
    });

    private void ForEachPlacement(Action<int, int> place)
    {
        for (int index = 0; index < boxes.Length; index++)
        {
            (int left, int right, int front, int back) = CellsUnder(boxes[index]);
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
        public int Count;
        public float Top;
    }
}
