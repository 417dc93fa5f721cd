/*
 * Measures collision queries and whole ball flights, from synthetic ground up to a real hole.
 * Measure builds the terrain, two artificial holes and the query spots before any timing, then
 * yields the figures in turn. Seeded random sources give the same spots and trees on every run,
 * which keeps results comparable. One BallFlight is reused by all flights and holds the latest, so
 * each step count must be read straight after the flights it describes.
 */
using Ormel.Physics;
using RedaRuzaRavi;
using Vessic.Scenes;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Vessic.Tools;

/// <summary>Collision queries on a 100,000-triangle terrain, and a full drive over it, a bare plane and a real wooded hole.</summary>
public sealed class PhysicsBenchmark : Benchmark
{
    private const int Queries = 10_000;
    private const int Batch = 250;
    private const float BallRadius = 0.04f;

    /// <summary>
    /// With a spacing of 1.4, this is about 143 by 350 cells of two triangles each, or roughly
    /// 100,000.
    /// </summary>
    private static readonly Rect Land = new(-100f, -50f, 200f, 490f);

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        MeshShape terrain = MeshShape.FromHeights(Land, 1.4f, Height);
        DetachedHole wooded = Hole(terrain, trees: 1500);
        // Centred 5 below zero and 10 high, so the flat top lies at height 0.
        DetachedHole flat = Hole(new CuboidShape(Land.Center.ToGround(-5f), Land.Size.ToGround(10f)), trees: 0);
        var random = new RandomSource(1);
        Vec3[] spots = [.. Enumerable.Range(0, Queries).Select(_ => RandomSpot(random))];
        Action<ReadOnlySpan<Vec3>> rays = batch => CastRays(terrain, batch);
        Action<ReadOnlySpan<Vec3>> sweeps = batch => Sweep(wooded.Colliders.World, batch);
        var flight = new BallFlight();

        yield return ("rayUs", MicrosecondsEach(rays, spots));
        yield return ("sweepUs", MicrosecondsEach(sweeps, spots));
        // Bytes for all 10,000 rays and 10,000 sweeps together, not for one query.
        yield return ("queryBytes", BytesAllocated(() => rays(spots)) + BytesAllocated(() => sweeps(spots)));
        // Drive is called inside the timed action, so making the inputs is part of the flight
        // times.
        yield return ("flightFlatMs", MedianMs(() => BallSimulator.CalculateBallFlight(flight, Drive(flat))));
        yield return ("flightWoodedMs", MedianMs(() => BallSimulator.CalculateBallFlight(flight, Drive(wooded))));
        // Made outside the measured action, so that the inputs' own allocation stays out of
        // flightBytes.
        FlightParams inputs = Drive(wooded);
        yield return ("flightBytes", BytesAllocated(() => BallSimulator.CalculateBallFlight(flight, inputs)));
        // Still the wooded flight, the last one calculated.
        yield return ("flightSteps", flight.Length);
        (DetachedHole real, Vec3 tee) = Detach(new HoleId("Ambervale", 16));
        yield return ("flightMs", MedianMs(() => BallSimulator.CalculateBallFlight(flight, Drive(real, tee))));
        yield return ("flightRealSteps", flight.Length);
    }

    /// <summary>
    /// The median of many short batches, each of other spots. On a shared machine a batch that another process
    /// interrupts is then one outlier, where in one long batch every interruption would count.
    /// </summary>
    private static double MicrosecondsEach(Action<ReadOnlySpan<Vec3>> queries, Vec3[] spots)
    {
        int next = 0;
        // Batch n starts at n * 250 % 10,000: batch 39 at 9,750, batch 40 at 0 again. The number
        // of spots must stay a multiple of Batch, or a slice near the end would run past the
        // array.
        double batchMs = MedianMs(() => queries(spots.AsSpan(next++ * Batch % spots.Length, Batch)), samples: 401);
        // Milliseconds a batch to microseconds a query: 0.5 ms gives 500 / 250, or 2.
        return batchMs * 1000 / Batch;
    }

    /// <summary>
    /// The terrain mesh, the query spots and the tree positions all use this function, so spots and
    /// trees sit on the ground to within the mesh's spacing.
    /// </summary>
    private static float Height(float x, float z) => 4f * Noise.Fractal(x / 60f, z / 60f, 3);

    private static Vec3 RandomSpot(RandomSource random)
    {
        Vec2 spot = Land.PointAt(new Vec2(random.Value, random.Value));
        return spot.ToGround(Height(spot.X, spot.Y));
    }

    // Scattered spots miss the processor's caches far more than a flight's consecutive steps do.
    private static void CastRays(Shape terrain, ReadOnlySpan<Vec3> spots)
    {
        foreach (Vec3 spot in spots)
        {
            // From height 300 the ray reaches down to -300, well past the terrain on both sides.
            terrain.Raycast(new Ray(spot.WithY(300f), Vec3.Down), out _, 600f);
        }
    }

    // The costliest step of a flight: the one that lands.
    private static void Sweep(PhysicsWorld world, ReadOnlySpan<Vec3> spots)
    {
        foreach (Vec3 spot in spots)
        {
            // Moves forward and down by 0.3 each and ends 0.05 under the spot, so the path goes
            // through the ground.
            world.SphereCast(spot + new Vec3(0f, 0.25f, -0.3f), spot + Vec3.Down * 0.05f, BallRadius, out _);
        }
    }

    private static DetachedHole Hole(Shape terrain, int trees)
    {
        var ground = new HoleGround(Assets.Load<SurfaceProperties>("DefaultSurfaceProperties")!);
        ground.AddTerrain(terrain);
        ground.Areas.Add(new CourseArea(SurfaceType.Fairway, CourseArea.Ellipse(new Vec2(0f, 180f), new Vec2(22f, 200f), 200)));
        ground.Areas.Add(new CourseArea(SurfaceType.Rough, CourseArea.Rectangle(Land)));
        // A seed other than that of the query spots, so the trees don't stand on them.
        var random = new RandomSource(2);
        // Practically endless, but lazy: Take below stops it once enough trees are placed, and
        // with no trees nothing is drawn.
        IEnumerable<Vec3> spots = Enumerable.Range(0, int.MaxValue).Select(_ => RandomSpot(random));
        // Leaves a lane 30 wide along the middle free of trunks. Filtering before Take means that
        // the rejected spots are replaced, so the full number of trees is placed.
        foreach (Vec3 foot in spots.Where(spot => Maths.Abs(spot.X) > 15f).Take(trees))
        {
            ground.Obstacles.Add(Obstacle.Trunk(foot, 6f, 0.35f));
            // The crown spans heights 4.5 to 11.5 above the foot.
            ground.Obstacles.Add(Obstacle.Leaves(new SphereShape(foot + Vec3.Up * 8f, 3.5f)));
        }

        return ground.Detach(new Vec3(0f, Height(0f, 400f), 400f), 0.1f, 0.2f);
    }

    private static (DetachedHole Hole, Vec3 Tee) Detach(HoleId id)
    {
        BuiltHole built = BuiltHole.Load(id);
        // Raised by the ball's radius, so that the ball rests on the tee instead of being centred
        // in its surface.
        return (built.Detach(Assets.Require<Course>(id.Course).SurfaceProperties!, out _), built.Tee + Vec3.Up * BallRadius);
    }

    // A flight moves its inputs' ball along, so each flight needs inputs of its own.
    private static FlightParams Drive(DetachedHole hole, Vec3 from = default)
    {
        // The speed of 74.7, pitched by 22 degrees, splits into about 69 along the hole and 28
        // vertically.
        FlightParams inputs = hole.CreateFlightParams(new VodiBallInfo
        {
            Position = from,
            Velocity = Quat.Euler(-22f, 0f, 0f) * Vec3.Forward * 74.7f,
            Spin = Vec3.Left * 280f,
            Diameter = 4.27f,
            Weight = 45.9f,
            VisualRadius = BallRadius,
            SurfaceType = SurfaceType.TeeBox,
        });
        inputs.WindSpeed = new Vec3(1f, 0f, 1f);
        return inputs;
    }
}
