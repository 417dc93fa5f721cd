/*
 * Builds two controls that respond to being held: a wide bar that fills, and a round button with a
 * caption on either side. Each public method creates its controller first, because the node tree
 * writes its images and rects into the controller's fields as it is composed. The controller is
 * then attached to the outer hit area and returned in place of the root node.
 */
using GameEffects;
using Menu;
using Ormel.UI;

namespace Vessic.Scenes;

public static partial class Kit
{
    /// <summary>A button for what must not happen by accident: it fills while held, and raises its event when full.</summary>
    public static HoldButton HoldToConfirm(string caption, string done, float width = 320, float seconds = 1.5f)
    {
        var shaker = new ObjectShaker { TranslationMax = 10, RotationMax = 3, RandomSpeed = 20 };
        var hold = new HoldButton
        {
            StartString = caption,
            SuccessString = done,
            HoldDuration = seconds,
            Shakers = [shaker],
            FillGradient = new Gradient(Palette.Action, Palette.Go),
            ScaleByProgress = Curve.EaseInOut(0, 2, 1, 2.1f),
            SuccessFlashCurve = Curve.EaseInOut(0, 3, 0.4f, 0),
            SuccessPulseScaleCurve = Curve.Through((0, 0), (0.15f, 28), (0.5f, 44)),
            SuccessPulseGradient = new Gradient((0, Color.Clear), (0.01f, Palette.White), (0.5f, Palette.Lime.WithAlpha(0))),
            PhIndicatorYOffset = Curve.EaseInOut(0, 10, 0.3f, 22),
            PhIndicatorAlpha = Curve.EaseInOut(0, 0, 0.3f, 1),
        };
        // Later children draw over earlier ones, so the pulse lies at the back and the text on
        // top. The fill leaves 6 units clear on each side: a width of 320 gives 308, and the
        // height of 56 gives 44.
        Box face = Fill(Palette.Ink, 14).Stretch().Attach(shaker).With(
            hold.SuccessPulseImage = Rim(16).Stretch().Into(out hold.SuccessPulseRT),
            hold.FillImage = Fill(Palette.Action, 9).At(Anchor.Left, 6).Size(width - 12, 44).Into(out hold.FillIndicator),
            hold.BorderImage = Rim(14).Stretch(),
            hold.ButtonText = Label(Theme.ButtonText, caption).Stretch(Space.S));
        // The hint is a sibling of the face, not its child, so it stays outside the node that
        // carries the shaker.
        hold.PhIndicatorText = Label(Theme.Caption, "Keep holding").At(Anchor.Top).Into(out hold.PhIndicatorRect);
        Hit(face, hold.PhIndicatorText).Named($"{caption} Button").Size(width, 56).Attach(hold);
        return hold;
    }

    /// <summary>A round button with a ring that fills while it is held, and words that appear on either side of the finger.</summary>
    public static RadialHoldButton HoldRing(string icon, string left, string right, float size = 72)
    {
        var hold = new RadialHoldButton
        {
            VisibleOnAwake = true,
            StartColor = Palette.Action,
            EndColor = Palette.Go,
            TextBackerShiftTime = 0.1f,
            BackerProgressOpacByProgress = Curve.Constant(1),
            OutlineScaleByProgress = Curve.EaseInOut(0, 1, 0.2f, 1.12f),
            SuccessRingScaleCurve = Curve.Through((0, 1), (0.3f, 1.5f), (1, 1.8f)),
            Left = HoldCaption(left, fillsTowardsLeft: true).At(Anchor.Center, -size / 2 - 80),
            Right = HoldCaption(right, fillsTowardsLeft: false).At(Anchor.Center, size / 2 + 80),
        };
        // The captions come first and so lie beneath the circles. At size 72 the outline is 72
        // across, the background 60, the ring 76 and the icon 36.
        Hit(hold.Left, hold.Right,
            Circle(Palette.Ink, size).At(Anchor.Center).Into(out hold.OutlineRT),
            hold.BackgroundImage = Circle(Palette.Action, size - 12).At(Anchor.Center),
            hold.CompletionRing = Ring(Palette.White, size + 4).At(Anchor.Center),
            Icon(icon, size / 2).At(Anchor.Center))
            .Named("Hold Ring").Size(size).Attach(hold).Into(out hold.Animator)
            .Shown("Dot Idle").PopsIn("Dot Pop In").PopsOut("Dot Pop Out")
            .Effect(out FxPackageController refuse, Fx.Refuse(5))
            .Effect(out FxPackageController cheer, [Fx.Pulse(), .. Fx.Sparkles(Palette.Lime)]);
        // The effects exist only once the chain above has run, so they join the controller's lists
        // here.
        hold.FailFX.Add(refuse);
        hold.SuccessFX.Add(cheer);
        return hold;
    }

    private static Box Rim(float radius) =>
        Shape(new BoxStyle(Color.Clear) { Radius = radius, Border = 3, BorderColor = Palette.White });

    /// <summary>A caption whose backer fills outwards, away from the button.</summary>
    private static RadialHoldCaption HoldCaption(string text, bool fillsTowardsLeft)
    {
        // The left caption fills from its right edge, the one next to the button, and the right
        // caption from its left.
        var progress = Shape(Flat(Theme.Action)).Stretch().Do(box => box.FillsFromRight = fillsTowardsLeft);
        var caption = new RadialHoldCaption { BackerProgressImage = progress };
        // At 132 wide and centred 80 beyond the button's edge, a caption leaves a gap of 80 - 66 =
        // 14 units at any button size.
        return Element("Caption", caption).Size(132, 34).IgnoresPointer().With(
            Shape(Theme.Track, caption.BackerProgressImage).Stretch().Into(out caption.TextBacker),
            caption.Text = Label(Theme.Strong, text).Stretch(new Insets(Space.S, 0)));
    }
}
