using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>A hole's plan: its route, patches and the shape of its land. Cheap to make, and safe to read from any thread.</summary>
public sealed class HoleLayout
{
    /// <summary>The edges of <see cref="Ground"/> lie on multiples of this.</summary>
    private const float GroundGrid = 32f;
    private const float GroundMargin = 22f;

    private readonly Patch[] fromFirstWater;

    public HoleLayout(HoleId id, HoleFile file, CourseStyle style)
    {
        Id = id;
        File = file;
        Style = style;
        Seed = id.SceneName.Aggregate(file.Seed, (hash, letter) => (hash * 31 + letter) % 1_000_003);
        Route = new Route(file.Route);
        Drafter = new ContourDrafter(Route, Seed);
        Rect box = new Contour(Route.Points.Select(point => point.XZ)).Bounds.Expanded(style.Bounds + GroundMargin);
        Ground = Rect.FromMinMax(Snap(box.Min, Maths.Floor), Snap(box.Max, Maths.Ceil));
        Patches = new PatchPlanner(file, style, Drafter).Plan(Ground);
        fromFirstWater = [.. Patches.SkipWhile(patch => patch.Surface != SurfaceType.Water)];
        Relief = new Relief(this);
        Tee = OnGround(Route.At(0f).XZ);
        Pin = OnGround(Route.Locate(file.All(FeatureKind.Pin).FirstOrDefault()?.Places[0] ?? new Place(0f, 0f, FromGreen: true)));
    }

    public HoleId Id { get; }
    public HoleFile File { get; }
    public CourseStyle Style { get; }
    public int Seed { get; }
    public Route Route { get; }

    /// <summary>The land that a ball can touch; beyond it is only scenery.</summary>
    public Rect Ground { get; }

    /// <summary>From the bottom up.</summary>
    public IReadOnlyList<Patch> Patches { get; }
    public Relief Relief { get; }
    public Vec3 Tee { get; }
    public Vec3 Pin { get; }
    public Patch Green => Patches[^1];
    public Patch TeeBox => Patches[^2];

    internal ContourDrafter Drafter { get; }

    public static HoleLayout Load(HoleId id) => new(id, id.ReadFile(), HoleId.ReadStyle(id.Course));

    public IEnumerable<Patch> PatchesOf(SurfaceType surface) => Patches.Where(patch => patch.Surface == surface);

    public Vec3 OnGround(Vec2 point) => point.ToGround(Relief.HeightAt(point));

    public SurfaceType SurfaceAt(Vec2 point) =>
        Patches.LastOrDefault(patch => patch.Contour.Contains(point))?.Surface ?? SurfaceType.OutOfBounds;

    /// <summary>The distance to the nearest shore, negative on the water; and that water, if it is within reach.</summary>
    public float ShoreDistance(Vec2 point, float reach, out Patch? water)
    {
        water = null;
        float shore = reach;
        foreach (Patch patch in fromFirstWater)
        {
            float distance = patch.Contour.Distance(point, reach);
            if (patch.Surface != SurfaceType.Water)
            {
                shore = Maths.Max(shore, -distance);
            }
            else if (distance < shore)
            {
                shore = distance;
                water = patch;
            }
        }

        return shore;
    }

    internal static Vec2 Snap(Vec2 point, Func<float, float> round) =>
        new Vec2(round(point.X / GroundGrid), round(point.Y / GroundGrid)) * GroundGrid;
}
