using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Ormel.UI;

/// <summary>
/// Gives the words of scripts whose letters join or combine, such as Arabic or Devanagari, the glyphs that their fonts choose
/// for them in context. Each cluster of characters becomes one glyph on its first character; the others of the cluster
/// keep their place in the text with nothing to draw. Text with none of these scripts is left as it is, at no cost.
/// </summary>
internal static class TextShaper
{
    private static readonly HarfBuzzSharp.Buffer Buffer = new();

    public static void Shape(List<TextCharacter> characters, Font font)
    {
        var all = CollectionsMarshal.AsSpan(characters);
        for (var first = 0; first < all.Length;)
        {
            if (!NeedsShaping(all[first]))
            {
                first++;
                continue;
            }

            var end = first + 1;
            while (end < all.Length && NeedsShaping(all[end]) && SameStyle(all[first], all[end]))
            {
                end++;
            }

            ShapeRun(all[first..end], font);
            first = end;
        }
    }

    private static bool NeedsShaping(in TextCharacter character) =>
        character.Glyph is not null && character.Sprite is null && Scripts.NeedsShaping(character.CodePoint);

    private static bool SameStyle(in TextCharacter first, in TextCharacter other) =>
        first.State.Bold == other.State.Bold && first.State.Italic == other.State.Italic;

    private static void ShapeRun(Span<TextCharacter> run, Font font)
    {
        var face = font.Face(run[0].State.Bold, run[0].State.Italic);
        if (face.DrawingFace(run[0].CodePoint) is not { } typeface)
        {
            return;
        }

        var shaping = ShapingFace.Of(typeface);
        lock (Buffer)
        {
            Buffer.ClearContents();
            Buffer.ContentType = ContentType.Unicode;
            for (var i = 0; i < run.Length; i++)
            {
                Buffer.Add((uint)run[i].CodePoint, (uint)i);
            }

            Buffer.GuessSegmentProperties();
            shaping.Font.Shape(Buffer);
            Place(run, shaping, Buffer.GetGlyphInfoSpan(), Buffer.GetGlyphPositionSpan());
        }
    }

    /// <summary>Gives each cluster's glyphs, which come in the order they are drawn, to the cluster's first character.</summary>
    private static void Place(Span<TextCharacter> run, ShapingFace shaping, ReadOnlySpan<GlyphInfo> infos, ReadOnlySpan<GlyphPosition> positions)
    {
        foreach (ref var character in run)
        {
            character.Reshape(null);
        }

        for (var first = 0; first < infos.Length;)
        {
            var end = first + 1;
            while (end < infos.Length && infos[end].Cluster == infos[first].Cluster)
            {
                end++;
            }

            run[(int)infos[first].Cluster].Reshape(shaping.Cluster(infos[first..end], positions[first..end]));
            first = end;
        }
    }
}
