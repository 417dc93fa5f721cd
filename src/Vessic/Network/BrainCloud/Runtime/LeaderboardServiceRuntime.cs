/*
 * Turns leaderboard queries and score posts into wrapper calls, each with a full operation path
 * and a JSON body. Ids, versions, counts and indexes are passed on as given, without range checks
 * here. Results are not returned from the methods but reach the caller through the callbacks given
 * to the wrapper.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>Leaderboards, each operation forwarded to the library's of the same name.</summary>
public class LeaderboardServiceRuntime(BackendWrapper wrapper) : ILeaderboardService
{
    public void ListLeaderboards(SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("leaderboard/listLeaderboards", [], success, failure, cbObject);

    public void GetGroupSocialLeaderboard(string leaderboardId, string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("leaderboard/getGroupSocialLeaderboard", new JsonObject { ["leaderboardId"] = leaderboardId, ["groupId"] = groupId }, success, failure, cbObject);

    /// <summary>
    /// The version is an explicit argument here; the variant without it sends no versionId at all.
    /// </summary>
    public void GetGroupSocialLeaderboardByVersion(string leaderboardId, string groupId, int versionId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call(
            "leaderboard/getGroupSocialLeaderboardByVersion",
            new JsonObject { ["leaderboardId"] = leaderboardId, ["groupId"] = groupId, ["versionId"] = versionId },
            success,
            failure,
            cbObject);

    /// <summary>
    /// Null jsonData is sent as a JSON null under data, since JsonNode.Parse would throw on it. An
    /// empty string is not treated as null: it fails to parse and throws before the score is sent.
    /// </summary>
    public void PostScoreToLeaderboard(string leaderboardId, long score, string? jsonData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call(
            "leaderboard/postScoreToLeaderboard",
            new JsonObject { ["leaderboardId"] = leaderboardId, ["score"] = score, ["data"] = jsonData is null ? null : JsonNode.Parse(jsonData) },
            success,
            failure,
            cbObject);

    /// <summary>
    /// Asks for several leaderboards in one call. The ids are sent in the order given with
    /// duplicates kept, and an empty list still makes a call with an empty array.
    /// </summary>
    public void GetPlayerScoresFromLeaderboards(IReadOnlyList<string> leaderboardIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call(
            "leaderboard/getPlayerScoresFromLeaderboards",
            new JsonObject { ["leaderboardIds"] = new JsonArray([.. leaderboardIds.Select(id => JsonValue.Create(id))]) },
            success,
            failure,
            cbObject);

    public void GetSocialLeaderboard(string leaderboardId, bool replaceName, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("leaderboard/getSocialLeaderboard", new JsonObject { ["leaderboardId"] = leaderboardId, ["replaceName"] = replaceName }, success, failure, cbObject);

    /// <summary>
    /// The window is given as two counts, beforeCount and afterCount, instead of the start and end
    /// indexes of the page variant. The sort goes out as its member name, such as HIGH_TO_LOW, so
    /// renaming a SortOrder member changes the request.
    /// </summary>
    public void GetGlobalLeaderboardView(string leaderboardId, SortOrder sort, int beforeCount, int afterCount, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("leaderboard/getGlobalLeaderboardView", new JsonObject { ["leaderboardId"] = leaderboardId, ["sort"] = sort.ToString(), ["beforeCount"] = beforeCount, ["afterCount"] = afterCount }, success, failure, cbObject);

    /// <summary>
    /// Both indexes are sent unchanged, so their order and bounds are the caller's responsibility.
    /// </summary>
    public void GetGlobalLeaderboardPage(string leaderboardId, SortOrder sort, int startIndex, int endIndex, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("leaderboard/getGlobalLeaderboardPage", new JsonObject { ["leaderboardId"] = leaderboardId, ["sort"] = sort.ToString(), ["startIndex"] = startIndex, ["endIndex"] = endIndex }, success, failure, cbObject);
}
