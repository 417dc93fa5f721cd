namespace Ormel.UI;

/// <summary>
/// Clips everything inside an element to a rectangle, for both drawing and the pointer. It may be turned and scaled.
/// </summary>
public sealed class Mask : UiComponent
{
    /// <summary>Another rectangle of the same canvas to clip by. With one, the mask's own graphic is clipped too.</summary>
    public UiRect? Source { get; set; }

    public Insets Padding { get; set; }

    /// <summary>The corners' radius. Anything over half the shorter side gives a pill or a circle.</summary>
    public float Radius { get; set; }

    /// <summary>How far inwards the content fades, from the sides (x) and from the top and bottom (y).</summary>
    public Vec2 Softness { get; set; }

    internal ClipRegion Region { get; } = new();
}
