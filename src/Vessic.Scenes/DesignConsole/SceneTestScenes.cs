/*
 * Defines three add-on scenes for the benchmark, each of which builds the same twelve props and
 * then an object with its test component. The frame test is handed nothing, the object test gets
 * the props with replacements to swap in, and the material test gets their renderers with lists of
 * shaders. Props places the rows under one anchored root, and Prop makes each single object,
 * replacements included.
 */
using Courses;
using DesignConsole;
using Ormel.Graphics;
using Trellon.Util;
using static Menu.TransitionControl.ControlSceneNames;

namespace Vessic.Scenes;

/// <summary>
/// The benchmark's scene tests, as add-on scenes that go with any hole: rows of props before the tee, which the tests
/// measure as they are, swapped for others, or drawn with other shaders.
/// </summary>
public static class SceneTestScenes
{
    private const int PropCount = 12;
    /// <summary>
    /// With the spacing below, the props stand from 12 to 12 + 11 * 4 = 56 ahead of the anchor.
    /// </summary>
    private const float FirstPropMetres = 12;
    private const float PropSpacing = 4;

    public static readonly SceneDefinition Frames = new(SceneTestFrames, () =>
    {
        Props();
        new SceneObject("Frame Test").Add(new ObjectTest());
    });

    public static readonly SceneDefinition Objects = new(SceneTestObjects, () =>
    {
        SceneObject[] props = Props();
        // One heavy prop serves both the Down and the Up set. Like the light one, it is made
        // inactive, so it is not drawn beside the props it replaces.
        SceneObject heavy = Prop("Heavy Prop", Primitives.Sphere, Materials.Glossy(Palette.Teal, 0.7f), 1.6f);
        heavy.SetActive(false);
        SceneObject light = Prop("Light Prop", Primitives.Cube, Materials.Lit(Palette.Gold), 1);
        light.SetActive(false);
        new SceneObject("Object Test").Add(new GameObjectTest
        {
            ObjectSets =
            [
                Swap("Heavy", GameObjectTest.CameraType.Down, props, heavy),
                Swap("Heavy", GameObjectTest.CameraType.Up, props, heavy),
                Swap("Light", GameObjectTest.CameraType.Moving, props, light),
            ],
        });
    });

    public static readonly SceneDefinition Shaders = new(SceneTestMaterials, () =>
    {
        // Prop gives each object a MeshRenderer, so none is missing here. The order is that of the
        // rows, so the half used with the particle shader is the six nearest props.
        Renderer[] renderers = [.. Props().Select(prop => prop.Get<MeshRenderer>()!)];
        new SceneObject("Material Test").Add(new MaterialTest
        {
            MaterialTests =
            [
                new MaterialTest.MaterialTestSet { Renderers = renderers, Shaders = [Shader.Find("Diffuse"), Shader.Find("unlit"), Shader.Find("lit", "GLOSSY")] },
                new MaterialTest.MaterialTestSet { Renderers = renderers[..(PropCount / 2)], Shaders = [Shader.Find("particle")] },
            ],
        });
    });

    /// <summary>
    /// All the props form a single group, so one replacement stands in for the twelve together.
    /// </summary>
    private static GameObjectTest.GameObjectTestSet Swap(string name, GameObjectTest.CameraType camera, SceneObject[] props, SceneObject replacement) => new()
    {
        SetName = name,
        CameraType = camera,
        ObjectGroups = [new GameObjectTest.GameObjectTestSet.ObjectGroup { OriginalObjects = props, Replacement = replacement }],
    };

    /// <summary>Two rows, left and right of the line from the tee towards the flag, each prop standing on the ground.</summary>
    private static SceneObject[] Props()
    {
        var root = new SceneObject("Scene Test Props");
        root.Add(new TeeAnchor());
        return
        [
            .. Enumerable.Range(0, PropCount).Select(index =>
            {
                // The sizes go 1, 1.5, 2 and round again.
                SceneObject prop = Prop("Prop " + index, Primitives.Cylinder, Materials.Lit(Palette.Coral), 1 + index % 3 * 0.5f);
                // The local pose is kept on parenting, so the position set below counts from the
                // anchored root, wherever that is.
                prop.Transform.SetParent(root.Transform, keepWorldPose: false);
                // Even props go left and odd ones right, at 6, 8 or 10 from the line: -6, 8, -10,
                // 6, -8, 10, and then the same again.
                float across = (index % 2 == 0 ? -1 : 1) * (6 + index % 3 * 2);
                prop.Transform.LocalPosition = new Vec3(across, 0, FirstPropMetres + index * PropSpacing);
                // The prop's origin is at its middle, so it is held half its height above the
                // ground: a prop of size 2 gets an offset of 1.
                prop.Add(new SnapToGround { Offset = prop.Transform.LocalScale.Y / 2 });
                return prop;
            }),
        ];
    }

    /// <summary>
    /// Leaves the object at the origin without a parent; placing it is up to the caller.
    /// </summary>
    private static SceneObject Prop(string name, Mesh mesh, Material material, float size)
    {
        var prop = new SceneObject(name);
        prop.Add(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = true });
        prop.Transform.LocalScale = Vec3.One * size;
        return prop;
    }
}
