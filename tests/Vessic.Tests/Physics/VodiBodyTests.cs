/*
 * Plays simulated flights through a VodiBody in a headless host and checks its position, its
 * callbacks and the effects attached to it. The constructor builds a ball lying on a tee box and
 * records the callbacks in the order they come; the test framework makes a new instance for each
 * test, so nothing carries over.
 */
using static Vessic.Tests.TestHoles;

namespace Vessic.Tests;

public sealed class VodiBodyTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> reports = [];
    private readonly VodiBody body;

    public VodiBodyTests()
    {
        var mesh = new SceneObject("Mesh");
        body =
            new SceneObject("Ball").With(mesh).Add(new VodiBody { BallMesh = mesh.Transform, SittingSurface = SurfaceType.TeeBox });
        body.SetBallSize(BallRadius);
        body.OnEndOfPath = () => reports.Add("end");
        body.OnHitHole = () => reports.Add("hole");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void PausesExactlyThenPlaysOnAndReportsTheEndOnce()
    {
        BallFlight flight = Flat.Play(Putt(1.3f));
        body.Go(flight, null);
        body.PauseAtTime(0.31f);
        // Runs well beyond the pause at 0.31, so the ball must stop at that exact time and not at
        // the next frame.
        host.Run(1f);
        Assert.Equal((false, 0.31f), (body.IsMoving, body.FlightTime));
        Assert.Equal(flight.GetBallStateAtTime(0.31f).Position, body.Transform.Position);
        // The visual ball is lowered by 0.01, the sink depth that the test surfaces share.
        Assert.Equal(-0.01f, body.VisualBall.LocalPosition.Y, 1e-5f);

        body.Continue();
        host.Run(5f);
        // The end of the path is reported before the hole, each once, although time runs on
        // afterwards.
        Assert.Equal(["end", "hole"], reports);
        Assert.Equal(SurfaceType.Green, body.SittingSurface);
    }

    [Fact]
    public void SkippingIntoWaterEndsThePathAndKeepsTheOldLie()
    {
        // Without a granted bounce this shot ends in the pond, so the tee box must stay as the
        // sitting surface.
        body.Go(Flat.Play(Ball(Pond.WithZ(40f), 27f, 40f)), null);
        body.Skip();

        Assert.Equal(["end"], reports);
        Assert.Equal((false, SurfaceType.TeeBox), (body.IsMoving, body.SittingSurface));
    }

    [Fact]
    public void AnEffectRidesOnTheBallUntilItsSlotIsTakenOrTheBallStops()
    {
        BallEffect[] effects = [.. Enumerable.Range(0, 3).Select(_ => new SceneObject().Add<BallEffect>())];
        body.AttachBallEffect(null, effects[0], default, 3);
        body.AttachBallEffect(null, effects[1], default, 1);
        // Slot 3 is taken again, which removes the first effect and leaves the one in slot 1
        // alone.
        body.AttachBallEffect(null, effects[2], default, 3);
        Assert.Equal([effects[1].Transform, effects[2].Transform], body.VisualBall.Children);

        body.Stop();
        Assert.Empty(body.VisualBall.Children);
    }
}
