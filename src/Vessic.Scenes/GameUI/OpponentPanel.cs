/*
 * Builds the panel shown during an opponent's turn and fills the VersusCardDisplay that runs it.
 * The panel holds the portrait, name and stroke count, a thought bubble with three bouncing dots,
 * and a point where the club's card is placed. The holder carries the display, while the panel
 * inside it is the display's UIGroup.
 */
using GameUI;
using Ormel.UI;
using static Vessic.Scenes.HudKit;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>Who is playing while the player waits, and with which club.</summary>
internal static class OpponentPanel
{
    public static UiRect Build()
    {
        var display = new VersusCardDisplay { VersusCardPrefab = SwingParts.OpponentCard };
        // The card stands 14 above the panel's bottom edge and is 146 high, so it rises 68 past
        // the top of the 92-high panel.
        UiRect card = Group(Group().Size(0).At(Anchor.Center).Scaled(0.72f).Into(out display.CardPoint))
            .Size(116, 146).At(Anchor.BottomRight, -14, 14);
        card.Shown().PopsIn("Chosen").Into(out display.Animator);
        // The trigger works from any state, so a new choice can replay the pop while a card is
        // already showing.
        display.Animator.AnyState.OnTrigger(VersusCardDisplay.CardChosen, "Chosen");
        return Holder("Opponent Turn", display,
            Shape(Glass,
                Row(12,
                    display.AvatarImage = Portrait(64),
                    Lines(display.UserName = Label(Theme.Heading).Verbatim()).With(
                        Row(6, Label(Theme.Overline, "Playing shot"), Label(Theme.Strong).AddTo(display.StrokeCounts)).Align(Anchor.Left))),
                ThoughtBubble().Into(out display.ThoughtBubble),
                card)
            .Named("Opponent Panel").Padding(new Insets(14, 0, 140, 0)).Size(500, 92).At(Anchor.Bottom, 0, 84).SlidesIn(0, -60)
            .Into(out display.UIGroup)).IgnoresPointer();
    }

    private static Box ThoughtBubble() =>
        Shape(Theme.Bubble, Row(Space.S, [.. Enumerable.Range(0, 3).Select(Dot)])).Size(88, 44).At(Anchor.Right, -28).PopsIn();

    private static Box Dot(int index)
    {
        Box dot = Circle(Palette.Panel, 12);
        // Each dot starts 0.15 seconds after the one before: they hop at 0, 0.15 and 0.3, and the
        // last lands at 0.7. All then rest until the loop restarts at 1.
        float start = 0.15f * index;
        return dot.Animate("Think", state =>
            state.Loop().Shift(dot, (start, Vec2.Zero), (start + 0.2f, Vec2.Up * 6), (start + 0.4f, Vec2.Zero), (1, Vec2.Zero)));
    }
}
