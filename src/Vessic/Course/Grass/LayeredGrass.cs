using Ormel.Graphics;

namespace Courses;

/// <summary>Gives the terrain another material for as long as it is enabled.</summary>
public class LayeredGrass : Component
{
    public Material LayeredGrassMaterial = null!;

    private Renderer? terrain;
    private Material? oldMaterial;

    protected override void OnEnable()
    {
        terrain = CourseTerrain.Active?.Renderer;
        oldMaterial = terrain?.Material;
        terrain?.Material = LayeredGrassMaterial;
    }

    protected override void OnDisable()
    {
        terrain?.Material = oldMaterial;
        oldMaterial = null;
    }
}
