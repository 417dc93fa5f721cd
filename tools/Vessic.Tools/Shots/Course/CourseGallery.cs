/*
 * Pictures details of one hole through a HoleViewer, then renders a map and the course logos from
 * their vector assets. For the views set up with Stand, Run places the camera, steps the game so
 * that the view takes effect, and only then takes the picture. Changes last from one picture to
 * the next: the sky loaded for the bunker is still there when Mark draws the ground markings.
 */
using Courses;
using GameUtil;
using Ormel.Graphics;
using RedaRuzaRavi;
using Vessic.Scenes;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>The rough and the woods at each quality level, the cup and a bunker from close by, the markings on the ground, a map and the logos.</summary>
public sealed class CourseGallery : ShotSet
{
    public override bool StartsGame => false;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        var viewer = new HoleViewer(game);
        var id = new HoleId("Mossbend", 1);
        viewer.Load(id);
        // Counting down ends at level 0, which stays in force for the cup, bunker and marking
        // pictures after the loop.
        for (int level = GraphicsQuality.Levels.Count - 1; level >= 0; level--)
        {
            GraphicsQuality.Level = level;
            viewer.Show("rough");
            game.Picture($"course-rough-{GraphicsQuality.Current.Name.ToLowerInvariant()}");
            viewer.Stand(viewer.Hole.Layout.Route.At(225f), viewer.Hole.Cup + Vec3.Right * 60f, 0f, 12f, 16f);
            game.Step();
            game.Picture($"course-woods-{GraphicsQuality.Current.Name.ToLowerInvariant()}");
        }

        BuiltHole hole = viewer.Hole;
        viewer.Stand(hole.Cup, hole.Cup + Vec3.Forward, 1.3f, 0.9f, 22f);
        game.Step();
        game.Picture("course-cup");

        // The centre of the last sand patch's bounds, put on the ground. Last throws when there is
        // no sand, so the hole chosen above must have a bunker.
        Vec3 sand = hole.Layout.OnGround(hole.Layout.PatchesOf(SurfaceType.Sand).Last().Contour.Bounds.Center);
        viewer.Stand(sand, sand + Vec3.Forward, 15f, 5f, 15f);
        SceneLoader.Load("Mossbend_Skybox");
        // The loaded scene brings the SkyboxApplier, so it can be looked up only after the load;
        // its settings are applied before the step that precedes the picture.
        SceneObject.FindComponent<SkyboxApplier>()!.ApplySettings();
        game.Step();
        game.Picture("course-bunker-veiled-sky");

        Mark(CourseTerrain.Active!.Renderer!.Material!, hole.Layout.Route.At(hole.Layout.Route.Length - 70f), hole.Cup);
        viewer.Stand(hole.Layout.Route.At(hole.Layout.Route.Length - 70f), hole.Cup, 10f, 30f, 30f);
        game.Step();
        game.Picture("course-markings");
        // The map and logos are rendered straight from assets at fixed sizes, so the camera and
        // quality level have no part in them.
        game.Picture("course-map", Assets.Require<VectorSprite>($"{id}_VerticalMap").ToTexture(180, 512).EncodePng());
        foreach (Course course in DataLibrary.LoadAll<Course>())
        {
            game.Picture($"logo-{course.ID}", ((VectorSprite)course.LogoVerticalRef.Load()!).ToTexture(256, 256).EncodePng());
            game.Picture($"logo-{course.ID}-plain", ((VectorSprite)course.LogoHorizontalBwRef.Load()!).ToTexture(448, 128).EncodePng());
        }
    }

    /// <summary>
    /// Sets the ground shader's values directly, so the markings appear without a shot being aimed.
    /// </summary>
    private static void Mark(Material ground, Vec3 ball, Vec3 target)
    {
        // Height is dropped so that the length and the angle below are measured on the level
        // plane.
        Vec3 shot = (target - ball).WithY(0f);
        ground.SetVector(ShaderIds.PanPosition, target);
        ground.SetVector(ShaderIds.PanProperties, new Vec3(1f, 14f, 0.6f));
        ground.SetVector(ShaderIds.Pan1Properties, Vec4.One);
        ground.SetColor(ShaderIds.Pan1OverlayColor, Color.White);
        ground.SetFloat(ShaderIds.PanOverlaySize, 0.72f);
        ground.SetFloat(ShaderIds.PanAlpha, 1f);
        ground.SetVector(ShaderIds.DrawFadePosition, ball);
        // The angle is turned from degrees to radians: a level shot of 70 at right angles to
        // Forward gives a length of 70 and an angle of about 1.57 in size.
        ground.SetVector(
            ShaderIds.DrawFadeProperties, new Vec4(shot.Length, Vec3.SignedAngle(shot, Vec3.Forward, Vec3.Up) * Maths.Deg2Rad, 0.2f, 0.12f));
        ground.SetFloat(ShaderIds.DrawFadeAlpha, 0.5f);
        // The first two values are ground X and Z, not X and Y: a ball at X 10, Z 50 gives 14 and
        // 72.
        ground.SetVector(ShaderIds.ZoneOne, new Vec4(ball.X + 4f, ball.Z + 22f, 4f, 1f));
    }
}
