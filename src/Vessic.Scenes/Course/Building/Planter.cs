/*
 * Makes the props of a hole from its layout and terrain. Features that ask for single props go
 * through Singles straight to Grow, while woods, wild trees, scrub and the backdrop go through
 * Scatter, which tries one point in each square of a grid and keeps it only if HasRoom agrees.
 * Random numbers come from the layout's seed, the place and a salt for each pass, so the same
 * layout and terrain give the same props.
 */
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>Places a hole's trees, bushes and stones: those that its file asks for, and the course's own round about.</summary>
internal sealed class Planter(HoleLayout layout, TerrainMesh terrain)
{
    private const float WoodsSpacing = 10.5f;
    private const float BackdropDepth = 330f;
    private const float SteepestGround = 0.7f;

    private readonly CourseStyle style = layout.Style;
    private readonly Contour[] clearings = [.. layout.File.All(FeatureKind.Clearing).Select(layout.Drafter.Draft)];
    /// <summary>
    /// PlantPlayable pairs these with the Woods features by position, so they must keep the order
    /// of the file.
    /// </summary>
    private readonly Contour[] woods = [.. layout.File.All(FeatureKind.Woods).Select(layout.Drafter.Draft)];
    /// <summary>
    /// HasRoom holds scattered props off these. Singles does not ask it, so a file can still stand
    /// a tree on one.
    /// </summary>
    private readonly Patch[] keptClear = [.. layout.Patches.Where(patch =>
        patch.Surface is SurfaceType.Fairway or SurfaceType.TeeBox or SurfaceType.CartPath
        || patch.Feature.Kind is FeatureKind.Bunker or FeatureKind.Pot)];

    /// <summary>Those that the ball can hit.</summary>
    public List<Prop> PlantPlayable() =>
    [
        .. layout.File.Features.SelectMany(Singles),
        .. layout.File.All(FeatureKind.Woods).Zip(woods, Woods).SelectMany(props => props),
        .. Scatter(layout.Ground, WoodsSpacing * 1.15f, style.Trees, 1f, 1, IsWild),
        .. Scatter(layout.Ground, 100f / Maths.Sqrt(Maths.Max(style.ScrubDensity, 0.01f)), style.Scrub, 1f, 2, IsScrubland),
    ];

    /// <summary>Woods beyond the playable ground, thinner and larger, to be seen from afar.</summary>
    public IEnumerable<Prop> PlantBackdrop() =>
        Scatter(layout.Ground.Expanded(BackdropDepth), WoodsSpacing * 1.9f, style.Trees, 1.35f, 3, point =>
            !layout.Ground.Contains(point) && IsWooded(point, Vec2.Distance(point, layout.Ground.ClosestPoint(point)) / BackdropDepth * 0.3f));

    private IEnumerable<Prop> Singles(Feature feature)
    {
        // A tree feature that names no props takes the first of the style's trees. Kinds of
        // feature not listed get an empty list, and so plant nothing here.
        IReadOnlyList<PropKind> kinds = feature.Kind switch
        {
            FeatureKind.Tree => feature.Props.Count > 0 ? feature.Props : style.Trees[..1],
            FeatureKind.Rock => [PropKind.Boulder],
            FeatureKind.Stone => [PropKind.Menhir],
            _ => [],
        };
        // One place with a size stands for a patch of props, with a step of 8 / Density, so that a
        // density of 2 gives 4. Otherwise each place is one prop.
        IEnumerable<Vec2> points = feature is { Places: [var centre], Size: { } size }
            ? layout.Drafter.Blob(centre, size, feature.Turn, 0f).Every(8f / feature.Density)
            : feature.Places.Select(layout.Route.Locate);
        return kinds.Count == 0 ? [] : points.Select(point => Grow(RandomAt(point, 0), point, kinds, feature.Scale, 0.08f));
    }

    /// <summary>
    /// The root makes density count by area: a density of 4 halves the spacing to 5.25 m, for four
    /// times as many tries.
    /// </summary>
    private IEnumerable<Prop> Woods(Feature feature, Contour contour) => Scatter(
        contour.Bounds, WoodsSpacing / Maths.Sqrt(feature.Density), feature.Props.Count > 0 ? feature.Props : style.Trees, feature.Scale, 4,
        contour.Contains);

    // One try in each square of a grid fixed to the world, so that moving one thing leaves the other trees where they are.
    private IEnumerable<Prop> Scatter(Rect area, float spacing, IReadOnlyList<PropKind> kinds, float scale, int salt, Func<Vec2, bool> grows)
    {
        // Rows are numbered from the world's origin and rounded down, so the square across the
        // area's edge is tried too: a YMin of -25 at a spacing of 10.5 starts at row -3.
        for (int row = Maths.FloorToInt(area.YMin / spacing); kinds.Count > 0 && row * spacing < area.YMax; row++)
        {
            for (int column = Maths.FloorToInt(area.XMin / spacing); column * spacing < area.XMax; column++)
            {
                RandomSource random = RandomAt(new Vec2(column, row), salt);
                // Keeping to the middle 0.8 of its square holds a point at least 0.2 of the
                // spacing from those in the squares beside it.
                var point = new Vec2(column + random.Range(0.1f, 0.9f), row + random.Range(0.1f, 0.9f)) * spacing;
                // Squares at the edge reach outside the area, hence the first test. The var
                // pattern always matches and only names the prop, which HasRoom needs for its
                // size.
                if (area.Contains(point) && grows(point) && Grow(random, point, kinds, scale, 0.24f) is var prop && HasRoom(prop))
                {
                    yield return prop;
                }
            }
        }
    }

    /// <summary>
    /// The salt keeps passes that share a square from drawing the same numbers. Fractions are cut
    /// off, so single props at 10.2 and 10.9 on one axis, and alike on the other, share a seed.
    /// </summary>
    private RandomSource RandomAt(Vec2 point, int salt) => new(layout.Seed + (int)point.X * 7919 + (int)point.Y * 104_729 + salt * 15_485_863);

    /// <summary>
    /// The draws run in the order kind, scale, turn, variety, after any that Scatter made. One put
    /// in between would change those after it on every hole.
    /// </summary>
    private Prop Grow(RandomSource random, Vec2 point, IReadOnlyList<PropKind> kinds, float scale, float variation) => new(
        random.Pick(kinds), point.ToGround(terrain.HeightAt(point)), scale * random.Range(1f - variation, 1f + variation),
        random.Range(0f, 360f), random.Value);

    /// <summary>
    /// Slow noise makes groves and glades instead of an even spread. A Wooded of 0.5 sets the limit
    /// at 0.5, and the backdrop's thinning brings it to 0.2 at 330 m out.
    /// </summary>
    private bool IsWooded(Vec2 point, float thinning) =>
        Noise.Perlin(point.X / 75f, point.Y / 75f, layout.Seed + 50) < 0.15f + 0.7f * style.Wooded - thinning;

    /// <summary>
    /// The file's own woods are left out because Woods plants them. With a RoughWidth of 30, wild
    /// trees start more than 25 m from the route.
    /// </summary>
    private bool IsWild(Vec2 point) =>
        IsWooded(point, 0f) && layout.Route.Survey(point).Distance > style.RoughWidth * 0.5f + 10f && !woods.Any(each => each.Contains(point));

    private bool IsScrubland(Vec2 point) => layout.SurfaceAt(point) == SurfaceType.DeepRough && layout.Route.Survey(point).Distance > 22f;

    private bool HasRoom(Prop prop)
    {
        Vec2 point = prop.Foot.XZ;
        // The room grows with the prop: an oak at scale 1 spreads 5.2 m and needs 6.16 m to the
        // edge of each patch kept clear.
        float room = prop.Form.Spread * prop.Scale * 0.8f + 2f;
        var slope = new Vec2(terrain.HeightAt(point + Vec2.Right) - prop.Foot.Y, terrain.HeightAt(point + Vec2.Up) - prop.Foot.Y);
        return slope.Length < SteepestGround
            && layout.ShoreDistance(point, 4f, out _) > 3f
            && Vec2.Distance(point, layout.Tee.XZ) > 16f
            && !clearings.Any(clearing => clearing.Contains(point))
            && keptClear.All(patch => patch.Contour.Distance(point, 2f * room) > room);
    }
}
