/*
 * Holds a polygon and answers distance and containment queries about it. The constructor groups
 * the edges into short runs, each with a bounding box, and queries skip a run whose box shows that
 * it cannot matter. Distance finds the nearest edge through NearestInRun and takes its sign from
 * Encloses. Nothing changes after construction; Grown builds a new contour.
 */
namespace Vessic.Scenes;

/// <summary>A closed outline on the ground that can tell quickly how far any point is from it.</summary>
public sealed class Contour
{
    private const int RunLength = 8;

    // The first corner comes again at the end.
    private readonly Vec2[] corners;
    private readonly Box[] runs;
    private readonly Box box;

    /// <summary>
    /// Needs at least one corner. The outline is enumerated once, so a lazy sequence does its work
    /// only once.
    /// </summary>
    public Contour(IEnumerable<Vec2> outline)
    {
        Corners = [.. outline];
        corners = [.. Corners, Corners[0]];
        box = Box.Around(corners);
        // Rounds up: 20 corners give 27 / 8 = 3 runs, the last with 4 edges.
        runs = new Box[(Corners.Count + RunLength - 1) / RunLength];
        for (int run = 0; run < runs.Length; run++)
        {
            // The extra corner closes the run's last edge; without it the box could miss part of
            // that edge.
            runs[run] = Box.Around(corners[(run * RunLength)..Math.Min((run + 1) * RunLength + 1, corners.Length)]);
        }
    }

    public IReadOnlyList<Vec2> Corners { get; }
    public Rect Bounds => Rect.FromMinMax(box.Left, box.Bottom, box.Right, box.Top);

    public bool Contains(Vec2 point) => box.SquareDistance(point.X, point.Y) == 0f && Encloses(point.X, point.Y);

    /// <summary>Negative inside, and never further from 0 than <paramref name="reach"/>. A short reach is faster.</summary>
    public float Distance(Vec2 point, float reach)
    {
        // Squares are compared to save roots, and starting from the reach makes edges beyond it
        // irrelevant.
        float least = reach * reach;
        if (box.SquareDistance(point.X, point.Y) >= least)
        {
            return reach;
        }

        for (int run = 0; run < runs.Length; run++)
        {
            if (runs[run].SquareDistance(point.X, point.Y) < least)
            {
                least = NearestInRun(run, point.X, point.Y, least);
            }
        }

        return Encloses(point.X, point.Y) ? -MathF.Sqrt(least) : MathF.Sqrt(least);
    }

    /// <summary>The distances of points that lie <paramref name="step"/> apart along x.</summary>
    public void DistancesAlong(Vec2 first, float step, float reach, Span<float> distances)
    {
        const float Lookahead = 24f;
        for (int i = 0; i < distances.Length;)
        {
            // Points that are out of reach of the outline for sure need no measuring.
            float distance = Distance(new Vec2(first.X + i * step, first.Y), reach + Lookahead);
            // Distance changes by at most one step per point. With reach 10, step 2 and distance
            // 30, this point and the next 10 stay at least 10 away, so 11 are filled at once.
            // Within reach the clamp gives 1. The step must be above 0.
            int alike = Math.Clamp(1 + (int)((MathF.Abs(distance) - reach) / step), 1, distances.Length - i);
            distances.Slice(i, alike).Fill(Math.Clamp(distance, -reach, reach));
            i += alike;
        }
    }

    /// <summary>The outline moved outwards. Corners that would fold over in a bay are left out.</summary>
    public Contour Grown(float margin)
    {
        // The sum is twice the signed area, so its sign tells which way round the corners run and
        // which side is outside.
        float outwards = Corners.Select((corner, i) => Vec2.Cross(corner, corners[i + 1])).Sum() > 0f ? margin : -margin;
        // With margin 5, a moved corner stays only if it is more than 3 outside the old outline;
        // in a bay it may land near another edge.
        return new Contour(Corners
            .Select((corner, i) => corner + Spline.RightOf(DirectionAt(i)) * outwards)
            .Where(moved => Distance(moved, margin) > margin * 0.6f));
    }

    /// <summary>Points at even distances round the outline.</summary>
    public IEnumerable<Vec2> Every(float spacing)
    {
        // How far into the current edge the next point lies. With spacing 4 and an edge of 10,
        // points fall at 0, 4 and 8, and 2 carries over. The spacing must be above 0 for the loop
        // to end.
        float next = 0f;
        for (int i = 0; i < Corners.Count; i++)
        {
            float length = Vec2.Distance(corners[i], corners[i + 1]);
            for (; next < length; next += spacing)
            {
                yield return Vec2.Lerp(corners[i], corners[i + 1], next / length);
            }

            next -= length;
        }
    }

    /// <summary>
    /// Averages the directions of the edges into and out of the corner. Corner 0 looks back to the
    /// last distinct corner, not to its own copy.
    /// </summary>
    private Vec2 DirectionAt(int i) =>
        ((corners[i + 1] - corners[i]).Normalized + (corners[i] - corners[i == 0 ? Corners.Count - 1 : i - 1]).Normalized).Normalized;

    private float NearestInRun(int run, float x, float y, float least)
    {
        int end = Math.Min((run + 1) * RunLength, corners.Length - 1);
        for (int i = run * RunLength; i < end; i++)
        {
            float edgeX = corners[i + 1].X - corners[i].X;
            float edgeY = corners[i + 1].Y - corners[i].Y;
            float toX = x - corners[i].X;
            float toY = y - corners[i].Y;
            // The small term avoids dividing by zero where two corners coincide.
            float along = (toX * edgeX + toY * edgeY) / (edgeX * edgeX + edgeY * edgeY + 1e-9f);
            along = along < 0f ? 0f : along > 1f ? 1f : along;
            toX -= edgeX * along;
            toY -= edgeY * along;
            float square = toX * toX + toY * toY;
            least = square < least ? square : least;
        }

        return least;
    }

    private bool Encloses(float x, float y)
    {
        bool inside = false;
        for (int run = 0; run < runs.Length; run++)
        {
            // Crossings are counted on a ray towards greater x, so runs above, below or to the
            // left cannot matter, but runs to the right must be tested.
            if (y < runs[run].Bottom || y > runs[run].Top || x > runs[run].Right)
            {
                continue;
            }

            int end = Math.Min((run + 1) * RunLength, corners.Length - 1);
            for (int i = run * RunLength; i < end; i++)
            {
                Vec2 a = corners[i];
                Vec2 b = corners[i + 1];
                // A corner exactly at y counts as below, so two edges meeting there are not
                // miscounted. The first test also ensures that b.Y - a.Y is not 0.
                inside ^= a.Y > y != b.Y > y && x < a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            }
        }

        return inside;
    }

    private readonly struct Box(Vec2 min, Vec2 max)
    {
        public readonly float Left = min.X;
        public readonly float Bottom = min.Y;
        public readonly float Right = max.X;
        public readonly float Top = max.Y;

        public static Box Around(Vec2[] points) => new(points.Aggregate(Vec2.Min), points.Aggregate(Vec2.Max));

        /// <summary>
        /// Is 0 inside or on the box; 3 across and 4 up from a corner gives 25.
        /// </summary>
        public float SquareDistance(float x, float y)
        {
            float across = x < Left ? Left - x : x > Right ? x - Right : 0f;
            float along = y < Bottom ? Bottom - y : y > Top ? y - Top : 0f;
            return across * across + along * along;
        }
    }
}
