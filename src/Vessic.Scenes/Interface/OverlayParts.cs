/*
 * Builds the background, the close button and the side arrows of overlays. The Background builder
 * stores its layers on the OverlayBackground it is given, with the scrim, slash, streaks and panel
 * inactive at first, and SetMotion then gives the same object its curves. Opening and Closing make
 * matching pairs: one climbs from 0 to a level and the other falls from that level to 0, so a
 * closing starts where the opening ended.
 */
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The background and the buttons that overlays are given when they open.</summary>
public static class OverlayParts
{
    /// <summary>
    /// Shared by the opening and closing curves of both the plain fade and the sliced dark
    /// background. Changing one use alone would make the darkness jump when an overlay closes.
    /// </summary>
    private const float Darkness = 0.74f;

    public static readonly Template<DotPopInPopOut> CloseCorner = new("Overlay Close", () =>
        Group(CloseButton()).Size(44).At(Anchor.Center).AsDot());

    /// <summary>
    /// A positive inset moves the button right and a negative one left, so the left arrow shifts 12
    /// inwards and the right arrow 5. The shift is made inside the 44-unit group, which leaves the
    /// group's own position free.
    /// </summary>
    public static readonly Template LeftArrow = new("Left Arrow", () => Arrow("ChevronLeft", inset: 12));

    public static readonly Template RightArrow = new("Right Arrow", () => Arrow("ChevronRight", inset: -5));

    /// <summary>
    /// Into stores one element under several field types where the background needs them: the panel
    /// is kept as a rect transform, an object and a soft masker. The panel's AutoSize is off so
    /// that its content does not decide its size.
    /// </summary>
    public static readonly Template<OverlayBackground> Background = new(OverlayController.BackgroundPrefabName, background =>
        Group(
            Hit().Named("Click Blocker").Stretch().Into(out background.ClickBlocker),
            background.Image = Circle(Palette.Ink.WithAlpha(0), 100).At(Anchor.Center).Into(out background.CircleObject),
            Scrim(0).Attach(new UIPointerReporter()).Inactive()
                .Into(out background.SlicedDarkBackgroundImage).Into(out background.SlicedDarkBackgroundObject),
            Slash(background),
            Group(Rays(Palette.Sky.WithAlpha(0.1f), 1000)).Named("Streaks").Stretch().Inactive()
                .Into(out background.StreakCanvasGroup).Into(out background.StreakObject),
            Panel(Theme.Dialog.Box, background.XButtonPositioningRT = Group().At(1, 1).Offset(-12, -12)).Named("Sliced Panel")
                .At(Anchor.Center).Inactive().Do(panel => panel.UiRect.AutoSize = false)
                .Into(out background.SlicedRectTransform).Into(out background.SlicedObject).Into(out background.SlicedSoftMasker))
            .Stretch().Do(_ => SetMotion(background)));

    /// <summary>Set in so that it straddles the window's edge, since a narrow screen has no room beside it.</summary>
    private static DotPopInPopOut Arrow(string icon, float inset) =>
        Group(IconButton(Theme.Action, icon, 44).At(Anchor.Center, inset)).Size(44).At(Anchor.Center).AsDot(startVisible: true);

    /// <summary>A tilted band that widens until it covers the screen.</summary>
    private static Box Slash(OverlayBackground background)
    {
        var band = Fill(Palette.Ink).Named("Slash").Size(1800).At(Anchor.Center).Rotated(14).Attach(new UIPointerReporter())
            .Inactive();
        // Both states drive only the band's height: in goes from 1 to 1800 over 0.3 seconds, out
        // from 1800 back to 1 over 0.2, so each starts where the other ends.
        return band.Into(out background.SlashObject).Into(out background.SlashSoftMasker).Into(out background.SlashAnimator)
            .Animate(OverlayBackground.SlashIn, state =>
                state.Track((float height) => band.Height(height), (0, 1), (0.3f, 1800, Ease.In)))
            .Animate(OverlayBackground.SlashOut, state =>
                state.Track((float height) => band.Height(height), (0, 1800), (0.2f, 1, Ease.Out)));
    }

    private static void SetMotion(OverlayBackground background)
    {
        background.XButtonPrefab = CloseCorner;
        background.SlicedWidthMultiplier = 4.76f;
        background.SlicedHeightMultiplier = 6.4f;
        background.FadeInCurve = Opening(Darkness);
        background.FadeOutCurve = Closing(Darkness);
        background.CircleSizeInCurve = Opening(16);
        background.CircleSizeOutCurve = Closing(16);
        background.StreakFadeInCurve = Opening(1);
        background.StreakFadeOutCurve = Closing(1);
        // Overshoots a little: 0.8 at 0.1 seconds, 1.025 at 0.17, then settled at 1 by 0.24, which
        // is the value the closing curve starts from.
        background.SlicedSizeInCurve = Curve.Through((0, 0), (0.1f, 0.8f), (0.17f, 1.025f), (0.24f, 1));
        background.SlicedSizeOutCurve = new Curve(new Keyframe(0, 1), new Keyframe(Motions.Leave, 0, -12, -12));
        background.SlicedPosProgressInCurve = Opening(1);
        background.SlicedPosProgressOutCurve = Closing(1);
        // The easing is in the two progress curves above; these stay linear and add none of their
        // own.
        background.SlicedXPosCurve = Curve.Linear();
        background.SlicedYPosCurve = Curve.Linear();
        background.SlicedDarkBackgroundAlphaInCurve = Opening(Darkness);
        background.SlicedDarkBackgroundAlphaOutCurve = Closing(Darkness);
    }

    private static Curve Opening(float end) => Curve.EaseInOut(0, 0, 0.18f, end);

    /// <summary>
    /// Lasts for Motions.Leave, the same end time as the panel's closing size curve, so the layers
    /// finish together.
    /// </summary>
    private static Curve Closing(float start) => Curve.EaseInOut(0, start, Motions.Leave, 0);
}
