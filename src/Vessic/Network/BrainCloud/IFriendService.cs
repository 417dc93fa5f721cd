namespace BrainCloudInterface;

/// <summary>Other players' public summaries.</summary>
public interface IFriendService
{
    void GetSummaryDataForProfileId(string profileId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
