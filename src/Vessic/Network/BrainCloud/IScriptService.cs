/*
 * Exposes group operations that run as backend scripts rather than through IGroupService, each
 * naming its group by id.
 */
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The clubhouse scripts that run on the backend.</summary>
public interface IScriptService
{
    void WithdrawGroupJoinRequest(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void EmptyGroup(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void IncrementGroupEventPoints(string groupId, string eventId, int points, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// Carries a version beside the points, which IncrementGroupEventPoints does not; both are
    /// ints, so mind their order.
    /// </summary>
    void UpdateClubhousePoints(string groupId, int version, int points, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
