/*
 * Builds small scenes in front of a camera and checks what the renderer hands to the device.
 * RecordingDevice sets itself as the rendering device when it is made, and its Frame method draws
 * one frame and returns the items of one kind of pass. Cube names each material after its object,
 * so tests can tell items apart by material name. The last tests need no drawing: they check the
 * camera's mathematics, the built-in meshes and the sharing of materials.
 */
using Ormel.Graphics;
using Ormel.UI;

namespace Ormel.Tests.Graphics;

public sealed class RenderingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingDevice device = new();
    private readonly Camera camera = new SceneObject("Camera").Add<Camera>();

    public void Dispose()
    {
        // Takes the recording device out of Rendering before the host is ended.
        device.Dispose();
        host.Dispose();
    }

    [Fact]
    public void SolidsGoNearToFarThenBlendedByOrderAndFarToNear()
    {
        // Sorting order outranks distance among blended items, so this cube comes last although it
        // is the farthest of them. Solids go by distance alone: "near solid" is first in spite of
        // its order of 5.
        Cube("order 1", 30f, BlendMode.Alpha).SortingOrder = 1;
        Cube("near glass", 5f, BlendMode.Alpha);
        Cube("far glass", 20f, BlendMode.Alpha);
        Cube("far solid", 40f);
        Cube("near solid", 10f).SortingOrder = 5;
        Cube("behind", -10f);
        Cube("masked", 10f).SceneObject.Layer = 3;
        // Clears bit 3 and leaves the others set, so only the cube on layer 3 is masked out.
        camera.CullingMask = ~(1 << 3);
        Atmosphere.Sky = Materials.Sky(Color.Blue, Color.White);

        Assert.Equal(
            ["near solid", "far solid", "sky", "far glass", "near glass", "order 1"],
            device.Frame(PassKind.Camera).Select(item => item.Material.Name));
    }

    [Fact]
    public void RenderersUnderAScreenCanvasMoveToTheOverlay()
    {
        Canvas canvas = new SceneObject("Canvas", new UiRect()).Add<Canvas>();
        canvas.SceneObject.With(Cube("badge", 5f));
        host.Step();

        Assert.Empty(device.Frame(PassKind.Camera));
        Assert.Equal("badge", Assert.Single(device.Frame(PassKind.Overlay)).Material.Name);
    }

    [Fact]
    public void AStaticShadowMapIsDrawnAgainOnlyWhenSomethingChanged()
    {
        Light sun = new SceneObject("Sun").Add(new Light { StaticShadowBounds = new Bounds(Vec3.Zero, Vec3.One * 100f) });
        MeshRenderer caster = Cube("caster", 10f);
        caster.CastShadows = true;

        // The first frame draws the caster and the second, with nothing changed, draws no shadow
        // item. Turning the sun or adding a caster brings a new drawing, and after the clone it
        // holds two items.
        Assert.Single(device.Frame(PassKind.Shadow));
        Assert.Empty(device.Frame(PassKind.Shadow));
        sun.Transform.Rotation = Quat.Euler(50f, 0f, 0f);
        Assert.Single(device.Frame(PassKind.Shadow));
        caster.SceneObject.Clone();
        Assert.Equal(2, device.Frame(PassKind.Shadow).Length);
    }

    [Fact]
    public void AFollowingSunReachesAsFarAsTheCustomLevelsShadowDistance()
    {
        new SceneObject("Sun").Add(new Light()).Transform.Rotation = Quat.Euler(90f, 0f, 0f);
        Cube("near", 10f).CastShadows = true;
        Cube("far", 100f).CastShadows = true;
        int level = GraphicsQuality.Level;
        float distance = GraphicsQuality.Custom.ShadowDistance;
        // Only the cube at 10 is within reach at the level in force; a custom distance of 150
        // takes in the one at 100 as well. Level and distance are static, so both are put back
        // afterwards.
        try
        {
            Assert.Equal(["near"], device.Frame(PassKind.Shadow).Select(item => item.Material.Name));
            GraphicsQuality.Level = GraphicsQuality.Levels.Count - 1;
            GraphicsQuality.Custom.ShadowDistance = 150f;
            Assert.Equal(2, device.Frame(PassKind.Shadow).Length);
        }
        finally
        {
            (GraphicsQuality.Level, GraphicsQuality.Custom.ShadowDistance) = (level, distance);
        }
    }

    [Fact]
    public void InstancesAreCulledAndSplitByDetail()
    {
        InstancedMeshRenderer trees = new SceneObject("Trees").Add(
            new InstancedMeshRenderer { Mesh = Primitives.Sphere, Details = [new(50f, Primitives.Cube)], MaxDistance = 200f });
        foreach (float z in (float[])[-20f, 30f, 10f, 80f, 300f])
        {
            trees.Add(Mat4.Translation(Vec3.Forward * z));
        }

        // The instance at -20 is behind the camera and the one at 300 is beyond the limit of 200.
        // From 50 on the cube replaces the sphere, which takes the one at 80. The spheres come
        // nearest first, so 10 leads although 30 was added before it.
        Assert.Equal(
            [("Sphere", 2, 10f), ("Cube", 1, 80f)],
            device.Frame(PassKind.Camera).Select(item => (item.Mesh.Name, item.Instances!.Count, item.Instances[0].Matrix.Position.Z)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsRaysAndTheDeviceMatrixAgree(bool orthographic)
    {
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vec3(3f, 2f, 1f);
        camera.Transform.Rotation = Quat.Euler(20f, 70f, 0f);
        // The point is 1 right, 2 up and 9 ahead of the camera, so it must land in the upper right
        // quarter of the screen.
        Vec3 point = camera.Transform.TransformPoint(new Vec3(1f, 2f, 9f));

        Vec3 screen = camera.WorldToScreenPoint(point);
        Ray ray = camera.ScreenPointToRay(screen.XY);
        Vec3 clip = Viewpoint.Of(camera).ToDeviceClip(depthFromZero: true).ProjectPoint(point);

        Assert.True(screen.X > Screen.Width / 2f && screen.Y > Screen.Height / 2f);
        Assert.True(Vec3.Distance(point, camera.ScreenToWorldPoint(screen)) < 1e-3f);
        // The cross product is zero when the point lies on the line of the ray.
        Assert.True(Vec3.Cross(point - ray.Origin, ray.Direction).Length < 1e-3f);
        // Clip coordinates run from -1 to 1, so adding one and halving gives the share of the
        // screen: 0 becomes the middle.
        Assert.True(Vec2.Distance(screen.XY, (clip.XY + Vec2.One) * 0.5f * Screen.Size) < 0.01f);
    }

    [Fact]
    public void DepthSeparatesMillimetresFarAwayWithTheNearPlaneAtACentimetre()
    {
        camera.NearClip = 0.01f;
        Mat4 toClip = Viewpoint.Of(camera).ToDeviceClip(depthFromZero: true);

        // Depth falls with distance here, so the nearer point has the greater value. The
        // comparison is strict and fails if both round to the same number.
        Assert.True(toClip.ProjectPoint(Vec3.Forward * 500f).Z > toClip.ProjectPoint(Vec3.Forward * 500.002f).Z);
    }

    [Fact]
    public void PrimitivesAreWoundToFaceTheWayOfTheirNormals()
    {
        foreach (Mesh mesh in (Mesh[])[Primitives.Quad, Primitives.Ground, Primitives.Cube, Primitives.Sphere, Primitives.Cone])
        {
            foreach (int[] corner in mesh.Indices.Items.ToArray().Chunk(3))
            {
                Vec3 first = mesh.Positions[corner[0]];
                // The cross product of two edges gives the side the triangle faces by its winding.
                // The small tolerance lets through triangles without area, whose product is zero.
                Vec3 face = Vec3.Cross(mesh.Positions[corner[1]] - first, mesh.Positions[corner[2]] - first);
                Assert.True(Vec3.Dot(face, mesh.Normals[corner[0]]) > -1e-6f, mesh.Name);
                // The face must also point away from the mesh's origin; a flat shape through the
                // origin gives zero and passes.
                Assert.True(Vec3.Dot(face, first) > -1e-6f, mesh.Name);
            }
        }
    }

    [Fact]
    public void AChangedOwnMaterialLeavesTheSharedOneAlone()
    {
        MeshRenderer cube = Cube("shared", 5f);
        // Held before OwnMaterial is read, because from then on the renderer's Material is its own
        // copy.
        Material shared = cube.Material!;

        cube.OwnMaterial.SetFloat("_Wind", 2f);

        Assert.Equal(2f, cube.Material!.GetFloat("_Wind"));
        Assert.False(shared.Has("_Wind"));
        Assert.True(shared.Has("_Cutoff"));
    }

    /// <summary>
    /// Places a cube straight ahead at the given distance, or behind the camera when it is
    /// negative. The name goes to the material too, since that is what the draw items are compared
    /// by.
    /// </summary>
    private static MeshRenderer Cube(string name, float z, BlendMode blend = BlendMode.Opaque)
    {
        var material = new Material("unlit") { Name = name, Blend = blend };
        MeshRenderer cube = new SceneObject(name).Add(new MeshRenderer { Mesh = Primitives.Cube, Material = material });
        cube.Transform.Position = Vec3.Forward * z;
        return cube;
    }
}
