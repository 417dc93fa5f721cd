/*
 * Builds the level overlay from two plain objects, a header for the level and experience bar and a
 * page for what the level brings. The overlay's lambda creates and configures both first, because
 * the helper methods read them and store their widgets in them. The header and page are then
 * attached to the columns that hold those widgets. Parts wrapped by Slot are also collected in
 * FlashedInObjects, in the order the helpers run: the course, then the card packs.
 */
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The page of the player's level.</summary>
public static class LevelScreen
{
    /// <summary>
    /// Shared by the card template and the cells of the grid in Clubs, so both change together. The
    /// height of 146 is written out in both places and must be kept equal by hand.
    /// </summary>
    private const float CardWidth = 98;

    /// <summary>
    /// Sets both the names given to the page and the number of pack images, one for each entry.
    /// Four names give four images in the same order, so an index into one fits the other.
    /// </summary>
    private static readonly string[] Packs = ["Silver Pack", "Gold Pack", "Ruby Pack", "Diamond Pack"];

    /// <summary>
    /// The card area's height follows from the width by the proportions in ClubCards, which keeps
    /// the card undistorted. The rarity label has to fit into what remains of the 146.
    /// </summary>
    public static readonly Template<PlayerLevelUpCardController> Card = new("Level Card", card => Hit(
        Column(
            Space.XS,
            Group().Size(CardWidth, CardWidth * ClubCards.Height / ClubCards.Width).Into(out card.CardArea),
            card.RarityText = Label(Theme.Tag)).Stretch()).Size(CardWidth, 146));

    public static readonly Template<PlayerLevelOverlay> Overlay = new("Level Overlay", overlay =>
    {
        overlay.HappyFacebookDialogPrefab = Dialogs.Happy;
        overlay.NormalMenuDialogPrefab = Dialogs.Small;
        overlay.Header = new PlayerLevelOverlayHeader { UpcomingLevelColor = Palette.Muted, MinWidth = 20 };
        // The spread copies the pack names into a new collection, so a change made through the
        // page doesn't reach the shared static array.
        var page = overlay.Page = new PlayerLevelPage
        {
            CardTemplate = Card,
            Packs = [.. Packs],
            FlashTransitionPrefab = StandardEffects.FlashIn,
            FlashWaveSpeed = 1100,
            MinFlashStepTime = 0.06f,
            DelayPerCardController = 0.05f,
        };
        // The whole header block doubles as the point from which the page's flash starts, so it
        // has to be built before the rest is put together.
        var header = Header(overlay).Into(out page.FlashInOriginPoint);
        return Kit.Overlay(overlay, Panel(Theme.Dialog, Column(12, header, Course(page), Perks(page), Clubs(page)).Attach(page)));
    });

    private static ColumnLayout Header(PlayerLevelOverlay overlay)
    {
        var header = overlay.Header;
        var title = Row(
            12,
            Picture(Symbols.Experience, 44),
            header.LevelLabel = Label(Theme.Title),
            header.LevelInt = Label(Theme.Title with { Size = 44 }),
            header.LevelUpText = Label(Theme.Display with { Size = 32 }).Rippling().Inactive()).Align(Anchor.Center).Height(52);
        // The background handle is an empty group 408 wide and 0 high, so it gives the controller
        // a width to measure without drawing anything. The fill starts 20 wide, equal to the
        // header's MinWidth, and is anchored left so that it grows to the right. The experience
        // label comes last, to lie over the fill.
        var bar = Shape(
            Theme.Track,
            Group().At(Anchor.Right).Size(408, 0).Into(out header.BarBackgroundRT),
            Shape(Theme.Action with { Radius = Corners.Round, ShadowColor = Color.Clear })
                .At(Anchor.Left).Size(20, 26).Into(out header.BarFillRT),
            header.ExperienceLabel = Label(Theme.Outlined with { Size = 16 }).Stretch()).Height(26);
        var hint = IconButton(Theme.Quiet, "Help", 32).At(Anchor.Left).Into(out overlay.HintButton)
            .OnClick(() => ToastManager.PopToast("Upgrade your clubs to earn experience."));
        return Column(Space.S, title.With(hint), bar).Attach(header);
    }

    /// <summary>
    /// The course picture is 428 square in a slot 150 high, so clipping cuts off 278 of its height.
    /// The shade follows it in the list, which darkens the picture but not the logo and text after
    /// it.
    /// </summary>
    private static UiRect Course(PlayerLevelPage page) => Slot(page, 150, Group(
        page.CourseUnlockImage = Picture(428, 428).At(Anchor.Center, 0, 30),
        Shape(new BoxStyle(Palette.Night.WithAlpha(0.3f), Palette.Night.WithAlpha(0.85f))).Stretch(),
        page.CourseLogoImage = Picture(260, 92).At(Anchor.Center, 0, 16),
        Row(Space.S, Icon("LockOpenVariant", 22).Tinted(Palette.Gold), page.CourseUnlockText = Label(Theme.Subheading))
            .At(Anchor.BottomLeft, 14, 10)).Clipped(14));

    private static ColumnLayout Perks(PlayerLevelPage page)
    {
        // Select is lazy: the images are created, and added to PackImages, when the sequence is
        // spread into the row below. Enumerating it a second time would create and register a
        // second set.
        var packs = Packs.Select(_ => Element("Pack", new RawImage { RaycastTarget = false }).Size(44, 58).AddTo(page.PackImages));
        var packsCaption = Lines(Label(Theme.Strong, "Card packs"), Label(Theme.Caption, "They grow with your level"));
        page.AvatarImage = Portrait(44);
        var perk = ListRow(page.AvatarImage, Lines(Label(Theme.Overline, "Perk"), page.PerkText = Label(Theme.Subheading)));
        return Column(
            Space.S,
            Group(perk.Into(out page.PlayerPerkObject).Stretch()).Height(64).Into(out page.PerkRoom),
            Slot(page, 74, ListRow([packsCaption, .. packs])));
    }

    /// <summary>
    /// Holds both the level-one explanation and the grid for new cards, each with its own handle so
    /// the page can choose between them. The grid starts empty; its cells have the size of the Card
    /// template.
    /// </summary>
    private static ColumnLayout Clubs(PlayerLevelPage page) => Column(
        Space.S,
        Section("New clubs in packs").Into(out page.NewCardText),
        Label(Theme.Body, "Upgrade your clubs to reach level 2. Every level puts new clubs into your packs.").Wrapped()
            .Into(out page.LevelOneCardText),
        Grid(4, Space.S).Do(grid => (grid.CellSize, grid.AlignLastRow) = (new Vec2(CardWidth, 146), true)).Align(Anchor.Top)
            .Into(out page.NewCardArea));

    /// <summary>Keeps the room of a part that flashes in later.</summary>
    private static UiRect Slot(PlayerLevelPage page, float height, ISceneNode part) =>
        Group(part.Stretch().AddTo(page.FlashedInObjects)).Height(height);
}
