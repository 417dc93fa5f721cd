/*
 * Checks how a VodiBody plays back a flight worked out beforehand, including pauses, skips,
 * splashes and attached effects. A test hands the flight to Go and lets the headless host run the
 * frames. The body answers through its callbacks, which the constructor collects in `reports`, and
 * through its state, such as IsMoving and SittingSurface.
 */
using GameEffects;
using Ormel.Graphics;
using Trellon.Util;
using Vessic.Scenes;
using VodiPhysics;
using static Vessic.Tests.TestHoles;

namespace Vessic.Tests;

public sealed class VodiBodyTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the scene
    /// objects are made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> reports = [];
    private readonly VodiBody body;

    public VodiBodyTests()
    {
        var mesh = new SceneObject("Mesh");
        // The ball starts on the tee box, which lets the tests tell whether a flight has changed
        // its lie.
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
        host.Run(1f);
        // The host runs well past 0.31 seconds, yet the ball must stop at that very time and not
        // at the end of the frame that passes it.
        Assert.Equal((false, 0.31f), (body.IsMoving, body.FlightTime));
        Assert.Equal(flight.GetBallStateAtTime(0.31f).Position, body.Transform.Position);
        Assert.Equal(-0.01f, body.VisualBall.LocalPosition.Y, 1e-5f);

        body.Continue();
        host.Run(5f);
        // The end of the path is reported before the hole, and each only once although the host
        // may run on after the ball has dropped.
        Assert.Equal(["end", "hole"], reports);
        Assert.Equal(SurfaceType.Green, body.SittingSurface);
    }

    [Fact]
    public void SkippingIntoWaterEndsThePathAndKeepsTheOldLie()
    {
        body.Go(Flat.Play(Ball(Pond.WithZ(40f), 27f, 40f)), null);
        // No frame has run since Go, so Skip alone must finish the flight and report its end.
        body.Skip();

        Assert.Equal(["end"], reports);
        // A ball lost in the water has no new lie, so the surface it was played from stays.
        Assert.Equal((false, SurfaceType.TeeBox), (body.IsMoving, body.SittingSurface));
    }

    /// <summary>
    /// The flight's states and the frames do not line up: the frame that takes the ball under the water can still show the
    /// state before it, alive, and the next ones are wet and dead but already under the surface.
    /// </summary>
    [Theory]
    [InlineData(24f)]
    [InlineData(25f)]
    [InlineData(26f)]
    [InlineData(27f)]
    [InlineData(28f)]
    [InlineData(29f)]
    public void A_ball_going_into_the_water_splashes_once_whichever_frame_takes_it_under(float speed)
    {
        EffectPool splashes = new SceneObject("Splashes").Add(new WaterSplash { Particle = ImpactEffects.Splash });
        BallFlight flight = Flat.Play(Ball(Pond.WithZ(40f), speed, 40f));
        // Guards the setup: if a shot missed the pond, the splash count below would prove nothing.
        Assert.True(flight.LastState is { IsWet: true, IsDead: true }, "the shot ends in the pond");
        host.Step();

        body.Go(flight, null);
        host.RunUntil(() => !body.IsMoving, 20f);

        // The pool keeps its copies as children, so a second splash would show up as another
        // playing one.
        Assert.Equal(1, splashes.Transform.Children.Count(static copy => copy.SceneObject.Get<ParticleSystem>()!.IsPlaying));
    }

    [Fact]
    public void AnEffectRidesOnTheBallUntilItsSlotIsTakenOrTheBallStops()
    {
        BallEffect[] effects = [.. Enumerable.Range(0, 3).Select(_ => new SceneObject().Add<BallEffect>())];
        body.AttachBallEffect(null, effects[0], default, 3);
        body.AttachBallEffect(null, effects[1], default, 1);
        body.AttachBallEffect(null, effects[2], default, 3);
        // The last argument is the slot. The third effect takes slot 3 from the first, which
        // leaves the ball, while slot 1 is untouched.
        Assert.Equal([effects[1].Transform, effects[2].Transform], body.VisualBall.Children);

        body.Stop();
        Assert.Empty(body.VisualBall.Children);
    }
}
