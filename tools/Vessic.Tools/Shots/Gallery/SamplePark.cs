/*
 * Builds a repeatable outdoor scene for other galleries to photograph: sky and fog, a sun, rolling
 * ground and scattered trees. Build sets the global atmosphere, places the ground, plants the
 * trees and returns the main camera, which the caller may move or disable. HeightAt ties the parts
 * together, since both the ground's vertices and the trees' feet take their height from it.
 */
using Ormel.Graphics;

namespace Vessic.Tools;

/// <summary>A sunny stretch of ground with about as much in it as a hole: 50,000 triangles of terrain and 400 trees.</summary>
internal static class SamplePark
{
    private const int TreeCount = 400;
    private static readonly Vec2 Size = new(300, 600);
    private static readonly Color Haze = Color.Hex("#D6EAF8");

    /// <summary>Builds the park, which runs along +z from the origin, and returns its camera.</summary>
    public static Camera Build()
    {
        // The sky and the fog share the haze colour, so distant ground fades into the sky without
        // a visible edge.
        Atmosphere.Sky = Materials.Sky(Color.Hex("#4A97E3"), Haze);
        Atmosphere.Fog = true;
        Atmosphere.FogColor = Haze;
        (Atmosphere.FogStart, Atmosphere.FogEnd) = (60, 560);

        var sun = new SceneObject("Sun").Add<Light>();
        sun.Transform.Rotation = Quat.Euler(48, 55, 0);
        sun.StaticShadowBounds = Place(BuildGround(), Materials.Lit(Color.White), Vec3.Zero, castsShadows: false).WorldBounds;
        PlantTrees();

        var camera = new SceneObject("Camera").Add(new Camera { IsMain = true, NearClip = 0.01f, FarClip = 3000 });
        camera.Transform.Position = new Vec3(0, 6, -14);
        camera.Transform.Rotation = Quat.Euler(12, 0, 0);
        return camera;
    }

    public static MeshRenderer Place(Mesh mesh, Material material, Vec3 position, bool castsShadows = true)
    {
        var renderer = new SceneObject(mesh.Name).Add(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = castsShadows });
        renderer.Transform.Position = position;
        return renderer;
    }

    /// <summary>
    /// Flat within 15 units of the origin, then rising smoothly to full relief at 135. At a
    /// distance of 75 the factor is one half, so the noise is scaled by 6 and not 12.
    /// </summary>
    private static float HeightAt(float x, float z) =>
        Noise.Signed(x / 70, z / 70) * 12 * Maths.SmoothStep(0, 1, (new Vec2(x, z).Length - 15) / 120);

    private static Mesh BuildGround()
    {
        // Centred at z = 260, so the ground runs from -40 to 560 and reaches behind the camera at
        // -14.
        var mesh = new MeshBuilder("Ground").At(new Vec3(0, 0, Size.Y / 2 - 40)).Ground(Size, 112, 224).Build();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var point = mesh.Positions[i];
            mesh.Positions[i] = point.WithY(HeightAt(point.X, point.Z));
            // Light grass up to 9 units from the centre line, dark from 12, and an even mix at
            // 10.5.
            mesh.Colors[i] = Color.Lerp(Color.Hex("#7CC04F"), Color.Hex("#4E8F38"), (Math.Abs(point.X) - 9) / 3);
        }

        // The grid was built flat, so its normals are stale once the heights change.
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// The trunk starts half a unit below ground, so a slope does not expose its foot, and its top
    /// at 3 reaches into the crown, which begins at 2.3.
    /// </summary>
    private static Mesh BuildTree(int sides, int rings) => new MeshBuilder("Tree")
        .Tinted(Color.Hex("#7A5236")).Lathe(5, new Vec2(0.35f, -0.5f), new Vec2(0.22f, 3))
        .Tinted(Color.Hex("#3F8A3A")).At(new Vec3(0, 5, 0)).Sphere(2.7f, sides, rings)
        .Build();

    private static void PlantTrees()
    {
        // The fixed seed makes each run plant the same trees. Adding, removing or reordering a
        // draw in the loop shifts those after it and changes the pictures.
        var random = new RandomSource(7);
        var trees = new SceneObject("Trees").Add(new InstancedMeshRenderer
        {
            Mesh = BuildTree(14, 9),
            Details = [new MeshDetail(90, BuildTree(7, 4))],
            CastShadows = true,
        });
        for (var i = 0; i < TreeCount; i++)
        {
            // The product of two draws crowds the trees towards the open strip: they start 12
            // units out, reach 82 at most and average about 30. Even and odd trees take opposite
            // sides.
            var x = (12 + 70 * random.Value * random.Value) * (i % 2 == 0 ? 1 : -1);
            var z = random.Range(5f, 480f);
            var pose = Mat4.Trs(new Vec3(x, HeightAt(x, z), z), Quat.Identity, Vec3.One * random.Range(0.8f, 1.4f));
            trees.Add(pose, Color.Lerp(Color.White, new Color(1.5f, 1.15f, 0.7f), random.Value));
        }
    }
}
