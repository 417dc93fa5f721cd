using Courses;
using Ormel.Graphics;

namespace Vessic.Tests;

public sealed class WindLineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TrailRenderer trail = new SceneObject().Add<TrailRenderer>();
    private readonly WindLine line;

    public WindLineTests()
    {
        line = new WindLine(trail);
        line.SetLine(0.5f, trailTime: 2f);
        line.SetWave(0f, 1f);
        line.Start(Vec3.Zero, 1.3f, now: 0f);
        line.Step(Vec3.Forward, now: 1f, delta: 1f, maxStepDistance: 0.5f);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_long_step_is_filled_in_and_a_line_past_the_edge_stops_and_fades()
    {
        Assert.Equal(2, trail.PointCount);
        line.TestWindEdge(Vec3.Zero, 1f, Vec3.Forward, now: 1f);
        // The line was stopped at time 1 and its trail lasts 2 seconds, so it stays put and alive
        // at 2.9 but is gone at 3.1.
        line.Step(Vec3.Forward, 2.9f, 1.9f, 0.5f);
        Assert.Equal((true, 1.3f), (line.Alive, trail.Transform.Position.Z));
        line.Step(Vec3.Forward, 3.1f, 0.2f, 0.5f);
        Assert.False(line.Alive);
    }

    [Fact]
    public void A_loop_sets_off_downwind_and_ends_where_it_began()
    {
        Vec3 start = trail.Transform.Position;
        // Seconds to cover a quarter of a circle of radius 2 at the line's circling speed.
        float quarter = Maths.Tau * 2f / 4f / (1.3f * WindLine.CircleSpeedScale);
        line.StartCircle(2f);
        line.Step(Vec3.Forward, 2f, quarter, 0.5f);
        Assert.InRange(Vec3.Distance(trail.Transform.Position, start + new Vec3(0f, 2f, 2f)), 0f, 0.001f);
        // That makes 4.1 quarters in all, so the loop must end at its start and not run past it.
        line.Step(Vec3.Forward, 3f, 3.1f * quarter, 0.5f);
        Assert.InRange(Vec3.Distance(trail.Transform.Position, start), 0f, 0.001f);
    }
}
