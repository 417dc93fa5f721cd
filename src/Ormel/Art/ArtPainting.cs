using SkiaSharp;

namespace Ormel.Graphics;

/// <summary>
/// The painting of one raster of vector art, begun on the pool as soon as the raster is made, so that the pieces that a frame
/// first shows are painted side by side, and beside the rest of the frame's work, rather than one after another when each
/// is sent. Whoever asks first paints it: the frame that needs it does not wait for a pool that has not got round to it.
/// </summary>
internal sealed class ArtPainting
{
    private readonly Lazy<SKBitmap> painted;

    private ArtPainting(TextureFormat format, int width, int height, Action<SKCanvas> paint) =>
        painted = new Lazy<SKBitmap>(() => TextureCodec.Render(format, width, height, paint), LazyThreadSafetyMode.ExecutionAndPublication);

    public static ArtPainting Begin(TextureFormat format, int width, int height, Action<SKCanvas> paint)
    {
        var painting = new ArtPainting(format, width, height, paint);
        ThreadPool.UnsafeQueueUserWorkItem(static painting => painting.PaintOnPool(), painting, preferLocal: false);
        return painting;
    }

    /// <summary>Writes the painting into the area, inside a gutter of its edge pixels; a failure to paint is met here.</summary>
    public void Place(Texture target, PixelRect area, int gutter)
    {
        using SKBitmap bitmap = painted.Value;
        TextureCodec.Place(target, area, bitmap, gutter);
    }

    /// <summary>Frees a painting that will never be placed; one still being painted is freed by the collector.</summary>
    public void Discard()
    {
        if (painted.IsValueCreated)
        {
            painted.Value.Dispose();
        }
    }

    private void PaintOnPool()
    {
        try
        {
            _ = painted.Value;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Kept by the lazy value, and reported where the painting is placed.
        }
    }
}
