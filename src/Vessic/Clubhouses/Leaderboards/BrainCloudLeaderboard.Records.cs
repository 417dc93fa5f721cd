/*
 * Gives the shapes that a leaderboard page reply is read into, nested from the reply's status
 * through its data to the rows, along with the ids of the game's leaderboards. The shapes hold
 * plain public fields and no logic.
 */
namespace Network;

public partial class BrainCloudLeaderboard
{
    /// <summary>The reply of a page or of the rows around the player.</summary>
    public class ResponseContext
    {
        public int status;
        public ResponseData? data;
    }

    public class ResponseData
    {
        public string? entryType;
        public long server_time;
        /// <summary>
        /// Both this array and the data object around it may be null, so a reader must check the
        /// two before counting rows.
        /// </summary>
        public ResponsePlayer[]? leaderboard;
        public int versionId;
        public string? leaderboardId;
        public bool moreAfter;
        public bool moreBefore;
        public long timeBeforeReset;
    }

    /// <summary>One row: who, the score, the 0-based index and the 1-based place.</summary>
    public class ResponsePlayer
    {
        public string? playerId;
        public int score;
        public long createdAt;
        public long updatedAt;
        public int index;
        /// <summary>
        /// Counts from 1, so the default 0 of an unfilled row is no place.
        /// </summary>
        public int rank;
        public string? name;
        public string? pictureUrl;
    }

    /// <summary>The game's leaderboard ids.</summary>
    public static class LeaderboardIds
    {
        public const string MossbendTournament = "moss_bend_tournament";
        public const string EventDailyA = "event_daily_a";
        public const string EventDailyB = "event_daily_b";
        public const string EventWeeklyA = "event_weekly_a";
        public const string PlayerRank = "player_rank";
        public const string PlayerRankAllTime = "player_rank_all_time";
        public const string TournamentTestLeaderboard001 = "tournament_test_leaderboard_001";

        /// <summary>
        /// Kept by hand beside the constants: a new id must be added here as well, or code that
        /// walks this list will pass it over.
        /// </summary>
        public static readonly string[] AllLeaderboards =
            [MossbendTournament, EventDailyA, EventDailyB, EventWeeklyA, PlayerRank, PlayerRankAllTime, TournamentTestLeaderboard001];
    }
}
