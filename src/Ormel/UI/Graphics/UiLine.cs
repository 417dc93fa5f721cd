namespace Ormel.UI;

/// <summary>A smooth-edged line through points in local space.</summary>
public class UiLine : Graphic
{
    private const float Fringe = 1;

    /// <summary>
    /// Setting the points redraws the line; after changing them in place, call <see cref="Graphic.SetMeshDirty"/>.
    /// </summary>
    public IReadOnlyList<Vec2> Points
    {
        get;
        set
        {
            field = value;
            SetMeshDirty();
        }
    } = [];

    public float Thickness { get; set => SetForMesh(ref field, value); } = 2;

    /// <summary>Whether the points are taken in pairs, each a separate dash.</summary>
    public bool Segments { get; set => SetForMesh(ref field, value); }

    /// <summary>Whether the points are fractions of the rectangle, from its bottom left.</summary>
    public bool Relative { get; set => SetForMesh(ref field, value); }

    protected internal override void BuildMesh(UiMesh mesh)
    {
        int run = Segments ? 2 : Points.Count;
        for (int first = 0; run >= 2 && first + run <= Points.Count; first += run)
        {
            AddRun(mesh, first, first + run - 1);
        }
    }

    protected internal override bool Contains(Vec2 point) => false;

    private void AddRun(UiMesh mesh, int first, int last)
    {
        for (int i = first; i <= last; i++)
        {
            Vec2 point = At(i);
            Vec2 across = Mitre(point - At(Math.Max(i - 1, first)), At(Math.Min(i + 1, last)) - point) * (Thickness / 2 + Fringe);
            int start = AddVertex(mesh, point - across, Fringe);
            AddVertex(mesh, point, -Thickness / 2);
            AddVertex(mesh, point + across, Fringe);
            if (i > first)
            {
                mesh.AddQuad(start - 3, start - 2, start + 1, start);
                mesh.AddQuad(start - 2, start - 1, start + 2, start + 1);
            }
        }
    }

    private int AddVertex(UiMesh mesh, Vec2 position, float distance) =>
        mesh.AddVertex(new UiVertex(position, Color, new Vec2(distance, -Thickness), UiPaint.Box(0, 0, 0)));

    private Vec2 At(int index) => Relative ? UiRect.Rect.PointAt(Points[index]) : Points[index];

    /// <summary>The sideways direction at a joint, lengthened so that the line keeps its thickness round the bend.</summary>
    private static Vec2 Mitre(Vec2 incoming, Vec2 outgoing)
    {
        Vec2 along = (incoming.Normalized + outgoing.Normalized).Normalized;
        float cosine = Math.Max(Vec2.Dot(along, incoming.Normalized), Vec2.Dot(along, outgoing.Normalized));
        return new Vec2(-along.Y, along.X) / Math.Max(cosine, 0.5f);
    }
}
