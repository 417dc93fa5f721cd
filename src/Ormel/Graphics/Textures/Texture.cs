using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ormel.Graphics;

/// <summary>
/// A picture. Rows run from the bottom up, so pixel (0, 0) and UV (0, 0) are the bottom left. No memory is taken and no
/// deferred painting is done until something asks for the pixels, which a run without a window seldom does.
/// </summary>
public class Texture : GraphicsResource
{
    private static readonly List<TexturePatch> NoPatches = [];
    private static Texture? white;
    private byte[]? pixels;

    // Whether the pixels are lent by the shared pool, as those of a texture that lets go of them once sent are: they go back
    // then, and the next such texture of about their size finds them, instead of a large object made and dropped each time.
    private bool lent;
    private Queue<Action<Texture>>? deferred;
    private List<TexturePatch>? patches;
    private PixelRect dirty;
    private bool onDevice;

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        Format = format;
        Resize(width, height);
    }

    public static Texture White => white.Exists() ? white : white = Solid(Color.White);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; }

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    public bool Mipmaps { get; set; }

    public PixelRect Area => new(0, 0, Width, Height);

    private int ByteCount => Width * Height * (int)Format;

    /// <summary>Goes up whenever the pixels may have changed.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// False for a texture that only the device reads, such as a page of the interface atlas: once the device has the pixels
    /// the processor's copy goes, later writes reach the device as patches, and asking for the pixels reads them back from
    /// the device. Such a texture is drawn by one device only, and one with mipmaps is best written once.
    /// </summary>
    public bool KeepsPixels { get; init; } = true;

    /// <summary>
    /// A texture that lets go of its pixels, drawn in a window, takes even the writes before its first send as patches: the
    /// device then starts it blank and takes only what was written, and the processor never holds the whole of it. Not one
    /// with mipmaps, whose levels are made from the pixels.
    /// </summary>
    private bool WritesAheadAsPatches => !Mipmaps && !App.IsHeadless;

    /// <summary>For the device: whether the processor holds the pixels, rather than the device's copy and the patches.</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>The bytes of every row. Call <see cref="MarkDirty()"/> after writing to them.</summary>
    public Span<byte> Pixels
    {
        get
        {
            pixels ??= Gather();
            Refresh();
            return pixels.AsSpan(0, ByteCount);
        }
    }

    /// <summary>The pixels of an RGBA texture. Call <see cref="MarkDirty()"/> after writing to them.</summary>
    public Span<Color32> Colors => Format == TextureFormat.Rgba
        ? MemoryMarshal.Cast<byte, Color32>(Pixels)
        : throw new InvalidOperationException($"Texture '{Name}' holds alpha only.");

    public static Texture Solid(Color color) => Generate(1, 1, (_, _) => color);

    /// <summary>
    /// A texture whose pixels are the array given, rows bottom first, shared with the caller rather than copied: whoever
    /// writes to it afterwards calls <see cref="MarkDirty()"/>. The array may be longer than the pixels, whose room it starts.
    /// </summary>
    public static Texture Sharing(int width, int height, byte[] pixels, TextureFormat format = TextureFormat.Rgba)
    {
        var texture = new Texture(width, height, format);
        if (pixels.Length < width * height * (int)format)
        {
            throw new ArgumentException($"{pixels.Length} bytes cannot be the pixels of a {width} by {height} texture.", nameof(pixels));
        }

        texture.pixels = pixels;
        return texture;
    }

    /// <summary>A texture whose colour is a function of the UV of each pixel's centre, worked out on first use.</summary>
    public static Texture Generate(int width, int height, Func<float, float, Color> colorAt) =>
        new Texture(width, height).Defer(texture =>
        {
            Span<Color32> colors = texture.Colors;
            for (int i = 0; i < colors.Length; i++)
            {
                colors[i] = colorAt((i % width + 0.5f) / width, (i / width + 0.5f) / height);
            }
        });

    /// <summary>A texture painted on first use, on a canvas whose origin is the top left.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint, TextureFormat format = TextureFormat.Rgba) =>
        new Texture(width, height, format).Defer(texture => texture.Paint(texture.Area, paint));

    /// <summary>Reads a PNG or JPEG file; null when the bytes are not a picture.</summary>
    public static Texture? Decode(byte[] file) => TextureCodec.Decode(file);

    public byte[] EncodePng() => TextureCodec.Encode(this, SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => TextureCodec.Encode(this, SKEncodedImageFormat.Jpeg, quality);

    /// <summary>Queues work on the pixels until they are next needed. The work marks what it changes as dirty.</summary>
    public Texture Defer(Action<Texture> work)
    {
        (deferred ??= []).Enqueue(work);
        Version++;
        return this;
    }

    /// <summary>Changes the size, dropping the pixels and any deferred work.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        LetGoOfPixels();
        patches = null;
        onDevice = false;
        deferred?.Clear();
        dirty = Area;
        Version++;
        FreeDeviceCopy();
    }

    public Color GetPixel(int x, int y)
    {
        int index = Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);
        return Format == TextureFormat.Rgba ? Colors[index] : new Color(1f, 1f, 1f, Pixels[index] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Color32 bytes = color;
        Write(new PixelRect(x, y, 1, 1), Format == TextureFormat.Rgba ? [bytes.R, bytes.G, bytes.B, bytes.A] : [bytes.A]);
    }

    /// <summary>Replaces an area with tightly packed rows in this texture's format.</summary>
    public void Write(PixelRect area, ReadOnlySpan<byte> rows, bool topRowFirst = false)
    {
        if (area.Union(Area) != Area)
        {
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} is not inside texture '{Name}'.");
        }

        if (pixels is null && !KeepsPixels && (onDevice || WritesAheadAsPatches))
        {
            (patches ??= []).Add(TexturePatch.Of(area, rows, (int)Format, topRowFirst));
        }
        else
        {
            TexturePatch.Copy(area, rows, (int)Format, topRowFirst, Pixels, Width);
        }

        MarkDirty(area);
    }

    /// <summary>
    /// Replaces an area now with what is painted on a clear canvas of its size less a gutter on each side, origin at the top
    /// left. The gutter repeats the canvas's edge pixels, so that filtering never reaches past them.
    /// </summary>
    public void Paint(PixelRect area, Action<SKCanvas> paint, int gutter = 0) => TextureCodec.Paint(this, area, paint, gutter);

    public void MarkDirty()
    {
        dirty = Area;
        Version++;
    }

    public void MarkDirty(PixelRect area)
    {
        dirty = dirty.Union(area);
        Version++;
    }

    /// <summary>For the device: finishes deferred work and returns the area changed since the last call.</summary>
    public PixelRect TakeDirtyArea()
    {
        RunDeferredWork();
        PixelRect area = dirty;
        dirty = default;
        return area;
    }

    /// <summary>
    /// For the device: the writes that have come since it last took them, oldest first, each with its rows bottom first. It
    /// gives each patch back once sent.
    /// </summary>
    public List<TexturePatch>? TakePatches()
    {
        List<TexturePatch>? taken = patches;
        patches = null;
        return taken;
    }

    /// <summary>For the device: its copy now holds every pixel, so a texture that does not keep its pixels lets go of them.</summary>
    public void Sent()
    {
        onDevice = true;
        if (!KeepsPixels)
        {
            LetGoOfPixels();
        }
    }

    /// <summary>Brings the pixels up to date before they are handed out.</summary>
    protected virtual void Refresh() => RunDeferredWork();

    protected override void Release()
    {
        base.Release();
        LetGoOfPixels();
        patches = null;
        deferred = null;
    }

    /// <summary>The pixels as the device's copy and the writes not yet sent make them; blank before either.</summary>
    private byte[] Gather()
    {
        byte[] gathered = KeepsPixels ? new byte[ByteCount] : ArrayPool<byte>.Shared.Rent(ByteCount);
        lent = !KeepsPixels;
        Span<byte> room = gathered.AsSpan(0, ByteCount);

        // A new array is blank already; lent room may hold what another texture left in it.
        if (lent)
        {
            room.Clear();
        }

        if (onDevice && !KeepsPixels)
        {
            Rendering.Device?.ReadTexture(this, room);
        }

        foreach (TexturePatch patch in TakePatches() ?? NoPatches)
        {
            TexturePatch.Copy(patch.Area, patch.Rows, (int)Format, topRowFirst: false, room, Width);
            patch.GiveBack();
        }

        return gathered;
    }

    private void LetGoOfPixels()
    {
        if (lent && pixels is not null)
        {
            ArrayPool<byte>.Shared.Return(pixels);
        }

        pixels = null;
        lent = false;
    }

    private void RunDeferredWork()
    {
        if (deferred is not { Count: > 0 } queue)
        {
            return;
        }

        // The work asks for the pixels itself, and must not start the work queued after it.
        deferred = null;
        while (queue.TryDequeue(out Action<Texture>? work))
        {
            work(this);
        }
    }
}
