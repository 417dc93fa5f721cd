/*
 * Checks the order of the active and upcoming sections of the tournament list under four sorts.
 * The constructor scripts five tournaments whose names, hours and hole counts pull in different
 * directions, so that a wrong rule changes the order. Each case refreshes the list first and picks
 * the sort afterwards, so the sort has to act on tournaments already loaded.
 */
using System.Globalization;
using Tournaments;
using Trellon.Util.Net;
using Vessic.Tests.Managers;
using ITournamentService = Trellon.Util.Net.ITournamentService;

namespace Vessic.Tests.Tournaments;

/// <summary>The order of the tournaments in each section of the list, by the sort that the player picks.</summary>
public sealed class TournamentListOrderTests : ManagerTest
{
    private readonly ScriptedClient client;

    public TournamentListOrderTests()
    {
        // The client sends them out of order on purpose of the test: "gated" ends soonest and has
        // the first name, yet must come last among the active ones.
        client = new ScriptedClient
        {
            Listed =
            [
                Info("late-end", "Bravo", -1, 5, holes: 2),
                Info("early-end", "Delta", -1, 2, holes: 1),
                Info("gated", "Alpha", -1, 1, holes: 2, conditions: "PlayerLevel >= 3"),
                Info("soon-long", "Echo", 1, 9, holes: 2),
                Info("later-short", "Foxtrot", 2, 3, holes: 2),
            ],
        };
        Services.RegisterInstance<IAuthService>(new FixedUser("ann"));
        Services.RegisterInstance<ITournamentService>(client);
        Game.TutorialSaveManager.UnlockMenuPage(TournamentListViewModel.TournamentPageName);
        // Level 1 is two short of the 3 that "gated" asks, near enough for it to be listed but not
        // playable.
        Game.Experience.Level = 1;
    }

    private ITournamentListViewModel List => Services.Resolve<ITournamentListViewModel>();

    /// <summary>
    /// By date, active ones go by their end (2 hours before 5), while upcoming ones go by their
    /// start: "soon-long" starts at 1 and leads although it ends at 9. Both upcoming ones have two
    /// holes, so under either hole sort the name decides and Echo precedes Foxtrot.
    /// </summary>
    [Theory]
    [InlineData(TournamentListSortType.Date, "early-end late-end gated", "soon-long later-short")]
    [InlineData(TournamentListSortType.DateReverse, "late-end early-end gated", "later-short soon-long")]
    [InlineData(TournamentListSortType.MostHoles, "late-end early-end gated", "soon-long later-short")]
    [InlineData(TournamentListSortType.FewestHoles, "early-end late-end gated", "soon-long later-short")]
    public async Task Running_ones_come_before_gated_ones_and_within_a_state_the_sort_decides_then_the_name(
        TournamentListSortType sort, string active, string upcoming)
    {
        await List.RefreshTournamentsAsync();

        List.SetTournamentListSortType(sort);

        Assert.Equal(active, string.Join(' ', List.ActiveTournaments.Select(each => each.TournamentID)));
        Assert.Equal(upcoming, string.Join(' ', List.UpcomingTournaments.Select(each => each.TournamentID)));
    }

    /// <summary>
    /// Hours are offsets from the calendar's present, so a negative start makes a running
    /// tournament and a positive one an upcoming tournament.
    /// </summary>
    private TournamentInfo Info(string id, string name, int startHours, int endHours, int holes, string conditions = "")
    {
        // A copy, so that one tournament's name, conditions and holes do not end up in the shared
        // settings or in another tournament. The lambda's declared return type makes the holes a
        // list of plain objects rather than of dictionaries.
        var settings = new Dictionary<string, object?>(ScriptedClient.Settings)
        {
            ["displayName"] = name,
            ["conditions"] = new Dictionary<string, object?> { ["expr"] = conditions },
            ["holeLocations"] = Enumerable.Range(1, holes)
                .Select(object? (hole) => new Dictionary<string, object?> { ["course"] = "Mossbend", ["hole"] = (long)hole }).ToList(),
        };
        return new TournamentInfo
        {
            tournamentID = id,
            startDateTime = Calendar.Now.AddHours(startHours).ToString("o", CultureInfo.InvariantCulture),
            endDateTime = Calendar.Now.AddHours(endHours).ToString("o", CultureInfo.InvariantCulture),
            metadata = settings,
        };
    }
}
