/*
 * Turns a feature into a Contour by one of four ways that Draft chooses: a sea, a blob round one
 * place, a ribbon along a line, or a closed curve through the places. Places become ground points
 * through the route, and PointsOf supplies them to every shape but the blob and the open sea.
 * Irregularities come from the seed and the position, so the same input gives the same outline.
 */
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>Turns the places and sizes of features into natural-looking outlines.</summary>
internal sealed class ContourDrafter(Route route, int seed)
{
    private const float Horizon = 3200f;
    private const float RangeStep = 30f;

    /// <summary>
    /// Order matters: a sea without places must be caught before Sea, which needs a shore, and one
    /// place with a size becomes a blob even if widths are given.
    /// </summary>
    public Contour Draft(Feature feature) => feature switch
    {
        { Kind: FeatureKind.Sea, Places: [] } => new Contour(CourseArea.Rectangle(Rect.FromCenter(Vec2.Zero, Vec2.One * (2f * Horizon)))),
        { Kind: FeatureKind.Sea } => Sea(feature),
        { Places: [var place], Size: { } size } => Blob(place, size, feature.Turn, feature.Wobble ?? 1f),
        { Widths.Length: > 0 } => Ribbon(feature),
        _ => new Contour(Spline.Through(PointsOf(feature), 3f, closed: true).Select(point => Wobbled(point.XZ, 2f, feature))),
    };

    /// <summary>An oval with lobes; squareness 1 makes it a rounded box.</summary>
    public Contour Blob(Place place, Vec2 size, float turn, float wobble, float squareness = 0f)
    {
        Vec2 centre = route.Locate(place);
        Vec2 forward = route.Forward(route.AlongOf(place)).Rotated(-turn);

        // Seeded by its place, so that editing one line of a file changes no other shape.
        var random = new RandomSource(seed + (int)(place.Along * 31f + place.Right * 977f));
        Vec3 phases = new Vec3(random.Value, random.Value, random.Value) * Maths.Tau;
        // More corners for larger shapes: 20x12 gives 48, raised to 56, and 40x30 gives 105.
        int corners = Maths.Clamp((int)((size.X + size.Y) * 1.5f), 56, 140);
        return new Contour(Enumerable.Range(0, corners).Select(i =>
        {
            float angle = Maths.Tau * i / corners;
            var unit = new Vec2(Maths.Cos(angle), Maths.Sin(angle));
            // Whole multiples of the angle make the lobes meet where the outline closes. Together
            // they stay within 0.21 before wobble scales them.
            float lobes = 0.06f * Maths.Sin(2f * angle + phases.X) + 0.1f * Maths.Sin(3f * angle + phases.Y)
                + 0.05f * Maths.Sin(5f * angle + phases.Z);
            // Stretches the circle towards a square: 1 along the axes and about 1.3 on the
            // diagonals, short of a true corner's 1.41, hence the rounding.
            float boxed = 1f / Maths.Pow(Maths.Pow(unit.X * unit.X, 4f) + Maths.Pow(unit.Y * unit.Y, 4f), 0.125f);
            Vec2 offset = unit * size * (0.5f * (Maths.Lerp(1f, boxed, squareness) + lobes * wobble));
            return centre + forward * offset.X + Spline.RightOf(forward) * offset.Y;
        }));
    }

    /// <summary>
    /// Share runs from 0 to 1. Widths 10, 20, 30 at 0.75 give position 1.5, midway between 20 and
    /// 30, so 25. At 1 the Min keeps the next index in range.
    /// </summary>
    private static float WidthAt(float[] widths, float share)
    {
        float position = share * (widths.Length - 1);
        int index = (int)position;
        return Maths.SmoothStep(widths[index], widths[Math.Min(index + 1, widths.Length - 1)], position - index);
    }

    /// <summary>
    /// Leaves out both end points, since the ribbon's sides already contain them.
    /// </summary>
    private static IEnumerable<Vec2> RoundEnd(Vec2 from, Vec2 to)
    {
        const int Steps = 18;
        Vec2 centre = (from + to) / 2f;
        return Enumerable.Range(1, Steps - 1).Select(i => centre + (from - centre).Rotated(180f * i / Steps));
    }

    // The round ends lie inside the given length where there is room, so that "60..300" starts at 60 and ends at 300.
    private Contour Ribbon(Feature feature)
    {
        float step = Maths.Clamp(feature.Widths.Min() / 6f, 2.5f, 9f);
        List<Vec3> line = Spline.Through(PointsOf(feature), step);
        // Caps the cut at each end so that two points remain, as SideOf divides by the count less
        // one.
        int room = (line.Count - 2) / 2;
        // Takes half the end's width off the line, counted in steps: width 30 at step 5 removes 3
        // points, and the round end fills that space.
        line = line[Math.Min((int)(feature.Widths[0] / 2f / step), room)..^Math.Min((int)(feature.Widths[^1] / 2f / step), room)];
        Vec2[] right = [.. line.Select((_, i) => SideOf(line, i, feature, 1))];
        Vec2[] left = [.. line.Select((_, i) => SideOf(line, i, feature, -1))];
        // Runs up the right side, round the far end, back down the left and round the near end,
        // making one closed loop.
        return new Contour([.. right, .. RoundEnd(right[^1], left[^1]), .. left.Reverse(), .. RoundEnd(left[0], right[0])]);
    }

    private Vec2 SideOf(List<Vec3> line, int index, Feature feature, int side)
    {
        Vec2 centre = line[index].XZ;
        // Uses the neighbours on both sides, or the point itself in place of a missing one at
        // either end.
        Vec2 forward = (line[Math.Min(index + 1, line.Count - 1)] - line[Math.Max(index - 1, 0)]).XZ.Normalized;
        float width = WidthAt(feature.Widths, index / (line.Count - 1f));
        float wobble = feature.Wobble ?? (feature.Kind == FeatureKind.Path ? 0f : 1f);
        float scale = Maths.Clamp(width * 1.4f, 14f, 60f);
        // Adding the side to the seed makes the two edges swell independently.
        float swell = 1f + 0.26f * wobble * Noise.Signed(centre.X / scale + 0.3f, centre.Y / scale, seed + side);
        return centre + Spline.RightOf(forward) * (side * width / 2f * swell);
    }

    // The shore runs on to the horizon at both ends, and the outline closes far out at sea.
    private Contour Sea(Feature feature)
    {
        List<Vec2> shore = [.. Spline.Through(PointsOf(feature), 4f).Select(point => Wobbled(point.XZ, 5f, feature))];
        Vec2 forward = (shore[^1] - shore[0]).Normalized;
        // The side must be 1 or -1, which FeatureParser checks; 0 would leave the sea without
        // depth.
        Vec2 seaward = Spline.RightOf(forward) * (feature.Side * Horizon);
        Vec2 first = shore[0] - forward * Horizon;
        Vec2 last = shore[^1] + forward * Horizon;
        return new Contour([first, .. shore, last, last + seaward, first + seaward]);
    }

    private Vec2 Wobbled(Vec2 point, float metres, Feature feature) =>
        point + new Vec2(Noise.Signed(point.X / 30f, point.Y / 30f, seed + 5), Noise.Signed(point.X / 30f, point.Y / 30f, seed + 6))
        * (metres * (feature.Wobble ?? 1f));

    /// <summary>
    /// Gives one point per place, plus points between for a range, so that the shape bends with the
    /// route instead of cutting across.
    /// </summary>
    private List<Vec3> PointsOf(Feature feature)
    {
        var points = new List<Vec3>();
        float previous = 0f;
        foreach (Place place in feature.Places)
        {
            float along = route.AlongOf(place);
            // From 60 to 300 there are 240 / 30 = 8 steps, adding 90, 120 and so on to 300. The
            // start was added as its own place, and a range may run backwards.
            int steps = place.EndsRange ? Math.Max(1, Maths.CeilToInt(Maths.Abs(along - previous) / RangeStep)) : 1;
            for (int i = 1; i <= steps; i++)
            {
                // AlongOf has put every place on one scale, so places from the tee and from the
                // green can mix. With a single step the Lerp is simply the place itself.
                points.Add(route.Locate(new Place(Maths.Lerp(previous, along, (float)i / steps), place.Right)).ToGround());
            }

            previous = along;
        }

        return points;
    }
}
