/*
 * Builds the JSON body for group operations and sends it through Call, which adds the group/
 * prefix and hands it to the wrapper. Bodies about one known group start from Group, which puts in
 * groupId and then the extra members; the two creation overloads share NewGroup. Arguments whose
 * JSON text is parsed must be well formed, since a parse error is thrown to the caller before the
 * wrapper is reached and the failure callback does not run. Optional values left null are still
 * sent, as JSON null.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>Groups, each operation forwarded to the library's of the same name.</summary>
public class GroupServiceRuntime(BackendWrapper wrapper) : IGroupService
{
    /// <summary>
    /// The empty collection expression makes a new, empty JsonObject, so the operation gets a body
    /// without members.
    /// </summary>
    public void GetMyGroups(SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("getMyGroups", [], success, failure, cbObject);

    /// <summary>
    /// The context is JSON text here and is sent as a nested node, whereas the by-offset variant
    /// sends its context as a plain string.
    /// </summary>
    public void ListGroupsPage(string jsonContext, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("listGroupsPage", new JsonObject { ["context"] = JsonNode.Parse(jsonContext) }, success, failure, cbObject);

    /// <summary>
    /// The context is passed on as an opaque string and is not parsed, so it need not be JSON;
    /// pageOffset is sent unchanged, negative values included.
    /// </summary>
    public void ListGroupsPageByOffset(string context, int pageOffset, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("listGroupsPageByOffset", new JsonObject { ["context"] = context, ["pageOffset"] = pageOffset }, success, failure, cbObject);

    public void ListGroupsWithMember(string profileId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("listGroupsWithMember", new JsonObject { ["profileId"] = profileId }, success, failure, cbObject);

    public void ReadGroup(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("readGroup", Group(groupId), success, failure, cbObject);

    public void ReadGroupMembers(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("readGroupMembers", Group(groupId), success, failure, cbObject);

    /// <summary>
    /// The version goes along as given by the caller; nothing here reads or increments it. The data
    /// is parsed, so {"a":1} arrives as an object rather than as quoted text.
    /// </summary>
    public void UpdateGroupData(string groupId, long version, string jsonData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("updateGroupData", Group(groupId, ("version", version), ("jsonData", JsonNode.Parse(jsonData))), success, failure, cbObject);

    public void UpdateGroupName(string groupId, string name, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("updateGroupName", Group(groupId, ("name", name)), success, failure, cbObject);

    public void SetGroupOpen(string groupId, bool isOpenGroup, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("setGroupOpen", Group(groupId, ("isOpenGroup", isOpenGroup)), success, failure, cbObject);

    /// <summary>
    /// Sends the body of NewGroup as it is, without a jsonSummaryData member; use the longer
    /// overload to supply one.
    /// </summary>
    public void CreateGroup(
        string name, string groupType, bool? isOpenGroup, GroupACL acl, string jsonData, string jsonOwnerAttributes, string jsonDefaultMemberAttributes,
        SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("createGroup", NewGroup(name, groupType, isOpenGroup, acl, jsonData, jsonOwnerAttributes, jsonDefaultMemberAttributes), success, failure, cbObject);

    /// <summary>
    /// Same operation as the shorter overload, with the summary added to the shared body.
    /// </summary>
    public void CreateGroup(
        string name, string groupType, bool? isOpenGroup, GroupACL acl, string jsonData, string jsonOwnerAttributes, string jsonDefaultMemberAttributes, string jsonSummaryData,
        SuccessCallback? success, FailureCallback? failure, object? cbObject = null)
    {
        var body = NewGroup(name, groupType, isOpenGroup, acl, jsonData, jsonOwnerAttributes, jsonDefaultMemberAttributes);
        // Added after NewGroup has run, so this text is parsed last; if it is malformed the
        // exception leaves before anything is sent.
        body["jsonSummaryData"] = JsonNode.Parse(jsonSummaryData);
        Call("createGroup", body, success, failure, cbObject);
    }

    public void LeaveGroup(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("leaveGroup", Group(groupId), success, failure, cbObject);

    /// <summary>
    /// The strategy is sent by its enum member name, so renaming a member changes what the backend
    /// receives. The group types keep their order, and an empty array is sent as [].
    /// </summary>
    public void AutoJoinGroupMulti(string[] groupTypes, AutoJoinStrategy strategy, string dataQueryJson, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call(
            "autoJoinGroupMulti",
            new JsonObject
            {
                ["groupTypes"] = new JsonArray([.. groupTypes.Select(type => (JsonNode)type)]),
                ["autoJoinStrategy"] = strategy.ToString(),
                ["dataQueryJson"] = JsonNode.Parse(dataQueryJson),
            },
            success,
            failure,
            cbObject);

    public void JoinGroup(string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("joinGroup", Group(groupId), success, failure, cbObject);

    public void DeleteGroup(string groupId, long version, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("deleteGroup", Group(groupId, ("version", version)), success, failure, cbObject);

    /// <summary>
    /// Takes JSON text and parses it, unlike the by-offset variant below, which sends its encoded
    /// context untouched.
    /// </summary>
    public void ReadGroupEntitiesPage(string jsonContext, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("readGroupEntitiesPage", new JsonObject { ["context"] = JsonNode.Parse(jsonContext) }, success, failure, cbObject);

    /// <summary>
    /// A null isOwnedByGroupMember is sent as JSON null rather than left out. The entity's content
    /// goes under the key data, not jsonData as in the group operations.
    /// </summary>
    public void CreateGroupEntity(
        string groupId, string entityType, bool? isOwnedByGroupMember, GroupACL acl, string jsonData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call(
            "createGroupEntity",
            Group(groupId, ("entityType", entityType), ("isOwnedByGroupMember", isOwnedByGroupMember), ("acl", Acl(acl)), ("data", JsonNode.Parse(jsonData))),
            success,
            failure,
            cbObject);

    public void ReadGroupEntitiesPageByOffset(string encodedContext, int pageOffset, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("readGroupEntitiesPageByOffset", new JsonObject { ["context"] = encodedContext, ["pageOffset"] = pageOffset }, success, failure, cbObject);

    /// <summary>
    /// A null role is sent as JSON null, otherwise as its enum member name. The attributes are
    /// parsed unconditionally, so a caller with nothing to set must still pass valid JSON such as
    /// {}.
    /// </summary>
    public void UpdateGroupMember(string groupId, string profileId, Role? role, string jsonAttributes, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("updateGroupMember", Group(groupId, ("profileId", profileId), ("role", role?.ToString()), ("attributes", JsonNode.Parse(jsonAttributes))), success, failure, cbObject);

    public void RemoveGroupMember(string groupId, string profileId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("removeGroupMember", Group(groupId, ("profileId", profileId)), success, failure, cbObject);

    /// <summary>
    /// Unlike in UpdateGroupMember, the role is required and the attributes may be null; the null
    /// check is needed because JsonNode.Parse throws on a null string.
    /// </summary>
    public void ApproveGroupJoinRequest(string groupId, string profileId, Role role, string? jsonAttributes, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call(
            "approveGroupJoinRequest",
            Group(groupId, ("profileId", profileId), ("role", role.ToString()), ("attributes", jsonAttributes is null ? null : JsonNode.Parse(jsonAttributes))),
            success,
            failure,
            cbObject);

    public void RejectGroupJoinRequest(string groupId, string profileId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("rejectGroupJoinRequest", Group(groupId, ("profileId", profileId)), success, failure, cbObject);

    /// <summary>
    /// Makes the body that both CreateGroup overloads send. A new object is returned on each call,
    /// so the caller may add members to it. The group's name goes under groupName, while
    /// UpdateGroupName uses name.
    /// </summary>
    private static JsonObject NewGroup(
        string name, string groupType, bool? isOpenGroup, GroupACL acl, string jsonData, string jsonOwnerAttributes, string jsonDefaultMemberAttributes) =>
        new()
        {
            ["groupName"] = name,
            ["groupType"] = groupType,
            ["isOpenGroup"] = isOpenGroup,
            ["acl"] = Acl(acl),
            ["jsonData"] = JsonNode.Parse(jsonData),
            ["jsonOwnerAttributes"] = JsonNode.Parse(jsonOwnerAttributes),
            ["jsonDefaultMemberAttributes"] = JsonNode.Parse(jsonDefaultMemberAttributes),
        };

    /// <summary>
    /// Writes the two permission values under the lower-case keys member and other. A fresh node is
    /// made each time because a JsonNode can have only one parent.
    /// </summary>
    private static JsonObject Acl(GroupACL acl) => new() { ["member"] = acl.Member, ["other"] = acl.Other };

    /// <summary>
    /// Builds a body from the group id and any extra members: Group("g1", ("version", 3)) gives
    /// {"groupId":"g1","version":3}. With no extras it holds the id alone.
    /// </summary>
    private static JsonObject Group(string groupId, params (string Name, JsonNode? Value)[] members)
    {
        var body = new JsonObject { ["groupId"] = groupId };
        foreach (var (name, value) in members)
        {
            // The indexer replaces an existing key, so a repeated name keeps its last value, and a
            // null value is stored as JSON null.
            body[name] = value;
        }

        return body;
    }

    /// <summary>
    /// Adds the service prefix, so "joinGroup" becomes "group/joinGroup"; callers pass the bare
    /// operation name.
    /// </summary>
    private void Call(string operation, JsonObject body, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        wrapper.Call("group/" + operation, body, success, failure, cbObject);
}
