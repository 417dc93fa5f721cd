/*
 * Builds the small widgets that show a tournament prize. Currency pairs an icon with a figure, and
 * Current and Compact each place one of these beside a row of packs, in a large and a card size.
 * Both also build the "no prize" icon and text next to the real prize and give the display their
 * scene objects, so it holds the parts for either state. Each method returns the component, not
 * the layout, and callers place the widget through it.
 */
using Ormel.Graphics;
using Ormel.UI;
using Tournaments.View;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>What a place wins, small: a pack or two and a currency figure.</summary>
public static class TournamentPrizes
{
    public static TournamentCurrencyPrizeDisplay Currency(float size = 26)
    {
        // The picture starts as the basic symbol; both sprites are loaded here so that the display
        // has either at hand for its currency.
        var display = new TournamentCurrencyPrizeDisplay
        {
            amountIndicator = Label(Theme.Strong),
            currencyTypeImage = Picture(Symbols.Basic, size),
            basicSprite = Assets.Load<Sprite>(Symbols.Basic),
            premiumSprite = Assets.Load<Sprite>(Symbols.Premium),
        };
        Row(Space.XS, display.currencyTypeImage, display.amountIndicator).Named("Currency Prize").Attach(display);
        return display;
    }

    /// <summary>The prize of the player's place now, or what to do to have one.</summary>
    public static TournamentCurrentPrizeDisplay Current()
    {
        var display = new TournamentCurrentPrizeDisplay
        {
            CurrentPrizeDisplay = PackWidgets.PackRow(2, 64),
            CurrentPrizeCurrencyDisplay = Currency(30),
            CurrentPrizeInstructionText = Label(Theme.Caption).Wrapped(),
            CompletePrizeMaterial = UiMaterials.Grey,
        };
        var noPrizeIcon = Icon("TrophyOutline", 44).Tinted(Palette.Muted);
        var noPrizeText = Label(Theme.Strong with { Color = Palette.Muted }, "No prize yet");
        display.CurrentPrizeNoPrizeImage = noPrizeIcon.SceneObject;
        display.CurrentPrizeNoPrizeText = noPrizeText.SceneObject;
        // The panel itself is not kept in a variable: attaching the display ties the two together,
        // and the caller reaches the panel through the returned display.
        Panel(
            Theme.Well,
            Row(
                Space.M,
                Group(noPrizeIcon.At(Anchor.Center), display.CurrentPrizeDisplay.At(Anchor.Center)).Size(92, 70),
                Column(
                    2,
                    Label(Theme.Overline, "Your prize now").Align(Anchor.Left),
                    noPrizeText.Align(Anchor.Left),
                    display.CurrentPrizeCurrencyDisplay.Align(Anchor.Left),
                    display.CurrentPrizeInstructionText.Align(Anchor.Left)).Flex()))
            .Named("Current Prize").Attach(display);
        return display;
    }

    /// <summary>The same, small enough for a card: a pack and a figure.</summary>
    public static TournamentCurrentPrizeDisplay Compact()
    {
        // Unlike Current, this sets no CurrentPrizeInstructionText, so code that drives both sizes
        // can't count on that label.
        var display = new TournamentCurrentPrizeDisplay
        {
            CurrentPrizeDisplay = PackWidgets.PackRow(1, 44),
            CurrentPrizeCurrencyDisplay = Currency(20),
            CompletePrizeMaterial = UiMaterials.Grey,
        };
        var noPrizeIcon = Icon("TrophyOutline", 26).Tinted(Palette.Muted);
        var noPrizeText = Label(Theme.Caption, "No prize");
        (display.CurrentPrizeNoPrizeImage, display.CurrentPrizeNoPrizeText) = (noPrizeIcon.SceneObject, noPrizeText.SceneObject);
        // The trophy and the pack share the centre of one fixed 40 by 46 box, so the text beside
        // it keeps its place whichever is shown.
        Row(Space.XS, Group(noPrizeIcon.At(Anchor.Center), display.CurrentPrizeDisplay.At(Anchor.Center)).Size(40, 46), noPrizeText,
            display.CurrentPrizeCurrencyDisplay).Named("Card Prize").Attach(display);
        return display;
    }
}
