namespace Ormel.Graphics;

public partial class ParticleSystem
{
    private const float LongestStep = 0.05f;
    private const float ShortestCycle = 0.01f;

    private static int nextSeed;

    private readonly RandomSource random = new(nextSeed++);
    private Particle[] particles = [];
    private bool started;
    private bool emitting;
    private bool needsWarming;
    private float delayLeft;
    private float owed;
    private Vec3? lastPosition;

    /// <summary>Lets out particles now, whether or not the system is playing.</summary>
    public void Emit(int count) => EmitAlong(count, Vec3.Zero);

    /// <summary>Lets out particles as if the emitter stood at a world position.</summary>
    public void Emit(int count, Vec3 worldPosition)
    {
        Vec3 offset = WorldSpace ? worldPosition - Transform.Position : Transform.InverseTransformPoint(worldPosition);
        int first = ParticleCount;
        Emit(count);
        foreach (ref Particle particle in Particles[first..])
        {
            particle.Position += offset;
        }
    }

    /// <summary>
    /// Makes room, once, for as many particles as the rate and the bursts keep alive at a time, so that a playing system does
    /// not grow its store frame by frame. Emission over distance can still outgrow it.
    /// </summary>
    public void ReserveParticles()
    {
        int bursts = 0;
        foreach (ParticleBurst burst in Bursts)
        {
            bursts += burst.Count;
        }

        // A cycle that does not loop stops emitting after its duration, however long its particles last; a loop's bursts
        // come again each cycle, while the particles of earlier ones still live.
        float longest = MathF.Max(Lifetime.Max, Lifetime.Min);
        float cycle = MathF.Max(Duration, ShortestCycle);
        float emitting = Looping ? longest : MathF.Min(longest, cycle);
        int cycles = Looping ? (int)MathF.Ceiling(longest / cycle) + 1 : 1;
        int steady = (int)MathF.Ceiling(Rate * emitting) + (bursts * cycles) + 2;
        ReserveParticles(steady);
    }

    /// <summary>Makes room for this many live particles, as many as the system allows, for one emitted by hand.</summary>
    public void ReserveParticles(int count)
    {
        int wanted = Math.Min(MaxParticles, count);
        if (wanted > particles.Length)
        {
            Array.Resize(ref particles, wanted);
        }
    }

    /// <summary>Moves the system on by some seconds.</summary>
    public void Simulate(float seconds)
    {
        seconds += needsWarming ? Lifetime.Max : 0f;
        needsWarming = false;
        for (; seconds > 0f; seconds -= LongestStep)
        {
            float step = MathF.Min(seconds, LongestStep);
            Move(step);
            RunEmission(step);
        }

        started &= HasWork;
    }

    private void Begin()
    {
        bool resumes = IsPaused || emitting;
        IsPaused = false;
        if (resumes)
        {
            return;
        }

        started = emitting = true;
        ReserveParticles();
        needsWarming = Prewarm && Looping;
        delayLeft = needsWarming ? 0f : StartDelay;
        Elapsed = 0f;
        owed = 0f;
        lastPosition = null;
    }

    private void RunEmission(float step)
    {
        float waited = MathF.Min(step, delayLeft);
        delayLeft -= waited;
        step -= waited;
        float duration = MathF.Max(Duration, ShortestCycle);
        while (emitting && step > 0f)
        {
            bool endsCycle = Elapsed + step >= duration;
            float until = endsCycle ? MathF.Max(duration, Elapsed) : Elapsed + step;
            EmitBetween(Elapsed, until);
            step = endsCycle ? step - (until - Elapsed) : 0f;
            Elapsed = endsCycle && Looping ? 0f : until;
            emitting = Looping || !endsCycle;
        }
    }

    private void EmitBetween(float from, float until)
    {
        Vec3 position = Transform.Position;
        Vec3 moved = position - (lastPosition ?? position);
        lastPosition = position;
        if (!EmissionEnabled)
        {
            return;
        }

        owed += Rate * (until - from) + RateOverDistance * moved.Length / MathF.Max(UnitSize, Maths.Tiny);
        int due = (int)owed;
        owed -= due;
        EmitAlong(due, WorldSpace ? -moved : Vec3.Zero);
        foreach (ParticleBurst burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < until)
            {
                Emit(burst.Count);
            }
        }
    }

    /// <summary>Spreads new particles back along the emitter's path, so that a fast emitter leaves no clumps.</summary>
    private void EmitAlong(int count, Vec3 path)
    {
        count = Math.Min(count, MaxParticles - ParticleCount);
        if (ParticleCount + count > particles.Length)
        {
            Array.Resize(ref particles, Math.Max(ParticleCount + count, particles.Length * 2));
        }

        Mat4 toSpace = WorldSpace ? Transform.LocalToWorld : Mat4.Identity;
        for (int i = 0; i < count; i++)
        {
            (Vec3 position, Vec3 direction) = Shape.Pick(random);
            particles[ParticleCount++] = new Particle
            {
                Position = toSpace.MultiplyPoint(position) + path * ((float)i / count),
                Velocity = toSpace.MultiplyVector(direction * StartSpeed.Pick(random)),
                Color = StartColor.Pick(random),
                Size = StartSize.Pick(random),
                Rotation = StartRotation.Pick(random),
                Spin = Spin.Pick(random),
                Lifetime = MathF.Max(Lifetime.Pick(random), Maths.Tiny),
                Seed = random.Value,
            };
        }
    }

    private void Move(float step)
    {
        float unit = WorldSpace ? UnitSize : 1f;
        Vec3 down = WorldSpace ? Vec3.Down : Quat.Inverse(Transform.Rotation) * Vec3.Down;
        Vec3 fall = down * (Gravity * unit * step);
        float kept = Maths.Exp(-Drag * step);
        int alive = 0;
        foreach (ref Particle particle in Particles)
        {
            particle.Age += step;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity = (particle.Velocity + fall) * kept;
            Vec3 own = particle.Velocity * (SpeedOverLife?.Evaluate(particle.Progress) ?? 1f);
            particle.Position += (own + (Drift + Wander(particle)) * unit) * step;
            particle.Rotation += particle.Spin * step;
            particles[alive++] = particle;
        }

        ParticleCount = alive;
    }

    private Vec3 Wander(in Particle particle)
    {
        if (Turbulence == 0f)
        {
            return Vec3.Zero;
        }

        float time = particle.Age * TurbulenceFrequency;
        float lane = particle.Seed * 200f;
        return new Vec3(Noise.Signed(time, lane), Noise.Signed(time, lane + 17.3f), Noise.Signed(time, lane + 41.7f)) * Turbulence;
    }
}
