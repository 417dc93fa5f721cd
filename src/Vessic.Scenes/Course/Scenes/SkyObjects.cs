/*
 * Makes a hole's sun and sky dome from its course's style. The sun's shadow bounds come from the
 * playable land, and the cloud shadows hang beneath it; the dome carries the CourseAtmosphere that
 * puts its sky in force.
 */
using Courses;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>A hole's sun and sky.</summary>
internal static class SkyObjects
{
    public static SceneObject Sun(BuiltHole hole)
    {
        HoleLayout layout = hole.Layout;
        Bounds land = LandBounds(hole.Terrain);
        var sun = new SceneObject("Sun");
        Light light = sun.Add(new Light { Color = layout.Style.Sky.Sun, CastShadows = false, StaticShadowBounds = land.Expanded(16f) });
        sun.Add(new CourseLight { Light = light });
        sun.Transform.Rotation = Quat.Euler(layout.Style.Sky.LightRotation);

        var clouds = new SceneObject("Cloud Shadows");
        clouds.Add<CloudShadows>();
        clouds.Add<CloudShadowsFlag>();
        return sun.With(clouds);
    }

    public static SceneObject Dome(HoleLayout layout)
    {
        CourseSky sky = layout.Style.Sky;
        var dome = new SceneObject(SkyboxApplier.SkyDomeName);
        // The renderer and the atmosphere share this one material, which the atmosphere also
        // compares on disabling to tell whether its sky is still in force.
        Material material = dome.Add(new MeshRenderer { Material = Materials.Sky(sky.Zenith, sky.Horizon) }).Material!;
        dome.Add(new CourseAtmosphere { Sky = sky, SkyMaterial = material });
        return dome;
    }

    private static Bounds LandBounds(TerrainMesh terrain)
    {
        List<Vec3> positions = terrain.Positions;
        List<int> playable = terrain.Playable;
        // Starts from a real vertex, so the origin is not drawn into the box. The terrain needs at
        // least one playable index, or this throws.
        Bounds land = Bounds.FromMinMax(positions[playable[0]], positions[playable[0]]);
        foreach (int index in playable)
        {
            land.Encapsulate(positions[index]);
        }

        return land;
    }
}
