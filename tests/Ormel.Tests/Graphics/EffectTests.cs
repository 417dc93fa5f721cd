/*
 * Runs particle systems, trails and video players on a HeadlessHost for set lengths of time and
 * checks what is left alive. Add puts each component on a scene object of its own; the tests then
 * step the host and read counts and flags. Some tests also compare the bytes allocated on the
 * current thread before and after many frames, always after a first frame that may allocate.
 */
using Ormel.Graphics;

namespace Ormel.Tests.Graphics;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AOneShotSystemPlaysUntilItsLastParticleDiesAndCanPlayAgain()
    {
        ParticleSystem puff = Add(new ParticleSystem { Duration = 0.2f, Bursts = [new(0f, 10)], Lifetime = 1f });
        // Compared at the end to show that playing a system draws nothing from the shared random
        // numbers.
        ulong sharedRandom = Rng.State;

        // At 0.5 s the 0.2 s of emission are over, but the ten particles live for 1 s, so the
        // system still plays. At 1.1 s they are gone.
        host.Run(0.5f);
        Assert.Equal((10, true, false), (puff.ParticleCount, puff.IsPlaying, puff.IsEmitting));
        host.Run(0.6f);
        Assert.False(puff.IsPlaying || puff.IsAlive());
        puff.Play();
        host.Step();

        Assert.Equal(10, puff.ParticleCount);
        Assert.Equal(sharedRandom, Rng.State);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    public void ALoopEmitsTheSameAtAnyFrameRate(float frame)
    {
        ParticleSystem loop = Add(new ParticleSystem { Looping = true, Duration = 0.4f, Rate = 5f, Bursts = [new(0f, 10)], Lifetime = 9f });

        for (int i = 0; i < Maths.RoundToInt(1.5f / frame); i++)
        {
            host.Step(frame);
        }

        // In 1.5 s the 0.4 s loop starts at 0, 0.4, 0.8 and 1.2, giving 4 bursts of 10, and the
        // rate adds 7 whole particles out of 7.5. The lifetime of 9 s lets none die. A frame of
        // 0.3 s may step over a loop's start without losing its burst.
        Assert.Equal(47, loop.ParticleCount);
    }

    [Fact]
    public void PauseAndStopReachChildrenAndStoppedParticlesFinish()
    {
        ParticleSystem parent = Add(new ParticleSystem());
        ParticleSystem child = Add(new ParticleSystem { Looping = true, Rate = 60f, Lifetime = 0.5f });
        parent.SceneObject.With(child);
        host.Run(0.3f);

        parent.Pause();
        int paused = child.ParticleCount;
        host.Run(2f);
        Assert.Equal(paused, child.ParticleCount);

        // Stopping ends emission but leaves the particles already out, and ends their pause too:
        // 0.6 s outlasts their 0.5 s lifetime.
        parent.Stop();
        Assert.True(parent.IsAlive());
        host.Run(0.6f);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void ACopyOfASystemHasItsSettingsButNotItsParticles()
    {
        // With no speed and in world space, the particle stays exactly where Emit puts it, so its
        // position can be compared without a tolerance.
        ParticleSystem original = Add(
            new ParticleSystem { PlayOnEnable = false, WorldSpace = true, StartSpeed = 0f, StartSize = (2f, 3f) });
        original.Emit(4);

        ParticleSystem copy = Cloner.Clone(original);
        copy.Emit(1, Vec3.Right);

        Assert.Equal(1, copy.ParticleCount);
        Assert.Equal(Vec3.Right, copy.Particles[0].Position);
        Assert.InRange(copy.Particles[0].Size, 2f, 3f);
    }

    [Fact]
    public void ATrailThatHasStoppedMovingRunsOut()
    {
        TrailRenderer trail = Add(new TrailRenderer { Lifetime = 0.5f, DestroyWhenEmpty = true });
        for (int i = 0; i < 5; i++)
        {
            trail.Transform.Position += Vec3.Right;
            host.Step();
        }

        // Each of the five moves left one point. Once the trail stands still, 0.6 s outlasts the
        // 0.5 s lifetime, and the emptied trail is destroyed.
        Assert.Equal(5, trail.PointCount);
        host.Run(0.6f);
        Assert.False(trail.Exists());
    }

    [Fact]
    public void PlayingSystemsAndAMovingTrailAllocateNothingAfterTheirFirstFrame()
    {
        ParticleSystem loop = Add(new ParticleSystem { Looping = true, Rate = 120f, Lifetime = (0.5f, 1.5f) });
        ParticleSystem puffs = Add(new ParticleSystem { Looping = true, Duration = 0.3f, Bursts = [new(0f, 40)], Lifetime = 0.9f });
        TrailRenderer trail = Add(new TrailRenderer { Lifetime = 1f, MinVertexDistance = 0.05f });
        host.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 180; frame++)
        {
            trail.Transform.Position += Vec3.Right * 0.2f;
            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a zero that comes from idle effects. At 120 a second and about 1 s of
        // life the loop holds some 120 particles, and bursts of 40 each 0.3 s overlap within their
        // 0.9 s lifetime.
        Assert.True(loop.ParticleCount > 100 && puffs.ParticleCount >= 80 && trail.PointCount > 50);
    }

    [Fact]
    public void SwitchingObjectsAndBurstsIntoReservedRoomAllocateNothing()
    {
        ParticleSystem sparks = Add(new ParticleSystem { Lifetime = 0.5f });
        // Room for two bursts of 14, the most that are alive together; the peak of 28 checked at
        // the end shows that it was filled.
        sparks.ReserveParticles(28);
        var panel = new SceneObject("Panel");
        Add(new TrailRenderer()).Transform.SetParent(panel.Transform);
        panel.Add(new ParticleSystem());
        host.Step();
        // One switch off and on before measuring, so that whatever the first switch allocates is
        // not counted.
        panel.SetActive(false);
        panel.SetActive(true);

        int most = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            panel.SetActive(frame % 3 != 0);
            if (frame % 20 == 0)
            {
                sparks.Emit(14);
            }

            host.Step();
            most = Math.Max(most, sparks.ParticleCount);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(28, most);
    }

    [Fact]
    public void AClipPlaysToItsEndAndItsStageGoesWithThePlayer()
    {
        float posedAt = -1f;
        // The clip's function returns the action that poses the stage at a given time, and this
        // one just keeps the time.
        VideoPlayer player = Add(new VideoPlayer { Enabled = false, Clip = new VideoClip("Logo", 0.5f, (_, _) => time => posedAt = time) });
        player.Prepare();
        Assert.False(player.IsPrepared);

        player.Enabled = true;
        player.Play();
        host.Run(0.6f);
        // The run goes past the clip's end, yet the last pose is at exactly 0.5 s. The one child
        // is the stage, which stays after the end until the player is disabled and a frame has
        // run.
        Assert.Equal((0.5f, false, 1), (posedAt, player.IsPlaying, player.Transform.ChildCount));

        player.Enabled = false;
        host.Step();
        Assert.Equal(0, player.Transform.ChildCount);
    }

    private static T Add<T>(T component)
        where T : Component => new SceneObject().Add(component);
}
