namespace Ormel.Graphics;

/// <summary>The materials and meshes that the engine falls back on.</summary>
internal static class StockAssets
{
    public static Material Lit => field.Exists() ? field : field = Materials.Lit(Color.White);

    public static Material Blended => field.Exists() ? field : field = Materials.Particle();

    public static Material SoftParticle => field.Exists() ? field : field = Materials.Particle(ParticleTextures.SoftDot);

    /// <summary>Covers clip space with no seam across it.</summary>
    public static Mesh FullScreenTriangle { get; } = CreateFullScreenTriangle();

    private static Mesh CreateFullScreenTriangle()
    {
        var mesh = new Mesh { Name = "Full Screen" };
        mesh.Positions.Set([new Vec3(-1f, -1f, 0f), new Vec3(-1f, 3f, 0f), new Vec3(3f, -1f, 0f)]);
        mesh.Indices.Set([0, 1, 2]);
        return mesh;
    }
}
