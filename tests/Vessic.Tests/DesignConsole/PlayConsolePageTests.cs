/*
 * Drives several play-related console pages through their controls or methods and checks the game
 * data they change. The private helpers Type and Press find a control by its label or title and
 * act on it as a user would, after which the tests read the schedule, match history, inventory or
 * player data directly. The remaining tests check text alone: shot titles, an opt-out list and
 * frame-time figures. Expected values come partly from the game configuration, so a change there
 * can move them.
 */
using DesignConsole;
using Network;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using UserData;
using Vessic.Tests.Economy;

namespace Vessic.Tests.DesignConsole;

public sealed class PlayConsolePageTests : EconomyTest
{
    private ScheduleData Schedule => Game.GameData.Schedule;

    /// <summary>
    /// Typed values are clamped to the range 0 to 4: 7 is stored as 4 and -1 as 0, while 3 passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void Ads_seen_on_the_free_rewards_page_stay_within_what_the_wall_holds(int typed, int stored)
    {
        var screen = new FreeRewardsScreen(Game);
        Type(screen, "Set Adwall Ads Seen", typed);
        Assert.Equal(stored, Schedule.AdRewardsClaimed);

        // With the wall closed, the instant film has nothing to press and changes nothing.
        Press(screen, "\"Watch\" Ad Instantly");
        Assert.Equal(stored, Schedule.AdRewardsClaimed);
    }

    [Fact]
    public void Retention_days_within_the_first_row_clear_the_last_incentive_and_later_ones_name_the_row_before()
    {
        var incentives = Config.AdData.AdwallRewards.FreeRewardsRetentionIncentives;
        // Days past the first row need a second row to fall into.
        Assert.True(incentives.Count >= 2);
        var screen = new FreeRewardsScreen(Game);
        // A leftover value shows that the page clears the field, rather than finding it already
        // empty.
        Schedule.LastFreeRewardsRetentionIncentiveReceivedID = "stale";
        Type(screen, "RetentionDays", incentives[0].CheckboxesNeeded);
        Assert.Equal("", Schedule.LastFreeRewardsRetentionIncentiveReceivedID);

        // One day past the first row's need means that row was the last one received, so its id is
        // stored.
        Type(screen, "RetentionDays", incentives[0].CheckboxesNeeded + 1);
        Assert.Equal(incentives[0].ID, Schedule.LastFreeRewardsRetentionIncentiveReceivedID);
        Assert.Equal(incentives[0].CheckboxesNeeded + 1, Schedule.FreeRewardsRetentionDaysCompleted);
    }

    [Fact]
    public void The_skill_target_inserts_nothing_when_near_and_stops_after_a_hundred_games_when_out_of_reach()
    {
        var screen = new MatchmakingScreen(Game);
        var history = Game.GameData.Matchmaking.MatchHistory;
        // A target only 0.05 away counts as reached, so no game is inserted.
        screen.SetPlayerSkill(screen.CurSkill + 0.05f);
        Assert.Empty(history);

        // No run of games reaches a skill of 100, so only the cap on inserted games ends the
        // search.
        screen.SetPlayerSkill(100);
        Assert.Equal(MatchmakingManager.GameRecordLimit, history.Count);
        // To raise the skill, each inserted game is played two strokes under the par of its hole.
        Assert.All(history, match => Assert.Equal(HoleUtil.HoleFromLevelID(match.VersusGameId!.LevelId!)!.Par - 2, match.StrokeCount));

        // The history keeps its limit as more are inserted.
        screen.InsertGame(4, 5);
        // The newest game sits at index 0 and an older one drops out, which keeps the count at the
        // limit.
        Assert.Equal((MatchmakingManager.GameRecordLimit, 5f), (history.Count, history[0].StrokeCount));
    }

    [Fact]
    public void Only_the_four_known_offsets_and_three_pars_have_names()
    {
        Assert.Equal("Shoot a <b>Bogey</b> on <b>Par 4</b>", MatchmakingScreen.TitleFromParAndParOffset(1, 4));
        // An offset or par without a name gives a visible marker instead of an exception.
        Assert.Equal("an <b><color=red>INVALID RESULT</color></b>", MatchmakingScreen.NameFromParOffset(2));
        Assert.Equal("INVALID RESULT", MatchmakingScreen.LevelIDFromPar(6, 3));
        Assert.EndsWith(":2", MatchmakingScreen.LevelIDFromPar(3, 2), StringComparison.Ordinal);
    }

    [Fact]
    public void A_playtest_setup_leaves_a_club_owned_above_its_ceiling_as_it_was()
    {
        var clubs = Config.Inventory.GetItems<ClubItem>();
        var (strong, weak) = (clubs[0], clubs[1]);
        // The award is an amount to add, so the current level is subtracted to land on exactly 12.
        Game.Inventory.AwardInGame(strong.ID, 12 - Game.Inventory.Item(strong.ID));
        new MatchmakingScreen(Game).SetupForMidLevelPlaytesting();
        // The setup raises the weak club to 9 but must not lower the strong one from 12.
        Assert.Equal((12, 9), (Game.Inventory.Item(strong.ID), Game.Inventory.Item(weak.ID)));
        Assert.Equal((4, 2000), (Game.GameData.Player.CurrentLevel, Game.MatchmakingManager.MMR));
    }

    [Fact]
    public void The_opt_out_list_marks_only_the_players_own_id()
    {
        Assert.Equal("5\n7: match\n", AppsFlyerOptOutCheckScreen.OptedOutIds([5, 7], 7));
        Assert.Equal("5\n", AppsFlyerOptOutCheckScreen.OptedOutIds([5], 7));
    }

    [Fact]
    public void Frame_times_count_unwritten_ring_slots_as_nothing_and_keep_the_extremes()
    {
        var display = new SceneObject("Frame Times Test").Add(new FPSDisplay());
        display.AddFrame(0.02f);
        display.AddFrame(0.01f);
        // This mean always divides by ten: (0.02 + 0.01) / 10 = 0.003. The displayed average
        // divides by the two frames written, which gives 15 ms.
        Assert.Equal(0.003f, display.LastTenMean(), 5);
        Assert.Contains("Longest: 20.0 ms (50 fps)", display.Text, StringComparison.Ordinal);
        Assert.Contains("Shortest: 10.0 ms (100 fps)", display.Text, StringComparison.Ordinal);
        Assert.StartsWith("Average: 15.0 ms (67 fps)", display.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Setting Text stands for typing: the tests read the changed data straight afterwards. The
    /// invariant culture keeps the minus sign and digits the same on every machine.
    /// </summary>
    private static void Type(DesignConsoleScreen screen, string label, int value) =>
        screen.Controls.OfType<DesignConsoleTextFieldControl>().First(each => each.Label == label).Text =
            value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// No displayer is passed, so this suits only buttons that do not open another screen.
    /// </summary>
    private static void Press(DesignConsoleScreen screen, string title) =>
        screen.Controls.OfType<DesignConsoleButtonControl>().First(each => each.Title == title).Press(null!, screen);
}
