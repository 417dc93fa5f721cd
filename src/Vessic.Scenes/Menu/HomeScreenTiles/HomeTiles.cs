/*
 * Builds the grid of daily tiles and the cup emblem that introduces them. Board creates one
 * control; each card adds its tile to that control's list, and the intro writes its animator
 * there. The emblem goes from hidden to intro to outro to idle, and its outro tells the control
 * that the logo is done. Each card holds a front and a back in an inner group that is squeezed
 * thin and widened again, swapping faces while thin. The builders fill the tile's fields with
 * nodes, most of which start inactive for the tile to show when its content needs them.
 */
using Menu;
using Menu.HomeScreenTiles;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Util;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The board of daily tiles on the home page: six cards that flip in as the day's cup emblem makes way for them.</summary>
public static class HomeTiles
{
    /// <summary>
    /// Sets both the grid's layout and the row and column used for flip delays, so the two cannot
    /// drift apart.
    /// </summary>
    public const int Columns = 3;
    /// <summary>
    /// Public because the home page computes the board's height from it.
    /// </summary>
    public const float CardHeight = 156;

    private const float ArtHeight = 96;
    private const float FlipBase = 0.9f;
    private const float FlipPerColumn = 0.2f;
    private const float FlipPerRow = 0.06f;
    /// <summary>
    /// Seconds until a card is at its thinnest. Both flips swap faces at this moment, so scale keys
    /// and swap events have to use the same value.
    /// </summary>
    private const float HalfFlip = 0.16f;
    /// <summary>
    /// The size and the offsets below are shared by the pack and its shadow, so that the shadow
    /// follows when the pack is moved or resized.
    /// </summary>
    private const float RewardPackWidth = 30;
    private const float RewardPackHeight = 40;
    private const float RewardRight = -10;
    private const float RewardTop = -8;

    private static readonly BoxStyle BackStyle = new(Color.Hex("#2A5E8E"), Color.Hex("#173B5D"))
    {
        Radius = 16,
        Border = 1.5f,
        BorderColor = Palette.Muted.WithAlpha(0.25f),
    };

    private static readonly BoxStyle PackShadowStyle = new(Palette.Night.WithAlpha(0.45f))
    {
        Radius = 5,
        ShadowColor = Palette.Night.WithAlpha(0.35f),
        ShadowBlur = 8,
    };

    public static UiRect Board(int count = 6)
    {
        var board = new HomeScreenTileControl();
        // ToList runs the builder exactly once for each card. Left lazy, the sequence would build
        // the cards again on each enumeration and add further tiles to the board.
        var cards = Enumerable.Range(0, count).Select(index => Card(board, index)).ToList();
        // Three cells of 158 and two gaps of 8 take 490, within the 500 that the home page leaves
        // on the narrowest canvas after its side padding.
        var grid = Grid(Columns, Space.S, cards).Do(layout => layout.CellSize = new Vec2(158, CardHeight)).Align(Anchor.Top);
        return Group(grid.Stretch(), Intro(board)).Named("Home Tiles").Attach(board);
    }

    private static UiRect Intro(HomeScreenTileControl board)
    {
        // Kept in a variable because the states below animate and switch off the emblem itself,
        // while the group around it stays active and holds the animator.
        var emblem = Column(
            Space.S,
            Group(Rays(Palette.Gold.WithAlpha(0.35f), 260), Picture(Symbols.Cup, 120).At(Anchor.Center)).Size(150),
            Label(Theme.Display with { Size = 36 }, "Today's Tiles")).At(Anchor.Center);
        // The intro switches the emblem on first, since an earlier outro may have left it
        // inactive. It then waits for the control's bool before leaving. The outro is registered
        // under two names, so the tutorial can enter it through a state of its own.
        return Group(emblem).Stretch().IgnoresPointer().Named("Tile Intro")
            .Hidden(HomeScreenTileControl.TileInvisibleState)
            .Animate(HomeScreenTileControl.TileIntroState, state => state
                .Event(0, () => emblem.SceneObject.SetActive(true))
                .PopIn(emblem, 0, 0.45f)
                .Event(0.05f, board.PlayLogoIntroSound)
                .OnBool(HomeScreenTileControl.CanTransitionName, true, "Tile Outro"))
            .Animate("Tile Outro", state => Outro(state, emblem, board))
            .Animate(TutorialScriptFirstTileFlip.TileTransitionToIdleState, state => Outro(state, emblem, board))
            .Hidden(HomeScreenTileControl.TileIdleState)
            .Into(out board.LogoDisplayAnimator);
    }

    /// <summary>
    /// Shrinking, fading, reporting to the control and switching off all end at 0.35 seconds, so
    /// the flag is set just as the emblem has vanished.
    /// </summary>
    private static AnimatorState Outro(AnimatorState state, ISceneNode emblem, HomeScreenTileControl board) => state
        .Scale(emblem.Transform, (0, 1), (0.35f, 0.6f, Ease.In))
        .FadeOut(emblem, 0, 0.35f)
        .Event(0.35f, board.SetLogoHasCompletedFlag)

        // Faded out, the emblem and its rays would still be drawn under the tiles in every frame.
        .Event(0.35f, () => emblem.SceneObject.SetActive(false))
        .Then(HomeScreenTileControl.TileIdleState);

    private static UiRect Card(HomeScreenTileControl board, int index)
    {
        // Delays sweep mostly from column to column, with a small step for each row. Index 4 is
        // row 1, column 1, so it waits 0.9 + 0.06 + 0.2 = 1.16 seconds, while index 2, in row 0,
        // waits 1.3. The sheen has to exist before Front is called, which writes to it.
        var tile = new HomeScreenTile
        {
            FlipDelayTime = FlipBase + (index / Columns * FlipPerRow) + (FlipPerColumn * (index % Columns)),
            Sheen = new ActionButtonSheen { StartActive = false },
        };
        board.tiles.Add(tile);
        // The flip scales this inner group and not the card, so the card's own scale is left alone
        // by the flip states.
        var flipper = Group(Front(tile), Back(tile)).Stretch();
        // Flipping in narrows the card to 2% of its width at 0.16 seconds, swaps the face there so
        // that the change is not seen, overshoots to 1.06 at 0.32 and settles at 0.42. Flipping
        // back does the same without the overshoot. The idle states put the scale back to one, so
        // a flip that was cut short leaves no squeezed card.
        var card = Group(flipper).Named($"Home Tile {index + 1}").Attach(tile).Attach(tile.Sheen)
            .Into(out tile.FxApplicationObject)
            .Animate(HomeScreenTile.IdleHiddenState, state => state.Scale(flipper, (0, Vec2.One)))
            .Animate(HomeScreenTile.FlipInState, state => state
                .Scale(flipper, (0, Vec2.One), (HalfFlip, new Vec2(0.02f, 1.04f), Ease.In), (2 * HalfFlip, new Vec2(1.06f, 1.02f), Ease.Out), (0.42f, Vec2.One))
                .Event(HalfFlip, tile.SwapToTileImage)
                .AtEnd(tile.FinishFlip))
            .Animate(HomeScreenTile.IdleState, state => state.Scale(flipper, (0, Vec2.One)))
            .Animate(HomeScreenTile.FlipBackState, state => state
                .Scale(flipper, (0, Vec2.One), (HalfFlip, new Vec2(0.02f, 1.04f), Ease.In), (2 * HalfFlip, Vec2.One, Ease.Out))
                .Event(HalfFlip, tile.SwapToBlank)
                .AtEnd(tile.FinishFlipForReset))
            .Into(out tile.FlipAnimator)
            .Effect(out tile.FxOverlayClose, Fx.Squash());
        tile.Button = card.Clickable();
        return card;
    }

    /// <summary>
    /// Starts active while the front starts inactive, so a new card shows its blank side until the
    /// first swap.
    /// </summary>
    private static Box Back(HomeScreenTile tile) => Shape(
        BackStyle,
        Picture(Symbols.Cup, 56).At(Anchor.Center).Faded(0.35f),
        Shape(new BoxStyle(Color.Clear) { Radius = 12, Border = 2, BorderColor = Palette.Gold.WithAlpha(0.25f) }).Stretch(8))
        .Stretch().Named(HomeScreenTile.BacksideName).Into(out tile.BackImageObject);

    private static Box Front(HomeScreenTile tile)
    {
        // The picture's own size does not matter once it is stretched; with its aspect no longer
        // preserved it fills the art area exactly.
        tile.Image = Picture(160, ArtHeight).Stretch();
        tile.Image.PreserveAspect = false;
        tile.ConfigurableUIComponent = tile.Image.SceneObject.Add<ConfigurableUIComponent>();
        var art = Group(tile.Image, Lock(tile), RewardShadow(tile), Reward(tile), EventPoint(tile))
            .Dock(Anchor.Top, new Insets(5, 5, 5, 0)).Height(ArtHeight - 6).Clipped(11).Into(out tile.BackgroundRectTransformForSheen);
        // The sheen runs over the art area alone, so the caption is left out of it. Card has
        // already created the sheen by now.
        tile.Sheen!.ImageRT = tile.BackgroundRectTransformForSheen;
        // The four captions occupy the same space. The banner starts active and the others
        // inactive, so showing another one also means hiding the banner.
        var caption = Group(Banner(tile), Progress(tile), QuestText(tile), Timer(tile))
            .Dock(Anchor.Bottom, new Insets(6, 0, 6, 4)).Height(CardHeight - ArtHeight - 2);
        // Only the padding is changed, so the front keeps the look of Theme.Card while art and
        // caption set their own margins.
        return Panel(Theme.Card with { Padding = 0 }, art, caption).Stretch().Inactive().Into(out tile.ImageObject);
    }

    /// <summary>
    /// The title hangs from the top of the caption, as the progress bar's and the quest's titles do, so that the titles of a row
    /// stand level whether a subtitle takes one line or two.
    /// </summary>
    private static ColumnLayout Banner(HomeScreenTile tile) => Column(
        0,
        tile.TitleTextField = Label(Theme.Strong).Align(Anchor.Center),
        tile.SubtextTextField = Label(Theme.Caption with { Size = 13 }).Wrapped().Align(Anchor.Center))
        .Stretch().Padding(new Insets(0, 2, 0, 0)).Align(Anchor.Top).Into(out tile.TitleGroup);

    private static UiRect Progress(HomeScreenTile tile)
    {
        // The bar starts empty with no caption. Its fill and caption are also stored on the tile,
        // so they can be recoloured and rewritten without going through the bar.
        tile.ProgressBarImage = Bar(Theme.Gold, 0, "", 16);
        tile.ProgressBarColorImage = tile.ProgressBarImage.Fill;
        tile.ProgressTextField = tile.ProgressBarImage.Caption;
        tile.TrophyImageObject = Picture(Symbols.Quest, 26).At(Anchor.Right, 4, 0).SceneObject;
        tile.ProgressTitleField = Label(Theme.Strong).Align(Anchor.Center);
        // The bar stops 18 short of the right edge to make room for the trophy. The trophy is 26
        // wide and moved 4 past that edge, so it reaches 22 inwards and overlaps the bar's end by
        // 4.
        return Group(
                tile.ProgressTitleField.Dock(Anchor.Top, new Insets(0, 2, 0, 0)).Height(22),
                Group(tile.ProgressBarImage.Stretch(new Insets(0, 0, 18, 0)), tile.TrophyImageObject.Transform as UiRect)
                    .Dock(Anchor.Bottom, new Insets(4, 0, 4, 2)).Height(20))
            .Stretch().Inactive().Into(out tile.ProgressBarGroup);
    }

    private static UiRect QuestText(HomeScreenTile tile) => Column(
        0,
        // The quest colours are deep blues, so a light rim keeps the title readable on the tile's violet.
        tile.QuestTitleTextField = Label(Theme.Strong with { Size = 15, Outline = new TextOutline(Palette.White, 0.2f) }).Align(Anchor.Center),
        tile.QuestInstructionTextField = Label(Theme.Caption with { Size = 12 }).Align(Anchor.Center))
        .Dock(Anchor.Top).Height(32).Inactive().Into(out tile.QuestTextGroup).Rect();

    private static ColumnLayout Timer(HomeScreenTile tile)
    {
        var column = Column(
            0,
            tile.TimerTitleField = Label(Theme.Strong with { Color = Palette.Muted }).Align(Anchor.Center),
            tile.TimerTextField = Label(Theme.Caption with { Size = 13 }).Align(Anchor.Center))
            .Stretch().Align(Anchor.Center).Inactive().Into(out tile.TimerGroup);
        // Added to the text's own scene object, so the flash sits with the countdown and not with
        // the title above it.
        tile.TimerFlash = tile.TimerTextField.SceneObject.Add(new FlashingText { FlashColor = Palette.Alert, FlashSpeed = 3 });
        return column;
    }

    /// <summary>
    /// Part of the art group, so the veil and padlock cover the picture while the caption stays
    /// readable.
    /// </summary>
    private static UiRect Lock(HomeScreenTile tile) => Group(
        Fill(Palette.Night.WithAlpha(0.55f)).Stretch(),
        Column(Space.XS, Icon("Lock", 30), tile.UnlockRequirementText = Label(Theme.Tag).Wrapped().Align(Anchor.Center))
            .At(Anchor.Center).Width(140))
        .Stretch().Inactive().Into(out tile.LockGroup).Rect();

    /// <summary>Lies under the reward pack, a little down and to the right, as if the pack stood off the picture.</summary>
    private static Box RewardShadow(HomeScreenTile tile) => Shape(PackShadowStyle).Size(RewardPackWidth, RewardPackHeight)
        .At(Anchor.TopRight, RewardRight + 3, RewardTop - 4).IgnoresPointer().Inactive().Into(out tile.RewardPackShadowObject);

    private static RowLayout Reward(HomeScreenTile tile)
    {
        tile.ProgressRewardImage = Element("Reward Pack", new RawImage { RaycastTarget = false }).Size(RewardPackWidth, RewardPackHeight);
        tile.RewardPackObject = tile.ProgressRewardImage.SceneObject;
        // The pack and its text are hidden separately and the row stays active, so either can be
        // shown without the other. The shadow is a separate object as well and has to be shown and
        // hidden along with the pack.
        tile.RewardPackObject.SetActive(false);
        tile.RewardTextObject = Label(Theme.Outlined with { Size = 19 }).Inactive();
        return Row(2, tile.ProgressRewardImage, tile.RewardTextObject).At(Anchor.TopRight, RewardRight, RewardTop).IgnoresPointer();
    }

    private static Box EventPoint(HomeScreenTile tile) =>
        Disc(Theme.Teal, 26, Picture(Symbols.EventPoints, 18)).At(Anchor.TopLeft, 6, -6).Inactive().Into(out tile.EventPointIcon);
}
