namespace Ormel.UI;

/// <summary>
/// One rounded rectangle, meshed as a three-by-three grid. The shader finds the outline in the outer cells, so the middle cell
/// can be left out or drawn as plain colour.
/// </summary>
public readonly record struct BoxShape(Rect Area, Corners Radius, Color Top, Color Bottom)
{
    /// <summary>Room outside the outline for its smoothed edge.</summary>
    private const float Fringe = 1;

    /// <summary>In square units: from here on, cheaper pixels repay an extra draw.</summary>
    private const float LargeArea = 16_000;

    /// <summary>The width of the blur across the outline.</summary>
    public float Softness { get; init; }

    /// <summary>Above 0, only a band this thick inside the outline is drawn.</summary>
    public float Thickness { get; init; }

    /// <summary>Leaves out the middle, for a shape that something opaque covers there.</summary>
    public bool Hollow { get; init; }

    public void AddTo(UiMesh mesh)
    {
        if (Area.Width <= 0 || Area.Height <= 0 || (Top.A <= 0 && Bottom.A <= 0))
        {
            return;
        }

        if (Radius.Largest <= 0 && Softness <= 0 && Thickness <= 0)
        {
            AddPlain(mesh, Area);
            return;
        }

        float half = Math.Min(Area.Width, Area.Height) / 2;
        float inset = Math.Min(half, Math.Max(Radius.Largest, Thickness + Softness / 2 + Fringe));
        Rect middle = ((Insets)inset).Shrink(Area);
        bool large = middle.Width * middle.Height > LargeArea;
        bool filled = !Hollow && Thickness <= 0;
        if (filled && large)
        {
            AddPlain(mesh, middle);
        }

        AddCells(mesh, AddGrid(mesh, inset, half), middle, withMiddle: filled && !large);
    }

    private static void AddCells(UiMesh mesh, int first, Rect middle, bool withMiddle)
    {
        for (int cell = 0; cell < 9; cell++)
        {
            (int row, int column) = Math.DivRem(cell, 3);
            bool empty = (column == 1 && middle.Width <= 0) || (row == 1 && middle.Height <= 0);
            if (!empty && (cell != 4 || withMiddle))
            {
                int corner = first + row * 4 + column;
                mesh.AddQuad(corner, corner + 4, corner + 5, corner + 1);
            }
        }
    }

    private void AddPlain(UiMesh mesh, Rect area)
    {
        if (area.Width * area.Height > LargeArea)
        {
            mesh.UseFlat();
        }
        else
        {
            mesh.Use(null);
        }

        mesh.AddRect(area, ColorAt(area.YMax), ColorAt(area.YMin), default, UiPaint.Solid);
    }

    private int AddGrid(UiMesh mesh, float inset, float half)
    {
        mesh.Use(null);
        int first = mesh.VertexCount;
        float outset = Fringe + Softness / 2;
        for (int point = 0; point < 16; point++)
        {
            (int row, int column) = Math.DivRem(point, 4);
            Vec2 distance = new(column is 0 or 3 ? outset : -inset, row is 0 or 3 ? outset : -inset);
            Vec2 position = new(
                column < 2 ? Area.XMin - distance.X : Area.XMax + distance.X,
                row < 2 ? Area.YMin - distance.Y : Area.YMax + distance.Y);
            float radius = Math.Min(Radius.At(right: column >= 2, top: row >= 2), half);
            mesh.AddVertex(new UiVertex(position, ColorAt(position.Y), distance, UiPaint.Box(radius, Softness, Thickness)));
        }

        return first;
    }

    private Color ColorAt(float y) => Color.Lerp(Bottom, Top, (y - Area.YMin) / Area.Height);
}
