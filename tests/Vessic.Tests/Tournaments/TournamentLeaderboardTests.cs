/*
 * Checks the place, the lines and the division that a tournament's board view model reports before
 * and after a refresh. The constructor registers the fixed user and the scripted client, which
 * must happen before Board() resolves the services that the view model takes. The theory scripts
 * the client's lines, refreshes once, and compares the place with the update events and the errors
 * logged on the way.
 */
using System.Globalization;
using GamePlay;
using Tournaments;
using Tournaments.Config;
using Tournaments.Service;
using Trellon.Util.Net;
using UserData;
using Vessic.Tests.Managers;
using ITournamentService = Trellon.Util.Net.ITournamentService;

namespace Vessic.Tests.Tournaments;

/// <summary>The player's place on a tournament's board, as the board's screens read it.</summary>
public sealed class TournamentLeaderboardTests : ManagerTest
{
    private const string MissingLine = "TournamentLeaderboardViewModel.RefreshLeaderboardAsync - Could not determine users place in leaderboard for tournament board-1.";

    private readonly ScriptedClient client = new();

    public TournamentLeaderboardTests()
    {
        Services.RegisterInstance<IAuthService>(new FixedUser("ann"));
        Services.RegisterInstance<ITournamentService>(client);
    }

    [Fact]
    public void Before_its_first_load_a_board_has_no_place_no_lines_and_no_division()
    {
        var board = Board();

        // A place of -1 means not loaded yet, as against 0, which a loaded board gives a player
        // who has no line.
        Assert.Equal((-1, 0, null), (board.LocalPlace, board.Entries.Count, board.DivisionID));
    }

    /// <param name="lines">Each line a user and strokes, such as "bob:5"; the service sends them in this order.</param>
    [Theory]
    [InlineData("ann:7", 1)]
    [InlineData("bob:5 ann:7", 2)]
    [InlineData("ann:8 bob:6 ann:5", 1)]
    [InlineData("bob:5 cy:6", 0)]
    [InlineData("Ann:5 ANN:6", 0)]
    public async Task The_place_is_that_of_the_players_best_line_matched_exactly_and_0_off_the_board(string lines, int place)
    {
        // "bob:5 ann:7" becomes two scores, 5 for bob and then 7 for ann, still in the order
        // written.
        client.Board = [.. lines.Split(' ').Select(line => line.Split(':')).Select(line => BoardEntries.Score(line[0], int.Parse(line[1], CultureInfo.InvariantCulture)))];
        var board = Board();
        var updates = 0;
        board.TournamentLeaderboardUpdated += () => updates++;
        List<LogEntry> errors = [];
        void Listen(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                errors.Add(entry);
            }
        }

        // The handler comes off in the finally block, so a refresh that throws does not leave it
        // listening during later tests.
        EngineLog.Written += Listen;
        try
        {
            await board.RefreshLeaderboardAsync();
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        // In "ann:8 bob:6 ann:5" the line with 5 strokes beats bob's 6, so the place is 1. "Ann"
        // and "ANN" are other users than "ann", which gives 0 and the one error line.
        Assert.Equal((place, 1, 4L), (board.LocalPlace, updates, board.DivisionID));
        Assert.Equal(place == 0 ? [MissingLine] : [], errors.Select(entry => entry.Message));
    }

    private TournamentLeaderboardViewModel Board() => new(
        new TournamentConfig { TournamentID = "board-1", ScoreMetricType = ScoreMetricType.StrokeCount }, Services.Resolve<IAuthService>(), Config,
        Services.Resolve<IVessicTournamentService>(), Services.Resolve<VessicSaveManager>());
}
