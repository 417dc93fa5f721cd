namespace Ormel.Graphics;

/// <summary>A simpler mesh that stands in from a distance on.</summary>
public sealed record MeshDetail(float FromDistance, Mesh Mesh);
