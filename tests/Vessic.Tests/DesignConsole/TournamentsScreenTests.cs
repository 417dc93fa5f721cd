/*
 * Presses buttons on the tournaments console screen and checks the save data, balances, clubs and
 * error log afterwards. The constructor registers a fixed user and a scripted tournament client,
 * builds the screen from the container and calls OnPush itself, since no displayer is involved.
 * Each test then works through Press.
 */
using DesignConsole;
using GamePlay;
using RedaRuzaRavi;
using Tournaments;
using Trellon.DesignConsole;
using Trellon.Util.Net;
using UserData;
using Vessic.Tests.Managers;
using Vessic.Tests.Tournaments;
using ITournamentService = Trellon.Util.Net.ITournamentService;

namespace Vessic.Tests.DesignConsole;

public sealed class TournamentsScreenTests : ManagerTest
{
    private readonly TournamentsScreen screen;

    public TournamentsScreenTests()
    {
        // Both services are registered before the view model and save manager are resolved below,
        // so those can be built on them.
        Services.RegisterInstance<IAuthService>(new FixedUser("ann"));
        Services.RegisterInstance<ITournamentService>(new ScriptedClient());
        screen = new TournamentsScreen(Game)
        {
            TournamentListViewModel = Services.Resolve<ITournamentListViewModel>(),
            VessicSaveManager = Services.Resolve<VessicSaveManager>(),
        };
        screen.OnPush();
    }

    [Fact]
    public void Duplicating_twice_copies_the_copies()
    {
        // Held once and read after each press, so it must remain the live collection and not a
        // snapshot.
        var completed = Game.TournamentSaveManager.SaveData.CompletedTournaments;
        Press("Duplicate Completed Tournaments");
        // With nothing completed there is nothing to copy, and the press must not fail.
        Assert.Empty(completed);

        Game.TournamentSaveManager.AddCompleteTournament(new CompletedTournamentData { TournamentID = "cup", EndDateTime = Calendar.Now });
        Press("Duplicate Completed Tournaments");
        Press("Duplicate Completed Tournaments");

        // The second press copies both entries. The copy of cup takes the existing key cup dupe,
        // so three keys remain instead of four.
        Assert.Equal(["cup", "cup dupe", "cup dupe dupe"], completed.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// One case starts above the target and one below it, so the balance must be lowered as well as
    /// raised.
    /// </summary>
    [Theory]
    [InlineData(5000)]
    [InlineData(0)]
    public void The_quickstart_brings_both_balances_to_2000_and_tops_up_every_club(int coinsGiven)
    {
        Game.Currency.Basic.AwardInGame(coinsGiven, "test");
        Press("<b>Quickstart Configuration</b>");

        Assert.Equal((2000, 2000), (Game.Currency.Basic.DisplayBalance, Game.Currency.Premium.DisplayBalance));
        Assert.Equal((4, 2000), (Game.GameData.Player.CurrentLevel, Game.MatchmakingManager.MMR));
        // Nine is a lower bound here, so a club already above it also passes.
        Assert.All(Config.Inventory.GetItems<ClubItem>(), club => Assert.True(Game.Inventory.Item(club.ID) >= 9, club.ID));
    }

    [Fact]
    public void Clearing_the_test_tournament_before_it_has_any_progress_is_no_error()
    {
        // Collects errors while the button runs; clearing absent progress must log none.
        List<LogEntry> errors = [];
        void Listen(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Error)
            {
                errors.Add(entry);
            }
        }

        EngineLog.Written += Listen;
        try
        {
            Press("Clear Test Tournament Progress");
        }
        finally
        {
            // Removes the listener from the static event even if the press throws.
            EngineLog.Written -= Listen;
        }

        Assert.Empty(errors);
        Assert.False(Game.PartialGamePlayDataManager.HasDataForGame(GameType.Tournament, TournamentsScreen.TestTournamentId));
    }

    private void Press(string title)
    {
        // Single fails on a missing or repeated title, so button titles must stay unique on this
        // screen.
        var button = screen.Controls.OfType<DesignConsoleButtonControl>().Single(control => control.Title == title);
        button.Press(null!, screen);
    }
}
