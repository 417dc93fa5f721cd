namespace Ormel.UI;

/// <summary>Makes a root canvas's units follow the screen's size. Without one, a unit is a pixel.</summary>
public sealed class CanvasScaler : UiComponent
{
    public Vec2 ReferenceSize { get; set; } = new(540, 960);

    public ScaleMode Mode { get; set; }

    /// <summary>In <see cref="ScaleMode.Match"/>, 0 keeps the reference width and 1 the reference height.</summary>
    public float Match { get; set; }

    internal float ScaleFor(Vec2 pixels)
    {
        Vec2 ratio = pixels / ReferenceSize;
        return Mode == ScaleMode.Fit ? Math.Min(ratio.X, ratio.Y) : ratio.X * Maths.Pow(ratio.Y / ratio.X, Match);
    }
}
