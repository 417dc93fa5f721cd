/*
 * Plays the game on a test device and works its design console, checking that what is typed or
 * tapped there reaches the live hole, the ball, the club in hand and the solo board. Each journey
 * hands static steps to a Player, which runs them in the game's own process, so they keep no
 * locals from outside and read the game through Hole, Context and Golfer. Helpers tap the pages by
 * their labels and then assert on the game's objects. They depend on which console page is open
 * when they start and leave a known one open for the next, so their order matters.
 */
using System.Globalization;
using DesignConsole;
using GamePlay;
using GameUI;
using GameUtil;
using Menu;
using Network;
using Ormel.Graphics;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.DesignConsole;
using Trellon.Util;
using VodiPhysics;
using static DesignConsole.GolfingVisualizeStrokeScreen;

namespace Vessic.Journeys;

// The tuning pages of the golfing hub, on a hole started from the scene picker, and the game board page.
public partial class TuningJourneys
{
    /// <summary>
    /// Hole, Context and Golfer look the object up again at each use, so they follow whichever hole
    /// is current. Before a hole has loaded, the chain meets a null and throws.
    /// </summary>
    private static VodiControlBehaviour Hole => VodiControlBehaviour.Instance!;

    private static GameContext Context => Hole.CurrentGameContext!;

    private static IVodiPlayer Golfer => Context.GameManagement.VodiPlayer;

    /// <summary>
    /// The helpers at the end form a chain. VisualizeFirstStroke needs a recorded stroke 0 and
    /// leaves the hub open, ResizeBall starts and ends on the hub, and GoToPosition starts there
    /// and closes the console. Moving one of them means restoring the page that the next expects.
    /// </summary>
    [Fact]
    public void The_tuning_pages_change_the_next_flight_draw_a_pasted_stroke_and_move_the_ball()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            PickSixthHole(game);
            float before = TeeShot(game);

            OpenHub(game, fromCoursePage: true);
            game.TapInConsole("Pick Club");
            Assert.True(game.Shows(PickClubScreen.NotFunctional));
            game.TapInConsole("Back");
            WeakenFirstClub(game);
            // Puts the second shot on the same spot as the first. With the same club slot and
            // swing, the carries can then be compared, and 100 m before must become less than 80 m
            // after.
            game.TapInConsole("Reset to Tee");
            game.DismissConsole();
            game.WaitForTurn();
            float after = TeeShot(game);
            Assert.True(after < before * 0.8f, $"The weakened club still carried {after} m against {before} m.");
            AssertReplaysMatch(Golfer.GetGameRecord());

            VisualizeFirstStroke(game);
            ResizeBall(game);
            GoToPosition(game);
        });
    }

    /// <summary>
    /// The tile is completed while the board stays open behind the console, so the last checks
    /// cover both the stored progress and the refresh of a board that is already showing.
    /// </summary>
    [Fact]
    public void A_tile_completed_from_the_console_shows_as_done_on_the_solo_board()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            var board = game.OpenBoard();
            // The id is made from the selected board's name and index 0, so the journey relies on
            // the board opening with its first tile selected. The status checks read the
            // selection, while the save check reads this id.
            string tile = SinglePlayerManager.IDFromBoardAndTile(board.SelectedGameBoard!.Name, 0);
            Assert.Equal(GameBoardTile.Status.Available, board.SelectedExplorationStatus);
            game.OpenConsole();
            game.TapInConsole("Game Board Challenges");
            game.TapInConsole("Complete Selected Tile");
            game.TapInConsole("Save Info");
            game.WaitForText("Visible Tiles", limit: 5);
            game.ScrollConsoleTo(() => game.Shows("Completed Tiles"));
            Assert.True(game.Shows(tile));
            game.TapInConsole("Back");
            game.DismissConsole();
            game.Wait(1);
            Assert.True(game.CurrentSave.SinglePlayerManager.HasCompletedTile(tile));
            Assert.Equal(GameBoardTile.Status.Completed, board.SelectedExplorationStatus);
            Assert.True(game.Shows(GameBoardOverlay.ChallengeCompleteButtonString));
            game.Picture("board tile completed from the console");

            game.OpenConsole();
            game.TapInConsole("Play All Courses");
            // This button closes the console by itself, so the steps wait for that and do not
            // dismiss it.
            game.WaitUntil(() => !game.ConsoleIsOpen, limit: 5);
            game.WaitFor<PreGameOverlay>();
            game.StartFromPreGame();
            Assert.Equal(GameBoardScreen.PlayEveryHoleGameID, Context.GameID);
            // Only holes that exist are counted, the same filter that the started game must have
            // used for its locations.
            Assert.Equal(VideDizora.Instance.VodiCourses.AllHoles(hole => hole.Exists()).Count, Context.Locations.Length);
            Assert.IsType<SoloBoardGameCompletionHandler>(Context.Results.GameCompletionHandler);
        });
    }

    [Fact]
    public void The_board_page_of_a_recovered_save_opens_a_board_of_its_own_and_shuts_it_on_back()
    {
        // Declared before the player so that it is disposed after it, and the services outlast the
        // game that talks to them.
        using var services = new SharedServices();
        using var player = services.NewTestDevice();
        player.Play(static game =>
        {
            game.LoadOwnGameForRecovery("Robin");
            game.TapInConsole("Browse All Data...");
            game.TapInConsole("Game Board Challenges");
            var overlay = game.WaitFor<GameBoardOverlay>(limit: 5);
            Assert.True(game.Shows("Complete Selected Tile"));
            Assert.False(game.CanTap("Play All Courses") || game.CanTap("Unlock All Tiles"));
            game.Picture("recovered board");
            game.TapInConsole("Back");
            // Either outcome counts as shut. Existence is tested first, so the dismissed flag is
            // read only from an overlay that still exists.
            game.WaitUntil(() => !overlay.Exists() || overlay.HasBeenDismissed, limit: 5);
        });
    }

    /// <summary>A tee shot with the first club of the hand; gives its carry.</summary>
    private static float TeeShot(GameDriver game)
    {
        // The club is chosen only when another is in hand, and the game is then stepped on so that
        // the choice takes hold before the swing.
        if (Golfer.GetVodiBag().GetCurrent() != 0)
        {
            game.ChooseClub(0);
            game.Step(5);
        }

        // The count before the swing is also the index of the new stroke: with 1 stroke recorded,
        // the swing makes 2 and the new one is at index 1. The assertion guards that, so the carry
        // returned cannot belong to an older stroke.
        int strokes = Golfer.GetGameRecord().StrokeCount;
        game.Swing(0.6f);
        game.WaitForTurn();
        Assert.Equal(strokes + 1, Golfer.GetGameRecord().StrokeCount);
        return Golfer.GetGameRecord().GetStroke(strokes).Flight!.CarryDistance;
    }

    [Fact]
    public void A_ball_moved_to_the_green_loses_the_tee_bonus_of_the_club_in_hand_and_the_fan_and_the_flag_show_its_new_lie()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Quickstart");
            game.DismissConsole();
            game.WaitForHome();
            game.OpenConsole();
            PickSixthHole(game);
            VodiBag bag = Golfer.GetVodiBag();
            // Without a club whose ability depends on the surface, leaving the tee need not change
            // the cached values, and the comparison below would prove nothing.
            Assert.Contains(bag.GetClubHand(), club => club.ActiveAbilities.Any(entry => entry.Ability is ShootSurfaceAbility));
            string fromTheTee = bag.SaveCacheToString();

            OpenHub(game, fromCoursePage: true);
            game.TapInConsole("Go to Green");
            Assert.NotEqual(SurfaceType.TeeBox, Golfer.GetBallHandler().SittingSurface);
            // Taken before UpdateCachedValues on purpose. Refreshing first would repair a stale
            // cache, and the check that the move itself refreshed it would pass whatever the
            // console did.
            string shown = bag.SaveCacheToString();
            bag.UpdateCachedValues();
            Assert.NotEqual(fromTheTee, shown);
            Assert.Equal(bag.SaveCacheToString(), shown);
            Assert.Contains(GolfingScreen.CheatingToTheGreen, game.Service<GameReferee>().InvalidateGameReasons);
            game.DismissConsole();
            game.WaitForTurn();
            game.Wait(1);
            game.Picture("moved to the green");
            Assert.Equal(ExpectedForTheLie(), ShownForTheLie());
        });
    }

    /// <summary>The control of the club in hand and the distance to the flag, as the bag and the ball have them.</summary>
    private static (string Control, string Flag) ExpectedForTheLie()
    {
        VodiBag bag = Context.GolferBag;
        IBallHandler ball = Golfer.GetBallHandler();
        float control = bag.GetClubControl(bag.GetCurrentClub(), Context.GolferRecord?.StrokeCount ?? 0);
        float toFlag = Vec3.Distance(ball.Position, Context.GameManagement.FlagHole.HoleSurfacePoint);
        // The formatter gets 100 on the green and 1 elsewhere, so the expected text depends on the
        // lie as well as on the distance.
        float smallUnitBelow = ball.SittingSurface == SurfaceType.Green ? 100 : 1;
        // The cast drops the fraction instead of rounding: a control of 87 becomes 8.7 and reads
        // "8".
        return (((int)(control / 10)).ToString(CultureInfo.InvariantCulture), Units.GetBrokenDownLengthStringFromMeters(toFlag, smallUnitBelow));
    }

    /// <summary>The same two as the card of the club in hand and the flag's sign show them.</summary>
    private static (string Control, string Flag) ShownForTheLie()
    {
        ClubItem club = Context.GolferBag.GetCurrentClub();
        // Children without a card controller give null, which OfType drops. Single then fails the
        // journey if no card, or more than one, holds the club in hand.
        PreShotCardController card = Context.GameManagement.PreShot.CardArea.Children
            .Select(each => each.SceneObject.Get<PreShotCardController>()).OfType<PreShotCardController>()
            .Single(each => each.ClubItem == club);
        LineMarker flag = SceneLoader.AllRoots().SelectMany(root => root.SelfAndDescendants())
            .Select(each => each.Get<LineMarker>()).OfType<LineMarker>()
            .Single(marker => marker.SceneObject.Name == "Flag Marker");
        return (card.CardFaceConfiguration!.ControlTexts[0].Text, flag.Distance!.Text);
    }

    /// <summary>
    /// The console reopens on the page it was left on. After a hole is started from the picker that
    /// is the course's page, so two steps back lead to the root and then to the hub. Without
    /// fromCoursePage nothing is tapped, and the caller must know which page was left.
    /// </summary>
    private static void OpenHub(GameDriver game, bool fromCoursePage = false)
    {
        game.OpenConsole();
        if (fromCoursePage)
        {
            game.TapInConsole("Back", screen: DesignConsoleScreen.DefaultTitle);
            game.TapInConsole("Back", screen: DesignConsoleScreen.DefaultTitle);
            game.TapInConsole("Golfing");
        }
    }

    /// <summary>The first block of the club stats page is the first club of the hand.</summary>
    private static void WeakenFirstClub(GameDriver game)
    {
        // The type is fetched from the bag before the edit, so the assertion shows that the page
        // changed the very object that the club in hand uses, not a copy.
        ClubType type = Golfer.GetVodiBag().GetClub(0).ClubType;
        game.TapInConsole("Club Stats");
        game.WaitForText("Applied Force At Zero", limit: 5);
        game.TypeInRow("Force Per Point", "1");
        Assert.Equal(1f, type.ForcePerPoint);
        game.Picture("club stats");
        game.TapInConsole("Back");
    }

    /// <summary>A replay simulates the recorded strokes from their recorded inputs, so the changed club alters none of them.</summary>
    private static void AssertReplaysMatch(GameRecord record)
    {
        for (int index = 0; index < record.StrokeCount; index++)
        {
            // Each stroke goes through the StrokeData form and back before it is simulated into an
            // empty flight, so the conversion is tested along with the physics. Only the end
            // positions are compared, within 0.01. A record with no strokes passes without
            // checking anything.
            Stroke recorded = new AsyncGame.StrokeData(record.GetStroke(index)).GetStroke(VideDizora.Instance);
            var replayed = new BallFlight();
            VersusOpponent.RecreateStroke(recorded, replayed, Context, recorded.Flight![0].VisualRadius);
            Assert.True(Vec3.Distance(record.GetStroke(index).Flight!.LastState.Position, replayed.LastState.Position) < 0.01f);
        }
    }

    private static void VisualizeFirstStroke(GameDriver game)
    {
        OpenHub(game);
        game.TapInConsole("Visualize Strokes");
        game.TapInConsole("Add Visualize Group");
        // A new group is added at the end of the list. The reference is kept because the group
        // must still be examined after it has left the list.
        VisualizeGroup group = VisualizeGroups[^1];
        game.TapInConsole("View");
        Assert.Equal(0, group.PathBallFlight.Length);
        // The clipboard carries the stroke to the page as JSON, and the group's path stays empty
        // until Recalculate runs.
        Clipboard.Text = PlainJson.Write(new AsyncGame.StrokeData(Golfer.GetGameRecord().GetStroke(0)));
        game.TapInConsole("Paste From Clipboard");
        game.TapInConsole("Recalculate");
        Assert.True(group.PathLine.Points.Count > 10 && group.PredictionLine.Points.Count > 10);
        Vec3 recordedEnd = Golfer.GetGameRecord().GetStroke(0).Flight!.LastState.Position;
        Assert.True(Vec3.Distance(recordedEnd, group.PathBallFlight.LastState.Position) < 0.01f);
        Assert.True(game.Shows("CarryDistance:"));
        game.Picture("stroke group");
        game.DismissConsole();
        game.Picture("stroke lines on the hole");
        OpenHub(game);
        // The console reopens on the group's own page, and Toggle and Destroy are on the list one
        // step back.
        game.TapInConsole("Back");
        game.TapInConsole("Toggle");
        Assert.False(group.IsVisible);
        game.TapInConsole("Destroy");
        game.Step(2);
        Assert.False(group.IsAlive);
        Assert.DoesNotContain(group, VisualizeGroups);
        game.TapInConsole("Back");
    }

    private static void ResizeBall(GameDriver game)
    {
        IBallHandler ball = Golfer.GetBallHandler();
        game.TapInConsole("Vodi Ball");
        game.TypeInRow("Ball Radius", "0.06");
        Assert.Equal(0.06f, ball.VodiBallInfo.VisualRadius);
        // The scale is a diameter, twice the radius: 0.06 gives 0.12, compared to four decimals.
        Assert.Equal(0.12f, ball.VodiBody.VisualBall.LocalScale.X, 4);
        game.TypeInRow("Smoothness", "0.9");
        Material paint = ball.VodiBody.VisualBall.Get<Renderer>()!.Material!;
        Assert.Equal(0.9f, paint.GetFloat(ShaderIds.Glossiness));
        // A radius of zero must be refused, leaving the 0.06 typed before.
        game.TypeInRow("Ball Radius", "0");
        Assert.Equal(0.06f, ball.VodiBallInfo.VisualRadius);
        game.TapInConsole("Back");
    }

    private static void GoToPosition(GameDriver game)
    {
        Vec3 ball = Golfer.GetBallHandler().Position;
        var ground = game.Service<GroundsKeeperControl>();
        // The target lies 3 along X and 3 along Z from the ball, about 4.24 away. Its height is
        // taken from the ground at that point, so that the ball is set down on the surface and not
        // above or below it.
        Vec3 target = (ball + new Vec3(3, 0, 3)).WithY(ground.GetGroundHeight(ball + new Vec3(3, 0, 3)));
        game.TapInConsole("Go to Position");
        game.TypeInRow("X", target.X.ToString(CultureInfo.InvariantCulture));
        game.TypeInRow("Y", target.Y.ToString(CultureInfo.InvariantCulture));
        game.TypeInRow("Z", target.Z.ToString(CultureInfo.InvariantCulture));
        game.TapInConsole("Copy To Clipboard");
        Assert.Contains("\"x\"", Clipboard.Text, StringComparison.Ordinal);
        game.Picture("go to position");
        game.TapInConsole("Go To Position");
        // Read before the console is dismissed, so the move itself is measured, before play goes
        // on.
        Assert.True(Vec3.Distance(target, Golfer.GetBallHandler().Position) < 0.01f);
        Assert.Contains(GolfingGoToPositionScreen.CheatingToAPosition, game.Service<GameReferee>().InvalidateGameReasons);
        game.DismissConsole();
        game.WaitForTurn();
        Assert.Equal(VodiStates.State.Aiming, Hole.State);
    }
}
