/*
 * Lays out the solo board screen and wires its parts into the fields that GameBoardOverlay and
 * GameBoardController work with. Overlay stacks the field, the heading and the card on a backdrop,
 * and each helper fills its share of the overlay's fields as it builds. The boards are not part of
 * that layout: Field hands over Controller as a prefab, together with the rect and centre point
 * meant for it. Clicks on the close and play buttons go back to the overlay's own methods.
 */
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The solo board: the field of boards above, the chosen tile's card below.</summary>
public static class BoardScreen
{
    /// <summary>
    /// The scale belongs to the holder, so the boards keep their own large units: a tile 300 wide
    /// shows at 72.
    /// </summary>
    public static readonly Template<GameBoardController> Controller = new("Game Board Controller", controller =>
        Group(controller.BoardHolder = Group(BoardTiles.Board()).Named("Boards").At(Anchor.Center).Scaled(0.24f)).Stretch());

    public static readonly Template<GameBoardOverlay> Overlay = new("Game Board Overlay", overlay => Kit.Overlay(overlay,
        Backdrop(
            Field(overlay),
            Heading(overlay),
            Card(overlay).Dock(Anchor.Bottom, new Insets(Space.M, Space.M, Space.M, Space.L)))
            .Named("Game Board").Stretch()));

    private static UiRect Field(GameBoardOverlay overlay)
    {
        overlay.BoardControllerPrefab = Controller;
        overlay.BackgroundClickReceiver = new GameBoardDragClickReceiver();
        // The click receiver comes first and so lies behind the boards' rect. The centre has no
        // size and serves only as a point, a little off the middle at 0.58. The bottom inset of
        // 330 makes room for the card, which is 300 high, so change the two together.
        return Group(
            Hit().Stretch().Attach(overlay.BackgroundClickReceiver).Named("Board Background"),
            overlay.ParentRect = Group().Stretch().Named("Board Field"),
            overlay.CenterObject = Group().Size(0).At(0.5f, 0.58f).Named("Board Centre"))
            .Stretch(new Insets(0, Space.TopBar + Space.L, 0, 330)).Clipped(0, 24);
    }

    private static RowLayout Heading(GameBoardOverlay overlay) => Row(Space.M,
            Disc(Theme.Action, 48, Icon("GolfTee", 30).At(Anchor.Center)),
            Column(0, Label(Theme.Title, "SOLO").Align(Anchor.Left), Label(Theme.Caption, "Win a tile to open the tiles beside it").Align(Anchor.Left)).Flex(),
            CloseButton().OnClick(overlay.Dismiss))
        .Padding(Space.M, 0).Dock(Anchor.Top, new Insets(Space.S, Space.M, Space.S, 0)).Height(Space.TopBar);

    /// <summary>
    /// The warning about full pack slots starts inactive and is kept in a field, so that the
    /// overlay can show it when it applies.
    /// </summary>
    private static Box Card(GameBoardOverlay overlay) => Panel(Theme.Card,
        Column(Space.S,
            Title(overlay),
            overlay.DescriptionGoalText = Label(Theme.Body).Wrapped().Named("Goal Text"),
            Row(Space.M, Difficulty(overlay).Flex(), Reward(overlay)).Height(92),
            overlay.PackFullWarningText = Label(Theme.Caption with { Color = Palette.White }, "Your pack slots are full: finish now and no pack comes.")
                .Wrapped().Inactive(),
            GoButton(overlay)))
        .Named("Tile Card").Height(300);

    /// <summary>The tile's name, which spells itself anew and flashes in at each choice.</summary>
    private static UiRect Title(GameBoardOverlay overlay)
    {
        Label title = Label(Theme.Heading).Named("Tile Title");
        overlay.TitleTextMorpher = title.SceneObject.Add(new StringMorpher { Text = title, Duration = 0.35f });
        // The holder fades while the title inside it is kicked in scale, so the two motions act on
        // separate objects. The animator is handed to the overlay, which can replay the state
        // under the name RefreshState.
        UiRect holder = Group(title).Named("Description").Height(34);
        holder.Shown().Animate(GameBoardOverlay.RefreshState, state => state.FadeIn(holder, seconds: 0.3f).Kick(title, 1.08f))
            .Into(out overlay.DescriptionAnimator);
        return holder;
    }

    private static ColumnLayout Difficulty(GameBoardOverlay overlay)
    {
        // Must be assigned before the row below is built, since both the bar's assignment and the
        // Attach call use it.
        overlay.Difficulty = new GameBoardDifficultyIndicator();
        // Docked to the left, so that a change of width moves only the right end. The clipped
        // group around it hides whatever passes the rounded track.
        UiRect fill = Fill(Palette.Gold, 8).Dock(Anchor.Left).Width(300).Rect();
        return Column(Space.XS,
            Label(Theme.Overline, "DIFFICULTY").Align(Anchor.Left),
            Group(Fill(Palette.Ink.WithAlpha(0.6f), 8).Stretch(), fill.Do(_ => overlay.Difficulty.Bar = fill)).Height(16).Clipped(8)
                .Attach(overlay.Difficulty),
            Row(0, Label(Theme.Tag, "NORMAL").Align(Anchor.Left).Flex(), Label(Theme.Tag, "HARD").Flex(), Label(Theme.Tag, "EXTREME").Align(Anchor.Right).Flex()));
    }

    /// <summary>
    /// The well and the glow are listed first so that they lie behind the pack's picture. The
    /// height matches the row of 92 in Card.
    /// </summary>
    private static UiRect Reward(GameBoardOverlay overlay) => Group(
            Shape(Theme.Well.Box).Stretch(),
            Glow(Palette.Gold.WithAlpha(0.45f), 110),
            overlay.RewardPackImage = Picture(56, 72).At(Anchor.Center, 0, 8),
            Label(Theme.Tag, "REWARD").At(Anchor.Bottom, 0, 4))
        .Size(104, 92).Named("Reward").Into(out overlay.RewardContainer);

    private static OverlayButton GoButton(GameBoardOverlay overlay)
    {
        Button button = Button(Theme.Go, GameBoardOverlay.ChallengePlayButtonString, "Golf").Large().Silent().Named("Tile Button").Attach(new EnterKeyClicks())
            .OnClick(overlay.ButtonClicked);
        // The effects are added after the button is wrapped, because the fields that receive them
        // belong to the controller: Refuse for a failed click and Squash for a good one.
        return button.AsOverlayButton(new OverlayButton { AutomaticInit = true })
            .Do(controller => button.Effect(out controller.FXFailureShake, Fx.Refuse()).Effect(out controller.FxButtonClick, Fx.Squash()))
            .Into(out overlay.OverlayButton);
    }
}
