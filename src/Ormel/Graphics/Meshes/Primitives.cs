namespace Ormel.Graphics;

/// <summary>Shared meshes one metre across, centred on the origin. Do not change them.</summary>
public static class Primitives
{
    /// <summary>Upright, and seen by a camera that looks along +z.</summary>
    public static Mesh Quad => field ??= new MeshBuilder("Quad").Surface(1, 1, uv => (uv - Vec2.Half, Vec3.Back)).Build();

    /// <summary>Level, and seen from above.</summary>
    public static Mesh Ground => field ??= new MeshBuilder("Ground").Ground(Vec2.One).Build();

    public static Mesh Cube => field ??= new MeshBuilder("Cube").Box(Vec3.One).Build();

    public static Mesh Sphere => field ??= new MeshBuilder("Sphere").Sphere(0.5f).Build();

    public static Mesh Cylinder => field ??= new MeshBuilder("Cylinder").At(Vec3.Down * 0.5f).Cylinder(0.5f, 0.5f, 1f, 24).Build();

    public static Mesh Cone => field ??= new MeshBuilder("Cone").At(Vec3.Down * 0.5f).Cylinder(0.5f, 0f, 1f, 24).Build();
}
