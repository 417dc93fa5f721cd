/*
 * Defines the prefabs that AmbientObjects hands to its controllers, each a name with a factory
 * that builds the scene object. Where a factory is given the component, it also stores in it the
 * child that does the drawing, so the component can drive that child. Flyer and Leaves make the
 * variants, which differ only in name, colours and, for leaves, number. The bird and leaf shapes
 * are painted from formulas on first use and then shared.
 */
using GameEffects;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>The wind lines, birds, leaves, sand and mist of the courses. All are larger than life, to be seen from the tee.</summary>
public static class AmbientTemplates
{
    /// <summary>
    /// The trail swells from a tenth of its width to the full width at 0.3 and narrows to nothing
    /// at 1.
    /// </summary>
    public static readonly Template<TrailRenderer> WindLine = new("Wind Line", () => new SceneObject().Add(new TrailRenderer
    {
        Material = Materials.Particle(Texture.White),
        MinVertexDistance = 0.8f,
        WidthCurve = Curve.Through((0f, 0.1f), (0.3f, 1f), (1f, 0f)),
        ColorGradient = FadeInAndOut(0.55f),
    }));

    public static readonly Template<Bird> Rook = Flyer("Rook", "#2A2E3A", "#54463C");
    public static readonly Template<Bird> Gull = Flyer("Gull", "#FFFFFF", "#D4DCE4");
    public static readonly Template<Bird> Parrot = Flyer("Parrot", "#F0483C", "#FFC83D");
    public static readonly Template<Bird> Firebird = Flyer("Firebird", "#FFE9A0", "#8CF4FF");

    public static readonly Template<BlowingLeaves> GreenLeaves = Leaves("Green Leaves", "#A8D850", "#E4E878", 14);
    public static readonly Template<BlowingLeaves> AutumnLeaves = Leaves("Autumn Leaves", "#E04828", "#FFC838", 44);
    public static readonly Template<BlowingLeaves> Petals = Leaves("Petals", "#FFA8DC", "#A8ECFF", 36);

    /// <summary>
    /// It does not play on being enabled, so it must be started through the stored reference. A
    /// rate of 12 over 1.6 seconds makes about 19 puffs a run.
    /// </summary>
    public static readonly Template<BlowingSand> Sand = new("Blowing Sand", sand => new SceneObject().With(
        sand.ParticleSystem = new SceneObject("Sand").Add(new ParticleSystem
        {
            Material = Materials.Particle(ParticleTextures.SoftDot),
            PlayOnEnable = false,
            Duration = 1.6f,
            Rate = 12f,
            Shape = EmitterShape.Cone(14f, 1.5f, new Vec3(0f, 0.2f, 1f)),
            Lifetime = (1.6f, 2.6f),
            StartSpeed = (3f, 6f),
            StartSize = (2.5f, 4.5f),
            Aspect = 0.5f,
            SizeOverLife = Curve.Linear(0f, 0.4f, 1f, 1.3f),
            ColorOverLife = FadeInAndOut(0.4f),
        })));

    public static readonly Template<Mist> Mist = new("Mist", mist =>
    {
        (mist.PlayerDistance, mist.HiddenHeight, mist.HideSpeed) = (45f, -9f, 4f);
        // At 0.3 puffs a second, each living 14 seconds, only about four hang at once. Prewarming
        // starts the mist with them already there, not with an empty patch that takes 14 seconds
        // to fill.
        mist.Effect = new SceneObject("Effect").Add(new ParticleSystem
        {
            Material = Materials.Particle(ParticleTextures.SoftDot),
            Looping = true,
            Prewarm = true,
            Duration = 14f,
            Rate = 0.3f,
            Shape = EmitterShape.Circle(10f, Vec3.Up),
            Lifetime = 14f,
            StartSpeed = 0.3f,
            Drift = Vec3.Up * 0.3f,
            StartSize = (30f, 44f),
            Aspect = 0.2f,
            ColorOverLife = FadeInAndOut(0.36f),
        }).Transform;
        return new SceneObject().With(mist.Effect);
    });

    // A body, and a wing that arches away to each side.
    private static Sprite BirdSprite => field ??= new Sprite(Silhouette(point =>
    {
        // Taking the span without its sign mirrors one wing to both sides.
        float span = Maths.Abs(point.X);
        // The sine is the wing's middle line and 0.13 * (1 - span) its half thickness: halfway out
        // the wing lies at about 0.40 and is 0.065 thick each way, and at the tip it thins to
        // nothing.
        float wing = 0.13f * (1f - span) - Maths.Abs(point.Y - 0.45f * Maths.Sin(span * 2.2f));
        // The greater depth joins the two shapes, the wing and a round body of radius 0.14.
        return Maths.Max(wing, 0.14f - point.Length);
    }))
    { PixelsPerUnit = 28f };

    /// <summary>
    /// The leaf is 0.45 deep each way at its middle and comes to points near x = ±0.95, inside the
    /// picture's edge. Silhouette's factor of 32 fades an edge over one texel, which is 2/64 wide.
    /// </summary>
    private static Texture LeafTexture =>
        field ??= Silhouette(point => 0.5f * (0.9f - point.X * point.X) - Maths.Abs(point.Y));

    /// <summary>White wherever the depth, given for points from -1 to 1, is positive.</summary>
    private static Texture Silhouette(Func<Vec2, float> depth) =>
        Texture.Generate(64, 64, (u, v) => Color.White.WithAlpha(Maths.Clamp01(0.5f + 32f * depth(new Vec2(u, v) * 2f - Vec2.One))));

    /// <summary>
    /// Alpha is zero at both ends, so that nothing pops into or out of sight.
    /// </summary>
    private static Gradient FadeInAndOut(float alpha) => new(
        (0f, Color.White.WithAlpha(0f)), (0.2f, Color.White.WithAlpha(alpha)), (0.7f, Color.White.WithAlpha(alpha)),
        (1f, Color.White.WithAlpha(0f)));

    private static Template<Bird> Flyer(string name, string from, string to) => new(name, bird =>
    {
        // The sprite is white and shared, so the kinds of bird are told apart by this gradient.
        bird.Color = new Gradient(Color.Hex(from), Color.Hex(to));
        (bird.MinSpeed, bird.MaxSpeed) = (5f, 8f);
        bird.Renderer = new SceneObject("Wings").Add(new SpriteRenderer { Sprite = BirdSprite });
        bird.Renderer.SceneObject.Add<WingBeat>();
        return new SceneObject().With(bird.Renderer);
    });

    /// <summary>
    /// The count is spread over the run: 14 leaves in 3 seconds is a rate of about 4.7. The divisor
    /// must stay equal to Duration, or the count no longer holds.
    /// </summary>
    private static Template<BlowingLeaves> Leaves(string name, string from, string to, int count) => new(name, leaves =>
        new SceneObject().With(leaves.ParticleSystem = new SceneObject("Leaves").Add(new ParticleSystem
        {
            Material = Materials.Particle(LeafTexture),
            PlayOnEnable = false,
            Duration = 3f,
            Rate = count / 3f,
            Shape = EmitterShape.Cone(25f, 3f, Vec3.Forward),
            Lifetime = (6f, 9f),
            StartSpeed = (2.5f, 5f),
            StartSize = (0.35f, 0.6f),
            StartRotation = (0f, 360f),
            StartColor = (Color.Hex(from), Color.Hex(to)),
            Spin = (-240f, 240f),
            Alignment = ParticleAlignment.Tumbling,
            Drift = Vec3.Down * 0.6f,
            Turbulence = 1.4f,
            ColorOverLife = FadeInAndOut(1f),
        })));
}
