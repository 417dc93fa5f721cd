/*
 * Runs named cloud scripts for clubhouse actions. Each public method passes Run to the matching
 * CustomScripts function as a delegate, along with its own arguments and callbacks. When that
 * delegate is invoked with a script name and JSON data, Run sends them to the wrapper's single
 * script operation.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The clubhouse scripts, each handed to its function of <see cref="Network.CloudCode.CustomScripts"/> with the library's runner.</summary>
public class ScriptServiceRuntime(BackendWrapper wrapper) : IScriptService
{
    public void WithdrawGroupJoinRequest(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Network.CloudCode.CustomScripts.WithdrawGroupJoinRequest(Run, groupId, success, failure, cbObject);

    public void EmptyGroup(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Network.CloudCode.CustomScripts.EmptyGroup(Run, groupId, success, failure, cbObject);

    public void IncrementGroupEventPoints(string groupId, string eventId, int points, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Network.CloudCode.CustomScripts.IncrementGroupEventPoints(Run, groupId, eventId, points, success, failure, cbObject);

    public void UpdateClubhousePoints(string groupId, int version, int points, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Network.CloudCode.CustomScripts.UpdateClubhousePoints(Run, groupId, version, points, success, failure, cbObject);

    /// <summary>
    /// Its signature has to fit the runner parameter of the CustomScripts functions. The data is
    /// parsed so that it is nested as JSON: {"a":1} is sent as an object, not as an escaped string,
    /// and malformed text throws before the call.
    /// </summary>
    private void Run(string scriptName, string jsonScriptData, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        wrapper.Call("script/runScript", new JsonObject { ["scriptName"] = scriptName, ["scriptData"] = JsonNode.Parse(jsonScriptData) }, success, failure, cbObject);
}
