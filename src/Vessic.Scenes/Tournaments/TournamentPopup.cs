/*
 * Builds the tournament invitation as two templates, the overlay and the display inside it. Offer
 * makes the two buttons, whose success events lead back to the overlay, puts a hidden display in a
 * panel with a burst effect, and hands everything to PopupOfferFrame. Display fills in a
 * StoreTournamentDisplay with styled labels, a countdown and a particle gradient, then arranges
 * them over slowly spinning rays.
 */
using Menu;
using Menu.Store.View.ItemDisplayTypes;
using Ormel.UI;
using TournamentsOld.Tournaments;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The invitation to a promoted tournament, which bursts in on arriving home.</summary>
public static class TournamentPopup
{
    public static readonly Template<TournamentPopupOfferOverlay> Offer = new("Tournament Popup Offer", overlay =>
    {
        var open = Button(Theme.Gold, TournamentPriceButton.OpenText, "TrophyVariant").Named("Open Tournament Button").Large();
        var skip = Button(Theme.Quiet, "Later").Named("Skip Button");
        overlay.BuyButton = open.AsOverlayButton(new TournamentPriceButton { SuccessEvent = overlay.BuyButtonPressed });
        // Gathers the labels found under the button at this moment, so the button must be complete
        // by now; a label added later would not be in PriceTexts.
        overlay.BuyButton.PriceTexts = [.. open.GetAllInChildren<Label>()];
        overlay.SkipButton = skip.AsOverlayButton(new OverlayButton { SuccessEvent = overlay.SkipButtonPressed });
        overlay.FlashInTransitionPrefab = StandardEffects.FlashIn;
        // The style's own display takes this one's place when the invitation opens.
        var (timer, holes, note, period) = (Label(Theme.Caption), Label(Theme.Caption), Label(Theme.Caption), Label(Theme.Caption));
        // Just the inner column is inactive. The holder stays active and carries the
        // StoreTournamentDisplay, whose fields therefore have real labels to point at while none
        // of them is drawn.
        var holder = Group(Column(0, timer, holes, note, period).Inactive()).Named("Popup Display").Stretch();
        overlay.StoreTournamentDisplay = holder.SceneObject.Add(new StoreTournamentDisplay
        {
            Timer = Countdown(timer),
            HoleCount = holes,
            NoteText = note,
            PeriodLabel = period,
        });
        var panel = Panel(Theme.Card, holder).Height(380).Effect(out overlay.BurstFX, [Fx.Pulse(), .. Fx.Sparkles(Palette.Gold)]);
        return PopupOfferFrame.Of(overlay, "Tournament!", panel, open, skip);
    });

    public static readonly Template<StoreTournamentDisplay> Display = new("Tournament Popup Display", display =>
    {
        display.DisplayParticleColors = new Gradient((0, Palette.Gold), (1, Palette.Epic));
        display.Title = Label(Theme.Title with { Color = Palette.Gold }).Wrapped();
        display.NoteText = Label(Theme.Body).Wrapped();
        display.HoleCount = Label(Theme.Display with { Size = 44 });
        display.PeriodLabel = Label(Theme.Overline);
        // Must be set before the layout below, which takes the countdown's label back through
        // display.Timer.Text.
        display.Timer = Countdown(Label(Theme.Strong with { Color = Palette.Gold }), "Ends in {0}");
        return Group(
            Rays(Palette.Gold.WithAlpha(0.25f), 420).At(Anchor.Center, 0, 60).Spins(seconds: 50),
            Column(
                Space.S,
                Disc(Theme.Purple with { Border = 5, BorderColor = Palette.White }, 120, Icon("TrophyVariant", 72)).Bobs(height: 5, seconds: 3),
                display.PeriodLabel,
                display.Title,
                display.NoteText,
                Row(Space.S, display.HoleCount, Label(Theme.Subheading, "holes")).Hug(),
                display.Timer.Text).Align(Anchor.Center).Padding(16).Stretch())
            .Named("Tournament Popup Display").Stretch();
    });
}
