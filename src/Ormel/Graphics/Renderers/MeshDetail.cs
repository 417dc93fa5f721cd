namespace Ormel.Graphics;

/// <summary>A simpler mesh that stands in from a distance on, drawn with a material of its own or else the renderer's.</summary>
public sealed record MeshDetail(float FromDistance, Mesh Mesh, Material? Material = null);
