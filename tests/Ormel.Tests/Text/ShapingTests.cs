/*
 * Checks shaping and bidirectional order through Label, and once through HarfBuzz directly.
 * Characters stay in the order they were written, while their glyphs and x positions show how they
 * are drawn, so the tests index by written position and compare places. The Arabic glyphs come
 * from a font of the computer, which has to have one for these tests to pass.
 */
using System.Runtime;
using Ormel.UI;
using SkiaSharp;

namespace Ormel.Tests.Text;

/// <summary>Text in scripts that the interface's typeface lacks, drawn by the computer's fonts: joined, combined and set right to left.</summary>
public sealed class ShapingTests : IDisposable
{
    private const string Beh = "\u0628";
    private const string LamAlef = "\u0644\u0627";
    /// <summary>
    /// Five letters long, so text that follows it begins at index 5.
    /// </summary>
    private const string Marhaba = "\u0645\u0631\u062D\u0628\u0627";

    private readonly HeadlessHost host = new();
    private readonly Label label = new SceneObject("Label", new UiRect { Size = new Vec2(400, 100) }).Add(new Label { FontSize = 20 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Arabic_letters_take_their_joined_forms_and_lam_alef_becomes_one_glyph()
    {
        label.Text = Beh;
        // The lone letter's glyph is the yardstick: each of the three joined letters must use
        // another one.
        var isolated = Glyphs()[0];
        label.Text = Beh + Beh + Beh;
        var joined = Glyphs();
        Assert.All(joined, glyph => Assert.NotNull(glyph));
        Assert.All(joined, glyph => Assert.NotSame(isolated, glyph));
        Assert.True(joined[1]!.Advance < isolated!.Advance, "a letter joined on both sides is narrower than one alone");

        label.Text = LamAlef;
        // Both letters remain as characters, but only one of them draws the joined glyph.
        var drawn = label.TextLayout.Characters.ToArray().Count(character => character.IsVisible);
        Assert.Equal((2, 1), (label.CharacterCount, drawn));
    }

    [Fact]
    public void Right_to_left_words_run_from_the_right_and_left_to_right_words_keep_their_order_among_them()
    {
        label.Text = $"go {Marhaba} 12";
        // Indices: "go" is 0 and 1, the Arabic word 3 to 7, and the digits 9 and 10.
        var x = Lefts();
        Assert.True(x[0] < x[1] && x[1] < x[7], "the Latin word comes first, then the Arabic one");
        Assert.True(x[3] > x[7], "the Arabic word's first letter is on its right");
        Assert.True(x[9] < x[10] && x[7] < x[9], "the number reads left to right, after the Arabic word");

        label.Text = $"{Marhaba} go!";
        // Now the Arabic word is 0 to 4, "go" is 6 and 7, and the mark is 8. The first letter sets
        // the direction of the whole paragraph.
        x = Lefts();
        Assert.True(x[6] < x[7] && x[7] < x[0], "in a right-to-left paragraph the Latin word stands left of the Arabic one");
        Assert.True(x[8] < x[6], "and the closing mark ends the paragraph on the left");
    }

    [Fact]
    public void Brackets_written_right_to_left_face_the_way_they_read_and_keep_their_own_characters()
    {
        // With rich text on, the angle brackets would be read as a tag and leave nothing to
        // compare.
        label.RichText = false;
        label.Text = "(go) <b>";
        var (opening, closing, angle, back) = (Glyphs()[0], Glyphs()[3], Glyphs()[5], Glyphs()[7]);

        label.Text = $"{Marhaba} (go)";
        var x = Lefts();
        Assert.True(x[9] < x[7] && x[7] < x[8] && x[8] < x[6] && x[6] < x[5], "the bracketed Latin word stands left of the Arabic one");
        // The opening bracket at 6 is drawn with the closing one's glyph and the reverse at 9, as
        // both are mirrored in right-to-left text. The code points checked next are unchanged.
        Assert.Equal((closing, opening), (Glyphs()[6], Glyphs()[9]));
        Assert.Equal("(go)", string.Concat(label.TextLayout.Characters.ToArray()[6..].Select(character => (char)character.CodePoint)));

        label.Text = $"{Marhaba} <b>";
        Assert.Equal((back, angle), (Glyphs()[6], Glyphs()[8]));
    }

    [Fact]
    public void Wrapped_lines_of_a_paragraph_written_right_to_left_are_set_from_the_right_and_others_from_the_left()
    {
        (label.Wrap, label.Alignment, label.UiRect.Height) = (true, Anchor.TopLeft, 400);
        var arabic = string.Join(' ', Enumerable.Repeat(Marhaba, 14)) + " (go)";
        var latin = string.Join(' ', Enumerable.Repeat("Hello", 14));
        foreach (var text in new[] { $"{arabic}\n{latin}", $"{latin}\n{arabic}" })
        {
            label.Text = text;
            var layout = label.TextLayout;
            var lines = layout.Lines.ToArray().Where(line => line.Count > 1).ToArray();
            var paragraphBreak = layout.Characters.ToArray().ToList().FindIndex(character => character.CodePoint == '\n');
            // A line is Arabic if it stands before the break in a text that starts in Arabic, or
            // after it in one that starts in Latin. Comparing the two conditions covers both
            // orders of the paragraphs.
            var isArabic = lines.Select(line => (line.First < paragraphBreak) == (text[0] == Marhaba[0])).ToArray();
            var left = lines.Where((_, index) => !isArabic[index]).Min(line => line.Left);
            Assert.True(isArabic.Count(arabic => arabic) >= 2, "the Arabic paragraph wraps");
            // The left edge is taken from the Latin lines, and adding the label's width of 400
            // gives the right edge where Arabic lines must end.
            Assert.All(lines.Where((_, index) => isArabic[index]), line => Assert.Equal(left + 400, line.Left + line.Width, 0.5f));
            Assert.All(lines.Where((_, index) => !isArabic[index]), line => Assert.Equal(left, line.Left, 0.5f));
        }

        label.Alignment = Anchor.Top;
        label.Text = arabic;
        var last = label.TextLayout.Lines[^1];
        // The last line is shorter than the first, so centring puts its left edge further in.
        Assert.True(last.Left > 0.5f + label.TextLayout.Lines[0].Left, "a centred paragraph keeps its lines centred");
    }

    [Fact]
    public void A_script_that_the_typeface_lacks_is_drawn_by_a_font_of_the_computer_and_laid_out_again_at_no_cost()
    {
        // HasCharacter asks about the typeface alone, while CanDraw also counts the computer's
        // fonts. The first assertion makes sure that the fallback is really needed.
        Assert.False(Font.Body.Face().HasCharacter(0x0645));
        Assert.True(Font.Body.Face().CanDraw(0x0645));
        label.Text = Marhaba + " " + Marhaba;
        var replacement = Font.Body.Face().GlyphFor(0xFFFD);
        Assert.All(label.TextLayout.Characters.ToArray(), character => Assert.NotSame(replacement, character.Glyph));

        label.Wrap = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            // A new width in each frame forces a new layout, which must reuse the words already
            // shaped by the layout read above.
            label.UiRect.Width = 300 + frame;
            _ = label.TextLayout;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The shaper reads its font file for as long as the face lives, long after the face is made: through the collections of
    /// play and the one at the end of each load, which gives room back to the system. Had the file been left to the collector,
    /// words would come out in other glyphs, or the game would crash reading room given back.
    /// </summary>
    [Fact]
    public void A_face_shapes_the_same_after_collections()
    {
        // A typeface that nothing has shaped with gets its face here, before the collections,
        // instead of one made earlier.
        using var typeface = FreshCopy(Font.Body.Face().DrawingFace(0x0645)!);
        var face = ShapingFace.Of(typeface);
        var shaped = Shaped(face, Marhaba);

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Eight blocks of a megabyte filled with one byte are likely to land on memory just given
        // back, so a face still reading there would shape differently. KeepAlive holds them until
        // the comparison is done.
        var over = Enumerable.Range(0, 8).Select(_ => Enumerable.Repeat((byte)0xAB, 1 << 20).ToArray()).ToList();

        Assert.Equal(shaped, Shaped(face, Marhaba));
        GC.KeepAlive(over);
    }

    /// <summary>The same font file as a typeface of its own, which no other text has shaped with yet.</summary>
    private static SKTypeface FreshCopy(SKTypeface typeface)
    {
        using var stream = typeface.OpenStream();
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }

    private static string Shaped(ShapingFace face, string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        // Takes script and direction from the text itself, which HarfBuzz needs before it can join
        // the letters.
        buffer.GuessSegmentProperties();
        face.Font.Shape(buffer);
        var glyphs = buffer.GetGlyphInfoSpan().ToArray().Zip(buffer.GetGlyphPositionSpan().ToArray());
        // After shaping, Codepoint holds the glyph's index in the font and no longer a character,
        // so the string records which glyphs were chosen and how far each advances.
        return string.Join(' ', glyphs.Select(glyph => $"{glyph.First.Codepoint}+{glyph.Second.XAdvance}"));
    }

    /// <summary>
    /// One entry for each character, in written order, and null where a character has no glyph.
    /// </summary>
    private Glyph?[] Glyphs() => [.. label.TextLayout.Characters.ToArray().Select(character => character.Glyph)];

    private float[] Lefts() => [.. label.TextLayout.Characters.ToArray().Select(character => character.Origin.X)];
}
