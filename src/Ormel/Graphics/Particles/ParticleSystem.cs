namespace Ormel.Graphics;

/// <summary>
/// Emits, moves and draws particles. Lengths are in the transform's own units, so under a canvas they are interface units.
/// It runs with or without a window, and never draws on the shared random generator.
/// </summary>
public partial class ParticleSystem : Renderer
{
    private static readonly List<ParticleSystem> FamilyBuffer = [];

    /// <summary>Seconds in one cycle of emission.</summary>
    public float Duration = 1f;
    public bool Looping;
    public bool PlayOnEnable = true;

    /// <summary>Starts a looping system as if it had been running for a while.</summary>
    public bool Prewarm;
    public float StartDelay;
    public float SimulationSpeed = 1f;
    public bool UseRealTime;

    /// <summary>Whether particles stay where they were emitted or follow the transform.</summary>
    public bool WorldSpace;
    public int MaxParticles = 1000;

    /// <summary>Turns the rates and bursts off without stopping the system.</summary>
    public bool EmissionEnabled = true;

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>Particles for each unit that the emitter moves.</summary>
    public float RateOverDistance;
    public List<ParticleBurst> Bursts = [];
    public EmitterShape Shape;

    public FloatRange Lifetime = 1f;
    public FloatRange StartSpeed = 1f;
    public FloatRange StartSize = 1f;
    public FloatRange StartRotation;
    public ColorRange StartColor = Color.White;

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin;

    /// <summary>Acceleration down the world's y axis, in units a second squared.</summary>
    public float Gravity;

    /// <summary>The rate at which speed is lost; 1 loses about two thirds in a second.</summary>
    public float Drag;

    /// <summary>A steady velocity added to every particle, along the axes of the simulation space.</summary>
    public Vec3 Drift;

    /// <summary>The speed at which particles wander.</summary>
    public float Turbulence;
    public float TurbulenceFrequency = 1f;

    public Curve? SpeedOverLife;
    public Curve? SizeOverLife;
    public Gradient? ColorOverLife;

    /// <summary>Multiplies the colour of every particle, live ones too.</summary>
    public Color Tint = Color.White;
    public ParticleAlignment Alignment;

    /// <summary>A particle's height over its width.</summary>
    public float Aspect = 1f;

    /// <summary>A stretched particle grows by the distance it moves in this many seconds.</summary>
    public float Stretch = 0.05f;

    /// <summary>The texture's frames, read in rows from the top left.</summary>
    public int SheetColumns = 1;
    public int SheetRows = 1;

    /// <summary>How often the frames play in a life; with 0 each particle keeps a frame of its own.</summary>
    public float SheetCycles = 1f;

    private readonly ParticleMesher mesher = new();

    /// <summary>Whether the system has been started and is still emitting, or has run its course but still has particles.</summary>
    public bool IsPlaying => started && !IsPaused;

    public bool IsEmitting => emitting && !IsPaused;

    public bool IsPaused { get; private set; }

    public bool IsStopped => !started && !IsPaused;

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, which may be changed in place.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>Seconds into the current cycle.</summary>
    public float Elapsed { get; private set; }

    protected override Material DefaultMaterial => StockAssets.SoftParticle;

    /// <summary>The size of one of the transform's units in the world.</summary>
    internal float UnitSize => Transform.LocalToWorld.Column(0).XYZ.Length;

    private bool HasWork => emitting || ParticleCount > 0;

    /// <summary>Whether this system, or one under it, has particles or will emit more.</summary>
    public bool IsAlive(bool withChildren = true) => Family(withChildren).Exists(static system => system.HasWork);

    /// <summary>Resumes a paused system, or starts a new cycle unless one is running.</summary>
    public void Play(bool withChildren = true) => Family(withChildren).ForEach(static system => system.Begin());

    public void Pause(bool withChildren = true) => Family(withChildren).ForEach(static system => system.IsPaused = system.HasWork);

    /// <summary>Ends emission; live particles finish.</summary>
    public void Stop(bool withChildren = true) =>
        Family(withChildren).ForEach(static system => system.started = system.emitting = system.IsPaused = false);

    public void Clear(bool withChildren = true) => Family(withChildren).ForEach(static system => system.ParticleCount = 0);

    /// <summary>Drops the live particles and plays from the start.</summary>
    public void Restart(bool withChildren = true)
    {
        Stop(withChildren);
        Clear(withChildren);
        Play(withChildren);
    }

    public override void Submit(DrawQueue queue)
    {
        if (ParticleCount > 0)
        {
            queue.Add(ItemFor(mesher.Build(this, queue.View), Mat4.Identity));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(withChildren: false);
        Clear(withChildren: false);
    }

    protected override void OnLateUpdate()
    {
        if (!IsPaused && (started || ParticleCount > 0))
        {
            Simulate((UseRealTime ? Time.RealDelta : Time.Delta) * SimulationSpeed);
        }
    }

    protected override void OnDestroy() => mesher.FreeDeviceCopy();

    /// <summary>This system and, if asked, the active ones under it. The list is reused by the next call.</summary>
    private List<ParticleSystem> Family(bool withChildren)
    {
        FamilyBuffer.Clear();
        if (withChildren)
        {
            this.CollectInChildren(FamilyBuffer);
        }
        else
        {
            FamilyBuffer.Add(this);
        }

        return FamilyBuffer;
    }
}
