/*
 * Photographs particles in a 3D park, then confetti between two canvases, then a capture of the
 * screen shown on a panel. The three pictures build on one another: nothing is destroyed between
 * them, so the park is still behind the confetti and both are in the capture. The order in Run
 * therefore matters. The private methods at the end only describe particle systems, which Place or
 * Run attach to objects.
 */
using Ormel.Graphics;
using Ormel.UI;

namespace Vessic.Tools;

/// <summary>Particles in the world, and confetti that falls between two canvases.</summary>
public sealed class ParticleGallery : ShotSet
{
    /// <summary>
    /// Stays opaque for the first 0.6 of a particle's life, then fades to nothing: at 0.8 the alpha
    /// is one half.
    /// </summary>
    private static readonly Gradient FadeOut = new((0, Color.White), (0.6f, Color.White), (1, Color.White.WithAlpha(0)));

    public override bool StartsGame => false;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        var camera = SamplePark.Build();
        // These spots lie within 15 units of the origin, where the park's ground is flat at height
        // 0. The ripples are raised by 0.05 so that they do not lie in the plane of the ground.
        Place(Fountain(), new Vec3(-2, 0, 0));
        Place(Ripples(), new Vec3(-2, 0.05f, 0));
        Place(Smoke(), new Vec3(2.5f, 0, 2));
        // Longer than the longest lifetime here, 2.4 seconds for the smoke, so each system has
        // reached its steady number of particles.
        game.Wait(2.5f);
        game.Picture("engine-particles-world");

        // The orders 0 and 2 leave room for the confetti's 1, which puts it over the large panel
        // and under the small one.
        var behind = AddPanel(order: 0, new Vec2(440, 620), Color.Hex("#1F4C75"));
        var front = AddPanel(order: 2, new Vec2(480, 110), Color.Hex("#3DB847"));
        behind.SceneObject.With(new SceneObject("Confetti").Add(Confetti()));
        game.Wait(0.6f);
        game.Picture("engine-particles-between-canvases");

        // The capture has to come before the camera and the back canvas are switched off, or it
        // would hold an empty screen.
        ShowCapture(game, front);
        camera.Enabled = behind.Enabled = false;
        game.Step();
        game.Picture("engine-screen-capture");
    }

    private static void Place(ParticleSystem system, Vec3 position) =>
        new SceneObject("Particles").Add(system).Transform.Position = position;

    private static Canvas AddPanel(int order, Vec2 size, Color color)
    {
        var panel = new SceneObject("Panel", new UiRect { Size = size }).Add(new RawImage { Color = color });
        var canvas = new SceneObject("Canvas", new UiRect()).Add(new Canvas { SortingOrder = order });
        canvas.SceneObject.With(panel).Add<CanvasScaler>();
        return canvas;
    }

    private static void ShowCapture(GameDriver game, Canvas canvas)
    {
        // AddPanel gives each canvas one RawImage, so the lookup cannot return null here. White
        // replaces the panel's green so that the capture keeps its own colours.
        var image = canvas.GetInChildren<RawImage>()!;
        image.Texture = ScreenCapture.Capture();
        image.Color = Color.White;
        image.UiRect.Size = new Vec2(360, 640);
        image.UiRect.Angle = 8;
        game.Step();
    }

    /// <summary>
    /// At 8 units a second against a gravity of 9.8, a drop is back at its starting height after
    /// about 1.6 seconds, which is its lifetime.
    /// </summary>
    private static ParticleSystem Fountain() => new()
    {
        Looping = true,
        Rate = 160,
        Shape = EmitterShape.Cone(12, 0.1f, Vec3.Up),
        StartSpeed = (7f, 9f),
        StartSize = (0.08f, 0.16f),
        StartColor = (Color.White, Color.Hex("#8FD4FF")),
        Lifetime = 1.6f,
        Gravity = 9.8f,
        Alignment = ParticleAlignment.Stretched,
        SortingOrder = 1,
    };

    private static ParticleSystem Ripples() => new()
    {
        Material = Materials.Particle(ParticleTextures.Ring),
        Looping = true,
        Rate = 2,
        StartSpeed = 0,
        StartSize = 5,
        Lifetime = 2,
        SizeOverLife = Curve.Linear(),
        ColorOverLife = FadeOut,
        Alignment = ParticleAlignment.Flat,
    };

    private static ParticleSystem Smoke() => new()
    {
        Looping = true,
        Rate = 25,
        Shape = EmitterShape.Cone(10, 0.2f, Vec3.Up),
        StartSpeed = 2.5f,
        StartSize = (1.5f, 2.2f),
        Lifetime = 2.4f,
        Turbulence = 0.8f,
        SizeOverLife = Curve.Linear(0, 0.3f, 1, 1),
        ColorOverLife = new Gradient((0, Color.Yellow), (0.2f, Color.Hex("#E5533F")), (0.5f, Color.Grey), (1, Color.White.WithAlpha(0))),
    };

    /// <summary>
    /// One burst of 260 at the start, with no looping, so the picture must be taken within the 3
    /// seconds that the pieces live. Speeds and sizes are in canvas units, since the system hangs
    /// under a canvas.
    /// </summary>
    private static ParticleSystem Confetti() => new()
    {
        Material = Materials.Particle(),
        SortingOrder = 1,
        Bursts = [new ParticleBurst(0, 260)],
        Shape = EmitterShape.Circle(20),
        StartSpeed = (100f, 900f),
        StartSize = (9f, 14f),
        StartRotation = (0f, 360f),
        StartColor = new Gradient((0, Color.Hex("#FFC83D")), (0.5f, Color.Hex("#FF5C8A")), (1, Color.Hex("#3FA9F5"))),
        Spin = (-200f, 200f),
        Aspect = 1.6f,
        Lifetime = 3,
        Gravity = 300,
        Drag = 2.5f,
        Alignment = ParticleAlignment.Tumbling,
    };
}
