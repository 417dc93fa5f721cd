using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>Other players' public summaries.</summary>
public interface IFriendService
{
    void GetSummaryDataForProfileId(string profileId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void RemoveFriends(IReadOnlyList<string> profileIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>Proves to the backend which person of the social network the player is, with that person's access token.</summary>
    void AttachSocialIdentity(string accessToken, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
