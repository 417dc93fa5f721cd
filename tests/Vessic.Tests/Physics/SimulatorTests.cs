/*
 * Runs the ball simulator on the detached test holes and checks how flights end, bounce, roll,
 * splash and drop into the cup. A test makes a starting ball, lets Play adjust the flight inputs
 * and run the simulation, then reads the recorded states and summary values of the BallFlight.
 * Index 0 is the ball as struck, and a flight shorter than the step limit is one that stopped by
 * itself. The holes are shared static objects, so tests change a flight's inputs and leave the
 * hole alone.
 */
using Ormel.Physics;
using VodiPhysics;
using static Vessic.Tests.TestHoles;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Vessic.Tests;

public class SimulatorTests
{
    [Fact]
    public void ThousandsOfRandomShotsEndAndNoneRestsUnderTheGround()
    {
        int rested = 0;
        // Each worker gets one BallFlight and hands it on from shot to shot, so storage is reused
        // but never shared between threads. A shot depends on its seed alone, so a failure can be
        // replayed from the number in the message.
        Parallel.For(0, 4000, () => new BallFlight(), (seed, _, flight) =>
        {
            var random = new RandomSource(seed);
            Hilly.Play(RandomShot(random), inputs => inputs.WindSpeed = random.InsideUnitCircle.ToGround() * 10f, flight);
            VodiBallInfo end = flight.LastState;
            Assert.True(end.Position.IsFinite && !flight.IsNearlyFull, $"Shot {seed} ran away.");
            if (!end.IsDead && !end.InHole)
            {
                Assert.True(Hilly.GroundsKeeper.GetDistanceToGround(end.Position) > 0f, $"Shot {seed} rests under the ground.");
                // Shots run in parallel, so the count is added atomically. A flight that used up
                // its steps was still moving and does not count as rested.
                Interlocked.Add(ref rested, flight.Length < BallSimulator.StepLimit ? 1 : 0);
            }

            return flight;
        }, _ => { });

        // The lower bound keeps the test from passing when most shots die or never stop, since the
        // ground check skips or says little about those.
        Assert.InRange(rested, 2500, 4000);
    }

    [Fact]
    public void DistancesMatchTheModelsKnownFigures()
    {
        BallFlight drive = Flat.Play(Ball(Vec3.Zero, 74.66f, 10.9f, spin: Vec3.Left * 281f));
        // An offset of 2 keeps the putt well clear of the cup, whose radius is 0.1, so the whole
        // roll is measured.
        BallFlight putt = Flat.Play(Putt(3f, offset: 2f));

        // Dividing by 0.9144 turns metres into yards: 192 yards is about 175.6 metres, with 2
        // yards allowed either way.
        Assert.Equal(192f, drive.CarryDistance / 0.9144f, 2f);
        Assert.Equal(6.7f, putt.GroundDistance, 0.1f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, -10f)]
    public void ABallThatCannotLeaveTheGroundRestsAfterOneStep(float speed, float loft)
    {
        BallFlight flight = Flat.Play(Ball(Vec3.Zero, speed, loft));

        // Two states are the ball as struck and the single step that stops it.
        Assert.Equal(2, flight.Length);
        Assert.Equal(Vec3.Zero, flight.LastState.Velocity);
        Assert.Equal(BallRadius, flight.LastState.Position.Y, 1e-5f);
    }

    /// <summary>
    /// A ball rests wherever it has slowed below the resting speed, however steep the ground. Rolling down a gentle slope it
    /// slows to that; down a steep one the slope keeps it above it, and it creeps on until the flight's steps run out.
    /// </summary>
    [Theory]
    [InlineData(8f, 1f, true)]
    [InlineData(30f, 1f, false)]
    [InlineData(30f, 0f, true)]
    public void ABallOnASlopeRestsOnceItIsSlowUnlessTheSlopeKeepsItRolling(float degrees, float speed, bool rests)
    {
        DetachedHole slope = Slope(degrees);
        Vec3 lie = slope.GroundsKeeper.RaycastGround(new Vec3(0f, 500f, 100f)) + Vec3.Up * BallRadius;
        // Heading 180 turns the ball towards -z, which is downhill because the slope climbs along
        // +z.
        BallFlight flight = slope.Play(Ball(lie, speed, 0f, heading: 180f) with { IsRolling = true });
        VodiBallInfo end = flight.LastState;

        Assert.Equal(rests, flight.Length < BallSimulator.StepLimit);
        Assert.True(end is { IsRolling: true, IsDead: false } && end.Position.Z <= lie.Z);
        Assert.InRange(slope.GroundsKeeper.GetDistanceToGround(end.Position), 0f, BallRadius * 1.5f);
        // The same flag is checked twice: a resting ball ends early and below 0.2, a creeping one
        // uses its steps up and is still at 0.2 or faster.
        Assert.Equal(rests, end.Velocity.Length < 0.2f);
    }

    [Fact]
    public void AShotStruckIntoASteepSlopeStopsThereAfterItsFirstStep()
    {
        DetachedHole slope = Slope(30f);
        Vec3 lie = slope.GroundsKeeper.RaycastGround(new Vec3(0f, 500f, 100f)) + Vec3.Up * BallRadius;
        // Heading 0 faces uphill, and a loft of 10 degrees is less than the slope's 30, so the
        // shot points into the ground.
        BallFlight flight = slope.Play(Ball(lie, 30f, 10f));

        Assert.Equal(Vec3.Zero, flight[1].Velocity);
        Assert.True(Vec3.Distance(flight[1].Position, lie) < 0.05f);
        Assert.True(slope.GroundsKeeper.GetDistanceToGround(flight[1].Position) >= BallRadius - 1e-4f);
    }

    [Fact]
    public void GrantedBouncesAreUsedInOrderBeforeTheSurfacesOwn()
    {
        BallFlight flight = Flat.Play(Ball(new Vec3(0f, 10f, 50f), 0f, 0f), inputs =>
        {
            // The two grants serve the first two bounces unscaled. The third falls back on the
            // fairway's own 0.4, which the modifier of 0.5 halves to 0.2.
            inputs.AddToSurfaceBounces(SurfaceType.Fairway, [0.9f, 0.7f]);
            inputs.BallBounceModifier = 0.5f;
        });
        IEnumerable<int> bounces = Enumerable.Range(0, 3).Select(flight.GetBounceIndex);

        // Divides the upward speed after a bounce by the downward speed one state earlier;
        // rounding to one decimal hides what the step itself adds.
        Assert.Equal([0.9, 0.7, 0.2], bounces.Select(i => Math.Round(flight[i].Velocity.Y / -flight[i - 1].Velocity.Y, 1)));
    }

    [Fact]
    public void AGrantedWaterBounceSkimsOnce()
    {
        BallFlight flight =
            Flat.Play(Ball(Pond.WithZ(40f), 27f, 40f), inputs => inputs.AddToSurfaceBounces(SurfaceType.Water, [0.3f]));

        Assert.Equal(1, flight.BounceCount);
        // The skim happens at the water level of 0.2 plus the ball's radius, 0.24, and not at the
        // terrain's height of 0. With the one grant spent, the next contact is the splash.
        Assert.Equal(0.2f + BallRadius, flight[flight.FirstBounce].BouncePosition.Y, 1e-4f);
        Assert.True(flight.SplashIndex > flight.FirstBounce);
    }

    [Fact]
    public void ASurfaceMultiplierActsOnlyWhileTheBallIsOverItsSurface()
    {
        // The green has radius 15 around the cup, so at x = 5 it covers z from about 286 to 314.
        // Starting at z = 275 the ball flies in and out again.
        VodiBallInfo ball = Ball(Cup + new Vec3(5f, 5f, -25f), 25f, 20f);
        BallFlight flight = Flat.Play(ball, inputs => inputs.SetSurfaceVelocityMultiplier(SurfaceType.Green, 2f));
        List<VodiBallInfo> states = [.. flight.States()];
        int entered = states.FindIndex(state => state.SurfaceBoosted);
        int left = states.FindLastIndex(state => state.SurfaceBoosted);

        Assert.Equal(2f, flight[entered].Velocity.Z / flight[entered - 1].Velocity.Z, 0.02f);
        // Leaving the green divides the factor of 2 out again, so the boost does not last beyond
        // it.
        Assert.Equal(0.5f, flight[left + 1].Velocity.Z / flight[left].Velocity.Z, 0.02f);
    }

    [Fact]
    public void AnAbilityLetsTheBallThroughATrunk()
    {
        BallFlight flight = Flat.Play(Ball(Tree.WithZ(10f), 40f, 10f), inputs => inputs.TreeVelocityAdjust = 0.8f);

        Assert.True(flight.DidHitTree && flight.LastState.Position.Z > Tree.Z + 10f);
        // The trunk is still recorded by DidHitTree, but no state may count it as a solid hit.
        Assert.DoesNotContain(flight.States(), state => state.HitSolid);
    }

    [Fact]
    public void ABallThatTunnelsRollsOnFromItsLastStateAboveTheGround()
    {
        // Colliders over an empty physics world find no ground, so the ball falls through it
        // without a bounce. The simulator has to notice this by height and go on rolling from the
        // last state above ground.
        var nothingToHit = new VodiColliderControl(new PhysicsWorld());
        BallFlight flight = Flat.Play(Ball(Vec3.Up, 15f, 45f), inputs => inputs.Colliders = nothingToHit);

        Assert.Equal(0, flight.BounceCount);
        Assert.True(flight.LastState is { IsRolling: true, IsDead: false });
        Assert.All(flight.States(), state => Assert.True(state.Position.Y > 0f));
    }

    [Fact]
    public void BadNumbersAndLeavingTheCourseKillTheBall()
    {
        // A NaN spin spoils the first step, leaving the struck ball and one dead state. The second
        // shot flies backwards off the land, which ends at z = -50.
        Assert.True(Flat.Play(Drive() with { Spin = Vec3.One * float.NaN }) is { Length: 2, LastState.IsDead: true });
        Assert.True(Flat.Play(Ball(Vec3.Zero, 60f, 30f, heading: 180f)).LastState.IsDead);
    }

    [Fact]
    public void AFlightThatWouldOutgrowItsStorageEnds()
    {
        BallFlight bouncing = Flat.Play(
            Ball(Vec3.Up, 0f, 0f), inputs =>
            {
                // Strong gravity and a long list of lively bounces fill the bounce storage
                // quickly. The second flight hovers without gravity or speed, with a step limit
                // high enough for the state storage to run out first.
                inputs.Gravity = 1000f;
                inputs.AddToSurfaceBounces(SurfaceType.Fairway, Enumerable.Repeat(0.8f, 1000));
            });
        BallFlight floating = Flat.Play(Ball(Vec3.Up * 5f, 0f, 0f), inputs => (inputs.Gravity, inputs.StepLimit) = (0f, 9000));

        Assert.Equal(BallFlight.MaxBounces - 1, bouncing.BounceCount);
        Assert.Equal(BallFlight.MaxStates - 1, floating.Length);
    }

    [Fact]
    public void AFastPuttRunsOverTheCupAndAMagnetBringsAWideOneIn()
    {
        var magnet = new MagnetValue(MagnetType.Redirect, 1.2f, 0.6f, 0f, false, 0f);

        Assert.True(Flat.Play(Putt(4f)).LastState.Position.Z > Cup.Z + 5f);
        // At an offset of 0.4 the line misses the cup's edge by 0.3, so only the magnet can bring
        // the ball in.
        Assert.True(Flat.Play(Putt(1.5f, 0.4f), inputs => inputs.MagnetValue = magnet).LastState.InHole);
    }

    [Fact]
    public void APredictionMarksWhereTheBallWouldDropAndRollsOn()
    {
        BallFlight flight = Flat.Play(Putt(1.5f), inputs => inputs.IgnoreHole = inputs.CheckForInHole = true);

        // The drop is predicted where the ball's centre reaches the near rim, z = 299.9, though
        // the ball then rolls on over the cup.
        Assert.Equal(Cup.Z - CupRadius, flight.GetPoint(flight.PredictInHole).Z, 0.02f);
        Assert.True(flight.CrossesOverHole && flight.LastState.Position.Z > Cup.Z + CupRadius);
    }

    /// <summary>
    /// Equal radii already count as too small, so the cup must be strictly wider than the ball.
    /// </summary>
    [Fact]
    public void ACupSmallerThanTheBallIsAnError() =>
        Assert.Throws<InvalidOperationException>(() => Flat.Play(Putt(1.3f) with { VisualRadius = CupRadius }));

    /// <summary>
    /// The order of the draws fixes what a seed means: adding or moving one changes the shots of
    /// the seeds. The lie is the bare ground point, not raised by the ball's radius, and about one
    /// shot in five is a putt.
    /// </summary>
    private static VodiBallInfo RandomShot(RandomSource random)
    {
        Vec3 lie = Hilly.GroundsKeeper.RaycastGround(new Vec3(random.Range(-70f, 25f), 0f, random.Range(0f, 320f)));
        bool putt = random.Chance(0.2f);
        float speed = random.Range(0f, putt ? 10f : 55f);
        VodiBallInfo ball =
            Ball(lie, speed, putt ? 0f : random.Range(2f, 60f), random.Range(0f, 360f), random.InsideUnitSphere * 800f);
        return ball with { IsRolling = putt, GroundSpinAcceleration = random.InsideUnitCircle.ToGround() * 10f };
    }
}
