using System.Diagnostics.CodeAnalysis;

namespace VodiPhysics;

/// <summary>Finds the course area at a point, through a grid of squares that each list the areas reaching into them.</summary>
public sealed class PlayBoundsGrid : Component
{
    public const float GridSize = 10f;
    public const float OneOverGridSize = 0.1f;
    public const float HalfGridSize = 5f;

    // Keeps rounding at a square's border from hiding an edge.
    private const float EdgeMargin = 0.01f;

    private static readonly List<BoundsInfo> NoAreas = [];

    private GridRow[] gridRows = [];
    private float zStartPosition;
    private List<BoundsAreasBySurfaceType> boundsAreasBySurfaceType = [];

    /// <summary>Every position before the start gets a negative index.</summary>
    public static int PositionToIndex(float position, float start, float oneOverSize)
    {
        float index = (position - start) * oneOverSize;
        return (int)(index < 0f ? index - 1f : index);
    }

    /// <summary>Indexes the areas. Of overlapping ones the highest priority wins, then the first given.</summary>
    public void Build(IEnumerable<BoundsArea> areas)
    {
        List<BoundsArea> ordered = [.. areas.Where(area => area.Points.Count > 0).Order()];
        boundsAreasBySurfaceType =
            [.. ordered.GroupBy(area => area.SurfaceType).Select(group => new BoundsAreasBySurfaceType(group.Key, [.. group]))];
        LayOutSquares(Bounds.Around([.. ordered.SelectMany(area => area.Points)]).Expanded(HalfGridSize));
        HashSet<GridSquare> crossed = [];
        ordered.ForEach(area => Enter(area, crossed));
    }

    public bool CheckBounds(Vec3 point, [NotNullWhen(true)] out BoundsArea? area)
    {
        foreach (BoundsInfo info in SquareAt(point)?.BoundsInfos ?? NoAreas)
        {
            if (info.WhollyContained || info.BoundsArea.Check(point))
            {
                area = info.BoundsArea;
                return true;
            }
        }

        area = null;
        return false;
    }

    public List<BoundsArea> FindSurfaces(SurfaceType surface) =>
        boundsAreasBySurfaceType.Find(entry => entry.SurfaceType == surface)?.BoundsAreas ?? [];

    private GridSquare? SquareAt(Vec3 point)
    {
        int row = RowAt(point.Z);
        if (row < 0 || row >= gridRows.Length)
        {
            return null;
        }

        int column = gridRows[row].ColumnAt(point.X);
        return column >= 0 && column < gridRows[row].Count ? gridRows[row].GridSquares[column] : null;
    }

    private int RowAt(float z) => PositionToIndex(z, zStartPosition, OneOverGridSize);

    private void LayOutSquares(Bounds box)
    {
        zStartPosition = box.Min.Z;
        int columns = PositionToIndex(box.Max.X, box.Min.X, OneOverGridSize) + 1;
        gridRows = new GridRow[RowAt(box.Max.Z) + 1];
        for (int row = 0; row < gridRows.Length; row++)
        {
            float z = zStartPosition + row * GridSize + HalfGridSize;
            IEnumerable<GridSquare> squares = Enumerable.Range(0, columns)
                .Select(column => new GridSquare(new Vec3(box.Min.X + column * GridSize + HalfGridSize, 0f, z)));
            gridRows[row] = new GridRow([.. squares], box.Min.X);
        }
    }

    // A square that no edge comes near lies wholly inside the area or wholly outside it.
    private void Enter(BoundsArea area, HashSet<GridSquare> crossed)
    {
        FindCrossed(area, crossed);
        (int top, int bottom, int left, int right) = SquaresUnder(new Bounds(area.Center, area.Extents * 2f));
        for (int row = top; row <= bottom; row++)
        {
            for (int column = left; column <= right; column++)
            {
                GridSquare square = gridRows[row].GridSquares[column];
                bool isCrossed = crossed.Contains(square);
                if (isCrossed || area.Check(square.Center))
                {
                    (square.BoundsInfos ??= []).Add(new BoundsInfo(area, !isCrossed));
                }
            }
        }
    }

    private void FindCrossed(BoundsArea area, HashSet<GridSquare> crossed)
    {
        crossed.Clear();
        foreach ((Vec3 start, Vec3 end) in area.Edges())
        {
            (int firstRow, int lastRow, int firstColumn, int lastColumn) = SquaresUnder(Bounds.Around(start, end));
            for (int row = firstRow; row <= lastRow; row++)
            {
                for (int column = firstColumn; column <= lastColumn; column++)
                {
                    crossed.Add(gridRows[row].GridSquares[column]);
                }
            }
        }
    }

    // Every row starts at the same x, so the squares under a box are one range of rows and one of columns.
    private (int FirstRow, int LastRow, int FirstColumn, int LastColumn) SquaresUnder(Bounds box)
    {
        box = box.Expanded(EdgeMargin);
        GridRow anyRow = gridRows[0];
        return (RowAt(box.Min.Z), RowAt(box.Max.Z), anyRow.ColumnAt(box.Min.X), anyRow.ColumnAt(box.Max.X));
    }

    private readonly record struct BoundsInfo(BoundsArea BoundsArea, bool WhollyContained);

    private sealed record BoundsAreasBySurfaceType(SurfaceType SurfaceType, List<BoundsArea> BoundsAreas);

    private sealed record GridRow(GridSquare[] GridSquares, float XStartPosition)
    {
        public int Count => GridSquares.Length;

        public int ColumnAt(float x) => PositionToIndex(x, XStartPosition, OneOverGridSize);
    }

    private sealed class GridSquare(Vec3 center)
    {
        public Vec3 Center => center;
        /// <summary>The areas reaching into the square, in the order they win; null for none.</summary>
        public List<BoundsInfo>? BoundsInfos { get; set; }
    }
}
