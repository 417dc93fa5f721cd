/*
 * Edits the static overrides of BrainCloudLeaderboard and opens a detail page for a chosen
 * leaderboard. The constructor lists the leaderboard IDs twice, once under the global rankings and
 * once under the local player, and passes AddLeaderboardButtons the method that a press should
 * call. Both of those methods go through RankingsScreen and differ in the refresh and dump calls
 * they hand it. As the overrides live in the watcher, they stay in force after this page is
 * closed.
 */
using Network;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>
/// The shared leaderboard watcher: its refresh interval, page size and reported ranks overridden, and what it holds of each
/// known leaderboard, the global pages and the local player's entry, with a refresh.
/// </summary>
public class LeaderboardScreen : DesignConsoleScreen
{
    public LeaderboardScreen()
    {
        // The field reads and writes the watcher's own value, with -1 as the lowest entry it
        // takes.
        AddFloatTextField(
            "Override Refresh Interval Minutes", -1, float.MaxValue,
            () => BrainCloudLeaderboard.OverrideRefreshIntervalMinutes, minutes => BrainCloudLeaderboard.OverrideRefreshIntervalMinutes = minutes);
        AddIntTextField(
            "Override Players Per Page Fetch",
            () => BrainCloudLeaderboard.OverridePlayersPerPageFetch, count => BrainCloudLeaderboard.OverridePlayersPerPageFetch = count, -1);
        AddSpace();
        AddText("Global Rankings:");
        AddIntTextField("Override All Global Ranks", () => BrainCloudLeaderboard.OverrideLeaderboardRank, rank => BrainCloudLeaderboard.OverrideLeaderboardRank = rank);
        AddLeaderboardButtons(PushGlobalRankingsScreen);
        AddSpace();
        AddText("Local Player");
        AddIntTextField("Override Local Rank", () => BrainCloudLeaderboard.OverrideLocalPlayerRank, rank => BrainCloudLeaderboard.OverrideLocalPlayerRank = rank);
        AddLeaderboardButtons(PushLocalPlayerRankingScreen);
    }

    /// <summary>
    /// Instance is looked up inside the lambdas, when refresh or dump is called, and not when the
    /// page is pushed.
    /// </summary>
    public static void PushGlobalRankingsScreen(ButtonClickParameters click, string leaderboardId) => click.Displayer.PushScreen(RankingsScreen(
        leaderboardId, () => BrainCloudLeaderboard.Instance.ForceRefreshGlobal(leaderboardId), () => BrainCloudLeaderboard.Instance.DumpLeaderboard(leaderboardId, true)));

    public static void PushLocalPlayerRankingScreen(ButtonClickParameters click, string leaderboardId) => click.Displayer.PushScreen(RankingsScreen(
        leaderboardId, () => BrainCloudLeaderboard.Instance.ForceRefreshLocal(leaderboardId), () => BrainCloudLeaderboard.Instance.DumpLocalPlayer(leaderboardId, true)));

    /// <summary>
    /// Puts together a plain console screen without a class of its own; what sets the two kinds of
    /// page apart comes in through the delegates.
    /// </summary>
    private static DesignConsoleScreen RankingsScreen(string leaderboardId, ClickWithNoParameters refresh, Func<string> dump)
    {
        var screen = new DesignConsoleScreen();
        screen.AddText(leaderboardId + ":");
        screen.AddButton("Force Refresh", refresh);
        screen.AddSpace();
        // Passes the function and not its result, so the text can be asked for again after a
        // refresh; it is selectable so that it can be copied.
        screen.AddText(dump, selectable: true);
        return screen;
    }

    /// <summary>
    /// The push method gets the click as well as the ID, because it needs the click's displayer to
    /// open the next page.
    /// </summary>
    private void AddLeaderboardButtons(Action<ButtonClickParameters, string> push)
    {
        foreach (var id in BrainCloudLeaderboard.LeaderboardIds.AllLeaderboards)
        {
            AddButton(id, click => push(click, id));
        }
    }
}
