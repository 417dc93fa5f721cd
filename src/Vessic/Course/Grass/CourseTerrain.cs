using Ormel.Graphics;

namespace Courses;

/// <summary>The loaded hole's land as a grid of heights, for grass to grow on.</summary>
public class CourseTerrain : Component
{
    /// <summary>The land that the grid covers. Each height is taken in the middle of its cell.</summary>
    public Rect Area;

    /// <summary>World heights by row (z) and column (x).</summary>
    public float[,] Heights = new float[1, 1];
    public Renderer? Renderer;

    public static CourseTerrain? Active { get; private set; }

    public int Rows => Heights.GetLength(0);
    public int Columns => Heights.GetLength(1);

    public float HeightNear(Vec2 point)
    {
        Vec2 share = Area.FractionAt(point);
        return Heights[Maths.Clamp((int)(share.Y * Rows), 0, Rows - 1), Maths.Clamp((int)(share.X * Columns), 0, Columns - 1)];
    }

    protected override void OnCreate() => Active = this;

    protected override void OnDestroy() => Active = Active == this ? null : Active;
}
