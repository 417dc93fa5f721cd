using Ormel.Graphics;
using SkiaSharp;

namespace Ormel.UI;

/// <summary>A glyph's signed distance field in the atlas. One field serves every size, and outlines and soft shadows too.</summary>
internal sealed class GlyphField
{
    /// <summary>How far the field reaches to each side of the outline, as a share of the font size.</summary>
    public const float Reach = Spread / PixelsPerEm;

    private const float PixelsPerEm = 64;
    private const int Spread = 12;

    private readonly Glyph glyph;
    private readonly SKRectI box;
    private readonly PixelRect area;

    public GlyphField(Glyph glyph)
    {
        this.glyph = glyph;
        box = SKRectI.Ceiling(SKMatrix.CreateScale(PixelsPerEm, PixelsPerEm).MapRect(glyph.Bounds), outwards: true);
        box.Inflate(Spread, Spread);
        (Page, area) = TextureAtlas.Reserve(box.Width, box.Height, this);
        Page.Defer(Write);
    }

    public Texture Page { get; }

    /// <summary>A distance in font sizes as the change in the field's value over it.</summary>
    public static float ToField(float distance) => distance / (2 * Reach);

    /// <summary>The quad that shows the glyph with a margin round it, in font sizes from the pen, and its texture coordinates.</summary>
    public (Rect Area, Rect Uv) Quad(float margin)
    {
        var trim = Math.Max(Spread - margin * PixelsPerEm, 0.5f);
        var (width, height) = (box.Width - 2 * trim, box.Height - 2 * trim);
        return (
            new Rect((box.Left + trim) / PixelsPerEm, (trim - box.Bottom) / PixelsPerEm, width / PixelsPerEm, height / PixelsPerEm),
            new Rect((area.X + trim) / Page.Width, (area.Y + trim) / Page.Height, width / Page.Width, height / Page.Height));
    }

    private void Write(Texture page)
    {
        using var scaled = new SKPath(glyph.Outline);
        scaled.Transform(SKMatrix.CreateScaleTranslation(PixelsPerEm, PixelsPerEm, -box.Left, -box.Top));

        // Contours may overlap, and an edge inside the shape must not count as its outline.
        using var merged = scaled.Simplify();
        var distances = DistanceField.Of(merged ?? scaled, box.Width, box.Height, Spread);
        var pixels = new byte[distances.Length * 4];
        Array.Fill(pixels, byte.MaxValue);
        for (var i = 0; i < distances.Length; i++)
        {
            pixels[4 * i + 3] = (byte)MathF.Round(255 * (0.5f + distances[i] / (2 * Spread)));
        }

        page.Write(area, pixels, topRowFirst: true);
    }
}
