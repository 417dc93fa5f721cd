using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>Works out the patches of a hole, and which lies on top of which.</summary>
internal sealed class PatchPlanner(HoleFile file, CourseStyle style, ContourDrafter drafter)
{
    public const float FringeWidth = 1.8f;

    // The player's eye is barely above the ball, so every further metre of level turf would hide more of the hole.
    private const float TeeAheadOfBall = 1.1f;

    /// <summary>
    /// Where the steep face of a bank above the water is out of bounds: over the deep rough that surrounds the hole, which
    /// plays as out of bounds does, and under everything else, whose recorded games would run differently over it.
    /// </summary>
    public const int ShoreFacePriority = 12;

    // Whatever lies on an island is lifted with it above the water.
    private const int IslandLift = 100;

    private static readonly Dictionary<FeatureKind, (SurfaceType Surface, int Priority)> Layers = new()
    {
        [FeatureKind.Rough] = (SurfaceType.Rough, 20),
        [FeatureKind.Deep] = (SurfaceType.DeepRough, 25),
        [FeatureKind.Out] = (SurfaceType.OutOfBounds, 30),
        [FeatureKind.Waste] = (SurfaceType.Sand, 35),
        [FeatureKind.Fairway] = (SurfaceType.Fairway, 40),
        [FeatureKind.Path] = (SurfaceType.CartPath, 45),
        [FeatureKind.Bunker] = (SurfaceType.Sand, 60),
        [FeatureKind.Pot] = (SurfaceType.Sand, 60),
        [FeatureKind.Pond] = (SurfaceType.Water, 90),
        [FeatureKind.Sea] = (SurfaceType.Water, 90),
        [FeatureKind.Island] = (SurfaceType.Rough, IslandLift + 10),
        [FeatureKind.Creek] = (SurfaceType.Water, 2 * IslandLift),
    };

    /// <summary>From the bottom up.</summary>
    public List<Patch> Plan(Rect ground)
    {
        List<Patch> drawn = [.. file.Features.Where(feature => Layers.ContainsKey(feature.Kind)).SelectMany(PatchesOf)];
        Contour[] islands = [.. drawn.Where(patch => patch.Feature.Kind == FeatureKind.Island).Select(patch => patch.Contour)];
        return [.. Surroundings(ground).Concat(drawn.Select(patch => Lifted(patch, islands))).Concat(Ends()).OrderBy(patch => patch.Priority)];
    }

    private static Patch Lifted(Patch patch, Contour[] islands)
    {
        IReadOnlyList<Vec2> corners = patch.Contour.Corners;
        bool onIsland = patch.Priority < IslandLift && patch.Feature.Kind != FeatureKind.Sea
            && islands.Any(island => corners.Count(island.Contains) > corners.Count * 0.6f);
        return onIsland ? patch with { Priority = patch.Priority + IslandLift } : patch;
    }

    private IEnumerable<Patch> PatchesOf(Feature feature)
    {
        (SurfaceType surface, int priority) = Layers[feature.Kind];
        Contour contour = drafter.Draft(feature);
        yield return new Patch(surface, contour, priority, feature);
        if (feature.Beach > 0f)
        {
            int beachPriority = feature.Kind == FeatureKind.Island ? IslandLift + 5 : Layers[FeatureKind.Waste].Priority;
            yield return new Patch(SurfaceType.Sand, contour.Grown(feature.Beach), beachPriority, feature);
        }
    }

    private IEnumerable<Patch> Surroundings(Rect ground)
    {
        yield return new Patch(SurfaceType.OutOfBounds, new Contour(CourseArea.Rectangle(ground)), 0, new Feature(FeatureKind.Deep));
        yield return Corridor(SurfaceType.DeepRough, 10, 2f * style.Bounds, style.Bounds * 0.85f, 0.2f);
        yield return Corridor(SurfaceType.Rough, 15, style.RoughWidth, style.RoughWidth * 0.42f, 1f);
    }

    private Patch Corridor(SurfaceType surface, int priority, float width, float overrun, float wobble)
    {
        var feature = new Feature(FeatureKind.Rough)
        {
            Places = [new Place(-overrun, 0f), new Place(overrun, 0f, FromGreen: true) { EndsRange = true }],
            Widths = surface == SurfaceType.Rough ? [width * 0.55f, width, width, width * 0.9f] : [width],
            Wobble = wobble,
        };
        return new Patch(surface, drafter.Draft(feature), priority, feature);
    }

    // Nothing covers the tee or the green.
    private IEnumerable<Patch> Ends()
    {
        const int Top = 3 * IslandLift;
        Feature tee = file.All(FeatureKind.Tee).FirstOrDefault() ?? new Feature(FeatureKind.Tee);
        Feature green = file.All(FeatureKind.Green).Single();
        Vec2 size = tee.Size ?? new Vec2(9f, 7f);
        Contour box = drafter.Blob(new Place(TeeAheadOfBall - size.X / 2f, 0f), size, tee.Turn, 0f, squareness: 1f);
        Contour putting = drafter.Blob(new Place(0f, 0f, FromGreen: true), green.Size!.Value, green.Turn, green.Wobble ?? 0.6f);
        yield return new Patch(SurfaceType.Rough, box.Grown(2.5f), Top, tee);
        yield return new Patch(SurfaceType.Fairway, putting.Grown(FringeWidth), Top + 1, green);
        yield return new Patch(SurfaceType.TeeBox, box, Top + 2, tee);
        yield return new Patch(SurfaceType.Green, putting, Top + 3, green);
    }
}
