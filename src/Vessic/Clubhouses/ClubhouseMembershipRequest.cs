/*
 * Sends the answer to a join request and raises Approved or Rejected when the backend's reply
 * settles it. The events come before the caller's callback, so listeners have already reacted when
 * success or failure runs. An approval can also be settled by an error reply, because someone else
 * may have answered first or the request may no longer exist.
 */
using BrainCloudInterface;

namespace Network;

/// <summary>A player's request to join a clubhouse, which its Captain, Co-Captains and MVPs answer.</summary>
public class ClubhouseMembershipRequest(IClubhouseMember member)
{
    private const int AlreadyApproved = 2370;
    private const int Withdrawn = 2371;
    private const int Gone = 2372;

    public event Action<ClubhouseMembershipRequest>? Approved;

    public event Action<ClubhouseMembershipRequest>? Rejected;

    public IClubhouseMember Member { get; } = member;

    /// <summary>
    /// Follows the member's clubhouse at the time of the call and is empty when the member has
    /// none.
    /// </summary>
    private string GroupId => Member.Clubhouse?.Data.groupId ?? "";

    public void Approve(Action? success, Action<BrainCloudFailureData>? failure) =>
        BcwInit.Bcw.GroupService!.ApproveGroupJoinRequest(GroupId, Member.ProfileId ?? "", Role.MEMBER, null, (_, _) =>
        {
            Approved?.Invoke(this);
            success?.Invoke();
        }, (status, code, error, _) =>
        {
            var reported = new BrainCloudFailureData(status, code, error);
            // The wanted outcome is already in place, so this error is treated exactly like a
            // successful approval.
            if (code == AlreadyApproved)
            {
                Approved?.Invoke(this);
                success?.Invoke();
                return;
            }

            // The request cannot be approved any more, so Rejected is raised to settle it, yet the
            // caller still gets the failure below.
            if (code is Withdrawn or Gone)
            {
                Rejected?.Invoke(this);
            }

            BrainCloudCallbackUtil.CallGenericFailure(reported, failure);
        });

    /// <summary>
    /// Has no special cases for error codes: a failed rejection raises neither event and only
    /// reaches the failure callback.
    /// </summary>
    public void Reject(Action? success, Action<BrainCloudFailureData>? failure) =>
        BcwInit.Bcw.GroupService!.RejectGroupJoinRequest(GroupId, Member.ProfileId ?? "", (_, _) =>
        {
            Rejected?.Invoke(this);
            success?.Invoke();
        }, BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
}
