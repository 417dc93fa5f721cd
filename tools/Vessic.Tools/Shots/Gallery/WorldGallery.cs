/*
 * Builds a sample park with shapes, a ring, a glint and a flown trail, then pictures it once per
 * quality level. A red marker cube is looked up in each of those frames, and again in an offscreen
 * render, to prove that the picture is not mirrored. The run ends with a close-up of a tiny
 * sphere. Scene, camera and quality level are shared by all steps, so their order matters.
 */
using Ormel.Graphics;

namespace Vessic.Tools;

/// <summary>The lit world at each quality level, and from a centimetre's near plane.</summary>
public sealed class WorldGallery : ShotSet
{
    public override bool StartsGame => false;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        var camera = SamplePark.Build();
        var marker = SamplePark.Place(Primitives.Cube, Materials.Lit(Color.Red), new Vec3(3, 0.5f, 0));
        AddShapes();
        AddFlight(game);
        for (var level = 0; level < GraphicsQuality.Levels.Count; level++)
        {
            // The level is global and stays set after the loop, so the offscreen render and the
            // close-up use the last one.
            GraphicsQuality.Level = level;
            game.Step();
            game.Picture($"engine-world-{GraphicsQuality.Current.Name.ToLowerInvariant()}");
            CheckShownOnTheRight(camera, marker, ScreenCapture.Read());
        }

        camera.TargetTexture = new RenderTexture(270, 480);
        camera.Render();
        CheckShownOnTheRight(camera, marker, camera.TargetTexture);
        // Cleared only after the check, because the check projects the marker through the camera
        // as it is then set.
        camera.TargetTexture = null;

        Light.Sun!.StaticShadowBounds = null;
        SamplePark.Place(Primitives.Sphere, Materials.Glossy(Color.White), new Vec3(0, 0.021f, -6)).Transform.LocalScale *= 0.043f;
        camera.Transform.Position = new Vec3(0, 0.07f, -6.15f);
        camera.Transform.Rotation = Quat.Euler(4, 0, 0);
        game.Step();
        game.Picture("engine-world-close");
    }

    private static void AddShapes()
    {
        SamplePark.Place(Primitives.Sphere, Materials.Glossy(Color.Hex("#2B8FE0"), 0.7f), new Vec3(-3, 0.5f, 0));
        SamplePark.Place(Primitives.Cylinder, Materials.Glossy(Color.Hex("#FFC83D")), new Vec3(-1, 0.5f, 0));
        SamplePark.Place(Primitives.Cone, Materials.Lit(Color.Hex("#B57BF2")), new Vec3(1, 0.5f, 0));

        var ring = new SceneObject("Ring").Add(new LineRenderer { Loop = true, Width = 0.15f, Facing = Vec3.Up });
        // Forty points 9 degrees apart make 360 degrees at radius 2.5; Loop closes the last gap.
        ring.Points.AddRange(Enumerable.Range(0, 40).Select(i => new Vec3(0, 0.05f, 9) + Quat.Euler(0, i * 9, 0).Forward * 2.5f));

        var glint = new SceneObject("Glint").Add(new SpriteRenderer { Sprite = new Sprite(ParticleTextures.Sparkle), Size = Vec2.One * 2 });
        glint.Transform.Position = new Vec3(-3, 2.2f, 0);
    }

    private static void AddFlight(GameDriver game)
    {
        var trail = new SceneObject("Trail").Add(new TrailRenderer
        {
            Width = 0.35f,
            ColorGradient = new Gradient(Color.White, Color.Cyan.WithAlpha(0)),
        });
        for (var t = 0f; t < 0.8f; t += HeadlessHost.FrameSeconds)
        {
            // At t = 0.5 the trail is at (-0.25, 8.5, 15), the top of its arc. A frame is stepped
            // per point so the trail grows over time.
            trail.Transform.Position = new Vec3(7 * t * t - 2, 34 * t * (1 - t), 30 * t);
            game.Step();
        }
    }

    /// <summary>The graphics library's axes differ from the engine's, so a mirrored picture is an easy mistake to make.</summary>
    private static void CheckShownOnTheRight(Camera camera, Renderer marker, Texture picture)
    {
        var point = camera.WorldToScreenPoint(marker.Transform.Position);
        var shown = picture.GetPixel((int)point.X, (int)point.Y);
        // In the 270 pixel wide render the cube must lie beyond x = 135, and be red enough with
        // almost no green.
        if (point.X <= picture.Width / 2f || shown.R < 0.3f || shown.G > 0.1f)
        {
            throw new DriverException($"The red cube at +x should be on the right, but {point} shows {shown}.");
        }
    }
}
