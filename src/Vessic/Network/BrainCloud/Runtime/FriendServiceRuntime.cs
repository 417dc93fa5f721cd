/*
 * Forwards friend lookups, friend removal and social identity attachment to the wrapper as JSON
 * bodies, leaving results to the caller's callbacks.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>Other players' summaries.</summary>
public class FriendServiceRuntime(BackendWrapper wrapper) : IFriendService
{
    public void GetSummaryDataForProfileId(string profileId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("friend/getSummaryDataForProfileId", new JsonObject { ["profileId"] = profileId }, success, failure, cbObject);

    /// <summary>
    /// The ids keep their order and duplicates in the array; an empty list sends an empty array.
    /// </summary>
    public void RemoveFriends(IReadOnlyList<string> profileIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("friend/removeFriends", new JsonObject { ["profileIds"] = new JsonArray([.. profileIds.Select(id => JsonValue.Create(id))]) }, success, failure, cbObject);

    /// <summary>
    /// Unlike its neighbours, this goes to an operation under identity/ rather than friend/.
    /// </summary>
    public void AttachSocialIdentity(string accessToken, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("identity/attachSocialIdentity", new JsonObject { ["accessToken"] = accessToken }, success, failure, cbObject);
}
