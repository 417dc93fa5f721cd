/*
 * Builds the wind and shot clock gauges and hands them to the swing meter. Build makes each
 * indicator and its face, and Add wraps the face in a round button that opens a hint, inside a
 * group that pops in. When introduced, a gauge appears near the middle of the screen and then
 * moves to its place at the left. Both start faded out, each with its own fader.
 */
using Audio;
using GameUI;
using Menu;
using Ormel.UI;
using Tutorials;
using static Vessic.Scenes.HudKit;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The wind and the shot clock, down the left of the screen.</summary>
internal static class HudGauges
{
    private const float Size = 84;
    private const float IntroductionSeconds = 1.1f;

    public static UiRect Build(VodiSwingUI meter)
    {
        UiRect gauges = Group().Named("Gauges").Stretch();
        WindIndicator wind = meter.WindIndicator = new WindIndicator { IndicatorID = "Wind" };
        ShotClockTimerIndicator clock = meter.ShotClockTimerIndicator = new ShotClockTimerIndicator
        {
            IndicatorID = "ShotClock",
            BeepSound = Sounds.File(AudioClipName.VersusTimerBeep),
        };
        Add(gauges, wind, meter, row: 0, "The wind carries the ball the way the arrow points.",
            Icon("Navigation", 38).Tinted(Palette.Sky).At(0.5f, 0.63f).Into(out wind.Arrow),
            wind.Speed = Label(Theme.Strong with { Size = 15 }).Width(68).At(0.5f, 0.27f)).FadedBy(out meter.WindFader, 5);
        Add(gauges, clock, meter, row: 1, "Swing before the clock runs out, or lose the stroke.",
            Circle(Palette.Alert.WithAlpha(0.55f), Size - 24).At(Anchor.Center),
            clock.Icon = Ring(Palette.Gold, Size - 10, 6).At(Anchor.Center),
            clock.Text = Label(Theme.Title)).FadedBy(out clock.Fader, 5);
        // Add creates the button, so this can only be read after the wind gauge has been added.
        meter.WindIndicatorButton = wind.HintLauncherButton;
        return gauges;
    }

    /// <summary>
    /// The gauge's IndicatorID must be set before this call, as it names both the button and the
    /// root. The face's nodes become the button's content.
    /// </summary>
    private static UiRect Add(UiRect gauges, GameplayAuxIndicator gauge, VodiSwingUI meter, int row, string hint, params ISceneNode[] face)
    {
        var launcher = new TransientHintLauncher { HintString = hint, TransientHintPrefab = TutorialHintBubbles.RaisedBubble };
        meter.HintLaunchers.Add(launcher);
        gauge.PopInDelay = 0.1f;
        gauge.PopInDelayFirstTime = 0.3f;
        gauge.PositionTransitionCurveX = Curve.EaseInOut(0, 0, 0.5f, 1);
        gauge.PositionTransitionCurveY = Curve.EaseInOut(0, 0, 0.4f, 1);
        // The introduction points are fractions of the screen: row 0 stands at a height of 0.82
        // and row 1 at 0.56.
        gauge.TransitionStartPosRT = Group().Size(0).At(0.5f, 0.82f - 0.26f * row);
        gauge.TransitionEndPosRT = Group().Size(Size).At(Anchor.TopLeft, 14, -90 - row * (Size + Space.S)).Pivot(0.5f, 0.5f);
        // At placed the corner, but the pivot is now the centre, so half the size is added. Row 0
        // goes from (14, -90) to (56, -132), which keeps its left edge 14 from the side.
        gauge.TransitionEndPosRT.AnchoredPosition += new Vec2(Size, -Size) / 2;
        gauge.HintLauncherButton = Panel(Glass with { Radius = Corners.Round }, face).Named($"{gauge.IndicatorID} Button")
            .Into(out launcher.IndicatedRT).Attach(launcher).Clickable().OnClick(launcher.LaunchHint);
        // The move to the final place starts from an event 1.1 seconds into the dramatic pop-in,
        // so a gauge that pops in by another state doesn't trigger it here.
        gauge.DotPopController = Group(gauge.HintLauncherButton).AsDot().Animate(
            DotPopInPopOut.DramaticPopInString, state => state.Event(IntroductionSeconds, gauge.BeginTransitioningFromIntroRegionToFinalRegion));
        UiRect root = Group(gauge.DotPopController).Named(gauge.IndicatorID).Size(Size).At(0, 1).Attach(gauge);
        // Both points and the gauge share one parent, so their positions can be compared directly.
        gauges.With(gauge.TransitionStartPosRT, gauge.TransitionEndPosRT, root);
        return root;
    }
}
