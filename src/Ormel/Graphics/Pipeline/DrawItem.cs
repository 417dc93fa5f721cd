namespace Ormel.Graphics;

/// <summary>One draw. What it refers to must stay unchanged until the pass it was added to has been drawn.</summary>
public struct DrawItem(Mesh mesh, Material material, in Mat4 matrix)
{
    public Mesh Mesh = mesh;
    public Material Material = material;
    public Mat4 Matrix = matrix;
    public int FirstIndex;
    public int IndexCount = mesh.Indices.Count;

    /// <summary>Blended and overlay items are drawn from the lowest order to the highest.</summary>
    public int SortingOrder;

    /// <summary>Values that replace the material's for this draw.</summary>
    public ShaderParameters? Overrides;

    /// <summary>When set, the mesh is drawn once for each, placed by the instance and then by <see cref="Matrix"/>.</summary>
    public MeshChannel<MeshInstance>? Instances;

    /// <summary>When set, nothing is drawn outside these pixels of the target.</summary>
    public PixelRect? Scissor;

    public bool ReceiveShadows;
}
