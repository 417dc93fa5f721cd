namespace Ormel.UI;

/// <summary>Lays its children out in equal cells, row by row, or column by column when it has a number of rows.</summary>
public sealed class GridLayout : LayoutGroup
{
    public GridLayout() => Alignment = Anchor.Top;

    /// <summary>A width of 0 shares the grid's width among the columns; a height of 0 fits the tallest child.</summary>
    public Vec2 CellSize { get; set => SetForLayout(ref field, value); }

    public Vec2 Spacing { get; set => SetForLayout(ref field, value); }

    /// <summary>The number of columns, or 0 for as many as fit.</summary>
    public int Columns { get; set => SetForLayout(ref field, value); }

    /// <summary>
    /// The number of rows, filled column by column so that the grid grows sideways, or 0 to fill row by row. It takes the place
    /// of <see cref="Columns"/>.
    /// </summary>
    public int Rows { get; set => SetForLayout(ref field, value); }

    /// <summary>Whether a short last row is aligned by itself instead of starting under the first column.</summary>
    public bool AlignLastRow { get; set => SetForLayout(ref field, value); }

    private bool ByColumn => Rows > 0;

    private int ColumnCount => ByColumn ? Math.Max(1, (Children.Count + Rows - 1) / Rows)
        : Columns > 0 ? Columns
        : CellSize.X > 0 ? Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X))) : 1;

    internal override Extent Measure(Axis axis)
    {
        float padding = Padding.Total(axis);
        float cell = NaturalCell(axis);
        if (axis == Axis.Vertical)
        {
            float height = Span(RowCount(ColumnCount), cell, axis) + padding;
            return new Extent(height, height, 0);
        }

        if (ByColumn)
        {
            float across = Span(ColumnCount, cell, axis) + padding;
            return new Extent(across, across, 0);
        }

        float min = Span(Math.Max(Columns, 1), CellSize.X, axis);
        return new Extent(min + padding, Span(Columns > 0 ? Columns : Children.Count, cell, axis) + padding, 0);
    }

    internal override void Arrange(Axis axis)
    {
        int columns = ColumnCount;
        bool across = axis == Axis.Horizontal;
        float cell = across && CellSize.X <= 0 ? (Room(axis) - Spacing.X * (columns - 1)) / columns : NaturalCell(axis);
        for (int i = 0; i < Children.Count; i++)
        {
            int inRow = AlignLastRow && !ByColumn ? Math.Min(columns, Children.Count - i / columns * columns) : columns;
            float start = StartOf(axis, Span(across ? inRow : RowCount(columns), cell, axis));
            Children[i].Place(axis, start + (across ? ColumnOf(i, columns) : RowOf(i, columns)) * (cell + Spacing.On(axis)), cell);
        }
    }

    private int RowCount(int columns) => ByColumn ? Math.Min(Rows, Children.Count) : (Children.Count + columns - 1) / columns;

    private int ColumnOf(int index, int columns) => ByColumn ? index / Rows : index % columns;

    private int RowOf(int index, int columns) => ByColumn ? index % Rows : index / columns;

    private float NaturalCell(Axis axis) =>
        CellSize.On(axis) > 0 ? CellSize.On(axis) : MeasureAcross(axis).Wanted - Padding.Total(axis);

    private float Span(int cells, float cell, Axis axis) => cells * cell + Math.Max(cells - 1, 0) * Spacing.On(axis);
}
