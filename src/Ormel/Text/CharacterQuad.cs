namespace Ormel.UI;

/// <summary>The corners of one character in the label's space, and a colour that multiplies it. Its outline and shadow follow.</summary>
public record struct CharacterQuad(Vec2 BottomLeft, Vec2 TopLeft, Vec2 TopRight, Vec2 BottomRight, Color Tint)
{
    public CharacterQuad(Rect area)
        : this(new(area.XMin, area.YMin), new(area.XMin, area.YMax), new(area.XMax, area.YMax), new(area.XMax, area.YMin), Color.White)
    {
    }

    /// <summary>The point at shares of the width and the height, which may lie outside the quad.</summary>
    public readonly Vec2 At(float u, float v) =>
        (BottomLeft * (1 - u) + BottomRight * u) * (1 - v) + (TopLeft * (1 - u) + TopRight * u) * v;
}
