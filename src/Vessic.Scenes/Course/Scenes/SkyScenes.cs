using Courses;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>The sky add-ons. A course's own veils its sky with high cloud and warms its sun; any other is downloaded.</summary>
internal static class SkyScenes
{
    private const string Suffix = "_Skybox";

    public static SceneDefinition? Named(string name) => HoleId.AllCourses.FirstOrDefault(course => course + Suffix == name) switch
    {
        { } course => new SceneDefinition(name, () => BuildVeiled(HoleId.ReadStyle(course).Sky)),
        _ when name == "Addressable" + Suffix => new SceneDefinition(name, () => new SceneObject("Sky").Add<SkyboxApplierRcd>()),
        _ => null,
    };

    // The sun stays where it is, because the shadows on the ground are baked.
    private static void BuildVeiled(CourseSky sky) => new SceneObject("Sky").Add(new SkyboxApplier
    {
        SkyboxImage = Texture.Generate(1024, 512, (u, v) => sky.Cloud.WithAlpha(VeilAt(u, v))),
        LightRotation = sky.LightRotation,
        LightColor = sky.Sun * new Color(1f, 0.96f, 0.88f),
    });

    private static float VeilAt(float u, float v)
    {
        // The panorama's two edges meet, so the noise runs there and back, turning off to the sides of play.
        float streaks = v < 0.5f ? 0f : Noise.Fractal(Maths.PingPong(u + 0.25f, 0.5f) * 16f + v * 9f, v * 46f, 3);
        return 0.5f * Spline.Ramp(0f, 0.6f, streaks) * Spline.Ramp(0.5f, 0.56f, v) * Spline.Ramp(0.95f, 0.7f, v);
    }
}
