using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The player's attributes, public name and published summary.</summary>
public interface IPlayerStateService
{
    void GetAttributes(SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>Merges the attributes into the player's, or replaces them when <paramref name="wipeExisting"/> is set.</summary>
    void UpdateAttributes(string jsonAttributes, bool wipeExisting, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void UpdateUserName(string userName, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void UpdateSummaryFriendData(string jsonSummaryData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
