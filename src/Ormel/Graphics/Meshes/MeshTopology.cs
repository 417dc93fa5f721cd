namespace Ormel.Graphics;

/// <summary>What a mesh's indices describe.</summary>
public enum MeshTopology
{
    Triangles,
    Lines,
    Points,
}
