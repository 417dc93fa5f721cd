/*
 * Checks the trails and impact bursts that follow a ball, by running a headless scene frame by
 * frame and looking at what is left in it. The trail tests build a one-entry table and a ball by
 * hand, start a trail through the static entry point, then move the ball and let time pass. The
 * other tests check which template a shot picks and how far a pool grows. Each test gets its own
 * host, which Dispose takes down.
 */
using GameEffects;
using GamePlay;
using GameUI;
using Ormel.Graphics;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Vessic.Scenes;
using VodiPhysics;

namespace Vessic.Tests;

public sealed class BallEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_trail_is_injected_and_leaves_nothing_behind()
    {
        var container = new ServiceContainer();
        container.RegisterInstance(new VodiControlControl());
        // The probe sits on the same object as the trail, so a filled Service shows that the
        // started copy went through the injector.
        var template = new Template<BallEffect>("Probe", () => new SceneObject().Add(new BallTrail { Time = 0.2f }).SceneObject.Add<Probe>());
        new SceneObject().Add(new GenericTrails { DefaultTrail = template, Instantiator = new InstantiationInjector(container) });
        var ball = new SceneObject("Ball");
        VodiBody body = ball.Add(new VodiBody { BallMesh = ball.Transform });

        // StartTrail is static and is handed no table, so the GenericTrails component has to be in
        // the scene before this call.
        GenericTrails.StartTrail(null, body, ShotFeedback.Rating.Good, ClubType.BroadClubCategory.Iron);
        Assert.NotNull(ball.GetInChildren<Probe>()!.Service);
        ball.Transform.Position = Vec3.Forward * 10;
        host.Run(0.2f);
        body.Stop();
        // Stopping the ball must not cut the ribbon off: the trail is still there now and goes
        // only during the following second, well beyond its 0.2 seconds of life.
        Assert.NotNull(SceneObject.Find("BallTrail"));

        host.Run(1);
        Assert.Null(SceneObject.Find("BallTrail"));
        Assert.Null(SceneObject.FindComponent<BallTrail>());
    }

    /// <summary>A flight's ribbon laid on along the ground would look like a second ball beside it; a putt's is meant to.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_flight_trail_fades_out_once_the_ball_rolls_and_a_putt_trail_goes_on(bool endsOnTheRoll, int trailsLeft)
    {
        // Points live for 5 seconds and the two moves take 1 second together, so an empty ribbon
        // at the end cannot come from age alone.
        var template = new Template<BallEffect>("Probe", () => new SceneObject().Add(new BallTrail { Time = 5f, EndsOnTheRoll = endsOnTheRoll }));
        new SceneObject().Add(new GenericTrails { DefaultTrail = template, Instantiator = new InstantiationInjector(new ServiceContainer()) });
        var ball = new SceneObject("Ball");
        VodiBody body = ball.Add(new VodiBody { BallMesh = ball.Transform });
        GenericTrails.StartTrail(null, body, ShotFeedback.Rating.Good, ClubType.BroadClubCategory.Iron);
        var trail = SceneObject.Find("BallTrail")!.Get<TrailRenderer>()!;
        MoveBall(ball, Vec3.Up * 5f);

        body.CurrentBallState = new VodiBallInfo { IsRolling = true };
        MoveBall(ball, Vec3.Forward * 5f);

        Assert.Equal(!endsOnTheRoll, trail.Emitting);
        Assert.Equal(trailsLeft, trail.PointCount > 0 ? 1 : 0);
    }

    [Fact]
    public void A_putt_takes_the_quiet_trail_whatever_its_rating()
    {
        GenericTrails table = BallTrails.Table.Prototype;
        // The rating is Perfect here and in the next line, so only the club can account for the
        // different trail.
        Assert.Same(BallTrails.Putt, table.PickEffect(ShotFeedback.Rating.Perfect, ClubType.BroadClubCategory.Putter));
        Assert.Same(BallTrails.Perfect, table.PickEffect(ShotFeedback.Rating.Perfect, ClubType.BroadClubCategory.Wedge));
        Assert.Same(BallTrails.Plain, table.PickEffect(ShotFeedback.Rating.Good, ClubType.BroadClubCategory.Wedge));
    }

    [Fact]
    public void A_pool_grows_only_to_the_most_bursts_alive_at_once()
    {
        EffectPool pool = new SceneObject().Add(new EffectPool { Particle = ImpactEffects.Splash });
        for (int round = 0; round < 2; round++)
        {
            pool.SpawnHere(Vec3.Zero);
            pool.SpawnHere(Vec3.One);
            pool.SpawnHere(Vec3.Up);
            // Three seconds let the first three bursts end, so the second round takes them again
            // and the pool stays at 3 children, not 6.
            host.Run(3);
        }

        Assert.Equal(3, pool.Transform.ChildCount);
    }

    /// <summary>Half a second of frames, with the ball carried a step further in each.</summary>
    private void MoveBall(SceneObject ball, Vec3 by)
    {
        for (int frame = 0; frame < 10; frame++)
        {
            ball.Transform.Position += by / 10f;
            host.Run(0.05f);
        }
    }

    private sealed class Probe : Component, IInjectOnLoad
    {
        [InjectedProperty]
        public VodiControlControl? Service { get; set; }
    }
}
