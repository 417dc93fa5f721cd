/*
 * Assembles the collection page around two controllers: InventoryPageController for the page and
 * its bag editing, and InventoryDisplayerController for the club grid. Build makes both first,
 * then passes them to the helpers, which fill their fields and hook buttons to their methods while
 * the layout is put together. The grid controller is attached to its node in Grid, and the edit
 * button gets a separate controller for its look. CollectionCard and DraggableCard use the card
 * size set here, so a change reaches them too.
 */
using Cards;
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The collection page: the club grid with its views and pages, and the bag beneath it.</summary>
public static class CollectionPage
{
    public const int Columns = 4;
    public const int Rows = 2;
    public const float CardWidth = 112;
    /// <summary>
    /// Keeps the proportions of a club card: 112 * 202 / 160 gives 141.4.
    /// </summary>
    public const float CardHeight = CardWidth * ClubCards.Height / ClubCards.Width;

    /// <summary>How far the grid's arrows stand out past its sides, into the page's margin, their touch still on the screen.</summary>
    private const float ArrowReach = 16;

    /// <summary>The room between two cards of a row.</summary>
    private const float CardGap = 8;

    /// <summary>
    /// How far in from the grid's sides the cards stand. Four cards and their gaps take 472 of the grid's 508 units: so far in,
    /// they just fill their cells, and the arrows at the sides keep clear of their faces and level badges.
    /// </summary>
    private const float CardInset = 18;

    public static InventoryPageController Build()
    {
        var page = new InventoryPageController
        {
            PageType = NavigationDotViewModel.PageType.Inventory,

            // Opened in the first-time flow with the second quest, as the tutorial data's inventory threshold says.
            FTUEBlockerPrefab = MenuLocks.InventoryCover,
            BlockerProgressType = MenuPageController.BlockerType.Quests,
            BlockerProgressNeeded = 2,
            DraggableCardTemplate = DraggableCard.Template,
            HandDisplayerController = BagRow.Build(isInventory: true),
        };
        var grid = new InventoryDisplayerController();
        page.InventoryDisplayerController = grid;
        // The normal colours have an alpha of 0, so neither layer shows outside edit mode. The
        // edit gradients begin and end on the same colour, so a sweep that wraps from 1 to 0 shows
        // no jump.
        var background = new InventoryBackgroundController
        {
            FargroundColorNormal = Palette.White.WithAlpha(0),
            PatternColorNormal = Palette.White.WithAlpha(0),
            FargroundGradientEditMode = new Gradient((0, Palette.Action.WithAlpha(0.22f)), (0.5f, Palette.Epic.WithAlpha(0.22f)), (1, Palette.Action.WithAlpha(0.22f))),
            PatternGradientEditMode = new Gradient((0, Palette.Teal.WithAlpha(0.12f)), (0.5f, Palette.Gold.WithAlpha(0.12f)), (1, Palette.Teal.WithAlpha(0.12f))),
        };
        // The background comes first and the drag layer last, so a dragged card is drawn over the
        // page. The drag layer ignores the pointer because it is stretched over the page and would
        // otherwise take touches meant for what lies below.
        return page.AsPage(
            "Cards",
            Group(
                background.FargroundImage = Fill(Palette.White).Stretch().IgnoresPointer(),
                background.PatternImage = Fill(Palette.White).Stretch(new Insets(0, 0, 0, 0)).IgnoresPointer()).Stretch().Attach(background),
            Page(
                Heading(page, grid),
                CollectionViews.Strip(grid),
                Grid(grid),
                Spacer(1),
                page.HandDisplayerController,
                EditButton(page),
                Spacer(2)).Padding(new Insets(16, 8, 16, 8)).Do(column => column.Spacing = 10),
            page.DragLayer = Group().Stretch().Named("Drag Layer").IgnoresPointer());
    }

    private static RowLayout Heading(InventoryPageController page, InventoryDisplayerController grid) =>
        Row(Space.S,
            Label(Theme.Title, "CLUBS").Align(Anchor.Left).Flex(),
            NextUpgradable(grid),
            CollectionToggles.OwnedOrAll(grid),
            CollectionToggles.SortOrder(grid))
        .Height(48);

    // The face greys when no club can be upgraded, and its captions drop to the lighter weight.
    private static RowLayout NextUpgradable(InventoryDisplayerController grid)
    {
        var count = Badge("0", Theme.Hud).AddTo(grid.NextUpgradableButtonQuantityTexts);
        var button = IconButton(Theme.Go, "ArrowUpBold", 44).Named("Next Upgrade Button").With(count)
            .Into(out grid.NextUpgradableButtonObject).Into(out grid.NextUpgradableButtonImage)
            .Effect(out grid.NextUpgradableButtonSuccessFx, Fx.Pulse()).Effect(out grid.NextUpgradableButtonFailFx, Fx.Refuse())
            .OnClick(grid.NavigateToNextUpgradableClub);
        var caption = Label(Theme.Tag with { Size = 12, Shadow = null }, "UPGRADES AVAILABLE").Do(label => label.Wrap = true)
            .Align(Anchor.Left).Size(72, 36).AddTo(grid.NextUpgradableButtonLabelTexts);
        grid.NextUpgradableButtonInactiveMaterial = UiMaterials.Grey;
        return Row(Space.XS, button, caption).Hug();
    }

    private static UiRect Grid(InventoryDisplayerController grid)
    {
        var left = MenuWheel.Arrow("ChevronLeft", "Previous Clubs", grid.NavigateLeft).At(Anchor.Left, -ArrowReach, 0);
        var right = MenuWheel.Arrow("ChevronRight", "Next Clubs", grid.NavigateRight).At(Anchor.Right, ArrowReach, 0);
        grid.LeftArrows.Add(left);
        grid.RightArrows.Add(right);
        // The controller is told the same gap that the layout uses, so the two must change
        // together.
        grid.CardSpacing = CardGap;
        // The spread runs the query at once, from 0 to 7, and Build adds one controller to
        // CardSlots on each pass, so that list has the order of the cells.
        var cards = Kit.Grid(Columns, CardGap, [.. Enumerable.Range(0, Columns * Rows).Select(i => CollectionCard.Build(grid, i))]).Align(Anchor.Center);
        // The height is 2 * (141.4 + 30) + 10 = 352.8; the 30 leaves room under each face for its
        // 20-unit strip.
        return Group(
                cards.Stretch(new Insets(CardInset, 0)),
                grid.LeftUpdateWaveOrigin = Group().Size(1).At(Anchor.TopLeft).IgnoresPointer(),
                grid.RightUpdateWaveOrigin = Group().Size(1).At(Anchor.TopRight).IgnoresPointer(),
                left,
                right)
            .Height(Rows * (CardHeight + 30) + 10).Named("Club Grid").Into(out grid.DisplayPanelTransform).Attach(grid);
    }

    private static UiRect EditButton(InventoryPageController page)
    {
        var look = new EditBagButtonController
        {
            ForegroundGradientEditMode = new Gradient((0, Palette.Go), (0.5f, Palette.Lime), (1, Palette.Go)),
            ButtonAnchoredPositionEditMode = new Vec2(0, 5),
            TextSlideOffsetCurve = Curve.Through((0, 0), (0.5f, 1), (1, 0)),
            TextAnchoredPositionEditMode = new Vec2(0, -12),
        };
        // One circle serves as both the masking shape and the edit-mode image. Its centre stands
        // at 0.14 of the button's 220, about 31 units from the left, and the button's clipping
        // keeps it inside the face however large it is made.
        var flood = Circle(Palette.White, 8).At(0.14f, 0.5f).IgnoresPointer().Into(out look.MaskingCircleRT).Into(out look.ForegroundImageEditMode);
        var icons = Group(
                Icon("Pencil", 28).Into(out look.ObjectNormal),
                Icon("Check", 28).Inactive().Into(out look.ObjectEditMode))
            .Size(28);
        // Each of the first two Do calls moves its node to the front of the child list, so the
        // later call ends up lowest: text, icons, flood becomes icons, text, flood and then flood,
        // icons, text. In the other order the flood would lie over the icons.
        var button = Button(Theme.Action, "Edit Bag").Named("Edit Bag Button").Width(220).Height(48).Clipped(14)
            .With(icons, flood)
            .Do(_ => icons.SetAsFirstSibling())
            .Do(_ => flood.Transform.SetAsFirstSibling())
            .Into(out page.EditBagButtonRT).Into(out look.Text).Into(out look.ForegroundImageNormal)
            .Do(face => look.ButtonRectTransforms.Add(face.UiRect))
            .Effect(out page.BagEditButtonReminderFX, Fx.Shake(), Fx.Flash(Palette.White))
            .OnClick(page.ToggleBagEditMode);
        // The Into in the button's chain sets look.Text, so this has to come after it.
        look.TextRectTransform = look.Text.UiRect;
        look.ExplanationText = Label(Theme.Caption, "Drag clubs into the bag, or out of it").Align(Anchor.Left).Flex();
        return Row(Space.M, button, look.ExplanationText).Height(48).Attach(look).UiRect;
    }
}
