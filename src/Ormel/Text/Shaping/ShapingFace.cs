using HarfBuzzSharp;
using SkiaSharp;

namespace Ormel.UI;

/// <summary>A font file as the shaper reads it, with the glyphs that it has given out, by their ids and their places in a cluster.</summary>
internal sealed class ShapingFace
{
    /// <summary>The scale at which glyphs are shaped and outlined; the results are divided by it, to a font size of 1.</summary>
    public const int Scale = 1024;

    private static readonly Dictionary<SKTypeface, ShapingFace> Faces = [];

    private readonly Dictionary<ulong, Glyph> clusters = [];
    private readonly SKTypeface typeface;

    private ShapingFace(SKTypeface typeface)
    {
        this.typeface = typeface;
        using var blob = FileOf(typeface, out var index);
        using var face = new Face(blob, index);
        Font = new HarfBuzzSharp.Font(face);
        Font.SetScale(Scale, Scale);
    }

    public HarfBuzzSharp.Font Font { get; }

    public static ShapingFace Of(SKTypeface typeface)
    {
        if (!Faces.TryGetValue(typeface, out var face))
        {
            face = new ShapingFace(typeface);
            Faces[typeface] = face;
        }

        return face;
    }

    /// <summary>
    /// The font file, which the shaper reads for as long as the face lives. It stays in native memory, which no collection
    /// frees or moves, and goes with the last of the shaper's objects that read it.
    /// </summary>
    private static Blob FileOf(SKTypeface typeface, out int index)
    {
        using var stream = typeface.OpenStream(out index);
        var data = SKData.Create(stream);
        return new Blob(data.Data, (int)data.Size, MemoryMode.ReadOnly, data.Dispose);
    }

    /// <summary>One glyph for a cluster: the shaped glyphs drawn one after another, each at its offset.</summary>
    public Glyph Cluster(ReadOnlySpan<GlyphInfo> infos, ReadOnlySpan<GlyphPosition> positions)
    {
        var key = Key(infos, positions);
        if (!clusters.TryGetValue(key, out var glyph))
        {
            glyph = Outline(infos, positions);
            clusters[key] = glyph;
        }

        return glyph;
    }

    private Glyph Outline(ReadOnlySpan<GlyphInfo> infos, ReadOnlySpan<GlyphPosition> positions)
    {
        using var font = new SKFont(typeface, Scale) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        using var builder = new SKPathBuilder();
        var pen = 0;
        for (var i = 0; i < infos.Length; i++)
        {
            using var part = font.GetGlyphPath((ushort)infos[i].Codepoint);
            if (part is not null)
            {
                part.Transform(SKMatrix.CreateTranslation(pen + positions[i].XOffset, -positions[i].YOffset));
                builder.AddPath(part);
            }

            pen += positions[i].XAdvance;
        }

        var outline = builder.Detach();
        outline.Transform(SKMatrix.CreateScale(1f / Scale, 1f / Scale));
        return new Glyph(outline, (float)pen / Scale);
    }

    private static ulong Key(ReadOnlySpan<GlyphInfo> infos, ReadOnlySpan<GlyphPosition> positions)
    {
        // FNV-1a over each glyph's id and placement.
        var hash = 14695981039346656037UL;
        for (var i = 0; i < infos.Length; i++)
        {
            hash = Mix(hash, infos[i].Codepoint);
            hash = Mix(hash, (uint)positions[i].XAdvance);
            hash = Mix(hash, (uint)positions[i].XOffset);
            hash = Mix(hash, (uint)positions[i].YOffset);
        }

        return hash;
    }

    private static ulong Mix(ulong hash, uint value) => (hash ^ value) * 1099511628211UL;
}
