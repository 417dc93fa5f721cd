using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>Faint slanting bands, like mown grass, that fade towards the bottom of a backdrop.</summary>
public sealed class Stripes : Graphic
{
    private const float Band = 38;
    private const float Period = 104;
    private const float Slant = 0.42f;

    public Stripes()
    {
        Color = Color.White.WithAlpha(0.035f);
        RaycastTarget = false;
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        Rect area = UiRect.Rect;
        mesh.UseFlat();
        for (float x = -area.Height * Slant; x < area.Width; x += Period)
        {
            int first = mesh.VertexCount;
            AddEdge(mesh, area, x, upwards: true);
            AddCorner(mesh, area, area.Size, x);
            AddEdge(mesh, area, x + Band, upwards: false);
            AddCorner(mesh, area, Vec2.Zero, x);
            for (int i = first + 2; i < mesh.VertexCount; i++)
            {
                mesh.AddTriangle(first, i - 1, i);
            }
        }
    }

    /// <summary>Adds the part of a band's side that lies inside the rectangle.</summary>
    private void AddEdge(UiMesh mesh, Rect area, float foot, bool upwards)
    {
        float enters = Math.Clamp(-foot / Slant, 0, area.Height);
        float leaves = Math.Clamp((area.Width - foot) / Slant, 0, area.Height);
        ReadOnlySpan<float> heights = upwards ? [enters, leaves] : [leaves, enters];
        foreach (float y in heights)
        {
            AddPoint(mesh, area, new Vec2(Math.Clamp(foot + y * Slant, 0, area.Width), y));
        }
    }

    /// <summary>Adds a corner of the rectangle if the band covers it.</summary>
    private void AddCorner(UiMesh mesh, Rect area, Vec2 corner, float foot)
    {
        if (corner.X - foot - corner.Y * Slant is > 0 and < Band)
        {
            AddPoint(mesh, area, corner);
        }
    }

    private void AddPoint(UiMesh mesh, Rect area, Vec2 point) =>
        mesh.AddVertex(area.Min + point, Color.WithAlpha(Color.A * (0.3f + 0.7f * point.Y / area.Height)));
}
