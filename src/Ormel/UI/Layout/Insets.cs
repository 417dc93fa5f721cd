/*
 * Holds four margins that shrink a rectangle or give layout its padding along one axis.
 */
namespace Ormel.UI;

/// <summary>Margins inside a rectangle. A single number converts to equal margins.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public static implicit operator Insets(float all) => new(all, all);

    /// <summary>
    /// Y grows upwards, so Bottom moves the origin; the size is not clamped, and margins wider than
    /// the area make it negative.
    /// </summary>
    public Rect Shrink(Rect area) =>
        new(area.XMin + Left, area.YMin + Bottom, area.Width - Left - Right, area.Height - Top - Bottom);

    internal float Start(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    internal float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
