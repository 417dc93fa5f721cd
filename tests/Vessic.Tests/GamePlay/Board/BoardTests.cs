/*
 * Covers the linked challenge boards, the goal text on their tiles and the progress a player makes
 * on them. The layout tests build small three by three boards and link them by their corner
 * properties, while two other tests read the shipped boards to hold their wording to rules the
 * code relies on. The last tests follow exploration and a finished game through the single-player
 * manager, which remembers a win until it is counted.
 */
using GamePlay;
using GameUI;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.GameBoard;
using RedaRuzaRavi.HomeScreenTiles;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Board;

public sealed class BoardTests : EconomyTest
{
    [Fact]
    public void Cells_beyond_an_edge_are_found_on_the_linked_board_or_nowhere()
    {
        var (centre, north) = (Grid("Centre"), Grid("North"));
        centre.NE = north;
        north.SW = centre;

        // Indices run along rows of three. Column 3 is one past the edge, so it becomes column 0
        // of the NE board, index 0. In the next line column -2 becomes column 1 of the SW board,
        // and row 2 gives 2 * 3 + 1 = 7.
        Assert.Equal((0, north), centre.FindTile(3, 0));
        Assert.Equal((7, centre), north.FindTile(-2, 2));
        // No board is linked on this side, nor beyond the last row, so the index is -1.
        Assert.Equal(-1, centre.FindTile(-1, 0).Index);
        Assert.Equal(-1, centre.FindTile(0, 3).Index);
    }

    [Fact]
    public void A_group_lists_each_board_once_where_it_was_first_met()
    {
        // The links form a loop, so the walk has to remember the boards it has met. NE adds (1, 1)
        // and NW adds (-1, 1). West is reached through East at (0, 2) before Centre's own NW link,
        // which would have put it at (-1, 1), and the first position stands.
        var (centre, east, west) = (Grid("Centre"), Grid("East"), Grid("West"));
        (centre.NE, east.NW, west.SE, centre.NW) = (east, west, centre, west);

        Assert.Equal(
            [("Centre", (0, 0)), ("East", (1, 1)), ("West", (0, 2))],
            centre.AllConnectedBoards.Select(entry => (entry.Board.Name, entry.Position)));
    }

    [Fact]
    public void The_goal_names_where_it_is_played()
    {
        // Holes are indexed from zero but named from one, so Holes[3] reads as hole 4. Several
        // holes become a range, the full course becomes a count, and no holes give an empty name.
        Course mossbend = Config.VodiCourses["Mossbend"];
        Assert.Equal(
            "Win <style=action>twice</style> on Mossbend 4",
            Goal("Win <keyword>twice</keyword> {OnLocationName}", mossbend.Holes[3]).FormattedGoalDescription);
        Assert.Equal("across Mossbend 4-6", Goal("", mossbend.Holes[3], mossbend.Holes[4], mossbend.Holes[5]).LocationName);
        Assert.Equal("across all 18 Mossbend holes", Goal("", mossbend.Holes).LocationName);
        Assert.Equal("", Goal("").LocationName);
    }

    [Theory]
    [InlineData(false, "Drive <b>164 yds</b> or more, then <b>22 yds</b>")]
    [InlineData(true, "Drive <b>150 m</b> or more, then <b>20 m</b>")]
    public void A_length_in_a_goal_reads_in_the_players_units(bool metric, string expected)
    {
        // 150 m is about 164.04 yards and 20.2 m about 22.09, shown as 164 and 22; in metres 20.2
        // is shown as 20.
        Assert.Equal(expected, Units.WriteLengths("Drive <b>{Meters:150}</b> or more, then <b>{Meters:20.2}</b>", metric));
        // The expected text is built with the same unit helper, so this assert holds whichever
        // units are in force.
        Assert.Equal(
            "Send it <style=action>" + Units.GetLongLengthStringFromMeters(150, 0, 0) + "</style> on Mossbend 4",
            Goal("Send it <keyword>{Meters:150}</keyword> {OnLocationName}", Config.VodiCourses["Mossbend"].Holes[3]).FormattedGoalDescription);
    }

    // A length written by hand shows metres to a player who plays in yards, beside the yards on the hole.
    [Fact]
    public void No_shipped_goal_writes_a_length_in_one_unit()
    {
        var goals = DataLibrary.LoadAll<RedaRuzaRavi.GameBoard.Board>().SelectMany(board => board.tiles).OfType<Tile>().Select(tile => tile.GoalDescription)
            .Concat(DataLibrary.LoadAll<TileData>().Select(tile => tile.DisplayMessage)).ToList();

        // Proves that lengths are present at all, since the check after it would also pass on
        // goals without any.
        Assert.Contains(goals, goal => goal.Contains("{Meters:", StringComparison.Ordinal));
        // The pattern matches a digit followed by m, yd or yds as a whole word, with or without
        // one space.
        Assert.All(goals, goal => Assert.DoesNotMatch(@"[0-9] ?(m|yds?)\b", goal));
    }

    // A challenge lost on its stroke limit must have said so: a goal that allows strokes over par names how many.
    [Fact]
    public void A_shipped_goal_with_strokes_over_par_names_its_stroke_limit()
    {
        // A tile without challenge data gives a null sum, which is not greater than 0, so it is
        // filtered out here.
        var limited = DataLibrary.LoadAll<RedaRuzaRavi.GameBoard.Board>().SelectMany(board => board.tiles).OfType<Tile>()
            .Where(tile => tile.ChallengeData?.requirements.OfType<ParOffset>().Sum(rule => rule.ParPlus) > 0).ToList();

        // Assert.All passes on an empty list, so this keeps the rule from holding merely because
        // no tile was found.
        Assert.NotEmpty(limited);
        Assert.All(limited, tile => Assert.Contains($"{tile.ChallengeData!.TotalAllowedStrokes} strokes", tile.GoalDescription, StringComparison.Ordinal));
    }

    [Fact]
    public void Progress_only_grows_and_a_reset_keeps_a_game_still_to_be_counted()
    {
        var progress = Game.SinglePlayerManager;
        string tile = SinglePlayerManager.IDFromBoardAndTile("Centre", 4);
        progress.SetTileVisible(tile);
        // Repeated on purpose: showing a tile twice must still count as one.
        progress.SetTileVisible(tile);
        progress.ChallengeCompleted = true;

        Assert.Equal(("Centre|4", 1), (tile, progress.VisibleTiles.Count));
        Assert.Equal(-1, progress.LastSelectedTileOnBoard("Centre"));
        progress.ResetTileExploration();
        // The reset empties the explored tiles but leaves the completed flag, so a win that has
        // not been counted yet is not lost.
        Assert.Equal((0, true), (progress.VisibleTiles.Count, progress.ChallengeCompleted));
    }

    [Fact]
    public void A_won_board_game_is_marked_once_and_a_lost_one_not_at_all()
    {
        var context = new GameContext(GameType.Solo, "test", groundsKeeper: null!)
        {
            Challenge = new GameContextChallengeInfo(new RuntimeChallengeData(null, null), fromGameBoard: true),
        };
        var handler = new SoloBoardGameCompletionHandler();
        // No success is recorded yet, so the handler declines and a lost game leaves no mark.
        Assert.False(handler.CanHandleGameCompletion(context, Game));

        context.GameProgress.ChallengeSuccess = true;
        Assert.True(handler.CanHandleGameCompletion(context, Game));
        handler.HandleGameCompletion(context, Game);
        // Handling sets the completed flag, and the handler then refuses the same context, so one
        // win cannot be marked twice.
        Assert.Equal((true, false), (Game.SinglePlayerManager.ChallengeCompleted, handler.CanHandleGameCompletion(context, Game)));
    }

    private static RedaRuzaRavi.GameBoard.Board Grid(string name)
    {
        var board = DataAsset.Create<RedaRuzaRavi.GameBoard.Board>(name);
        (board.width, board.height) = (3, 3);
        // The tile count must match width times height, as FindTile turns a column and row into an
        // index in this array.
        board.tiles = [.. Enumerable.Range(0, 9).Select(_ => DataAsset.Create<Tile>())];
        return board;
    }

    private static Tile Goal(string goal, params Hole[] holes)
    {
        var tile = DataAsset.Create<Tile>();
        tile.GoalDescription = goal;
        // Without holes the tile keeps no challenge data, which is the case where the location
        // name must come out empty.
        if (holes.Length > 0)
        {
            tile.ChallengeData = DataAsset.Create<ChallengeData>();
            tile.ChallengeData.locations = [.. holes.Select(hole => new HoleLocation(hole))];
        }

        return tile;
    }
}
