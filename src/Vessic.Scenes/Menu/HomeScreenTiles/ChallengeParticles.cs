/*
 * Builds the particle layer for a challenge's picture, with a set of systems for each course.
 * Layer runs each course's maker, puts the resulting systems on one holder, and records them with
 * their course in the caller's list. The makers start from Drifting, which sets the shared
 * emitter, fade and lifetime, and then override what makes their weather distinct. Nothing plays
 * when enabled, so a set stays still until it is started through that list.
 */
using Menu;
using Menu.HomeScreenTiles;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The weather of each course over a challenge's picture: leaves, wind, pollen, down and sparks. They draw just above the
/// overlays that lie under the menu's bar, and stay inside the picture.
/// </summary>
internal static class ChallengeParticles
{
    /// <summary>
    /// One step above the overlays under the menu's bar; at an equal order, which of the two is
    /// drawn on top would not be settled here.
    /// </summary>
    private const int Order = SortOrders.MenuUnderHud + 1;

    /// <summary>
    /// Opacity over a particle's life: for a life of 2 seconds it fades in over 0.4, holds until
    /// 1.5 and is gone at 2.
    /// </summary>
    private static readonly Gradient FadeInAndOut = new(
        (0, Color.White.WithAlpha(0)), (0.2f, Color.White), (0.75f, Color.White), (1, Color.White.WithAlpha(0)));

    /// <summary>
    /// Size over life, starting and ending at zero so that a sparkle neither pops in nor cuts out.
    /// It peaks at 30% of its life and is down to 0.4 by 60%.
    /// </summary>
    private static readonly Curve Twinkle = Curve.Through((0, 0), (0.3f, 1), (0.6f, 0.4f), (1, 0));

    /// <summary>
    /// The names are also asset names: Layer looks up each Course by them, so an entry must match
    /// an existing asset.
    /// </summary>
    private static readonly (string Course, Func<Vec2, ParticleSystem[]> Make)[] Courses =
    [
        ("Ambervale", Leaves),
        ("Galecrest", Gusts),
        ("Harrowmere", Pollen),
        ("Mossbend", Motes),
        ("Mythical", Sparks),
        ("Thistlecay", Thistledown),
    ];

    /// <summary>A layer over a picture of the given size, and the sets it holds, one for each course.</summary>
    public static UiRect Layer(Vec2 size, List<CourseBackgroundParticles> sets)
    {
        var layer = Group().Named("Course Particles").Stretch().IgnoresPointer();
        // Entries are added to the caller's list without clearing it, so passing the same list
        // twice would register each course twice.
        foreach (var (name, make) in Courses)
        {
            var systems = make(size);
            // The first system becomes the holder's own element and the rest are attached to it,
            // so a maker must return at least one system.
            var holder = Element($"{name} Particles", systems[0]).At(Anchor.Center);
            foreach (var system in systems.Skip(1))
            {
                holder.Attach(system);
            }

            layer.With(holder);
            sets.Add(new CourseBackgroundParticles { Course = Assets.Require<Course>(name), ParticleSystems = [.. systems] });
        }

        return layer;
    }

    /// <summary>
    /// Leaves are plain white quads, tinted, flattened to 0.6 of their width and tumbled, so they
    /// need no texture of their own.
    /// </summary>
    private static ParticleSystem[] Leaves(Vec2 size) =>
    [
        Drifting(Texture.White, size, 5).Do(leaves =>
        {
            leaves.StartColor = (Color.Hex("#E8902E"), Color.Hex("#F4C542"));
            leaves.Alignment = ParticleAlignment.Tumbling;
            leaves.Aspect = 0.6f;
            leaves.StartSize = (7f, 12f);
            leaves.Spin = (-160f, 160f);
            leaves.Drift = new Vec3(-12, -14, 0);
            leaves.Turbulence = 10;
        }),
    ];

    private static ParticleSystem[] Gusts(Vec2 size) =>
    [
        Drifting(ParticleTextures.SoftDot, size * new Vec2(0.6f, 1), 9).Do(gusts =>
        {
            gusts.StartColor = (Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.85f));
            gusts.Alignment = ParticleAlignment.Stretched;
            gusts.Stretch = 0.45f;
            gusts.StartSize = (3f, 5f);
            gusts.Drift = new Vec3(60, -3, 0);
            gusts.Lifetime = (0.8f, 1.2f);
        }),
    ];

    private static ParticleSystem[] Pollen(Vec2 size) =>
    [
        Drifting(ParticleTextures.SoftDot, size, 7).Do(pollen =>
        {
            pollen.StartColor = (Color.Hex("#D8F0A0").WithAlpha(0.8f), Color.Hex("#FFF6C8"));
            pollen.StartSize = (4f, 8f);
            pollen.Drift = new Vec3(6, 8, 0);
            pollen.Turbulence = 12;
        }),
    ];

    private static ParticleSystem[] Motes(Vec2 size) =>
    [
        Drifting(ParticleTextures.Sparkle, size, 5).Do(motes =>
        {
            motes.StartColor = (Color.Hex("#FFF2B0"), Color.White);
            motes.StartSize = (8f, 16f);
            motes.Drift = new Vec3(0, 10, 0);
            motes.SizeOverLife = Twinkle;
            motes.Turbulence = 6;
        }),
    ];

    /// <summary>
    /// Two systems share this holder: quick, bright sparkles and, behind the effect, larger faint
    /// dots that keep the longer default lifetime.
    /// </summary>
    private static ParticleSystem[] Sparks(Vec2 size) =>
    [
        Drifting(ParticleTextures.Sparkle, size, 8).Do(sparks =>
        {
            sparks.StartColor = (Color.Hex("#B98CFF"), Color.Hex("#7FE8FF"));
            sparks.StartSize = (10f, 20f);
            sparks.Drift = new Vec3(0, 6, 0);
            sparks.SizeOverLife = Twinkle;
            sparks.Lifetime = (1.2f, 2f);
        }),
        Drifting(ParticleTextures.SoftDot, size, 4).Do(glow =>
        {
            glow.StartColor = (Color.Hex("#8A5CFF").WithAlpha(0.35f), Color.Hex("#5FD0FF").WithAlpha(0.35f));
            glow.StartSize = (16f, 26f);
            glow.Drift = new Vec3(0, 10, 0);
        }),
    ];

    /// <summary>
    /// The drift carries the down right and upwards, by at most about 45 and 22 units in the
    /// longest default life of 2.8 seconds, before turbulence is added.
    /// </summary>
    private static ParticleSystem[] Thistledown(Vec2 size) =>
    [
        Drifting(ParticleTextures.SoftDot, size, 6).Do(down =>
        {
            down.StartColor = (Color.White.WithAlpha(0.7f), Color.White);
            down.StartSize = (5f, 9f);
            down.Drift = new Vec3(16, 8, 0);
            down.Turbulence = 14;
        }),
    ];

    /// <summary>Particles born anywhere over the picture that drift with its air and fade before they reach its edge.</summary>
    private static ParticleSystem Drifting(Texture texture, Vec2 size, int rate) => new()
    {
        Material = Materials.Particle(texture),
        SortingOrder = Order,
        PlayOnEnable = false,
        Looping = true,
        Prewarm = true,
        Rate = rate,
        MaxParticles = 60,
        Shape = EmitterShape.Box(new Vec3(size.X * 0.8f, size.Y * 0.5f, 0)),
        StartSpeed = 0f,
        Lifetime = (1.8f, 2.8f),
        ColorOverLife = FadeInAndOut,
    };
}
