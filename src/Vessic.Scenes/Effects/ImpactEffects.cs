/*
 * Builds the particle bursts for a ball that lands on grass, sand or water, and for the strike
 * itself. Burst makes the common one-shot system; Grains, Cloud and Ripple each reshape it, and
 * Clippings and SandSpray build on Grains in turn. Each helper overwrites what the one beneath it
 * set, so changes must come after the inner call. Build places one pool object for each of the
 * three templates and a single hit effect whose systems are made on the spot. None of the systems
 * plays when enabled, so something else has to start them.
 */
using GameEffects;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>The grass, sand and water that a ball throws up.</summary>
public static class ImpactEffects
{
    public static readonly Template<ParticleSystem> Bounce = new("Bounce Burst", () =>
    {
        // The ball sets this one's size, from half a metre to two, so the ring keeps to a fraction of it.
        ParticleSystem ring = Ripple("Ring", Color.White.WithAlpha(0.7f), size: 1f, seconds: 0.5f, share: 0.55f);
        // Far fewer and slower than the 46 clippings of a rough hit, and with a cone that replaces
        // the one Grains gave them.
        ParticleSystem blades = Clippings(count: 10, speed: 2.2f);
        blades.Shape = EmitterShape.Cone(40f, 0.03f);
        return ring.SceneObject.With(blades);
    });

    public static readonly Template<ParticleSystem> Poof = new("Sand Burst", () => SandSpray(speed: 2.6f));

    public static readonly Template<ParticleSystem> Splash = new("Splash Burst", () =>
    {
        // Three rings start at 0, 0.22 and 0.5 seconds. Burst's duration of 0.1 would end before
        // the later two, so it is raised to 0.6; with a life of 1.8 seconds, the last ring is gone
        // at about 2.3.
        ParticleSystem rings = Ripple("Ripples", Color.White.WithAlpha(0.8f), size: 5f, seconds: 1.8f);
        rings.Bursts = [new(0f, 1), new(0.22f, 1), new(0.5f, 1)];
        rings.Duration = 0.6f;
        // The crown is wide and low, the plume narrow and fast: a spread of 32 at speed 5.5
        // against 7 at speed 8.
        ParticleSystem crown = Grains("Crown", Foam, count: 80, speed: 5.5f, size: 0.13f, spread: 32f);
        ParticleSystem plume = Grains("Plume", Foam, count: 26, speed: 8f, size: 0.2f, spread: 7f);
        plume.Alignment = ParticleAlignment.Stretched;
        return rings.SceneObject.With(crown, plume, Cloud("Spray", Color.White.WithAlpha(0.6f), count: 8, size: 1.3f));
    });

    private static ColorRange Grass => (Color.Hex("#3F8F2C"), Color.Hex("#B4E26A"));
    private static ColorRange Sand => (Color.Hex("#C9A869"), Color.Hex("#FFF3D0"));
    private static ColorRange Foam => (Color.Hex("#BFE6FF"), Color.White);
    /// <summary>
    /// White throughout, so only the alpha changes: full for the first 55 percent of a particle's
    /// life, then down to nothing. Cloud and Ripple replace it with a fade that begins at once.
    /// </summary>
    private static Gradient FadeAway => new((0f, Color.White), (0.55f, Color.White), (1f, Color.White.WithAlpha(0f)));

    public static void Build()
    {
        new SceneObject("Bounce Pool").Add(new BounceEffect { Particle = Bounce });
        new SceneObject("Sand Pool").Add(new SandPoof { Particle = Poof });
        new SceneObject("Splash Pool").Add(new WaterSplash { Particle = Splash });

        var hit = new HitEffect
        {
            NormalHit = Ripple("Normal Hit", Color.White.WithAlpha(0.55f), size: 0.5f, seconds: 0.3f),
            RoughHit = Clippings(count: 46, speed: 3.2f),
            SandHit = SandSpray(speed: 3.8f),
        };
        // The soil hangs on the clippings' own object, as HitEffect is given just one system for
        // each kind of hit.
        hit.RoughHit.SceneObject.With(Grains("Soil", Color.Hex("#5E4426"), count: 12, speed: 2.4f, size: 0.02f, spread: 35f));
        new SceneObject("Hit Effect").With(hit.NormalHit, hit.RoughHit, hit.SandHit).Add(hit);
    }

    private static ParticleSystem SandSpray(float speed)
    {
        // Returns the grains as the main system, with the dust attached to their object, so
        // callers handle both as one.
        ParticleSystem grains = Grains("Sand", Sand, count: 110, speed, size: 0.022f, spread: 34f);
        grains.SceneObject.With(Cloud("Dust", Color.Hex("#F7E8C0").WithAlpha(0.6f), count: 10, size: 0.5f));
        return grains;
    }

    private static ParticleSystem Clippings(int count, float speed)
    {
        ParticleSystem blades = Grains("Clippings", Grass, count, speed, size: 0.045f, spread: 38f);
        blades.Alignment = ParticleAlignment.Tumbling;
        blades.Aspect = 0.3f;
        blades.StartRotation = (0f, 360f);
        blades.Spin = (-600f, 600f);
        // Lighter than the 9.8 that Grains has just set, and with drag added, so the blades drift
        // down where sand and water drop.
        blades.Gravity = 5f;
        blades.Drag = 1.6f;
        return blades;
    }

    private static ParticleSystem Grains(string name, ColorRange color, int count, float speed, float size, float spread)
    {
        ParticleSystem grains = Burst(name, ParticleTextures.Disc, color, count);
        grains.Shape = EmitterShape.Cone(spread, 0.04f, Vec3.Up);
        grains.StartSpeed = (speed * 0.35f, speed);
        grains.StartSize = (size * 0.5f, size);
        // Faster grains may live longer, since they fly further: speed 2.6 allows up to about 0.81
        // seconds, and speed 8 up to 1.46.
        grains.Lifetime = (0.5f, 0.5f + speed * 0.12f);
        grains.Gravity = 9.8f;
        return grains;
    }

    private static ParticleSystem Cloud(string name, Color color, int count, float size)
    {
        ParticleSystem cloud = Burst(name, ParticleTextures.SoftDot, color, count);
        cloud.Shape = EmitterShape.Cone(45f, 0.05f, Vec3.Up);
        // Speed follows size, so a larger cloud also spreads faster: size 0.5 gives 0.5 to 1.75,
        // and size 1.3 gives 1.3 to 4.55.
        cloud.StartSpeed = (size, size * 3.5f);
        cloud.StartSize = (size * 0.6f, size);
        cloud.Lifetime = (0.6f, 1.1f);
        cloud.Drag = 3f;
        cloud.SizeOverLife = Curve.Polyline((0f, 0.3f), (0.3f, 1f), (1f, 1.4f));
        cloud.ColorOverLife = new Gradient(Color.White, Color.White.WithAlpha(0f));
        return cloud;
    }

    private static ParticleSystem Ripple(string name, Color color, float size, float seconds, float share = 1f)
    {
        ParticleSystem ring = Burst(name, ParticleTextures.Ring, color, count: 1);
        // Burst has just set the material, so it is not null here. The bias keeps a ring that lies
        // flat from flickering against the ground.
        ring.Material!.DepthBias = 2f;
        ring.Alignment = ParticleAlignment.Flat;
        ring.StartSpeed = 0f;
        ring.StartSize = size;
        ring.Lifetime = seconds;
        // The share caps the growth without touching the start size. At 0.55 the ring goes from
        // 0.055 through about 0.36 to 0.55 of that size; at 1 it ends at the full size.
        ring.SizeOverLife = Curve.Polyline((0f, 0.1f * share), (0.35f, 0.65f * share), (1f, share));
        ring.ColorOverLife = new Gradient(Color.White, Color.White.WithAlpha(0f));
        return ring;
    }

    private static ParticleSystem Burst(string name, Texture picture, ColorRange color, int count) =>
        new SceneObject(name).Add(new ParticleSystem
        {
            Material = Materials.Particle(picture),
            PlayOnEnable = false,
            WorldSpace = true,
            Duration = 0.1f,
            Bursts = [new(0f, count)],
            StartColor = color,
            ColorOverLife = FadeAway,
        });
}
