/*
 * Plays the challenge board from the home screen: choosing tiles, losing, winning, forfeiting, and
 * coming back after a kill. Most journeys open the board, start a tile's hole, then read the
 * result from SinglePlayerManager, where a completed tile is kept for good while
 * ChallengeCompleted is a passing mark that the board reads and clears. The later helpers check
 * geometry: that banners stay within the field and that a won tile's tick stays on its face.
 */
using GamePlay;
using GameUI;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using Trellon.Util;

namespace Vessic.Journeys;

public class BoardJourneys
{
    private const string FirstTile = "CenterBoard|0";

    // On the desktop the arrows choose a tile beside the chosen one, and Enter plays it, on the board and on the pre-game screen.
    [Fact]
    public void The_keys_choose_a_tile_and_play_it() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var board = game.OpenBoard();
        var first = board.SelectedDisplayTile!;
        // Tiles are compared by where they are drawn, since a step to the right should raise the
        // screen X whatever the tile's index.
        float X(GameBoardTile tile) => ((UiRect)tile.Transform).ScreenCenter.X;
        game.TapKey(Key.Right);
        game.Wait(0.5f);
        Assert.True(X(board.SelectedDisplayTile!) > X(first), "Right should choose a tile to the right");
        game.TapKey(Key.Left);
        game.Wait(0.5f);
        Assert.Same(first, board.SelectedDisplayTile);
        // The choice is back on the first tile, so this step goes to its other side; the Right
        // after it returns to the first tile, which is the one Enter then plays.
        game.TapKey(Key.Left);
        game.Wait(0.5f);
        Assert.True(X(board.SelectedDisplayTile!) < X(first), "Left should choose a tile to the left");
        game.TapKey(Key.Right);
        game.Wait(0.5f);
        game.TapKey(Key.Enter);
        game.WaitFor<PreGameOverlay>();
        game.Wait(0.6f);
        game.TapKey(Key.Enter);
        game.WaitUntil(() => VodiControlBehaviour.Instance is not null, limit: 90);
        game.WaitForTurn();
    });

    [Fact]
    public void A_challenge_lost_and_retried_is_won_and_opens_the_tiles_beside_it() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var board = game.OpenBoard();
        Assert.Equal((GameBoardTile.Status.Available, true), (board.SelectedExplorationStatus, game.Shows("Play!")));
        // Read before the tile is opened, to be compared with the goal that the pre-game screen
        // shows.
        string goal = board.SelectedGoalDescription;

        var preGame = game.OpenSelectedTile();
        Assert.False(string.IsNullOrWhiteSpace(goal));
        Assert.True(preGame.ChallengeGoalText.SceneObject.ActiveInHierarchy);
        Assert.Equal(goal, preGame.ChallengeGoalText.Text);
        game.StartFromPreGame();
        game.LoseChallenge();
        game.Tap("Retry Button");
        // The lost attempt's strokes stay in the record until the retry has begun, so playing on
        // before they are zero could act on the old attempt.
        game.WaitUntil(() => VodiControlBehaviour.Instance!.CurrentGameContext!.GolferRecord.StrokeCount == 0, limit: 60);
        game.PlayHole();
        Assert.True(VodiControlBehaviour.Instance!.CurrentGameContext!.GameProgress.ChallengeSuccess);

        game.Tap("Continue Button");
        var overlay = game.WaitFor<GameBoardOverlay>(limit: 90);
        // Pressed as soon as the board is back, while the win is still to be shown: it must not
        // close the board. The same key does close it further down, once that is over.
        game.Escape();
        Assert.False(overlay.HasBeenDismissed);
        game.Wait(2);
        var progress = game.CurrentSave.SinglePlayerManager;
        Assert.True(progress.HasCompletedTile(FirstTile));
        // Tiles 1 and 5 are the neighbours that winning tile 0 opens.
        Assert.True(progress.TileIsAvailable("CenterBoard|1") && progress.TileIsAvailable("CenterBoard|5"));
        // The mark has been used up by the board; if it stayed set, the win could be counted
        // again.
        Assert.False(progress.ChallengeCompleted);
        Assert.True(game.Shows(GameBoardOverlay.ChallengeCompleteButtonString));
        AssertTickInsideItsTile(game, overlay.BoardController.DisplayTileFromIndex(overlay.BoardController.GameBoards![0], 0)!);

        // Opened again on the won tile, its "Done" looks as refused as it is, not as a green button to press.
        game.Wait(1);
        game.Escape();
        game.WaitUntil(() => overlay.HasBeenDismissed);
        game.WaitForHome();
        var again = game.OpenBoard();
        Assert.Equal(GameBoardTile.Status.Completed, again.SelectedExplorationStatus);
        Assert.Equal(OverlayButton.State.Disabled, game.WaitFor<GameBoardOverlay>().OverlayButton.CurState);
    });

    [Fact]
    public void A_challenge_won_and_cut_off_on_its_results_is_counted_once_on_the_next_launch()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenBoard();
            game.PlaySelectedTile();
            game.PlayHole();
            // The hole is won but Continue is not tapped, so the win has to be in the save already
            // for the next launch to find it.
            game.WaitFor("Continue Button");
            game.Kill();
        });
        player.Play(static game =>
        {
            // Nothing opens the board in this launch: the game must come to it by itself to settle
            // the win.
            game.WaitFor<GameBoardOverlay>(limit: 90);
            game.Wait(4);
            game.Picture("board after the relaunch");
            Assert.True(game.CurrentSave.SinglePlayerManager.HasCompletedTile(FirstTile));
            Assert.False(game.CurrentSave.SinglePlayerManager.ChallengeCompleted);
            // Taken after the win has been counted. The third launch must find the same coins,
            // gold, packs and experience, which shows that the reward is not paid again.
            game.Notes["standing"] = Standing(game);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.Wait(2);
            Assert.True(game.CurrentSave.SinglePlayerManager.HasCompletedTile(FirstTile));
            Assert.Equal(game.Notes["standing"], Standing(game));
        });
    }

    [Fact]
    public void A_challenge_hole_shows_its_par_beside_the_strokes_it_allows() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenBoard();
        game.PlaySelectedTile();
        var preShot = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.PreShot;

        // Par is 4, and no stroke of the seven allowed has been played.
        Assert.Equal(("4", "0 / 7"), (preShot.ParNumber.Text, preShot.ParProgress.Text));
        game.Picture("par");
    });

    [Fact]
    public void A_tile_game_given_up_is_not_counted_as_won_and_comes_back_to_the_board() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var tile = game.OpenBoard().GameBoards![0].tiles[0]!;
        // Builds the tile's game by hand from the holes of its challenge. The challenge info and
        // the completion handler are both set before GoToHole, so that the game is played as one
        // begun on the board.
        var context = game.NewGame(GameType.Tile, [.. tile.ChallengeData!.Locations.Select(location => location.Hole)]);
        context.Challenge = new GameContextChallengeInfo(tile.ChallengeData, fromGameBoard: true);
        context.Results.GameCompletionHandler = new SoloBoardGameCompletionHandler();
        game.GoToHole(context);
        game.WaitForTurn();

        game.Tap("Quit Button");
        game.Tap($"{VideDizora.Instance.ConfigurableDialogs.GameManualForfeitDialogConfig.YesButtonText} Button");

        // The board would read the mark, and clear it, as soon as the menu is back.
        game.WaitUntil(() => VodiControlBehaviour.Instance is not { State: not (VodiStates.State.Forfeit or VodiStates.State.Inactive) });
        Assert.False(game.CurrentSave.SinglePlayerManager.ChallengeCompleted);
        game.WaitForMenu();
        game.WaitFor<GameBoardOverlay>(limit: 30);
    });

    [Fact]
    public void A_backwards_hole_starts_at_the_flag_and_is_holed_where_the_tee_was() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var board = game.OpenBoard();
        // Boards may have null entries among their tiles, and tiles may lack challenge data; both
        // give null here, which is not true, and are passed over.
        var backwards = board.GameBoards!.SelectMany(each => each.tiles)
            .First(tile => tile?.ChallengeData?.requirements.OfType<Reverse>().Any() == true)!;
        board.CheatLaunchTile(backwards);
        game.Tap("Go Button");
        game.WaitUntil(() => VodiControlBehaviour.Instance is not null, limit: 90);
        game.WaitForTurn();

        var hole = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement;
        var layout = backwards.ChallengeData!.Locations[0].Hole;
        // Heights are set to zero first, so only the distance over the ground counts and a slope
        // between the two points does not matter.
        Assert.InRange(Vec3.Distance(hole.FlagHole.HoleSurfacePoint.WithY(0), layout.TeeWorldPosition.WithY(0)), 0, 1);
        game.PlayHole();
        Assert.Equal(VodiStates.State.End, VodiControlBehaviour.Instance.State);
    });

    /// <summary>The tick must lie on its own tile's face, where no neighbour is drawn over it.</summary>
    private static string Standing(GameDriver game) =>
        $"{game.CurrentSave.Currency.Basic.Balance} coins, {game.CurrentSave.Currency.Premium.Balance} gold, "
        + $"{game.CurrentSave.PackSlotManager.GetTakenPackSlotCount()} packs, {game.CurrentSave.Experience.TotalExperience()} experience";

    // The boards beside the first reach past the field's edges, the more so on a narrower window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1140)]
    [InlineData(720, 960)]
    public void The_course_banners_of_the_boards_about_are_shown_whole_or_not_at_all(int width, int height)
    {
        using var player = new Player();
        // Asked for before the launch and taken up inside it; the checks below use the shape that
        // Take returns, not the one asked for.
        WindowShape.Ask(player, width, height);
        player.Play(static game =>
        {
            var shape = WindowShape.Take(game);
            game.WaitForHome();
            game.OpenBoard();
            game.Wait(1.5f);
            game.Picture($"banners-{shape.Width}x{shape.Height}");
            var overlay = game.WaitFor<GameBoardOverlay>();
            var field = OnScreen.ScreenBounds(overlay.ParentRect);
            // A banner is hidden in any of three ways: inactive, a clear colour, or a canvas group
            // at zero. One without a group gives null, which is not 0, and so counts as shown.
            var shown = overlay.SceneObject.GetAllInChildren<BoardSubsetController>()
                .Select(board => board.CourseOverlay)
                .Where(banner => banner.SceneObject.ActiveInHierarchy && banner.Color.A > 0 && banner.SceneObject.Get<CanvasGroup>()?.Alpha is not 0)
                .Select(banner => OnScreen.ScreenBounds((UiRect)banner.Transform))
                .ToList();
            Assert.All(shown, banner => Assert.True(
                banner.X >= field.X && banner.XMax <= field.XMax && banner.Y >= field.Y && banner.YMax <= field.YMax, $"a banner at {banner} is cut by the field {field}"));
            // The check above passes on an empty list, so from a width of 720 at least two banners
            // must be there. A narrower window may show none.
            Assert.True(shape.Width < 720 || shown.Count >= 2, $"{shown.Count} banners shown at {shape.Width}x{shape.Height}");
            AssertBannersArePlacedWithoutGarbage(overlay.SceneObject.GetAllInChildren<BoardSubsetController>());
        });
    }

    /// <summary>
    /// The first round is not measured, so that one-time costs such as filling a cache do not
    /// count. After it, a hundred rounds must allocate nothing at all on this thread; the loops add
    /// nothing themselves, as a List is enumerated by a struct.
    /// </summary>
    private static void AssertBannersArePlacedWithoutGarbage(List<BoardSubsetController> boards)
    {
        foreach (var board in boards)
        {
            board.PlaceCourseBanner();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            foreach (var board in boards)
            {
                board.PlaceCourseBanner();
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void AssertTickInsideItsTile(GameDriver game, GameBoardTile tile)
    {
        // The tick is shown only some time after the win, and its place is read once it is active.
        game.WaitUntil(() => tile.Check.ActiveInHierarchy);
        var tick = (UiRect)tile.Check.Transform;
        Vec2 centre = tick.ScreenCenter;
        // The rect's width is in local units, so the scale brings it to the units of the corners:
        // a width of 40 at scale 0.5 gives a radius of 10.
        float radius = tick.Rect.Width * tick.LossyScale.X / 2;
        Span<Vec3> face = stackalloc Vec3[4];
        tile.Face.UiRect.GetWorldCorners(face);
        // The tick is taken as round, so its rightmost, leftmost, highest and lowest points stand
        // for its whole edge.
        foreach (Vec2 edge in new[] { new Vec2(radius, 0), new Vec2(-radius, 0), new Vec2(0, radius), new Vec2(0, -radius) })
        {
            Assert.True(Inside(face, centre + edge), $"the tick's edge at {centre + edge} leaves its tile");
        }
    }

    /// <summary>Whether the point is on the same side of every edge of the convex quad.</summary>
    private static bool Inside(ReadOnlySpan<Vec3> corners, Vec2 point)
    {
        int left = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            Vec3 a = corners[i];
            // The modulo joins the last corner back to the first, which closes the quad.
            Vec3 b = corners[(i + 1) % corners.Length];
            // A cross product, positive when the point lies left of the edge from a to b. For
            // corners (0,0), (0,2), (2,2), (2,0), the point (1,1) gives no positive side and is
            // inside, while (3,1) gives one, at the edge from (2,2), and is outside.
            float side = ((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X));
            left += side > 0 ? 1 : 0;
        }

        // Both 0 and 4 are accepted because the corners may run either way round. A point right on
        // an edge gives 0 for that side, so it counts as inside only when the corners run
        // clockwise.
        return left is 0 or 4;
    }
}
