/*
 * Builds the holes, balls and putts that the physics tests share, and runs a flight over them.
 * Marked lays out the surface areas, the ground builders add terrain and trees to it, and Detach
 * turns the result into a hole that needs no scene. Flat and Hilly are built once and shared by
 * the tests; Slope builds a new hole on each call. Play then makes the flight inputs, lets the
 * caller change them and fills a BallFlight.
 */
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Vessic.Tests;

/// <summary>Small holes that run along +z from a tee at the origin. Pinned flights depend on every number here.</summary>
internal static class TestHoles
{
    public const float BallRadius = 0.04f;
    public const float CupRadius = 0.1f;
    public const float CupDepth = 0.2f;

    public static readonly Vec3 Cup = new(0f, 0f, 300f);
    public static readonly Vec3 Pond = new(60f, 0f, 100f);
    public static readonly Vec3 Tree = new(-40f, 0f, 30f);

    /// <summary>
    /// Covers x from -100 to 100 and z from -50 to 370. Static members are initialised from top to
    /// bottom, so this and the points above must stay ahead of Flat and Hilly, which would
    /// otherwise be built from zeros.
    /// </summary>
    private static readonly Rect Land = new(-100f, -50f, 200f, 420f);

    /// <summary>Level, with a green, a pond and one tree.</summary>
    public static DetachedHole Flat { get; } = FlatGround().Detach(Cup, CupRadius, CupDepth);

    /// <summary>Steep, bumpy and wooded.</summary>
    public static DetachedHole Hilly { get; } = HillyGround().Detach(Cup.WithY(HillHeight(Cup.X, Cup.Z)), CupRadius, CupDepth);

    /// <summary>A plain fairway that climbs along +z at the given angle, with its cup far up the slope.</summary>
    public static DetachedHole Slope(float degrees)
    {
        // Height gained per unit of z: at 30 degrees it is about 0.577, which puts the cup at z =
        // 300 about 173 up.
        float rise = Maths.Tan(degrees * Maths.Deg2Rad);
        // The pond is marked here too, so its water is put far below the slope, whose ground then
        // stays uppermost.
        HoleGround ground = Marked(waterLevel: -500f);
        ground.AddTerrain(MeshShape.FromHeights(Land, 2.5f, (_, z) => z * rise));
        return ground.Detach(Cup.WithY(Cup.Z * rise), CupRadius, CupDepth);
    }

    public static HoleGround FlatGround()
    {
        HoleGround ground = Marked(waterLevel: 0.2f);
        // Centred 5 below zero and 10 thick, the block has its top exactly at height 0.
        ground.AddTerrain(new CuboidShape(Land.Center.ToGround(-5f), Land.Size.ToGround(10f)));
        Plant(ground, Tree);
        return ground;
    }

    public static HoleGround HillyGround()
    {
        HoleGround ground = Marked(waterLevel: -5f);
        ground.AddTerrain(MeshShape.FromHeights(Land, 2.5f, HillHeight));
        // The fixed seed puts the trees in the same places on each run; another draw before or
        // inside the loop would move them and change the flights.
        var random = new RandomSource(5);
        for (int i = 0; i < 300; i++)
        {
            Vec2 spot = Land.PointAt(new Vec2(random.Value, random.Value));
            Plant(ground, spot.ToGround(HillHeight(spot.X, spot.Y)));
        }

        return ground;
    }

    /// <summary>
    /// Loft splits the speed into up and forward: 27 at 40 degrees is about 17.4 up and 20.7 along
    /// +z, before the heading turns it about the vertical. The surface is set to Fairway wherever
    /// the ball lies, so callers on other ground must replace it.
    /// </summary>
    public static VodiBallInfo Ball(Vec3 from, float speed, float loft, float heading = 0f, Vec3 spin = default) => new()
    {
        Position = from,
        Velocity =
            BallSimulator.TurnAboutUp(new Vec3(0f, Maths.Sin(loft * Maths.Deg2Rad), Maths.Cos(loft * Maths.Deg2Rad)) * speed, heading),
        Spin = spin,
        Diameter = 4.27f,
        Weight = 45.9f,
        VisualRadius = BallRadius,
        SurfaceType = SurfaceType.Fairway,
    };

    public static VodiBallInfo Drive() => Ball(Vec3.Zero, 65f, 22f, spin: Vec3.Left * 280f);

    /// <summary>A putt from a metre short of the cup, on a line that passes its centre by an offset.</summary>
    public static VodiBallInfo Putt(float speed, float offset = 0f) =>
        Ball(Cup + new Vec3(offset, 0f, -1f), speed, 0f) with { IsRolling = true, SurfaceType = SurfaceType.Green };

    /// <summary>
    /// The adjustment runs after the hole has filled in the inputs and before the simulation reads
    /// them, so it can override any of them. A flight passed in is written over and returned.
    /// </summary>
    public static BallFlight Play(this DetachedHole hole, VodiBallInfo ball, Action<FlightParams>? adjust = null, BallFlight? flight = null)
    {
        FlightParams inputs = hole.CreateFlightParams(ball);
        adjust?.Invoke(inputs);
        flight ??= new BallFlight();
        BallSimulator.CalculateBallFlight(flight, inputs);
        return flight;
    }

    /// <summary>
    /// States are read as they are enumerated, so copy them before the flight is used again.
    /// </summary>
    public static IEnumerable<VodiBallInfo> States(this IBallFlight flight) =>
        Enumerable.Range(0, flight.Length).Select(i => flight[i]);

    /// <summary>
    /// The second term digs the pond's hollow: the full 12 within 18 of its centre, 6 at a distance
    /// of 33 and nothing from 48 on.
    /// </summary>
    private static float HillHeight(float x, float z) =>
        6f * Noise.Fractal(x / 45f, z / 45f, 3) - 12f * Maths.Clamp01(1.6f - Vec2.Distance(new Vec2(x, z), Pond.XZ) / 30f);

    /// <summary>
    /// The leaves hang from 5 to 11 above the foot, so a low ball can meet the trunk without
    /// touching them.
    /// </summary>
    private static void Plant(HoleGround ground, Vec3 foot)
    {
        ground.Obstacles.Add(Obstacle.Trunk(foot, 6f, 0.4f, energyLoss: 0.6f));
        ground.Obstacles.Add(Obstacle.Leaves(new SphereShape(foot + Vec3.Up * 8f, 3f), energyLoss: 0.5f));
    }

    /// <summary>
    /// Areas overlap: at z = 290 the centre line lies in rough, fairway and green, and the green
    /// has to win. The rough stops 5 short of the land's edge, leaving an unmarked strip around it.
    /// </summary>
    private static HoleGround Marked(float waterLevel)
    {
        var ground = new HoleGround(Surfaces());
        ground.Areas.Add(new CourseArea(SurfaceType.Rough, CourseArea.Rectangle(Land.Expanded(-5f)), Priority: 1));
        ground.Areas.Add(new CourseArea(SurfaceType.Fairway, CourseArea.Ellipse(new Vec2(0f, 140f), new Vec2(25f, 160f)), Priority: 2));
        ground.Areas.Add(new CourseArea(SurfaceType.Green, CourseArea.Ellipse(Cup.XZ, Vec2.One * 15f)));
        ground.Areas.Add(new CourseArea(SurfaceType.Water, CourseArea.Ellipse(Pond.XZ, Vec2.One * 25f), Height: waterLevel));
        return ground;
    }

    private static SurfaceProperties Surfaces()
    {
        // A row's position is the number of its surface, so the order must not change. Zip stops
        // at the shorter list, so a new surface needs a value in both.
        float[] friction = [0.2f, 1.2f, 1.5f, 0.45f, 0.15f, 0.15f, 0.07f, 0.05f, 0.9f];
        float[] bounce = [0.3f, 0.07f, 0.05f, 0.25f, 0.4f, 0.4f, 0.3f, 0.6f, 0.1f];
        return new SurfaceProperties
        {
            SurfaceConditions =
                [.. friction.Zip(bounce, (f, b) => new SurfaceProperties.Surface { StimpRating = f, VelocityAfterBounce = b, BallSinkDepth = 0.01f })],
        };
    }
}
