/*
 * Hangs a hole's ambient life on one root object: controllers for wind, birds, leaves, sand and
 * mist, then markers for birds and leaves. Build takes the prefabs from AmbientTemplates and the
 * marker places from the hole's route and trees. The course's name picks the bird here, while
 * leaves, sand and mist carry lists of course names.
 */
using Courses;
using GameEffects;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>Puts the wind and the life of its course into a hole's scene.</summary>
internal static class AmbientObjects
{
    private const int LeafMarkers = 24;
    private const float BirdSpacing = 30f;

    /// <summary>
    /// The grounds must already hold their terrain: the wind lines' height takes the Max of its
    /// pieces, which throws when there are none.
    /// </summary>
    public static void Build(BuiltHole hole, GroundsKeeperBehaviour grounds)
    {
        var root = new SceneObject("Ambient");
        root.Add<WindControl>();
        root.Add<WindFlutter>();
        // With the route's top at 12 and the hills' at 40, the height offset is 12 + 7 - 40 = -21.
        root.Add(WindLines(hole.Layout, grounds));
        root.Add(new BirdSpawner { BirdPrefab = BirdOf(hole.Layout.Id.Course), Frequency = 3.5f, MinDistance = 30f });
        root.Add(Leaves());
        root.Add(new BlowingSandControl { SandPrefab = AmbientTemplates.Sand, Frequency = 2.5f, AllowedCourses = ["Thistlecay", "Galecrest"] });
        root.Add(new MistControl
        {
            MistPrefab = AmbientTemplates.Mist,
            MinAmount = 6,
            MaxAmount = 10,
            MinDistanceApart = 30f * 30f,
            AllowedCourses = ["Harrowmere", "Mythical"],
        });
        // A route of 300 gives i from 2 to 12, so the points run from 60 to 360 along it, even
        // ones 30 across and odd ones -30.
        Mark<BirdPoint>(root, BirdPlaces(hole.Layout));
        Mark<BlowingLeavesPoint>(root, LeafPlaces(hole));
    }

    /// <summary>
    /// A course not named here gets the rook.
    /// </summary>
    private static Template<Bird> BirdOf(string course) => course switch
    {
        "Thistlecay" => AmbientTemplates.Parrot,
        "Galecrest" => AmbientTemplates.Gull,
        "Mythical" => AmbientTemplates.Firebird,
        _ => AmbientTemplates.Rook,
    };

    private static BlowingLeavesControl Leaves() => new()
    {
        FrequencyAt0Mps = 3.5f,
        FrequencyAt10Mps = 1.2f,
        MinDistance = 12f,
        LeavesLocations =
        [
            new(AmbientTemplates.AutumnLeaves, "Ambervale"),
            new(AmbientTemplates.Petals, "Mythical"),
            new(AmbientTemplates.GreenLeaves, "Mossbend", "Harrowmere"),
        ],
    };

    // The lines are measured from the hills round the hole, and are wanted just above the line of play.
    private static WindLineControl WindLines(HoleLayout layout, GroundsKeeperBehaviour grounds) => new()
    {
        WindLineObject = AmbientTemplates.WindLine,
        SettingsPerQualityLevel = [new(1.2f, 0.003f), new(2f, 0.004f), new(3f, 0.004f)],
        LineWidth = 0.35f,
        LineSpeedMin = 20f,
        LineSpeedMax = 28f,
        LineTimeMin = 1f,
        LineTimeMax = 1.5f,
        WaveSizeMin = 0.6f,
        WaveSizeMax = 1.4f,
        MaxStepDistance = 1f,
        EmissionHeightSize = 14f,
        WindRadiusExtraSize = -90f,
        WindHeightOffset = layout.Route.Points.Max(point => point.Y) + 7f - grounds.GetPhysicalTerrain().Max(piece => piece.Bounds.Max.Y),
    };

    // Down both sides of the hole and on past the green, so that some are ahead of every shot.
    private static IEnumerable<Vec3> BirdPlaces(HoleLayout layout) =>
        Enumerable.Range(2, (int)(layout.Route.Length / BirdSpacing) + 1)
            .Select(i => layout.OnGround(layout.Route.Locate(new Place(i * BirdSpacing, i % 2 == 0 ? 30f : -30f))));

    /// <summary>
    /// Stones and props without a trunk are passed over. The matrix carries the trunk's top from
    /// the form's own space to the prop's place; fewer than 24 trees give fewer markers.
    /// </summary>
    private static IEnumerable<Vec3> LeafPlaces(BuiltHole hole) => hole.Props
        .Where(prop => !prop.Form.IsStone && prop.Form.TrunkRadius > 0f)
        .OrderBy(prop => hole.Layout.Route.Survey(prop.Foot.XZ).Distance)
        .Take(LeafMarkers)
        .Select(prop => prop.Matrix.MultiplyPoint(prop.Form.TrunkTop));

    private static void Mark<T>(SceneObject root, IEnumerable<Vec3> places) where T : Component, new()
    {
        foreach (Vec3 place in places)
        {
            Transform marker = root.AddChild(typeof(T).Name);
            // Placed before the component is added, so that it starts out where it belongs.
            marker.Position = place;
            marker.SceneObject.Add<T>();
        }
    }
}
