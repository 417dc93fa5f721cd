/*
 * Checks how a tournament's condition text turns into a level window, a state and a label. The
 * constructor lists one running tournament, registers the services and unlocks the tournament
 * page. Each case then writes its condition and the player's level, refreshes the list, and reads
 * the resulting view model.
 */
using Tournaments;
using Trellon.Util.Net;
using Vessic.Tests.Managers;
using ITournamentService = Trellon.Util.Net.ITournamentService;

namespace Vessic.Tests.Tournaments;

/// <summary>A tournament that asks a level: the window read from its conditions, and how near a player must be to see it.</summary>
public sealed class TournamentLevelGateTests : ManagerTest
{
    private readonly ScriptedClient client;

    public TournamentLevelGateTests()
    {
        // It began an hour ago and ends in three, so its dates leave it running and the level
        // alone decides the state. The settings are copied because the test writes its conditions
        // into them.
        var info = new TournamentInfo
        {
            tournamentID = "gate-1",
            startDateTime = Calendar.Now.AddHours(-1).ToString("o", System.Globalization.CultureInfo.InvariantCulture),
            endDateTime = Calendar.Now.AddHours(3).ToString("o", System.Globalization.CultureInfo.InvariantCulture),
            metadata = new Dictionary<string, object?>(ScriptedClient.Settings),
        };
        client = new ScriptedClient { Listed = [info] };
        Services.RegisterInstance<IAuthService>(new FixedUser("ann"));
        Services.RegisterInstance<ITournamentService>(client);
        Game.TutorialSaveManager.UnlockMenuPage(TournamentListViewModel.TournamentPageName);
    }

    /// <summary>
    /// A miss of up to two levels is shown gated: for "PlayerLevel &gt;= 8", level 6 is gated and
    /// level 5 is Unknown. The same reach holds above a window, where level 6 against a top of 4 is
    /// gated and level 9 is not. A strict bound moves by one in the label, so "&lt; 8" reads as 7
    /// and "&gt; 0" as 1.
    /// </summary>
    [Theory]
    [InlineData("PlayerLevel >= 8", 6, TournamentState.PlayableLevelGated, "levels 8+")]
    [InlineData("PlayerLevel >= 8", 5, TournamentState.Unknown, "levels 8+")]
    [InlineData("PlayerLevel >= 8", 8, TournamentState.Playable, "levels 8+")]
    [InlineData("PlayerLevel <= 4", 9, TournamentState.Unknown, "levels 1-4")]
    [InlineData("PlayerLevel <= 4", 6, TournamentState.PlayableLevelGated, "levels 1-4")]
    [InlineData("PlayerLevel >= 5 && PlayerLevel < 8", 7, TournamentState.Playable, "levels 5-7")]
    [InlineData("PlayerLevel >= 5 && PlayerLevel < 8", 8, TournamentState.PlayableLevelGated, "levels 5-7")]
    [InlineData("PlayerLevel == 7", 6, TournamentState.PlayableLevelGated, "level 7")]
    [InlineData("PlayerLevel > 0", 3, TournamentState.Playable, "levels 1+")]
    [InlineData("PlayerLevel >= -3", 0, TournamentState.Playable, "")]
    [InlineData("PlayerLevel >= -3 && PlayerLevel < 0", 0, TournamentState.Unknown, "")]
    public async Task The_level_window_comes_from_the_conditions_and_a_near_miss_is_shown_gated(
        string conditions, int level, TournamentState state, string window)
    {
        // Both the condition and the level are set ahead of the refresh, since the list is built
        // from them there.
        client.Listed[0].metadata!["conditions"] = new Dictionary<string, object?> { ["expr"] = conditions };
        Game.Experience.Level = level;
        var list = Services.Resolve<ITournamentListViewModel>();
        await list.RefreshTournamentsAsync();
        var tournament = list.GetTournamentViewModel("gate-1")!;

        Assert.Equal(state, tournament.State);
        Assert.Equal(window, tournament.GetLevelRequirementString(includePrefix: true));
    }
}
