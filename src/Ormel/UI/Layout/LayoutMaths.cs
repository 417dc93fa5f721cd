namespace Ormel.UI;

/// <summary>Lets one piece of layout code serve both axes.</summary>
public static class LayoutMaths
{
    /// <summary>The place as fractions of the width and height, from the bottom left.</summary>
    public static Vec2 ToPoint(this Anchor anchor) => new((int)anchor % 3 * 0.5f, 1 - (int)anchor / 3 * 0.5f);

    /// <summary>The place as a fraction from the left or from the top, which is where layout starts.</summary>
    internal static float FromStart(this Anchor anchor, Axis axis) =>
        (axis == Axis.Horizontal ? (int)anchor % 3 : (int)anchor / 3) * 0.5f;

    internal static float On(this Vec2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    internal static Vec2 With(this Vec2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new Vec2(value, vector.Y) : new Vec2(vector.X, value);

    internal static bool Same(this Vec2 a, Vec2 b) => a.X == b.X && a.Y == b.Y;
}
