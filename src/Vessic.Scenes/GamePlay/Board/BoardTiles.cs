using Audio;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>A board of the solo game and its tile: a raised block whose face lights up as the tile is found, opened and done.</summary>
internal static class BoardTiles
{
    private const float Cell = 300;
    private const float Raise = 26;

    // The badges sit at the upper and lower corners, wholly inside the block, so the next tile never covers them.
    private const float BadgeSize = 96;
    private const float BadgeRise = 120;

    /// <summary>The first board view, holding the first tile; the controller copies both as it needs more.</summary>
    public static BoardSubsetController Board()
    {
        var board = new BoardSubsetController
        {
            Grid = Group().Named("Grid").At(Anchor.Center).Size(0),
            Border = Group(Shape(new BoxStyle(Palette.Ink.WithAlpha(0.35f)) { Radius = 40, Border = 6, BorderColor = Palette.Sky.WithAlpha(0.35f) })
                .Stretch(-40)).Named("Border").At(Anchor.Center),
            // The course's banner stays within its own board, so that a neighbouring board's never shows cut at the screen's edge.
            CourseOverlay = Picture(720, 180).At(Anchor.Center).Rotated(-45).IgnoresPointer(),
        };
        board.Grid.SceneObject.With(Tile());
        board.Darkener = Fill(Palette.Night.WithAlpha(0.55f), 40).Stretch(-40).IgnoresPointer().SceneObject;
        Group(board.Border, board.Grid, board.Darkener, board.CourseOverlay).Named("Board").At(Anchor.Center).Rotated(45).Attach(board);
        return board;
    }

    private static UiRect Tile()
    {
        var tile = new GameBoardTile();
        UiRect block = Group(
            tile.Depth = Fill(Palette.White, 44).Stretch().Offset(Raise, -Raise).Named("Depth"),
            tile.Face = Fill(Palette.White, 44).Stretch().Named("Face"),
            tile.Highlight = Shape(new BoxStyle(Color.Clear) { Radius = 48, Border = 14, BorderColor = Palette.White }).Stretch(-12)
                .Faded(0).Named("Highlight"),
            Group(
                tile.Icon = Picture(150, 150).At(Anchor.Center).Named("Tile Icon"),
                Icon("Lock", 120).Tinted(Palette.White).At(Anchor.Center).Into(out tile.Lock),
                Disc(Theme.Go, BadgeSize, Icon("Check", 70).At(Anchor.Center)).At(Anchor.Center, 0, BadgeRise).Into(out tile.Check),
                Disc(Theme.Gold, BadgeSize, Icon("Cards", 62).Tinted(Palette.Night).At(Anchor.Center)).At(Anchor.Center, 0, -BadgeRise)
                    .Into(out tile.PackBadge)).Stretch().Rotated(-45)).Stretch().Named("Block");
        UiRect holder = Group(block).Stretch().Named("Holder").IgnoresPointer();
        holder.Hidden("Holder Down").Animate(GameBoardTile.RiseState, state => state.SlideIn(holder, new Vec2(0, -180), seconds: 0.35f))
            .Into(out tile.RiseAnimator);
        UiRect root = Group(Fill(Color.Clear).Stretch().CatchesPointer(), holder).At(Anchor.Center).Size(Cell).Attach(tile);
        States(root, tile, block);
        return root.Into(out tile.Animator);
    }

    /// <summary>The states of a tile's animator: how bright it is, how big, and whether its ring shows.</summary>
    private static void States(UiRect root, GameBoardTile tile, UiRect block)
    {
        Look(root, tile, block, "Tile Invisible Idle", 0.14f, 0.08f, 1f, 0f);
        Look(root, tile, block, "Tile Visible Idle", 0.5f, 0.45f, 1f, 0f);
        Arrive(root, tile, block, "Tile Get Visible", 0.14f, 0.5f, 0.45f);
        Look(root, tile, block, "Tile Available Idle", 1f, 1f, 1f, 0f);
        Arrive(root, tile, block, "Tile Get Available", 0.5f, 1f, 1f);
        Look(root, tile, block, "Tile Completed Idle", 0.85f, 0.8f, 1f, 0f);
        Arrive(root, tile, block, "Tile Get Completed", 1f, 0.85f, 0.8f);
        Look(root, tile, block, "Tile Get SelectedVisible", 0.6f, 0.55f, 1.12f, 1f);
        Look(root, tile, block, "Tile Get Selected", 1f, 1f, 1.15f, 1f);
        Look(root, tile, block, "Tile Get CompSelected", 0.9f, 0.85f, 1.12f, 1f);
        Look(root, tile, block, "Tile Get UnselectedVisible", 0.5f, 0.45f, 1f, 0f);
        Look(root, tile, block, "Tile Get Unselected", 1f, 1f, 1f, 0f);
        Look(root, tile, block, "Tile Get CompUnselected", 0.85f, 0.8f, 1f, 0f);
    }

    private static void Look(UiRect root, GameBoardTile tile, UiRect block, string name, float face, float depth, float scale, float ring) =>
        root.Animate(name, state => state
            .Track((float alpha) => tile.FaceAlpha = alpha, (0, tile.FaceAlpha), (0.2f, face, Ease.Out))
            .Track((float alpha) => tile.DepthAlpha = alpha, (0, tile.DepthAlpha), (0.2f, depth, Ease.Out))
            .Scale(block, (0, block.LocalScale.X), (0.2f, scale, Ease.OutBack))
            .Fade(tile.Highlight.GetOrAdd<CanvasGroup>(), (0, 0), (0.2f, ring)));

    /// <summary>A step forward: the block brightens with a white flash and a hop.</summary>
    private static void Arrive(UiRect root, GameBoardTile tile, UiRect block, string name, float from, float face, float depth) =>
        root.Animate(name, state => state
            .Track((float alpha) => tile.FaceAlpha = alpha, (0, from), (0.35f, face, Ease.Out))
            .Track((float alpha) => tile.DepthAlpha = alpha, (0, from), (0.35f, depth, Ease.Out))
            .Track((float flash) => tile.FlashColor = Color.White.WithAlpha(flash), (0, 0.9f), (0.5f, 0f, Ease.Out))
            .Kick(block, 1.25f, seconds: 0.45f)
            .Event(0f, () => MainMenuSoundPlayer.Instance?.PlayCardSlot()));
}
