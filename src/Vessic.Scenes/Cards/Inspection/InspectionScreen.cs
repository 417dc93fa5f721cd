/*
 * Builds the overlay that shows a club card large, with its title above, a carousel in the middle,
 * and the unlock line, upgrade button and abilities stacked below. Template runs its lambda
 * against a CardInspectionOverlay: the private builders return pieces of the tree and, on the way,
 * store in the overlay's fields the parts it works with later. Clicks go to methods of the overlay
 * or of its tooltip launcher, so the code here is layout and wiring. The card, its effects, the
 * arrows and the toast rest on the same rise of 110 above the centre and have to be moved
 * together.
 */
using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>A club card at full size, its abilities, and the upgrade button.</summary>
public static class InspectionScreen
{
    private const float CardWidth = 300;
    /// <summary>
    /// Derived from the card art's own proportions, so a change of CardWidth alone keeps the card
    /// undistorted.
    /// </summary>
    private const float CardHeight = CardWidth * ClubCards.Height / ClubCards.Width;

    // Above the band where the pack summary's prompt stands, as a card is also inspected over the summary.
    private const float AbilitiesBottom = 54;

    // The quest toast's middle, in the band between the upgrade bar under the card and the caption over the button.
    private const float ToastPlaceRise = 110 - CardHeight / 2 - 98;

    /// <summary>
    /// The lower column is pinned by its bottom middle, so abilities filling AbilityArea push the
    /// button and the unlock line upwards rather than off the lower edge.
    /// </summary>
    public static readonly Template<CardInspectionOverlay> Template = new("Card Inspection Overlay", overlay =>
        Overlay(overlay,
            Group(
                    Title(overlay),
                    Card(overlay),
                    Column(Space.S,
                        Unlock(overlay),
                        UpgradeButton(overlay),
                        Column(Space.None).Width(440).Into(out overlay.AbilityArea))
                        .Align(Anchor.Center).Width(460).Anchored(new Vec2(0.5f, 0), new Vec2(0.5f, 0), new Vec2(0.5f, 0)).Offset(0, AbilitiesBottom),
                    Arrow("ChevronLeft", "Previous Card", overlay.LeftNavArrowPressed).At(Anchor.Center, -236, 110).Into(out overlay.LeftArrow),
                    Arrow("ChevronRight", "Next Card", overlay.RightNavArrowPressed).At(Anchor.Center, 236, 110).Into(out overlay.RightArrow),
                    CloseButton().At(Anchor.TopRight, -12, -12).OnClick(overlay.DismissOverlay).Into(out overlay.CloseButton),
                    overlay.ToastPlace = Group().Size(10).At(Anchor.Center, 0, ToastPlaceRise).IgnoresPointer().Named("Toast Place"))
                .Stretch())
        .Do(_ => (overlay.AbilityDisplayerTemplate, overlay.CloseButtonDropUnderHud) = (AbilityLists.List, Space.TopBar)));

    /// <summary>
    /// Arrows start inactive and nothing in this class turns them on; the overlay gets them as
    /// LeftArrow and RightArrow.
    /// </summary>
    private static Button Arrow(string icon, string name, Action step) =>
        IconButton(Theme.Quiet, icon, 52).Named(name).OnClick(step).SortedAt(12000).Inactive();

    private static ColumnLayout Title(CardInspectionOverlay overlay) =>
        Column(Space.None,
            overlay.ClubTitle = Label(Theme.Title, "Club"),
            RarityTitle(overlay))
        .Align(Anchor.Center).Width(420).At(Anchor.Top, 0, -96);

    // A tap on the rarity line explains what the rarity means.
    private static Button RarityTitle(CardInspectionOverlay overlay)
    {
        // One launcher serves as the overlay's field, the attached component and the click's
        // target, so it has to exist before the label is built.
        overlay.RarityTooltip = new TooltipLauncher { Tutorial = TutorialSaveManager.Tutorial.ClubRarity };
        return (overlay.RarityText = Label(Theme.Overline)).Named("Rarity Tooltip")
            .Attach(overlay.RarityTooltip).Clickable().OnClick(overlay.RarityTooltip.LaunchTutorial);
    }

    private static UiRect Card(CardInspectionOverlay overlay)
    {
        // The carousel is 540 wide around a card of 300, which leaves 120 on either side; the
        // arrows, centred 236 out, stand within that margin.
        var carousel = Carousel(CardWidth, CardHeight).Size(540, CardHeight + 40).At(Anchor.Center, 0, 110);
        var expansion = new CardViewExpansion { CarouselController = carousel };
        overlay.CardViewExpansion = expansion;
        // The cover is hidden twice over, by a clear tint and by being inactive, so showing it
        // takes both an activation and a visible colour.
        var cover = Fill(Palette.White, 16).Stretch().IgnoresPointer().Tinted(Color.Clear).Inactive();
        overlay.UpgradeWhiteCover = cover;
        // The glow and rays are listed before the carousel so that they lie behind the card.
        // ExpandedCardArea and MyRectTransform repeat the card's size and place, and a change to
        // one of them must be made to the other and to the carousel.
        return Group(
                Group(
                    Glow(Palette.White.WithAlpha(0.3f), 460).At(Anchor.Center)
                        .Effect(out overlay.UpgradeCompletionFX, Fx.Flash(Palette.White), Fx.Pulse(0.25f)),
                    Rays(Palette.Gold.WithAlpha(0.45f), 520).At(Anchor.Center).Spins(seconds: 8).Inactive().Into(out overlay.UpgradeBurst))
                    .Size(CardWidth, CardHeight).At(Anchor.Center, 0, 110).IgnoresPointer()
                    .Effect(out overlay.UpgradeAnticipationFX, Fx.Shake(), Fx.Breathe()),
                carousel,
                expansion.ExpandedCardArea = Group().Size(CardWidth, CardHeight).At(Anchor.Center, 0, 110).IgnoresPointer(),
                expansion.MyRectTransform = Group(cover).Size(CardWidth, CardHeight).At(Anchor.Center, 0, 110).IgnoresPointer(),
                expansion.StartRect = Group().Size(10).At(Anchor.Center).IgnoresPointer(),
                expansion.ShrinkOrigin = Group().Size(10).At(Anchor.Center).IgnoresPointer())
            .Stretch().Attach(expansion);
    }

    /// <summary>
    /// The component sits on the very label it writes to, and the fixed height of 24 holds the
    /// line's place in the column.
    /// </summary>
    private static Label Unlock(CardInspectionOverlay overlay)
    {
        var unlock = new CardInspectionUnlockLevelText();
        overlay.UnlockLevelText = unlock;
        return (unlock.Text = Label(Theme.Strong with { Color = Palette.Gold })).Attach(unlock).Height(24);
    }

    /// <summary>
    /// The button is made without a caption because its own text goes to UpgradePriceText for the
    /// price; the words above the price are a second label, UpgradeCaption, laid on by With.
    /// </summary>
    private static Button UpgradeButton(CardInspectionOverlay overlay) =>
        (overlay.UpgradeButton = Button(Theme.Go).Named("Upgrade Button").Large().Width(320)
            .Into(out overlay.UpgradePriceText).OnClick(overlay.UpgradeCardPressed)
            .Effect(out overlay.UpgradeButtonFailFx, Fx.Refuse()))
        .With(overlay.UpgradeCaption = Label(Theme.Tag with { Color = Palette.White }).At(Anchor.Top, 0, 14));
}
