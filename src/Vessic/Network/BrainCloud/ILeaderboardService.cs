using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The backend's leaderboards, as far as clubhouses read them.</summary>
public interface ILeaderboardService
{
    void ListLeaderboards(SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void GetGroupSocialLeaderboard(string leaderboardId, string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void GetGroupSocialLeaderboardByVersion(string leaderboardId, string groupId, int versionId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void PostScoreToLeaderboard(string leaderboardId, long score, string? jsonData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>The player's own scores on each of the boards named.</summary>
    void GetPlayerScoresFromLeaderboards(IReadOnlyList<string> leaderboardIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>The player and their friends on a leaderboard.</summary>
    void GetSocialLeaderboard(string leaderboardId, bool replaceName, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>The rows around the player: so many before and after their own.</summary>
    void GetGlobalLeaderboardView(string leaderboardId, SortOrder sort, int beforeCount, int afterCount, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>The rows from one 0-based index to another, both included.</summary>
    void GetGlobalLeaderboardPage(string leaderboardId, SortOrder sort, int startIndex, int endIndex, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
