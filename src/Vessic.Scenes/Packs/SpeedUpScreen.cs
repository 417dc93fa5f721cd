/*
 * Builds the overlay that sells the speed boost, and fills the fields that SpeedUpOverlay uses to
 * run it. The template puts the parts into a frame in reading order, and its button reports a
 * success to the overlay's ButtonClick. The clock, the speed text and the bar each come with an
 * effect or echo that the overlay can play as time is added.
 */
using Cards;
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The screen that sells the pack timers' boost. The words come first, so that the coins that fly from the stopwatch down
/// to the bar cross nothing on their way.
/// </summary>
public static class SpeedUpScreen
{
    public static readonly Template<SpeedUpOverlay> Template = new("Speed Up Overlay", overlay =>
        Overlay(overlay, Frame(Label(Theme.Heading, "Speed Up"), null,
            Label(Theme.Body, "Pack timers run <style=action>twice as fast</style> for as long as there is time in the bar.").Wrapped(),
            Gap(Space.S),
            Row(Space.L, Stopwatch(overlay), Speed(overlay)).Align(Anchor.Center),
            overlay.Bar = TimeBar(),
            overlay.ButtonLabel = Label(Theme.Overline),
            overlay.Button = Button(Theme.Go, "Add Time", "FastForward").Large()
                .AsOverlayButton(new OverlayButton { SuccessEvent = overlay.ButtonClick })
                .Do(button => button.Effect(out button.FXFailureShake, Fx.Refuse()))))
        .Do(_ => overlay.AdBasedPurchase = "PackSlotSpeedBoostAd"));

    /// <summary>
    /// The hand is 68 high and centred 22 above its anchor, so it runs from 12 below the pivot to
    /// 56 above. Turning NeedleAnchor swings it around the hub.
    /// </summary>
    private static UiRect Stopwatch(SpeedUpOverlay overlay) =>
        Group(
                Glow(Palette.Teal.WithAlpha(0.6f), 260),
                Picture("art/packs/stopwatch", 200).At(Anchor.Center),
                overlay.NeedleAnchor = Group(Fill(Palette.Alert, 3).Size(6, 68).At(Anchor.Center, 0, 22), Circle(Palette.Night, 16))
                    .Size(16).At(Anchor.Center, 0, -12))
            .Size(200).Into(out overlay.ClockRT).Effect(out var tick, Fx.Pulse(0.025f)).Do(_ => overlay.TickFX.Add(tick));

    private static ColumnLayout Speed(SpeedUpOverlay overlay)
    {
        // Runs from muted to gold, to colour the speed text. The echoes behind that text start
        // switched off.
        overlay.ValueTextColor = new Gradient(Palette.Muted, Palette.Gold);
        overlay.TimerSpeedValueText = Label(Theme.Title with { Size = 96, Uppercase = false, Italic = true }, "x1").Size(150, 116)
            .Echoing(Palette.Gold, active: false).Into(out overlay.SpeedValueEchoes);
        return Column(Space.None, Label(Theme.Overline, "Timer speed"), overlay.TimerSpeedValueText).Width(150).Align(Anchor.Center);
    }

    /// <summary>
    /// The bar doesn't write its own text, so the overlay has to. The pulse joins the bar's list of
    /// quantity kicks, so it plays along with any others there.
    /// </summary>
    private static ProgressBar TimeBar() =>
        UpgradeBar(new ProgressBar { SetsOwnText = false }, 36, "FULL").Effect(out var kick, Fx.Pulse(0.03f)).Do(bar =>
        {
            bar.FxQuantityKick.Add(kick);
            bar.Text.FontSize = 19;
        });
}
