using Ormel.Graphics;

namespace Courses;

/// <summary>The loaded hole's land as a grid of heights, for grass to grow on.</summary>
public class CourseTerrain : Component
{
    /// <summary>The land that the grid covers. Each height is taken in the middle of its cell.</summary>
    public Rect Area;

    /// <summary>World heights row (z) by row, each of <see cref="Columns"/> heights (x). The array may run on past them.</summary>
    public float[] Heights = [0f];
    public int Columns = 1;
    public int Rows = 1;
    public Renderer? Renderer;

    public static CourseTerrain? Active { get; private set; }

    /// <summary>The heights of the grid, without what the array holds past them.</summary>
    public ReadOnlySpan<float> Grid => Heights.AsSpan(0, Rows * Columns);

    public float HeightNear(Vec2 point)
    {
        Vec2 share = Area.FractionAt(point);
        int row = Maths.Clamp((int)(share.Y * Rows), 0, Rows - 1);
        return Heights[row * Columns + Maths.Clamp((int)(share.X * Columns), 0, Columns - 1)];
    }

    protected override void OnCreate() => Active = this;

    protected override void OnDestroy() => Active = Active == this ? null : Active;
}
