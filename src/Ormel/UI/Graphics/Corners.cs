namespace Ormel.UI;

/// <summary>The radii of a box's corners. A single number converts to four equal ones.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    /// <summary>A radius that makes a pill of any box and a circle of a square one.</summary>
    public const float Round = 10_000;

    public static implicit operator Corners(float all) => new(all, all, all, all);

    public static Corners Top(float radius) => new(radius, radius, 0, 0);

    public static Corners Bottom(float radius) => new(0, 0, radius, radius);

    internal float Largest => Math.Max(Math.Max(TopLeft, TopRight), Math.Max(BottomRight, BottomLeft));

    internal float At(bool right, bool top) => top ? (right ? TopRight : TopLeft) : (right ? BottomRight : BottomLeft);

    internal Corners Grown(float amount) => new(
        Math.Max(TopLeft + amount, 0),
        Math.Max(TopRight + amount, 0),
        Math.Max(BottomRight + amount, 0),
        Math.Max(BottomLeft + amount, 0));
}
