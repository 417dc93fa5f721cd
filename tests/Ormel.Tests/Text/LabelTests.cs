/*
 * Covers Label from markup to mesh: tags, wrapping, sizing, sprites, links and glyph fields. A
 * test sets properties on one shared label and reads TextLayout, which reflects the latest
 * settings, or builds a mesh from it. Several tests compare the thread's allocated bytes before
 * and after a step to prove that repeated layout costs no memory, so whatever may allocate has to
 * happen before the first reading.
 */
using Ormel.Graphics;
using Ormel.UI;

namespace Ormel.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The box of 200 by 100 and the font size of 20 are what the line counts, widths and spacings
    /// expected below rest on.
    /// </summary>
    private readonly Label label = new SceneObject("Label", new UiRect { Size = new Vec2(200, 100) }).Add(new Label { FontSize = 20 });

    public void Dispose() => host.Dispose();

    /// <summary>A clock's next digit, first shown in a frame at rest, was read with its face's first glyph, room in the atlas and all.</summary>
    [Fact]
    public void A_faces_first_glyph_brings_its_digits_with_their_room_in_the_atlas()
    {
        var face = FontFace.Load("OpenSans_SemiCondensed-SemiBold.ttf");
        // Asking for the colon alone must bring in the digits too, so that the 7 and its field
        // cost nothing afterwards.
        face.GlyphFor(':');
        long before = GC.GetAllocatedBytesForCurrentThread();
        var seven = face.GlyphFor('7');
        _ = seven.Field;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(seven.HasInk);
    }

    /// <summary>
    /// The third case holds unknown tags, bad or missing values and a sprite that does not exist,
    /// and all of it must stay as plain text.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><i>b</i><color=#f00>c</color><size=1.5em>d</size><voffset=-2>e</voffset>", "abcde")]
    [InlineData("<style=unknown>a</style><mspace=0.45em>1</mspace><align=center>b</align></b>", "a1b")]
    [InlineData("1 < 2 > 0 <3 <bold> <size=big> <size=> <> </> <sprite=99>", "1 < 2 > 0 <3 <bold> <size=big> <size=> <> </> <sprite=99>")]
    [InlineData("<noparse><b></noparse>a<br>b", "<b>a\nb")]
    public void Tags_vanish_and_what_is_no_tag_stays(string text, string shown)
    {
        label.Text = text;
        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void Text_written_from_characters_is_laid_out_read_back_and_changed_like_a_string()
    {
        var changes = 0;
        label.TextChanged += _ => changes++;
        // Writing the same characters twice raises one change. Below, setting the equal string
        // raises none, and "345" and "6" bring the count to 3.
        label.SetText("<b>12</b>".AsSpan());
        label.SetText("<b>12</b>".AsSpan());
        Assert.Equal((1, "12"), (changes, Shown()));
        Assert.Equal("<b>12</b>", label.Text);

        label.Text = "<b>12</b>";
        label.SetText("<b>345</b>".AsSpan());
        label.Text = "6";
        Assert.Equal((3, "6"), (changes, Shown()));
    }

    [Fact]
    public void Text_rewritten_from_characters_every_frame_is_laid_out_anew_at_no_cost()
    {
        var buffer = new char[16];
        // Ten characters laid out beforehand make room for the three written in each frame, so the
        // loop has nothing left to allocate.
        label.SetText("0123456789".AsSpan());
        _ = label.TextLayout;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame <= 20; frame++)
        {
            frame.TryFormat(buffer, out var length, "D3", System.Globalization.CultureInfo.InvariantCulture);
            label.SetText(buffer.AsSpan(0, length));
            _ = label.TextLayout;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("020", Shown());
    }

    [Fact]
    public void A_label_that_made_room_for_a_longer_text_shows_its_own_and_then_the_longer_at_no_cost()
    {
        const string Longer = "<b>Albatross</b> Fairway";
        var mesh = new UiMesh();
        label.Text = "Cas";
        label.MakeRoomFor(Longer);
        label.BuildMesh(mesh);
        // Four vertices for each of the three letters. Making room for the longer text must not
        // change what is shown.
        Assert.Equal(("Cas", "Cas", 12), (label.Text, Shown(), mesh.VertexCount));

        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Text = Longer;
        mesh.Clear();
        label.BuildMesh(mesh);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The text has 17 characters, but the space draws nothing, so 16 quads give 64 vertices.
        Assert.Equal(("Albatross Fairway", 64), (Shown(), mesh.VertexCount));
    }

    [Fact]
    public void Tags_close_in_any_order_and_a_style_undoes_all_it_opened()
    {
        TextStyles.Define("loud", "<b><size=40>");
        // The size closes before the colour that was opened inside it: a is red at 10, b is red at
        // the label's own 20, c is bold at 40 through the style, and d is back to plain 20.
        label.Text = "<size=10><color=red>a</size>b</color><style=loud>c</style>d";

        var characters = label.TextLayout.Characters.ToArray();
        Assert.Equal([10f, 20, 40, 20], characters.Select(character => character.Size));
        Assert.Equal([true, true, false, false], characters.Select(character => character.State.Color is not null));
        Assert.Equal([false, false, true, false], characters.Select(character => character.State.Bold));
    }

    [Fact]
    public void Text_wraps_between_words_and_fits_its_own_preferred_size()
    {
        label.Wrap = true;
        label.Text = "The quick brown fox jumps over the lazy dog";

        Assert.Equal(2, label.LineCount);
        // The space at the break stays in the layout as the last character of the first line, so
        // no index is lost by wrapping.
        Assert.Equal(' ', label.TextLayout.Characters[label.TextLayout.Lines[1].First - 1].CodePoint);
        Assert.Equal(2 * 20 * Font.LineHeight, label.PreferredHeight, 0.01f);

        // The preferred width is that of the text unwrapped, so a box of that width needs only one
        // line.
        label.UiRect.Width = label.PreferredWidth;
        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void Paragraph_spacing_opens_room_after_each_break_and_not_between_wrapped_lines()
    {
        (label.Wrap, label.UiRect.Height) = (true, 400);
        label.Text = "The quick brown fox jumps over the lazy dog\nbirdie";
        var before = Baselines();
        var height = label.PreferredHeight;

        // The spacing counts in hundredths of the font size: 50 at size 20 opens 10 units.
        label.ParagraphSpacing = 50;
        var after = Baselines();

        Assert.Equal(3, after.Length);
        Assert.Equal(before[0] - before[1], after[0] - after[1], 0.01f);
        Assert.Equal(before[1] - before[2] + 10, after[1] - after[2], 0.01f);
        Assert.Equal(height + 10, label.PreferredHeight, 0.01f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void An_ellipsis_keeps_the_text_inside(bool wrap, int lines)
    {
        (label.Wrap, label.Overflow) = (wrap, TextOverflow.Ellipsis);
        label.Text = string.Join(' ', Enumerable.Repeat("birdie", 40));

        Assert.Equal(lines, label.LineCount);
        Assert.EndsWith("…", Shown());
        Assert.InRange(label.TextBounds.Width, 150, 200.1f);
    }

    [Theory]
    [InlineData("MenuCardPackClick", new[] { "MenuCardPack", "Click" })]
    [InlineData("Flagsticksandbunkers", null)]
    public void A_word_wider_than_its_line_parts_before_one_of_its_run_together_words(string word, string[]? parts)
    {
        label.Wrap = true;
        label.Text = word;
        // At nine tenths of its own width the word cannot fit on one line and has to part.
        label.UiRect.Width = label.PreferredWidth * 0.9f;

        var lines = label.TextLayout.Lines.ToArray().Select(line => Shown()[line.First..(line.First + line.Count)]).ToArray();
        Assert.Equal(2, lines.Length);
        // Without an inner capital the place of the break is left open, but no character may be
        // lost or added.
        Assert.Equal(word, string.Concat(lines));
        if (parts is not null)
        {
            Assert.Equal(parts, lines);
        }
    }

    [Fact]
    public void Auto_size_shrinks_a_word_rather_than_split_it()
    {
        (label.Wrap, label.AutoSize, label.FontSize) = (true, true, 40);
        label.Text = "Congratulations";

        Assert.Equal(1, label.LineCount);
        // The lower bound makes sure that the word shrinks only as far as the box of 200 demands.
        Assert.InRange(label.TextBounds.Width, 195, 200.1f);
    }

    [Fact]
    public void A_box_sized_to_a_wrapped_label_that_shrinks_a_long_word_is_as_tall_as_its_lines()
    {
        (label.Wrap, label.AutoSize, label.FontSize, label.MinFontSize) = (true, true, 20, 8);
        label.Text = "Look at https://vodiquallop.example/replays/AbCdEfGhIjKlMnOp and tell me what you think";
        // The preferred height has to be worked out at the shrunken size. At the full font size
        // the box would be taller than the lines it holds.
        label.UiRect.Height = label.PreferredHeight;

        Assert.True(label.FontSize > label.TextLayout.FontSize, "the address shrinks the text");
        Assert.InRange(label.TextBounds.Height, label.PreferredHeight - 1, label.PreferredHeight + 0.1f);
    }

    [Fact]
    public void Sprites_are_found_by_index_and_name_and_links_by_position()
    {
        label.Sprites = new TextSprites();
        label.Sprites.Add(4, "coin", "icon/Flag");
        label.Text = "<sprite=4><sprite name=\"coin\"> <link=\"Pro Shop\">buy</link>";

        Assert.Equal("\uFFFC\uFFFC buy", Shown());
        // The two sprites are characters 0 and 1 and the space is 2, so the link starts at 3 and
        // covers three characters. Character 4 is the "u" in its middle.
        Assert.Equal(new TextLink("Pro Shop", 3, 3), label.FindLink(label.TextLayout.Characters[4].Cell.Center));
        Assert.Null(label.FindLink(label.TextLayout.Characters[0].Cell.Center));
    }

    [Theory]
    [InlineData("\U0001F44D\U0001F3FD ok", "\uFFFC ok")]
    [InlineData("\U0001F44D \U0001F3FD", "\uFFFC \uF3FD")]
    [InlineData("a\U0001F3FD", "a\uF3FD")]
    public void A_skin_tone_joins_the_emoji_picture_before_it_and_stands_alone_elsewhere(string text, string shown)
    {
        label.Sprites = new TextSprites();
        // Only the thumb has a picture. The tone is absorbed when it follows the thumb directly,
        // but not after a space or a letter.
        label.Sprites.AddCharacter(0x1F44D, new Sprite(Texture.White));
        label.Text = text;

        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void A_sprite_tag_that_names_a_set_takes_the_index_from_that_set()
    {
        var currencies = new TextSprites();
        currencies.Add(8, "rank", "icon/Flag");
        TextSprites.Register("Currencies_Test", currencies);
        label.Sprites = new TextSprites();
        // The label's own set is empty, so the index can only be found in the registered one. A
        // tag naming an unregistered set stays as text.
        label.Text = "<sprite=\"Currencies_Test\" index=8>|<sprite=\"Elsewhere\" index=8>";

        Assert.Equal("\uFFFC|<sprite=\"Elsewhere\" index=8>", Shown());
    }

    [Fact]
    public void The_mesh_follows_the_visible_count_and_altered_quads()
    {
        (label.Text, label.VisibleCharacters) = ("a bc", 3);
        var before = Mesh();
        var raised = label.TextLayout.Characters[2].Bounds;
        raised.Y += 7;
        // Quads are indexed by character, spaces included, while the mesh skips the space.
        // Character 2, the "b", is therefore the second quad, with vertices 4 to 7.
        label.Quads[2] = new CharacterQuad(raised);

        Assert.Equal(8, before.VertexCount);
        Assert.Equal(before.Vertices[5].Position.Y + 7, Mesh().Vertices[5].Position.Y, 0.001f);
    }

    [Fact]
    public void A_glyph_field_is_solid_in_the_stroke_and_clear_in_the_counter()
    {
        var field = Font.Heading.Face().GlyphFor('O').Field;
        var uv = field.Quad(margin: 0).Uv;

        // Samples run along the middle row: 0.12 falls in the left stroke of the O, 0.5 in its
        // hollow, and -0.1 outside the glyph.
        Assert.True(AlphaAt(0.12f) > 0.6f && AlphaAt(0.5f) < 0.4f && AlphaAt(-0.1f) < 0.4f);

        float AlphaAt(float across) =>
            field.Page.GetPixel((int)((uv.X + uv.Width * across) * field.Page.Width), (int)(uv.Center.Y * field.Page.Height)).A;
    }

    private string Shown() => string.Concat(label.TextLayout.Characters.ToArray().Select(character => (char)character.CodePoint));

    private float[] Baselines() => [.. label.TextLayout.Lines.ToArray().Select(line => line.Baseline)];

    private UiMesh Mesh()
    {
        // A new mesh for each call lets a test hold an earlier one and compare it with a later
        // one.
        var mesh = new UiMesh();
        label.BuildMesh(mesh);
        return mesh;
    }
}
