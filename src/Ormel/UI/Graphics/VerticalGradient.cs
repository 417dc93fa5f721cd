/*
 * Multiplies each vertex colour of a finished mesh by a blend of two colours, chosen by the
 * vertex's height between the mesh's lowest and highest points.
 */
namespace Ormel.UI;

/// <summary>Tints any graphic from its top to its bottom.</summary>
public sealed class VerticalGradient : MeshEffect
{
    public Color Top { get; set => SetForMesh(ref field, value); } = Color.White;

    public Color Bottom { get; set => SetForMesh(ref field, value); } = Color.White;

    protected internal override void Modify(UiMesh mesh)
    {
        // Starting inverted lets the first vertex set both ends; the range follows the vertices,
        // not the rectangle.
        float low = float.MaxValue;
        float high = float.MinValue;
        foreach (UiVertex vertex in mesh.Vertices)
        {
            low = Math.Min(low, vertex.Position.Y);
            high = Math.Max(high, vertex.Position.Y);
        }

        foreach (ref UiVertex vertex in mesh.Vertices)
        {
            vertex.Color = (Color)vertex.Color * Color.Lerp(Bottom, Top, Maths.InverseLerp(low, high, vertex.Position.Y));
        }
    }
}
