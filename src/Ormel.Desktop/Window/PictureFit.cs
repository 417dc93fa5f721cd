using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>Works out where the picture goes in a window.</summary>
internal static class PictureFit
{
    private const float Narrowest = 9f / 19f;
    private const float Widest = 3f / 4f;

    /// <summary>Where a picture of a fixed size keeps its shape, or without one, where the window's own shape allows.</summary>
    public static PixelRect For((int Width, int Height)? size, PixelRect window) =>
        size is var (width, height) ? Centred(window, (float)width / height) : Within(window);

    /// <summary>The whole window, less the bars needed to keep the picture's shape within its limits.</summary>
    public static PixelRect Within(PixelRect window) =>
        Centred(window, Math.Clamp((float)window.Width / window.Height, Narrowest, Widest));

    /// <summary>The largest area of a given width over height, in the middle of the window.</summary>
    public static PixelRect Centred(PixelRect window, float aspect)
    {
        int width = Math.Clamp(Maths.RoundToInt(window.Height * aspect), 1, window.Width);
        int height = width < window.Width ? window.Height : Math.Clamp(Maths.RoundToInt(width / aspect), 1, window.Height);
        return new PixelRect((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }
}
