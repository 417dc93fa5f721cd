/*
 * Turns a closed vector path into a grid of signed distances. Each curve is cut into straight
 * pieces, and each piece updates two grids: the least squared distance per pixel, and where the
 * outline crosses each row. Resolve has to run last and only once, as it takes the sign from the
 * crossings and overwrites the squares with the finished distances.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Ormel.UI;

/// <summary>Measures how far each pixel's centre is from a path's outline: positive inside, and no further than a limit.</summary>
internal sealed class DistanceField
{
    private const int CurveSteps = 6;

    private readonly int width;
    private readonly int height;
    private readonly int limit;
    private readonly float[] squares;

    // For each pixel, how often the outline crosses its row between the pixel before it and this one.
    private readonly byte[] crossings;

    private DistanceField(int width, int height, int limit)
    {
        (this.width, this.height, this.limit) = (width, height, limit);
        squares = new float[width * height];
        crossings = new byte[width * height];
        // Starting at the limit caps the result: a pixel that no piece comes near ends at exactly
        // that distance.
        Array.Fill(squares, limit * limit);
    }

    /// <summary>The path must lie inside the grid and must not overlap itself. Rows run from the top.</summary>
    public static float[] Of(SKPath path, int width, int height, int limit)
    {
        var field = new DistanceField(width, height, limit);
        using var segments = path.CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        while (segments.Next(points) is not SKPathVerb.Done and var verb)
        {
            // Moves and closes count no points and so add nothing; forceClose supplies the line
            // that closes an open contour.
            var count = verb switch { SKPathVerb.Line => 2, SKPathVerb.Quad or SKPathVerb.Conic => 3, SKPathVerb.Cubic => 4, _ => 0 };
            field.AddCurve(points.AsSpan(0, count));
        }

        return field.Resolve();
    }

    private static SKPoint PointOn(ReadOnlySpan<SKPoint> curve, float t)
    {
        if (curve.Length == 1)
        {
            return curve[0];
        }

        // Blends the points without the last and those without the first, down to single points,
        // so one method serves lines and curves.
        var (a, b) = (PointOn(curve[..^1], t), PointOn(curve[1..], t));
        return new SKPoint(a.X * (1 - t) + b.X * t, a.Y * (1 - t) + b.Y * t);
    }

    private void AddCurve(ReadOnlySpan<SKPoint> curve)
    {
        var steps = curve.Length > 2 ? CurveSteps : curve.Length / 2;
        for (var step = 0; step < steps; step++)
        {
            var (from, to) = (PointOn(curve, step / (float)steps), PointOn(curve, (step + 1f) / steps));
            // Taking off half a pixel puts pixel centres at whole coordinates, which both grids
            // rely on.
            AddDistances(from.X - 0.5f, from.Y - 0.5f, to.X - 0.5f, to.Y - 0.5f);
            AddCrossings(from.X - 0.5f, from.Y - 0.5f, to.X - 0.5f, to.Y - 0.5f);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddDistances(float x0, float y0, float x1, float y1)
    {
        var (dx, dy) = (x1 - x0, y1 - y0);
        // The floor keeps a piece of no length from dividing by zero; it then counts as a point.
        var inverseSquare = 1 / Math.Max(dx * dx + dy * dy, 1e-9f);
        var (left, right) = (Math.Max((int)Math.Min(x0, x1) - limit, 0), Math.Min((int)Math.Max(x0, x1) + limit + 1, width - 1));
        var (top, bottom) = (Math.Max((int)Math.Min(y0, y1) - limit, 0), Math.Min((int)Math.Max(y0, y1) + limit + 1, height - 1));
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var along = Math.Clamp(((x - x0) * dx + (y - y0) * dy) * inverseSquare, 0, 1);
                var (awayX, awayY) = (x - x0 - along * dx, y - y0 - along * dy);
                squares[y * width + x] = Math.Min(squares[y * width + x], awayX * awayX + awayY * awayY);
            }
        }
    }

    private void AddCrossings(float x0, float y0, float x1, float y1)
    {
        // The upper end is left out, so a corner shared by two pieces is not counted twice where
        // the outline passes through a row: 2 to 5 counts rows 2, 3 and 4. A level piece counts
        // none, which also avoids dividing by zero below.
        for (var y = (int)MathF.Ceiling(Math.Min(y0, y1)); y < Math.Max(y0, y1); y++)
        {
            crossings[y * width + (int)MathF.Ceiling(x0 + (x1 - x0) * (y - y0) / (y1 - y0))]++;
        }
    }

    private float[] Resolve()
    {
        var crossed = 0;
        for (var i = 0; i < squares.Length; i++)
        {
            // The count restarts with each row. Crossings stored at pixels 4 and 9 make 4 to 8
            // odd, hence inside.
            crossed = (i % width == 0 ? 0 : crossed) + crossings[i];
            squares[i] = MathF.Sqrt(squares[i]) * (crossed % 2 == 1 ? 1 : -1);
        }

        return squares;
    }
}
