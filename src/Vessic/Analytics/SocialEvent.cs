/*
 * Adds the player's matchmaking rating and clubhouse group after an event's own parameters,
 * reading both afresh at each call.
 */
using Network;
using Trellon.Analytics;
using Trellon.Util;
using UserData;

namespace Analytics;

/// <summary>Friend and replay events, which also say where the player stands.</summary>
internal static class SocialEvent
{
    /// <summary>
    /// Falls back to 0 without a save, so a logged 0 can also mean that the rating was not
    /// available.
    /// </summary>
    private static int PlayerRank => VessicSaveManager.Instance?.CurrentSaveGame?.MatchmakingManager.MMR ?? 0;

    private static string? GroupID => Clubhouse.CurrentClubhouse?.Data.groupId;

    public static void Log(string name, params ReadOnlySpan<(string Key, object? Value)> parameters) => AnalyticsManager.LogEvent(
        AnalyticsTarget.FacebookFirebase,
        name,
        [.. parameters, ("playerRank", PlainValue.Text(PlayerRank)), ("groupID", GroupID ?? "NONE")]);
}
