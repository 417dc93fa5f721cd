using DesignConsole;
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>
/// The benchmark page's query timings on Ambervale 6: each form of physics query repeated 100,000 times straight down from
/// above the middle of the course, as its "Measure Raycasts" and "Measure Collision" do, and what the buffer form allocates.
/// </summary>
public sealed class RayFormBenchmark : Benchmark
{
    private const int RayCount = 100_000;
    private const int Runs = 9;

    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.StartSoloHole(HoleUtil.HoleFromSceneName("Ambervale_H06"));
        game.WaitForTurn();
        Vec3 origin = PhysicsQueryTimings.OriginAbove(game.Service<GroundsKeeperControl>().CourseBounds);
        var buffer = new RaycastHit[1];

        yield return ("rayOneHitMs", Median(() => PhysicsQueryTimings.OneHitRays(origin, RayCount)));
        yield return ("rayBufferMs", Median(() => PhysicsQueryTimings.BufferRays(origin, RayCount, buffer)));
        yield return ("rayBufferBytes", BytesAllocated(() => PhysicsQueryTimings.BufferRays(origin, RayCount, buffer)));
        yield return ("rayAllMs", Median(() => PhysicsQueryTimings.AllHitRays(origin, RayCount)));
        yield return ("linecastMs", Median(() => PhysicsQueryTimings.Linecasts(origin, RayCount)));
        yield return ("sphereCastMs", Median(() => PhysicsQueryTimings.SphereCasts(origin, RayCount)));
        if (SceneObject.FindComponent<VodiCollider>() is { Collider: { } collider })
        {
            Vec3 above = PhysicsQueryTimings.OriginAbove(collider.Bounds);
            yield return ("colliderRayMs", Median(() => PhysicsQueryTimings.ColliderRays(collider, above, RayCount)));
        }
    }

    /// <summary>The median of several runs of 100,000, after one to warm up.</summary>
    private static double Median(Func<TimeSpan> run)
    {
        run();
        return Percentile(Enumerable.Range(0, Runs).Select(_ => run().TotalMilliseconds), 0.5);
    }
}
