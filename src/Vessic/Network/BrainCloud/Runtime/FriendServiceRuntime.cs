using System.Text.Json.Nodes;

namespace BrainCloudInterface;

/// <summary>Other players' summaries.</summary>
public class FriendServiceRuntime(BackendWrapper wrapper) : IFriendService
{
    public void GetSummaryDataForProfileId(string profileId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("friend/getSummaryDataForProfileId", new JsonObject { ["profileId"] = profileId }, success, failure, cbObject);
}
