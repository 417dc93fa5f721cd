/*
 * Sends reads and updates of the player's own state to the wrapper's playerstate operations; none
 * of the bodies names a player.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The player's attributes, name and summary.</summary>
public class PlayerStateServiceRuntime(BackendWrapper wrapper) : IPlayerStateService
{
    public void GetAttributes(SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("playerstate/getAttributes", [], success, failure, cbObject);

    /// <summary>
    /// The attributes are parsed into a nested node, so malformed text throws before the call. The
    /// wipeExisting flag is only forwarded; no merging happens here.
    /// </summary>
    public void UpdateAttributes(string jsonAttributes, bool wipeExisting, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call(
            "playerstate/updateAttributes",
            new JsonObject { ["attributes"] = JsonNode.Parse(jsonAttributes), ["wipeExisting"] = wipeExisting },
            success,
            failure,
            cbObject);

    /// <summary>
    /// The name travels under the key playerName, although the operation and the parameter say user
    /// name.
    /// </summary>
    public void UpdateUserName(string userName, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("playerstate/updateUserName", new JsonObject { ["playerName"] = userName }, success, failure, cbObject);

    /// <summary>
    /// The summary must be valid JSON text; it is nested under summaryFriendData as a node, not as
    /// a string.
    /// </summary>
    public void UpdateSummaryFriendData(string jsonSummaryData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("playerstate/updateSummaryFriendData", new JsonObject { ["summaryFriendData"] = JsonNode.Parse(jsonSummaryData) }, success, failure, cbObject);
}
