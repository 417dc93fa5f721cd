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
            AddEdge(mesh, area, x + Band, upwards: false);
            for (int i = first + 2; i < mesh.VertexCount; i++)
            {
                mesh.AddTriangle(first, i - 1, i);
            }
        }
    }

    /// <summary>Adds one side of a band, bent along the rectangle's sides where it would leave them.</summary>
    private void AddEdge(UiMesh mesh, Rect area, float foot, bool upwards)
    {
        float enters = Math.Clamp(-foot / Slant, 0, area.Height);
        float leaves = Math.Clamp((area.Width - foot) / Slant, 0, area.Height);
        ReadOnlySpan<float> heights = upwards ? [enters, leaves] : [leaves, enters];
        foreach (float y in heights)
        {
            Vec2 point = new(Math.Clamp(foot + y * Slant, 0, area.Width), y);
            mesh.AddVertex(area.Min + point, Color.WithAlpha(Color.A * (0.3f + 0.7f * y / area.Height)));
        }
    }
}
