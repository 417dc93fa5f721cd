namespace Ormel.Graphics;

/// <summary>Draws a line through a list of points.</summary>
public class LineRenderer : RibbonRenderer
{
    public List<Vec3> Points = [];

    /// <summary>Whether the points are in world space or follow the transform.</summary>
    public bool WorldSpace = true;
    public bool Loop;

    public void SetPoints(ReadOnlySpan<Vec3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected override void Trace()
    {
        Mat4 toWorld = WorldSpace ? Mat4.Identity : Transform.LocalToWorld;
        int count = Loop && Points.Count > 2 ? Points.Count + 1 : Points.Count;
        for (int i = 0; i < count; i++)
        {
            Through(toWorld.MultiplyPoint(Points[i % Points.Count]));
        }
    }
}
