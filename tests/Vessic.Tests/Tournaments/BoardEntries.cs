using Trellon.Util.Net;

namespace Vessic.Tests.Tournaments;

/// <summary>Leaderboard entries as the services send them, for a board made up in a test.</summary>
internal static class BoardEntries
{
    /// <summary>A finished run of the given strokes in 50 seconds, under the player's own name.</summary>
    public static LeaderboardScore<int> Score(string user, int strokes) => new()
    {
        authUserID = user,
        score = strokes,
        scoreMetadata = new Dictionary<string, object?>
        {
            ["score"] = strokes,
            ["millisecondsTaken"] = 50_000,
            ["updatedAtMs"] = 5,
            ["playerID"] = user,
            ["playerName"] = user,
            ["avatarId"] = "mara",
        },
    };
}
