namespace Ormel.Graphics;

/// <summary>
/// Vertices and indices. Every channel but the positions and indices may be left empty: shaders then read an upward normal,
/// white, and zeros. Only the channels that changed go to the device again.
/// </summary>
public class Mesh : GraphicsResource
{
    private Bounds bounds;
    private int boundsVersion = -1;
    private bool boundsFixed;

    public MeshChannel<Vec3> Positions { get; } = new();

    public MeshChannel<Vec3> Normals { get; } = new();

    public MeshChannel<Vec2> Uvs { get; } = new();

    public MeshChannel<Color32> Colors { get; } = new();

    /// <summary>Four channels for a shader's own use: <c>aExtra0</c> to <c>aExtra3</c>.</summary>
    public IReadOnlyList<MeshChannel<Vec4>> Extras { get; } = new MeshChannel<Vec4>[] { new(), new(), new(), new() };

    public MeshChannel<int> Indices { get; } = new();

    public MeshTopology Topology { get; set; }

    public int VertexCount => Positions.Count;

    /// <summary>The box round the positions. Once set it stays, which suits meshes that their shader moves.</summary>
    public Bounds Bounds
    {
        get
        {
            if (!boundsFixed && boundsVersion != Positions.Version)
            {
                bounds = Bounds.Around(Positions.Items);
                boundsVersion = Positions.Version;
            }

            return bounds;
        }

        set
        {
            bounds = value;
            boundsFixed = true;
        }
    }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
        for (int i = 0; i < Extras.Count; i++)
        {
            Extras[i].Clear();
        }
    }

    /// <summary>Adds two triangles over four vertices that run clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d) => Indices.AddRange([a, b, c, a, c, d]);

    /// <summary>Gives each vertex the area-weighted normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        ReadOnlySpan<Vec3> positions = Positions.Items;
        ReadOnlySpan<int> indices = Indices.Items;
        Span<Vec3> normals = Normals.Resize(positions.Length);
        normals.Clear();
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vec3 corner = positions[indices[i]];
            Vec3 face = Vec3.Cross(positions[indices[i + 1]] - corner, positions[indices[i + 2]] - corner);
            foreach (int index in indices.Slice(i, 3))
            {
                normals[index] += face;
            }
        }

        foreach (ref Vec3 normal in normals)
        {
            float length = MathF.Sqrt(Vec3.Dot(normal, normal));
            normal = length > 0f ? normal / length : Vec3.Up;
        }
    }
}
