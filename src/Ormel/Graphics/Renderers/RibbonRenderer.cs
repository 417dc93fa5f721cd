namespace Ormel.Graphics;

/// <summary>Draws a strip along a row of points, turned to face the camera. U runs along it and V across.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float Width = 1f;

    /// <summary>Multiplies the width, from the start (0) to the end (1).</summary>
    public Curve? WidthCurve;
    public Color Color = Color.White;

    /// <summary>Multiplies the colour, from the start (0) to the end (1).</summary>
    public Gradient? ColorGradient;

    /// <summary>The length that one repeat of the texture covers; 0 stretches it once over the whole strip.</summary>
    public float TileLength;

    /// <summary>When set, the strip faces this world direction instead of the camera.</summary>
    public Vec3? Facing;

    private readonly Mesh mesh = new();
    private readonly List<Vec3> path = [];

    public sealed override void Submit(DrawQueue queue)
    {
        path.Clear();
        Trace();
        if (path.Count >= 2)
        {
            Build(queue.View);
            queue.Add(ItemFor(mesh, Mat4.Identity));
        }
    }

    /// <summary>Calls <see cref="Through"/> for each point, from the start to the end.</summary>
    protected abstract void Trace();

    protected void Through(Vec3 worldPoint)
    {
        if (path.Count == 0 || (worldPoint - path[^1]).LengthSquared > 1e-8f)
        {
            path.Add(worldPoint);
        }
    }

    protected override void OnDestroy() => mesh.FreeDeviceCopy();

    private void Build(in Viewpoint view)
    {
        float length = 0f;
        for (int i = 1; i < path.Count; i++)
        {
            length += Vec3.Distance(path[i - 1], path[i]);
        }

        mesh.Clear();
        float travelled = 0f;
        for (int i = 0; i < path.Count; i++)
        {
            Vec3 before = path[i] - path[Math.Max(i - 1, 0)];
            Vec3 after = path[Math.Min(i + 1, path.Count - 1)] - path[i];
            Vec3 side = Vec3.Cross(-Facing ?? view.DirectionTo(path[i]), before.Normalized + after.Normalized).Normalized;
            travelled += before.Length;
            AddRung(path[i], side, travelled / length, travelled / (TileLength > 0f ? TileLength : length));
        }
    }

    private void AddRung(Vec3 point, Vec3 side, float along, float u)
    {
        Vec3 reach = side * (0.5f * Width * (WidthCurve?.Evaluate(along) ?? 1f));
        Color32 color = Color * (ColorGradient?.Evaluate(along) ?? Color.White);
        int first = mesh.VertexCount;
        mesh.Positions.AddRange([point - reach, point + reach]);
        mesh.Uvs.AddRange([new Vec2(u, 0f), new Vec2(u, 1f)]);
        mesh.Colors.AddRange([color, color]);
        if (first > 0)
        {
            mesh.AddQuad(first - 2, first - 1, first + 1, first);
        }
    }
}
