/*
 * Queues the mesh under its transform's current matrix, or nothing when the mesh fails Exists; the
 * bounds are null while Mesh is null.
 */
namespace Ormel.Graphics;

/// <summary>Draws a mesh at its transform.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override Bounds? WorldBounds => Mesh?.Bounds.Transformed(Transform.LocalToWorld);

    protected override Material DefaultMaterial => StockAssets.Lit;

    public override void Submit(DrawQueue queue)
    {
        if (Mesh.Exists())
        {
            queue.Add(ItemFor(Mesh, Transform.LocalToWorld));
        }
    }
}
