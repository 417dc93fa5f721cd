namespace Ormel.UI;

/// <summary>A corner of an interface triangle, in its graphic's local space.</summary>
public struct UiVertex(Vec2 position, Color32 color, Vec2 uv, Vec4 paint)
{
    public Vec2 Position = position;
    public Color32 Color = color;
    public Vec2 Uv = uv;

    /// <summary>How the shader fills the triangle: one of the values that <see cref="UiPaint"/> makes.</summary>
    public Vec4 Paint = paint;
}
