/*
 * Declares the group operations: finding and reading groups, creating and changing them,
 * membership, join requests, and the entities stored in a group. Each call returns nothing and
 * answers through its callbacks, with cbObject as an optional companion value. Structured
 * arguments travel as JSON text, so callers serialise them first.
 */
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The backend's groups, in which clubhouses live.</summary>
public interface IGroupService
{
    void GetMyGroups(SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void ListGroupsPage(string jsonContext, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// Takes the context string from an earlier page's reply, not the JSON that ListGroupsPage
    /// starts from; pageOffset counts from that page.
    /// </summary>
    void ListGroupsPageByOffset(string context, int pageOffset, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// Looks up groups by another player's profile id, whereas GetMyGroups needs none.
    /// </summary>
    void ListGroupsWithMember(string profileId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void ReadGroup(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void ReadGroupMembers(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// Needs the group's version, as DeleteGroup does, while UpdateGroupName and SetGroupOpen take
    /// none.
    /// </summary>
    void UpdateGroupData(string groupId, long version, string jsonData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void UpdateGroupName(string groupId, string name, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void SetGroupOpen(string groupId, bool isOpenGroup, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// The acl sets both audiences at once: new GroupACL(2, 0) lets members read and write and
    /// gives others nothing.
    /// </summary>
    void CreateGroup(
        string name, string groupType, bool? isOpenGroup, GroupACL acl, string jsonData, string jsonOwnerAttributes, string jsonDefaultMemberAttributes,
        SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>The same, and the group's public summary data too.</summary>
    void CreateGroup(
        string name, string groupType, bool? isOpenGroup, GroupACL acl, string jsonData, string jsonOwnerAttributes, string jsonDefaultMemberAttributes, string jsonSummaryData,
        SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void LeaveGroup(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void AutoJoinGroupMulti(string[] groupTypes, AutoJoinStrategy strategy, string dataQueryJson, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void JoinGroup(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void DeleteGroup(string groupId, long version, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void ReadGroupEntitiesPage(string jsonContext, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void CreateGroupEntity(
        string groupId, string entityType, bool? isOwnedByGroupMember, GroupACL acl, string jsonData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// Pairs with ReadGroupEntitiesPage: that call takes plain JSON, this one the encoded context
    /// of a page already read.
    /// </summary>
    void ReadGroupEntitiesPageByOffset(string encodedContext, int pageOffset, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// The role may be null here, unlike in ApproveGroupJoinRequest, where it is required and the
    /// attributes may be null.
    /// </summary>
    void UpdateGroupMember(string groupId, string profileId, Role? role, string jsonAttributes, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void RemoveGroupMember(string groupId, string profileId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// Role's zero value is OWNER, so pass the role explicitly; a default value would ask for an
    /// owner.
    /// </summary>
    void ApproveGroupJoinRequest(string groupId, string profileId, Role role, string? jsonAttributes, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// Acts on the request of the player named by profileId;
    /// IScriptService.WithdrawGroupJoinRequest takes only a group id.
    /// </summary>
    void RejectGroupJoinRequest(string groupId, string profileId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
