/*
 * Turns a text line component into a clickable element: it builds the bubble and stores it on the
 * line, then wraps the label and bubble in a hit area that carries the line, its animation states
 * and the click.
 */
using Menu;
using Ormel.UI;

namespace Vessic.Scenes;

public static partial class Kit
{
    /// <summary>Dresses a line, or a subclass of it, with its states and a bubble above it that a click opens.</summary>
    public static T BubbleLine<T>(T line, TextStyle style)
        where T : TextBubbleLine
    {
        line.BubbleBaseSize = new Vec2(64, 52);
        line.BubbleWidthPerCharacter = 9;
        line.BubbleHeightPerLine = 20;
        line.BubbleText = Label(Theme.Body with { Size = 16, Color = Palette.Night }).Wrapped().Stretch(new Insets(Space.M, Space.S));
        // A square turned by 45 degrees on the bubble's lower edge, so that its corner points down
        // at the line. It takes the bubble's bottom colour to blend in.
        Box stem = Fill(Theme.Bubble.Box.Bottom, 3).At(0.5f, 0).Size(16).Rotated(45);
        Box bubble = Shape(Theme.Bubble, stem, line.BubbleText).Named("Bubble").At(Anchor.Top).Pivot(0.5f, 0).Offset(0, 12)
            .Size(340, 52).IgnoresPointer().Hidden().PopsIn("Description Bubble Fade In").PopsOut("Description Bubble Fade Out")
            .Into(out line.BubbleRT).Into(out line.BubbleAnimator);
        // The fade-out state is named twice: FadesOut gives it its motion, and Animate then adds
        // the call to SetHiddenTrue at its end.
        Hit(line.Text = Label(style), bubble).Named("Bubble Line").Attach(line).Effect(out line.FxButtonClick, Fx.Pulse(0.06f))
            .Hidden("Ability Line Hidden").Shown("Ability Line Idle").FadesIn("Ability Line Fade In")
            .FadesOut("Ability Line Fade Out")
            .Animate("Ability Line Fade Out", state => state.AtEnd(line.SetHiddenTrue)).Into(out line.Animator)
            .Clickable().Silent().OnClick(() => line.DisplayBubble());
        return line;
    }
}
