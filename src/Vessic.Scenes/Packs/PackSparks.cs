/*
 * Makes the particle systems that the pack screens use. They start from Emitter, which sets the
 * common look and timing, and each kind then overrides what makes it different, so a change to
 * Emitter reaches every kind that doesn't set that value itself. They don't play when enabled, so
 * something has to trigger them unless the caller changes that. Of puts an FxParticles before the
 * given parts, which makes them ready for an effect slot.
 */
using GameEffects;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>The particles of a pack's opening. Each rate is what a trigger emits at once, or a toggle in a second.</summary>
internal static class PackSparks
{
    // The cards sort between these two, under the wrapper.
    public const int Behind = 5150;
    /// <summary>
    /// Between the cards and InFront, so particles in front are drawn over the wrapper as well.
    /// </summary>
    public const int Wrapper = 5205;
    public const int InFront = 5210;

    /// <summary>
    /// Size as a share of the start size, over a particle's life. A star of 50 is born at 10,
    /// reaches 50 after a fifth of its life and shrinks to nothing.
    /// </summary>
    private static readonly Curve Twinkle = Curve.Through((0, 0.2f), (0.2f, 1), (1, 0));
    /// <summary>
    /// Stays solid for the first 60% of the life, so a piece that lives 2 seconds starts to fade at
    /// 1.2.
    /// </summary>
    private static readonly Gradient FadeAway = new((0, Color.White), (0.6f, Color.White), (1, Color.White.WithAlpha(0)));

    /// <summary>Packages for <c>.Effect(…)</c>: what is given, and what plays its particles.</summary>
    public static Component[] Of(params Component[] parts) => [new FxParticles { AddsCanvas = false }, .. parts];

    /// <summary>Stars thrown out in every direction.</summary>
    public static ParticleSystem Stars(Color color, int count, float speed, int order = InFront) =>
        Emitter(ParticleTextures.Sparkle, color, count, order).Do(stars =>
        {
            stars.Shape = EmitterShape.Circle(40);
            // The spread of speeds fills the burst instead of leaving a hollow ring. A speed of
            // 500 gives stars between 150 and 500, which the drag then slows.
            stars.StartSpeed = (speed * 0.3f, speed);
            stars.StartSize = (22f, 54f);
            stars.Drag = 2.6f;
        });

    /// <summary>Streaks of light shot outwards from behind.</summary>
    public static ParticleSystem Streaks(Color color, int count) =>
        Emitter(ParticleTextures.SoftDot, color, count, Behind).Do(streaks =>
        {
            streaks.Shape = EmitterShape.Circle(100);
            // Stretched along their flight, these small dots look like streaks. Their short life
            // ends them while they are still moving fast.
            streaks.Alignment = ParticleAlignment.Stretched;
            streaks.Stretch = 0.12f;
            streaks.StartSpeed = (700f, 1300f);
            streaks.StartSize = (8f, 16f);
            streaks.Lifetime = (0.35f, 0.6f);
            streaks.Drag = 2;
        });

    /// <summary>Sparks that are drawn in to the middle.</summary>
    public static ParticleSystem Gathering(Color color, int rate, float radius, int order = Behind) =>
        Emitter(ParticleTextures.Sparkle, color, rate, order).Do(sparks =>
        {
            sparks.Shape = EmitterShape.Circle(radius) with { FromEdge = true };
            // Negative speeds send the sparks from the edge inwards. With a radius of 150 they
            // move at 210 to 270 and cover about 95 to 122 in their 0.45 seconds, so they vanish
            // before they can shoot out at the other side.
            sparks.StartSpeed = (-radius * 1.8f, -radius * 1.4f);
            sparks.StartSize = (18f, 36f);
            sparks.Lifetime = 0.45f;
            sparks.SizeOverLife = Curve.Through((0, 0), (0.6f, 1), (1, 0.4f));
        });

    /// <summary>Twinkles that drift upwards through an area.</summary>
    public static ParticleSystem Motes(Color color, int rate, float width, float height, int order = InFront) =>
        Emitter(ParticleTextures.Sparkle, color, rate, order).Do(motes =>
        {
            motes.Shape = EmitterShape.Box(new Vec3(width, height, 0));
            // Only the drift moves them, so they all rise at one pace rather than scatter.
            motes.StartSpeed = 0f;
            motes.Drift = Vec3.Up * 30;
            motes.StartSize = (14f, 36f);
            motes.Lifetime = (0.9f, 1.7f);
        });

    public static ParticleSystem Fountain(Color color, int rate, float speed, float radius = 8) =>
        Emitter(ParticleTextures.Sparkle, color, rate, InFront).Do(sparks =>
        {
            sparks.Shape = EmitterShape.Cone(24, radius, Vec3.Up);
            sparks.StartSpeed = (speed * 0.4f, speed);
            sparks.StartSize = (14f, 34f);
            // Tied to the speed, so that a stronger fountain also falls back harder. A speed of
            // 500 gives sparks of 200 to 500 and a gravity of 400.
            sparks.Gravity = speed * 0.8f;
        });

    public static ParticleSystem Confetti(Color from, Color to, int count) =>
        Emitter(Texture.White, from, count, InFront).Do(paper =>
        {
            paper.Shape = EmitterShape.Circle(60);
            // Replaces the range from Emitter, which would run from the first colour to a lighter
            // tone of it, with one between the two given colours.
            paper.StartColor = (from, to);
            paper.Alignment = ParticleAlignment.Tumbling;
            paper.Aspect = 0.55f;
            paper.StartSpeed = (300f, 1100f);
            paper.StartSize = (12f, 20f);
            paper.Spin = (-500f, 500f);
            paper.Lifetime = (1.6f, 2.8f);
            paper.Gravity = 420;
            paper.Drag = 2.8f;
            // Turns off the twinkle that Emitter sets. Paper keeps its size and goes by fading
            // instead.
            paper.SizeOverLife = null;
            paper.ColorOverLife = FadeAway;
        });

    /// <summary>Rings that race outwards, or close in.</summary>
    public static ParticleSystem Rings(Color color, int rate, float size, bool closing = false) =>
        Emitter(ParticleTextures.Ring, color, rate, Behind).Do(rings =>
        {
            // The rings stay where they are, and their growing or shrinking makes the movement.
            // Closing rings start large and clear and turn solid as they shrink to nothing, while
            // the others start at 15% and fade as they grow.
            rings.StartSpeed = 0f;
            rings.StartSize = (size * 0.7f, size);
            rings.Lifetime = (0.5f, 0.75f);
            rings.SizeOverLife = closing ? Curve.EaseInOut(0, 1, 1, 0) : Curve.Through((0, 0.15f), (0.35f, 0.75f), (1, 1));
            rings.ColorOverLife = closing ? new Gradient(Color.White.WithAlpha(0), Color.White) : new Gradient(Color.White, Color.White.WithAlpha(0));
        });

    /// <summary>
    /// A burst of Stars with the sparkle swapped for a soft dot, so it keeps their spread, drag and
    /// order in front.
    /// </summary>
    public static ParticleSystem Smoke() =>
        Stars(Palette.Panel, 16, 260).Do(smoke => smoke.Material = Materials.Particle(ParticleTextures.SoftDot));

    /// <summary>
    /// The colour varies from the given one to a lighter tone. Looping with PlayOnEnable off leaves
    /// the start to a trigger or toggle.
    /// </summary>
    private static ParticleSystem Emitter(Texture texture, Color color, int rate, int order) => new()
    {
        Material = Materials.Particle(texture),
        SortingOrder = order,
        PlayOnEnable = false,
        Looping = true,
        Rate = rate,
        Lifetime = (0.6f, 1.2f),
        Spin = (-90f, 90f),
        StartColor = (color, color.Lighter(0.7f)),
        SizeOverLife = Twinkle,
    };
}
