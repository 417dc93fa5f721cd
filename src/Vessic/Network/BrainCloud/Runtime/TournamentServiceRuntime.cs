/*
 * Forwards division and tournament requests to the wrapper as JSON bodies under tournament/
 * operations. Joining is addressed by division set and tournament code, while posting, leaving and
 * status use a leaderboard id. Replies reach the caller only through the callbacks.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>Division tournaments, each operation forwarded to the library's of the same name.</summary>
public class TournamentServiceRuntime(BackendWrapper wrapper) : ITournamentService
{
    /// <summary>
    /// The division set id is sent under the shortened key divSetId.
    /// </summary>
    public void JoinDivision(string divisionSetId, string tournamentCode, long initialScore, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call(
            "tournament/joinDivision",
            new JsonObject { ["divSetId"] = divisionSetId, ["tournamentCode"] = tournamentCode, ["initialScore"] = initialScore },
            success,
            failure,
            cbObject);

    /// <summary>
    /// The start of the round is sent under roundStartedEpoch as the number given, in UTC
    /// milliseconds by the parameter's name, with no conversion here. Null jsonData is sent as JSON
    /// null; any other text must parse, or the exception is thrown before the score is posted.
    /// </summary>
    public void PostTournamentScore(
        string leaderboardId, long score, string? jsonData, long roundStartedUtcMilliseconds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call(
            "tournament/postTournamentScore",
            new JsonObject
            {
                ["leaderboardId"] = leaderboardId,
                ["score"] = score,
                ["data"] = jsonData is null ? null : JsonNode.Parse(jsonData),
                ["roundStartedEpoch"] = roundStartedUtcMilliseconds,
            },
            success,
            failure,
            cbObject);

    /// <summary>
    /// Takes no filter and sends an empty body.
    /// </summary>
    public void GetMyDivisions(SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("tournament/getMyDivisions", [], success, failure, cbObject);

    public void LeaveDivisionInstance(string leaderboardId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("tournament/leaveDivisionInstance", new JsonObject { ["leaderboardId"] = leaderboardId }, success, failure, cbObject);

    /// <summary>
    /// Needs an explicit version as well as the leaderboard id; no default is filled in here.
    /// </summary>
    public void GetTournamentStatus(string leaderboardId, int versionId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("tournament/getTournamentStatus", new JsonObject { ["leaderboardId"] = leaderboardId, ["versionId"] = versionId }, success, failure, cbObject);
}
