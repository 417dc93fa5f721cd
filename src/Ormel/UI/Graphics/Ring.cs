namespace Ormel.UI;

/// <summary>A crisp ring or pie, filled round from the top: a timer or a spinner.</summary>
public sealed class Ring : Graphic
{
    /// <summary>The band's thickness, or 0 for a solid pie.</summary>
    public float Thickness { get; set => SetForMesh(ref field, value); } = 4;

    public float FillAmount { get; set => SetForMesh(ref field, Fraction(value)); } = 1;

    public bool Clockwise { get; set => SetForMesh(ref field, value); } = true;

    protected internal override void BuildMesh(UiMesh mesh)
    {
        float radius = Math.Min(UiRect.Width, UiRect.Height) / 2;
        Span<Vec2> points = RadialFill.Points(stackalloc Vec2[RadialFill.MaxPoints], FillAmount, Clockwise);
        foreach (Vec2 point in points)
        {
            Vec2 offset = point * (radius + 1);
            Vec2 toSides = Vec2.Abs(offset) - new Vec2(radius, radius);
            mesh.AddVertex(new UiVertex(UiRect.Rect.Center + offset, Color, toSides, UiPaint.Box(radius, 0, Thickness)));
        }

        RadialFill.Join(mesh, points.Length);
    }
}
