/*
 * Builds the run timer's layout and gives its labels, groups, colours and curves to a
 * TournamentTimer, which is attached to the outermost column. The stroke clock and the speed clock
 * share a row, and the speed clock starts inactive, as do the rings and the end countdown.
 */
using Ormel.UI;
using Tournaments.View;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The timer over a tournament hole: the run's time, the strokes, the rings, and the countdown near the end.</summary>
public static class TournamentHud
{
    public static ColumnLayout Timer() => Timer(new TournamentTimer());

    /// <summary>The timer's layout, around the given timer.</summary>
    public static ColumnLayout Timer(TournamentTimer timer)
    {
        timer.ScoreText = Label(Theme.Strong with { Size = 16 }).Align(Anchor.Left);
        timer.TimerText = Label(Theme.Number with { Size = 24 });
        timer.SpeedTournamentTimerText = Label(Theme.Number with { Size = 40, Color = Palette.Gold });
        timer.RingText = Label(Theme.Strong with { Size = 16 }).Align(Anchor.Left);
        timer.EndOfTournamentText = Label(Theme.Strong with { Color = Palette.Coral });
        // The colour and both scales run over a state from 0 to 1. Halfway, at 0.5, the root scale
        // is 1.03 and the text scale 1.04.
        timer.ColorByState = new Gradient((0, Palette.White), (1, Palette.Gold));
        timer.RootScaleByState = Curve.Linear(0, 1, 1, 1.06f);
        timer.TextScaleByState = Curve.Linear(0, 1, 1, 1.08f);
        // A third digit in the stroke count moves the time 14 units to the right; with fewer
        // digits it stays centred in its holder.
        timer.TimeTextAnchoredPositionIfStrokeCountIsNotTripleDigit = new Vec2(0, 0);
        timer.TimeTextAnchoredPositionIfStrokeCountIsTripleDigitOrHigher = new Vec2(14, 0);
        timer.EndOfTournamentStringFormat = "Tournament ends in {0}";
        var strokeTimer = Group(timer.TimerText.At(Anchor.Center)).Named("Stroke Timer").Size(120, 36);
        timer.TimerTextTransform = timer.TimerText.UiRect;
        var speedTimer = Group(timer.SpeedTournamentTimerText.At(Anchor.Center)).Named("Speed Timer").Size(200, 52).Inactive();
        (timer.StrokeTimerObject, timer.SpeedTournamentTimerObject) = (strokeTimer.SceneObject, speedTimer.SceneObject);
        var rings = Row(Space.XS, Icon("CircleDouble", 20).Tinted(Palette.Teal), timer.RingText).Named("Rings").Inactive();
        timer.RingGroup = rings.SceneObject;
        var countdown = Shape(Theme.Alert with { Radius = 12 }, timer.EndOfTournamentText).Padding(12, 0).Height(30).Hug().Named("Countdown").Inactive();
        timer.CountdownObject = countdown.SceneObject;
        var panel = Panel(
            Theme.Hud,
            Column(2, Row(Space.S, Icon("TimerOutline", 22).Tinted(Palette.Gold), strokeTimer, speedTimer), Row(Space.M, timer.ScoreText, rings)))
            .Named("Tournament Timer Panel");
        // The visual root is the panel alone, without the countdown below it, whereas the canvas
        // group taken from the outer column covers both.
        timer.VisualRoot = panel.SceneObject;
        return Column(Space.XS, panel, countdown).Named("Tournament Timer").At(Anchor.Top, 0, -84).Into(out timer.CanvasGroup).Attach(timer);
    }
}
