/*
 * Drives a text field in a headless scene with simulated clicks, typing and key presses, then
 * reads back its text, label and selection. The constructor builds the field on a canvas, steps a
 * frame so that it has a place on screen, and clicks its centre, so each test begins with the
 * field selected. Type and Press queue input and then run frames, because the field reacts during
 * a frame.
 */
using Ormel.UI;

namespace Ormel.Tests.Text;

public sealed class TextFieldTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TextField field;

    public TextFieldTests()
    {
        field = Template.Build(() =>
        {
            var label = new SceneObject("Text", new UiRect { Size = new Vec2(100, 60) })
                .Add(new Label { Alignment = Anchor.TopLeft });
            var box = new SceneObject("Field", new UiRect { Size = new Vec2(100, 60) }).With(label);
            box.Add<HitArea>();
            new SceneObject("Canvas", new UiRect()).With(box).Add<Canvas>();
            return box.Add(new TextField { TextLabel = label });
        });
        host.Step();
        InputFeed.Click(field.UiRect.ScreenCenter);
        host.StepFrames(3);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Typing_and_pasting_respect_the_limit_and_never_split_a_character()
    {
        field.CharacterLimit = 6;
        Type("ab😀");
        Clipboard.Text = "\r\n😀x";
        Press(Key.V, Key.Control);
        // The first four UTF-16 units are "ab" and the two halves of the emoji. The pasted line
        // break becomes one space, the fifth unit; the next emoji needs two units where one is
        // left, so the paste ends there.
        Assert.Equal("ab😀 ", field.Text);

        // Steps back over the space, so that Backspace meets the emoji and must take both of its
        // halves.
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("ab ", field.Text);
    }

    [Fact]
    public void A_selection_is_cut_and_replaced()
    {
        Type("nice putt");
        Press(Key.Left, Key.Shift, Key.Control);
        Press(Key.X, Key.Control);
        Assert.Equal(("nice ", "putt"), (field.Text, Clipboard.Text));

        Press(Key.A, Key.Control);
        Type("fore");
        Assert.Equal("fore", field.Text);
    }

    [Fact]
    public void Enter_submits_one_line_and_starts_a_new_one_among_several()
    {
        List<string> submitted = [];
        field.Submitted += submitted.Add;
        Type("one");
        Press(Key.Enter);
        Assert.Equal(["one"], submitted);
        Assert.False(field.IsSelected);

        field.Multiline = true;
        field.Select();
        Press(Key.Enter);
        Press(Key.Up);
        Type("<b>");
        Assert.Equal("<b>one\n", field.Text);
        // Three characters of "<b>", three of "one" and the line break make 7, so the label has
        // not read the typed tag as markup.
        Assert.Equal(7, field.TextLabel.CharacterCount);
    }

    [Fact]
    public void Long_text_slides_to_keep_the_caret_in_view_and_the_back_key_only_leaves_the_field()
    {
        Type("a rather long clubhouse name");
        // The field is 100 wide, so this negative shift puts the end of the text, where the caret
        // is, on the right edge.
        Assert.Equal(100 - field.TextLabel.PreferredWidth, field.TextLabel.UiRect.Shift.X, 0.1f);

        InputFeed.SetKey(Key.Escape, true);
        host.Step();
        Assert.False(field.IsSelected || Input.BackPressed);
    }

    [Fact]
    public void A_masked_field_shows_one_dot_a_character_and_keeps_what_was_typed()
    {
        field.MaskCharacter = '*';
        Type("fore");
        Press(Key.Backspace);
        Assert.Equal(("for", "***"), (field.Text, field.TextLabel.Text));
    }

    private void Type(string text)
    {
        InputFeed.Type(text);
        host.StepFrames(2);
    }

    private void Press(Key key, params Key[] held)
    {
        // Held keys go down before the tap and stay down through the three frames that handle it,
        // or the field would see the plain key.
        Array.ForEach(held, each => InputFeed.SetKey(each, true));
        InputFeed.TapKey(key);
        host.StepFrames(3);
        Array.ForEach(held, each => InputFeed.SetKey(each, false));
        host.Step();
    }
}
