/*
 * Builds the list card for a tournament and stores each piece in the TournamentCardView as it is
 * made, so that the view can fill and switch them later. The helpers both return a node and set
 * fields on the view, so some fields must be set before the row that uses them is built. The card
 * and its four action buttons all report to MainButtonPressed; only the placement banner has a
 * different handler.
 */
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Tournaments.View;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>A tournament's card in the page's list.</summary>
public static class TournamentCards
{
    public const float Height = 200;

    public static readonly Template<TournamentCardView> Card = new("Tournament Card", card =>
    {
        card.CardConfigData = Assets.Require<TournamentCardConfigData>("TournamentCardConfigData");
        card.TournamentGlobalConfig = Assets.Require<TournamentGlobalConfig>("TournamentGlobalConfig");
        // At 520 by 645 the picture is far taller than the card, which shows only the band that
        // the clipped group around it lets through.
        card.BackgroundImage = Picture(FeaturedCourse.PictureFolder + "Mossbend", 520, 645).At(Anchor.Center, 0, 40);
        card.LayoutImage = Icon("TrophyVariant", 30).Named("Style Emblem");
        card.TitleText = Label(Theme.Heading).Align(Anchor.Left);
        card.DescriptionText = Label(Theme.Body with { Color = Color.Hex("#D5E6F5") }).Align(Anchor.Left);
        card.TimerText = Label(Theme.Strong with { Color = Palette.Gold });
        // Must be set before the body, because Placement puts this display into its row.
        card.CurrentPrizeDisplay = TournamentPrizes.Compact();
        card.AnimationHandler = new TournamentCardAnimationHandler();
        // Of the card's 200 units of height, the padding takes 28 and the bottom row 56, which
        // leaves 116 for the title, the description and the gaps.
        var body = Column(
            Space.XS,
            Row(Space.S, card.LayoutImage, card.TitleText.Flex(), Timer(card)),
            card.DescriptionText,
            Spacer(),
            Row(Space.S, Levels(card), Spacer(), Placement(card), Buttons(card)).Height(56))
            .Padding(new Insets(16, 14, 16, 14)).Stretch();
        // Later children draw over earlier ones: picture, shade, text, then a clear box that adds
        // only the border. That last box covers the whole card, so it ignores the pointer to let
        // the buttons below it be pressed.
        var look = Shape(
            Theme.Card.Box,
            Group(card.BackgroundImage, Shade()).Stretch().Clipped(16),
            body,
            Shape(new BoxStyle(Color.Clear) { Radius = 16, Border = 2, BorderColor = Palette.White.WithAlpha(0.3f) }).Stretch().IgnoresPointer())
            .Named("Card Look").Stretch().Into(out card.LayoutRT);
        // The animation scales this inner look, while the outer group with its fixed height is
        // what the list lays out.
        card.AnimationHandler.ScalarTransform = look.Transform;
        card.PlacementBannerImage = look;
        return Group(look).Named("Tournament Card").Height(Height).Into(out card.AnimationHandler.CanvasGroup)
            .Attach(card.AnimationHandler).Clickable().OnClick(card.MainButtonPressed);
    });

    private static Box Shade() =>
        Shape(new BoxStyle(Palette.Night.WithAlpha(0.35f), Palette.Night.WithAlpha(0.92f))).Stretch().Named("Shade");

    private static Box Timer(TournamentCardView card) =>
        Shape(Theme.Hud.Box, Row(Space.XS, Icon("TimerOutline", 18).Tinted(Palette.Gold), card.TimerText)).Padding(10, 0).Height(30).Hug();

    /// <summary>
    /// The two pills lie on the same spot, so the view gets both groups to show the one that
    /// applies.
    /// </summary>
    private static UiRect Levels(TournamentCardView card)
    {
        card.meetLevelText = Label(Theme.Tag);
        card.failLevelText = Label(Theme.Tag);
        var meet = Shape(Theme.Teal with { Radius = Corners.Round }, Row(4, Icon("Check", 16), card.meetLevelText)).Padding(10, 0).Height(28).Hug();
        var fail = Shape(Theme.Alert with { Radius = Corners.Round }, Row(4, Icon("Lock", 16), card.failLevelText)).Padding(10, 0).Height(28).Hug();
        (card.meetLevelGroup, card.failLevelGroup) = (meet.SceneObject, fail.SceneObject);
        return Group(meet.At(Anchor.Left), fail.At(Anchor.Left)).Size(110, 30);
    }

    private static RowLayout Placement(TournamentCardView card)
    {
        card.PlacementText = Label(Theme.Number with { Color = Palette.Night });
        var banner = Row(
            Space.XS,
            Shape(Theme.Gold with { Radius = 12 }, card.PlacementText).Padding(8, 0).Height(36).MinWidth(44),
            card.CurrentPrizeDisplay.Rect())
            .Named("Placement Banner");
        // The banner handles its own click, apart from the click on the card around it.
        banner.Clickable().OnClick(card.PlacesButtonPressed);
        card.PlacementBanner = banner.SceneObject;
        return banner;
    }

    /// <summary>
    /// The four buttons share one 140-wide place and cover each other, so the view must show no
    /// more than one at a time.
    /// </summary>
    private static UiRect Buttons(TournamentCardView card)
    {
        card.PlayButton = Action(card, Theme.Go, "Enter", "TicketOutline").SceneObject;
        card.ReEnterButton = Action(card, Theme.Action, "Again", "Replay").SceneObject;
        card.ContinueButton = Action(card, Theme.Go, "Continue", "Play").SceneObject;
        card.ClaimPrizeButton = Action(card, Theme.Gold, "Claim", "Gift").SceneObject;
        return Group(card.PlayButton, card.ReEnterButton, card.ContinueButton, card.ClaimPrizeButton).Size(140, 48);
    }

    private static Button Action(TournamentCardView card, BoxStyle role, string caption, string icon) =>
        Button(role, caption, icon).Small().Named($"Card {caption} Button").Size(140, 46).At(Anchor.Right).OnClick(card.MainButtonPressed);
}
