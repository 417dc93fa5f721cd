/*
 * Photographs a column of rich text samples, then the same page with an immediate-mode window over
 * it. The page is put together from engine components directly, without the kit's helpers, so it
 * tests the labels by themselves. Samples supplies the labels in display order, and SampleWindow
 * redraws its controls from constants whenever OnGui runs. The page is kept between the two
 * pictures.
 */
using Ormel.UI;

namespace Vessic.Tools;

/// <summary>Rich text in its variety, and the immediate-mode controls.</summary>
public sealed class TextGallery : ShotSet
{
    /// <summary>
    /// Used wrapped and cut short in the last label, and three times over in the window's text
    /// area. It must stay too long for the label's fixed height, or no ellipsis appears.
    /// </summary>
    private const string Prose = "A long sentence wraps between its words, and is cut with an ellipsis when it outgrows the room that "
        + "its rectangle gives it, as this one is certain to do before it ends.";

    public override bool StartsGame => false;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        var page = new SceneObject("Text", new UiRect());
        page.Add<CanvasScaler>();
        page.Add<Canvas>();
        page.Add(new Box { Style = new BoxStyle(Color.Hex("#1F4C75"), Color.Hex("#081A2E")) });
        page.Add(new ColumnLayout { Padding = 24, Spacing = 14, StretchChildren = true });
        Array.ForEach(Samples(), label => page.With(new SceneObject("Sample", new UiRect()).Add(label)));
        // Limits the prose label, which has to stay last in Samples. At this height the text
        // cannot fit, so it is cut with an ellipsis.
        page.GetAllInChildren<Label>().Last().UiRect.Height = 48;
        game.Step();
        game.Picture("engine-text");

        // Added only now, so the first picture shows the text uncovered.
        page.Add<SampleWindow>();
        game.Wait(0.1f);
        game.Picture("engine-immediate-gui");
    }

    private static Label[] Samples()
    {
        // The number 0 given to the flag is what the sprite tag in the fourth label refers to.
        // Only that label receives the set.
        var sprites = new TextSprites();
        sprites.Add(0, "flag", "icon/Flag");
        var gold = new TextGradient(Color.Hex("#FFF1B0"), Color.Hex("#FFB52E"));
        var shadow = new TextShadow(Color.Black.WithAlpha(0.6f));
        var glow = new TextShadow(Color.Hex("#3FA9F5"), Down: 0, Softness: 0.15f);
        var outline = new TextOutline(Color.Hex("#6B3A00"));
        // Each label adds one or two features to the defaults. The two small ones check legibility
        // at 12 and 14 pixels, the first with accented Latin, Greek and Cyrillic letters, so the
        // font or its fallbacks must cover them. The label at size 60 is meant to be too wide, so
        // that it has to shrink.
        return
        [
            new() { Text = "Birdie!", Font = Font.Heading, FontSize = 130, Gradient = gold, Outline = outline, Shadow = shadow },
            new() { Text = "HOLE IN ONE", Font = Font.Heading, FontSize = 44, LetterSpacing = 10, Shadow = glow },
            new() { Text = "<b>Bold</b>, <i>italic</i>, <color=yellow>colour</color>, <u>under</u>, <s>struck</s>", FontSize = 26 },
            new() { Text = "<size=2em>12</size><voffset=0.6em>th</voffset> <mspace=0.55em>11:01</mspace> <sprite=0> 4", Sprites = sprites },
            new() { Text = "<align=left>Left</align>\nCentre\n<align=right>Right</align>" },
            new() { Text = "Twelve pixels: Ångström, Čech, Ωμέγα, Гольф, 1,234 yd × 5°", FontSize = 12 },
            new() { Text = "Fourteen pixels: The quick brown fox jumps over the lazy dog", FontSize = 14 },
            new() { Text = "Shrunk to fit the width that it has", FontSize = 60, AutoSize = true },
            new() { Text = Prose, Wrap = true, Overflow = TextOverflow.Ellipsis, Alignment = Anchor.TopLeft },
        ];
    }

    private sealed class SampleWindow : GuiComponent
    {
        /// <summary>
        /// The values are constants and the results are dropped, so the controls show the same
        /// state at each call. Each Begin needs its End in the same order. The two buttons come
        /// after EndScroll, which keeps them in view below the scrolled part.
        /// </summary>
        protected override void OnGui() => Gui.Window(new Rect(60, 200, 420, 380), "Immediate Mode", () =>
        {
            Gui.BeginScroll(0);
            Gui.Label("A <b>label</b> with <color=red>tags</color>");
            Gui.TextField("A text field");
            Gui.Slider(0.3f, 0, 1);
            Gui.Toggle(true, "A toggle");
            Gui.SelectionGrid(1, ["One", "Two", "Three", "Four"], columns: 2);
            Gui.TextArea(Prose + "\n" + Prose + "\n" + Prose);
            Gui.EndScroll();
            Gui.BeginRow();
            Gui.Button("Back");
            Gui.Button("Dismiss");
            Gui.EndRow();
        });
    }
}
