using SkiaSharp;

namespace Ormel.UI;

/// <summary>A character's shape at a font size of 1, with the pen at the origin and y pointing down.</summary>
internal sealed class Glyph(SKPath outline, float advance)
{
    public SKPath Outline { get; } = outline;

    public SKRect Bounds { get; } = outline.TightBounds;

    public float Advance { get; } = advance;

    public bool HasInk => Bounds.Width > 0;

    public GlyphField Field => field ??= new GlyphField(this);

    /// <summary>Takes the glyph's room in the atlas now, ahead of the first text that draws it.</summary>
    public void MakeField() => _ = Field;
}
