using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Ormel.Graphics;

/// <summary>A drawing that is rasterised when it is first shown, and again for each much larger or smaller size it is shown at.</summary>
public sealed class VectorSprite : Sprite
{
    private const int LargestSide = 2048;
    private const int Gutter = 1;

    // A little more than the screen needs keeps edges crisp between pixels and under a small zoom.
    private const float Oversampling = 1.2f;

    private readonly Action<SKCanvas> draw;
    // A raster too large for the atlas, kept by the texture that it shows for as long as something draws that texture.
    private static readonly ConditionalWeakTable<Texture, Sprite> RastersOfTheirOwn = new();

    // Rasters in the atlas are small, and stay. One in a texture of its own is large, and is kept only while something draws
    // it: art shown once, such as the start's, does not keep its pictures on the device for the rest of the run.
    private readonly Dictionary<int, Sprite> rasters = [];
    private readonly Dictionary<int, WeakReference<Sprite>> drawnRasters = [];

    // Paintings begun on the pool for densities readied ahead: they take room in the atlas only once they are first shown.
    private readonly Dictionary<int, ArtPainting> paintedAhead = [];

    internal VectorSprite(string name, Vec2 size, Action<SKCanvas> draw)
        : base(Texture.White)
    {
        Name = name;
        Size = size;
        this.draw = draw;
    }

    /// <summary>
    /// Whether the drawing reads nothing that another thread may change, so that a window may paint it on the pool: true of
    /// SVG and icons, not of art drawn by the game's own code.
    /// </summary>
    internal bool PaintsAnywhere { get; init; }

    public override Texture Texture => ForWindow().Texture;

    public override Rect Rect => ForWindow().Rect;

    public override Sprite ForDensity(float pixelsPerUnit)
    {
        return RasterAt(HalfOctavesFor(pixelsPerUnit));
    }

    /// <summary>
    /// Makes the raster for this density ahead of the frame that shows it. In a window, art that paints anywhere only begins
    /// painting on the pool: it takes its room and is placed into its texture in the frame that first shows it, so that the
    /// frames before, which send the same atlas page for other art, do not wait for it, and art readied for a screen that
    /// never opens holds no room. Elsewhere the raster is made at once.
    /// </summary>
    public override void Ready(float pixelsPerUnit)
    {
        var halfOctaves = HalfOctavesFor(pixelsPerUnit);
        if (!PaintsOnPool)
        {
            RasterAt(halfOctaves);
        }
        else if (!rasters.ContainsKey(halfOctaves) && !paintedAhead.ContainsKey(halfOctaves))
        {
            var (width, height) = PixelsAt(halfOctaves);
            paintedAhead[halfOctaves] = ArtPainting.Begin(TextureFormat.Rgba, width, height, canvas => DrawTo(canvas, SKRect.Create(width, height)));
        }
    }

    public override void Unready()
    {
        foreach (ArtPainting painting in paintedAhead.Values)
        {
            painting.Discard();
        }

        paintedAhead.Clear();
    }

    /// <summary>Draws the art into a rectangle of another drawing.</summary>
    public void DrawTo(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        draw(canvas);
    }

    /// <summary>The art in a texture of its own, as materials and tiling need.</summary>
    public Texture ToTexture(int width, int height)
    {
        var (texture, painting) = Unpainted(width, height);
        return texture.Defer(painting);
    }

    private bool PaintsOnPool => PaintsAnywhere && !App.IsHeadless;

    private Sprite ForWindow() => ForDensity(Screen.Width / Art.ReferenceWidth);

    private int HalfOctavesFor(float pixelsPerUnit)
    {
        var longest = Math.Max(Size.X, Size.Y);
        var wanted = Math.Clamp(float.IsNaN(pixelsPerUnit) ? 0 : pixelsPerUnit * Oversampling * longest, 16, LargestSide);
        return (int)MathF.Ceiling(MathF.Log2(wanted) * 2);
    }

    private (int Width, int Height) PixelsAt(int halfOctaves)
    {
        var density = Maths.Pow(2, halfOctaves / 2f) / Math.Max(Size.X, Size.Y);
        return (Math.Max(1, (int)MathF.Round(Size.X * density)), Math.Max(1, (int)MathF.Round(Size.Y * density)));
    }

    private bool HasTextureOfItsOwn(int halfOctaves)
    {
        var (width, height) = PixelsAt(halfOctaves);
        return Math.Max(width, height) > TextureAtlas.LargestItem;
    }

    private Sprite RasterAt(int halfOctaves)
    {
        if (rasters.TryGetValue(halfOctaves, out var raster) || (drawnRasters.GetValueOrDefault(halfOctaves)?.TryGetTarget(out raster) ?? false))
        {
            return raster;
        }

        raster = Rasterise(halfOctaves);
        if (HasTextureOfItsOwn(halfOctaves))
        {
            RastersOfTheirOwn.AddOrUpdate(raster.Texture, raster);
            drawnRasters[halfOctaves] = new WeakReference<Sprite>(raster);
        }
        else
        {
            rasters[halfOctaves] = raster;
        }

        return raster;
    }

    private Sprite Rasterise(int halfOctaves)
    {
        var (width, height) = PixelsAt(halfOctaves);
        paintedAhead.Remove(halfOctaves, out var ahead);
        var (raster, target, painting) = HasTextureOfItsOwn(halfOctaves) ? InTextureOfItsOwn(width, height, ahead) : InAtlas(width, height, ahead);
        (raster.Name, raster.Size, raster.Border, raster.Pivot) = (Name, Size, Border, Pivot);
        target.Defer(painting);
        return raster;
    }

    private (Sprite Raster, Texture Target, Action<Texture> Painting) InTextureOfItsOwn(int width, int height, ArtPainting? ahead)
    {
        var (texture, painting) = Unpainted(width, height, ahead);
        return (new Sprite(texture), texture, painting);
    }

    private (Texture Texture, Action<Texture> Painting) Unpainted(int width, int height, ArtPainting? ahead = null)
    {
        var texture = new Texture(width, height) { Name = Name, Mipmaps = true, KeepsPixels = false };
        return (texture, PaintingOf(texture.Area, gutter: 0, texture.Format, ahead));
    }

    private (Sprite Raster, Texture Target, Action<Texture> Painting) InAtlas(int width, int height, ArtPainting? ahead)
    {
        // The room is held for as long as the raster is, whoever keeps it.
        var raster = new Sprite(Texture.White);
        var (page, area) = TextureAtlas.Reserve(width + 2 * Gutter, height + 2 * Gutter, raster);
        (raster.Texture, raster.Rect) = (page, new Rect(area.X + Gutter, area.Y + Gutter, width, height));
        return (raster, page, PaintingOf(area, Gutter, page.Format, ahead));
    }

    /// <summary>
    /// In a window, the painting begins on the pool at once, unless it was begun when the raster was readied; without one,
    /// it waits until the pixels are asked for.
    /// </summary>
    private Action<Texture> PaintingOf(PixelRect area, int gutter, TextureFormat format, ArtPainting? ahead)
    {
        var inner = SKRect.Create(area.Width - 2 * gutter, area.Height - 2 * gutter);
        void Paint(SKCanvas canvas) => DrawTo(canvas, inner);
        if (!PaintsOnPool)
        {
            return target => Reporting(() => target.Paint(area, Paint, gutter));
        }

        var painting = ahead is not null && format == TextureFormat.Rgba ? ahead : ArtPainting.Begin(format, (int)inner.Width, (int)inner.Height, Paint);
        return target => Reporting(() => painting.Place(target, area, gutter));
    }

    private void Reporting(Action paint)
    {
        try
        {
            paint();
        }
        catch (Exception exception)
        {
            EngineLog.Error($"The art '{Name}' could not be drawn: {exception.Message}");
        }
    }
}
