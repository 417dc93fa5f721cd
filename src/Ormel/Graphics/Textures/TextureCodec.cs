/*
 * Turns picture files into textures, textures into picture files, and canvas drawing into areas of
 * textures. Textures hold straight alpha with the bottom row first while Skia's rows start at the
 * top, so each path flips them once: Encode by its own loop, the others by passing topRowFirst to
 * Texture.Write. Paint runs Render and then Place; a caller that runs them apart must pass a
 * bitmap of the texture's format, smaller than the area by the gutter on every side, and dispose
 * of it afterwards.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ormel.Graphics;

/// <summary>Moves pixels between textures and Skia, whose rows run from the top down.</summary>
internal static class TextureCodec
{
    /// <summary>
    /// Limits the product and not the sides: 16384 by 4096 is exactly 67,108,864 pixels and passes,
    /// which is 256 MiB at four bytes each.
    /// </summary>
    private const long MostPixels = 8192 * 8192;

    public static Texture? Decode(byte[] file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        // The size is checked before a bitmap is allocated for it. Without the cast, 65536 by
        // 65536 would wrap to 0 as an int and pass.
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
        {
            return null;
        }

        using var bitmap = new SKBitmap(StraightRgba(codec.Info.Width, codec.Info.Height));
        // Anything short of full success counts as failure, so a file that is cut off gives null
        // and not half a picture.
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        // A picture read from a file is drawn, and seldom read again: once the device has it, the processor's copy goes.
        var texture = new Texture(bitmap.Width, bitmap.Height) { KeepsPixels = false };
        texture.Write(texture.Area, bitmap.GetPixelSpan(), topRowFirst: true);
        return texture;
    }

    public static byte[] Encode(Texture texture, SKEncodedImageFormat format, int quality)
    {
        using var bitmap = new SKBitmap(Describe(texture.Format, texture.Width, texture.Height, SKAlphaType.Unpremul));
        Span<byte> source = texture.Pixels;
        Span<byte> target = bitmap.GetPixelSpan();
        int rowBytes = bitmap.RowBytes;
        for (int y = 0; y < texture.Height; y++)
        {
            // Swaps top and bottom: with a height of 3, row 0 lands in row 2. The bitmap's row
            // length also steps through the texture, which holds because neither pads its rows.
            source.Slice(y * rowBytes, rowBytes).CopyTo(target[((texture.Height - 1 - y) * rowBytes)..]);
        }

        using SKData data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>
    /// The area includes the gutter: 20 by 12 with a gutter of 2 leaves the painter a canvas of 16
    /// by 8.
    /// </summary>
    public static void Paint(Texture texture, PixelRect area, Action<SKCanvas> paint, int gutter)
    {
        using SKBitmap painted = Render(texture.Format, area.Width - 2 * gutter, area.Height - 2 * gutter, paint);
        Place(texture, area, painted, gutter);
    }

    /// <summary>Paints into pixels of their own, touching no texture, so that it may run on any thread.</summary>
    public static SKBitmap Render(TextureFormat format, int width, int height, Action<SKCanvas> paint)
    {
        // Skia blends in premultiplied colours, so the straight alpha that textures need is
        // restored after painting.
        var bitmap = new SKBitmap(Describe(format, width, height, SKAlphaType.Premul));
        try
        {
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear();
                paint(canvas);
            }

            if (format == TextureFormat.Rgba)
            {
                Span<Color32> colors = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
                // Must come before the bleeding, which copies colours into pixels of alpha 0:
                // those are skipped here, so a premultiplied colour lent to them would stay too
                // dark.
                Unpremultiply(colors);
                BleedEdges(colors, width);
            }

            return bitmap;
        }
        catch
        {
            // Only a failure disposes of the bitmap here; otherwise it belongs to the caller.
            bitmap.Dispose();
            throw;
        }
    }

    /// <summary>Writes what <see cref="Render"/> painted into the area, inside a gutter of its edge pixels.</summary>
    public static void Place(Texture texture, PixelRect area, SKBitmap painted, int gutter)
    {
        ReadOnlySpan<byte> rows = painted.GetPixelSpan();
        if (gutter == 0)
        {
            texture.Write(area, rows, topRowFirst: true);
            return;
        }

        // The format's value is its bytes per pixel. The pool may lend a longer array, so the
        // write below takes just the bytes that the area needs.
        byte[] outer = ArrayPool<byte>.Shared.Rent(area.Width * area.Height * (int)texture.Format);
        WithGutter(rows, painted.Width, painted.Height, (int)texture.Format, gutter, outer);
        texture.Write(area, outer.AsSpan(0, area.Width * area.Height * (int)texture.Format), topRowFirst: true);
        ArrayPool<byte>.Shared.Return(outer);
    }

    /// <summary>The rows with their edge pixels repeated outwards by the gutter on every side.</summary>
    private static void WithGutter(ReadOnlySpan<byte> rows, int width, int height, int channels, int gutter, Span<byte> outer)
    {
        int outerWidth = width + 2 * gutter;
        for (int y = 0; y < height + 2 * gutter; y++)
        {
            // Clamping repeats the first and last rows: with a height of 8 and a gutter of 2,
            // outer rows 0 to 2 read row 0 and rows 9 to 11 read row 7. The height must be at
            // least 1, or the clamp throws.
            ReadOnlySpan<byte> source = rows.Slice(Math.Clamp(y - gutter, 0, height - 1) * width * channels, width * channels);
            Span<byte> target = outer.Slice(y * outerWidth * channels, outerWidth * channels);
            source.CopyTo(target[(gutter * channels)..]);
            for (int x = 0; x < gutter; x++)
            {
                source[..channels].CopyTo(target[(x * channels)..]);
                source[^channels..].CopyTo(target[((gutter + width + x) * channels)..]);
            }
        }
    }

    private static SKImageInfo StraightRgba(int width, int height) =>
        Describe(TextureFormat.Rgba, width, height, SKAlphaType.Unpremul);

    /// <summary>
    /// The alpha type counts only for Rgba, as coverage alone has no colours to multiply.
    /// </summary>
    private static SKImageInfo Describe(TextureFormat format, int width, int height, SKAlphaType alpha) =>
        format == TextureFormat.Rgba
            ? new SKImageInfo(width, height, SKColorType.Rgba8888, alpha)
            : new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);

    private static void Unpremultiply(Span<Color32> colors)
    {
        foreach (ref Color32 color in colors)
        {
            // At 0 there is no colour to recover and the division would fail; at 255 nothing would
            // change.
            if (color.A is > 0 and < 255)
            {
                color = new Color32(Divide(color.R, color.A), Divide(color.G, color.A), Divide(color.B, color.A), color.A);
            }
        }

        // Adding half the alpha rounds to nearest: 64 at alpha 128 gives 16384 / 128 = 128. The
        // cap keeps a channel greater than its alpha from wrapping.
        static byte Divide(byte channel, byte alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
    }

    /// <summary>Gives clear pixels the colour of their neighbours, so that filtering draws no dark fringe round shapes.</summary>
    private static void BleedEdges(Span<Color32> colors, int width)
    {
        // This pass carries colours right and down, and the next one left and up. Each reads
        // pixels that it has already filled, so a colour can cross a wide clear stretch.
        for (int i = 1; i < colors.Length; i++)
        {
            Borrow(ref colors[i], colors[i - 1], i >= width ? colors[i - width] : default);
        }

        for (int i = colors.Length - 2; i >= 0; i--)
        {
            Borrow(ref colors[i], colors[i + 1], i + width < colors.Length ? colors[i + width] : default);
        }

        static void Borrow(ref Color32 color, Color32 beside, Color32 across)
        {
            Color32 source = across.A > beside.A ? across : beside;
            // A clear pixel takes the colour of a visible neighbour, or, while still black, even
            // one that a clear neighbour borrowed. Its alpha stays 0, so the shape does not grow.
            if (color.A == 0 && (source.A > 0 || (color.R | color.G | color.B) == 0))
            {
                color = new Color32(source.R, source.G, source.B, 0);
            }
        }
    }
}
