/*
 * Lays equally sized pictures out row by row on one Skia surface, each with a caption on a dark
 * strip, and encodes the result as PNG. Add finds the next cell from a running count, and the
 * surface lives until Dispose.
 */
using Ormel.Graphics;
using Ormel.UI;
using SkiaSharp;

namespace Vessic.Tools;

/// <summary>Small captioned pictures in rows.</summary>
internal sealed class ContactSheet(int columns, int count, int width, int height) : IDisposable
{
    /// <summary>
    /// Rows are rounded up: 14 pictures in 12 columns need (14 + 11) / 12 = 2. Fewer pictures than
    /// columns narrow the sheet to fit.
    /// </summary>
    private readonly SKSurface surface =
        SKSurface.Create(new SKImageInfo(Math.Min(columns, count) * width, (count + columns - 1) / columns * height));

    private int added;

    public void Add(Texture picture, string caption)
    {
        // With 12 columns, the picture at index 13 goes to column 1 of row 1, counting from zero.
        var cell = SKRect.Create(added % columns * width, added / columns * height, width, height);
        added++;
        using var image = SKImage.FromEncodedData(picture.EncodeJpeg(95));
        using var font = new SKFont(Font.Heading.Face().Typeface, 15f);
        using var strip = new SKPaint { Color = SKColors.Black.WithAlpha(140) };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        surface.Canvas.DrawRect(cell.Left, cell.Top, width, 22f, strip);
        surface.Canvas.DrawText(caption, cell.Left + 6f, cell.Top + 16f, SKTextAlign.Left, font, ink);
    }

    public byte[] EncodePng()
    {
        using SKImage image = surface.Snapshot();
        using SKData data = image.Encode();
        return data.ToArray();
    }

    public void Dispose() => surface.Dispose();
}
