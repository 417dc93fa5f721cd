/*
 * Builds the tutorial's pointing hand, the ring it leaves on touching, and a panel with anchors
 * for swipes. The hand is a set of zero-size groups round one point, with the finger, the drag
 * ball and the touch ring's parent all placed there. Its animator states move, scale or fade those
 * parts, and timed events in them call back to the TutorialHand to make a ring or report the end
 * of a cycle.
 */
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The hand that taps, swipes and drags, its touch ring and the panel that leads the player to another page.</summary>
public static class TutorialHands
{
    private const float Finger = 150;

    public static readonly Template TouchRing = new("Tutorial Touch Ring", () =>
    {
        var ring = Ring(Palette.White, 90, 8).Named("Tutorial Touch Ring").At(0, 0);
        // The spread and fade end at 0.5 seconds and the ring destroys itself at 0.55, so a longer
        // animation needs a later destroy or it is cut off.
        return ring.Animate("Spread", state => state.Scale(ring.Transform, (0, 0.4f), (0.5f, 1.6f)).Fade(ring, (0, 0.9f), (0.5f, 0)))
            .Do(each => each.SceneObject.Destroy(0.55f));
    });

    public static readonly Template<TutorialHand> Hand = new("Tutorial Hand", hand =>
    {
        hand.TouchRingPrefab = TouchRing;
        hand.DragBall = Circle(Palette.White, 120).Named("Drag Ball").Faded(0.8f).IgnoresPointer();
        // Rests at the start until 0.15, runs evenly to the end by 0.85, then rests again: an
        // input of 0.5 gives 0.5, and 0.9 gives 1.
        hand.DragCurveX = Curve.Polyline((0, 0), (0.15f, 0), (0.85f, 1), (1, 1));
        hand.DragCurveY = Curve.Polyline((0, 0), (0.15f, 0), (0.85f, 1), (1, 1));
        hand.DragCurveRot = Curve.Polyline((0, 0), (0.5f, -8), (1, -4));
        hand.DragBallOpacity = Curve.Polyline((0, 0), (0.1f, 0.8f), (0.9f, 0.8f), (1, 0));
        hand.DragBallScale = Curve.Polyline((0, 0.6f), (0.2f, 1), (1, 1));
        var tip = Group().Named("Tip").Size(0).At(0, 0);
        // The pivot sets the picture's point (0.38, 0.99) on the holder's origin, where the tip
        // also stands, so the press scales the finger about the spot being touched.
        var finger = Picture("art/tutorials/finger", Finger, Finger * 1.375f).Named("Finger").Attach(new Shadow()).IgnoresPointer()
            .At(0.5f, 0.5f).Pivot(0.38f, 0.99f);
        var holder = Group(hand.DragBall.At(0, 0), finger, tip).Named("Hand").Size(0).At(0, 0);
        hand.TouchRingParent = tip;
        // Of these states, the reminder tap alone makes no end-of-cycle report, so code waiting
        // for one gets none from it.
        return Group(holder).Named("Tutorial Hand").Size(0).At(0, 0).IgnoresPointer().Into(out hand.Animator)
            .Animate("Appear", state => state.FadeIn(holder).AtEnd(hand.ReportEndOfCycle))
            .Animate("Tutorial Hand Touch", state => Press(state, finger, hand).AtEnd(hand.ReportEndOfCycle))
            .Animate("Tutorial Hand Reminder Tap", state => Press(state, finger, hand))
            .Animate("Tutorial Hand Swipe Right", state => Swipe(state, holder, hand, 1))
            .Animate("Tutorial Hand Swipe Left", state => Swipe(state, holder, hand, -1));
    });

    public static readonly Template<TutorialNavigationPanel> NavigationPanel = new("Tutorial Navigation Panel", panel =>
        Hit(
                Group().Named("Swipe Left Anchor").Size(0).At(0.7f, 0.45f).Into(out panel.SwipeLeftAnchorRT),
                Group().Named("Swipe Right Anchor").Size(0).At(0.3f, 0.45f).Into(out panel.SwipeRightAnchorRT))
            .Named("Tutorial Navigation Panel").Stretch().Attach(panel));

    private static AnimatorState Press(AnimatorState state, Image finger, TutorialHand hand) => state
        .Scale(finger.Transform, (0, 1), (0.25f, 0.85f), (0.45f, 1))
        .Event(0.25f, hand.MakeTouchRing);

    /// <summary>
    /// A direction of 1 carries the holder from -220 to 220, and -1 the other way. It waits at the
    /// start until 0.3, when the ring is made, and finishes fading at 1.1, just after the move
    /// stops at 1.0.
    /// </summary>
    private static AnimatorState Swipe(AnimatorState state, UiRect holder, TutorialHand hand, float direction) => state
        .Shift(holder, (0, new Vec2(-220 * direction, 0)), (0.3f, new Vec2(-220 * direction, 0)), (1.0f, new Vec2(220 * direction, 0), Ease.InOut))
        .Fade(holder.Require<CanvasGroup>(), (0, 0), (0.2f, 1), (0.9f, 1), (1.1f, 0))
        .Event(0.3f, hand.MakeTouchRing)
        .AtEnd(hand.ReportEndOfCycle);
}
