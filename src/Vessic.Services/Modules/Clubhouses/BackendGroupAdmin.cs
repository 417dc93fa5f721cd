/*
 * Handles the requests that change an existing group: its settings, name, openness, join requests
 * and members. Each handler first resolves the acting player, the group and the player's rank in
 * it through Actor, directly or by way of Administrator or Answerer, so no write is reached before
 * the rank has been judged. Refusals are thrown, which ends the handler at that point. Writes go
 * to the store, and ClubhouseLines is told of approvals, rank changes and removals only after the
 * write that they report.
 */
namespace Vessic.Services;

/// <summary>
/// Running a group. The Captain and Co-Captains change its settings, name and openness, and only the Captain its rules;
/// everyone above a Member answers join requests; a member changes or removes only members of a lower rank, never past their
/// own, and only the Captain makes a new Captain, stepping down to Co-Captain as the clubhouse changes hands. The acting player
/// is always the one whose session came with the request.
/// </summary>
internal sealed class BackendGroupAdmin(GroupStore store, BackendGroups groups, BackendMembership membership, BackendPlayers players, ClubhouseLines lines) : IServiceModule
{
    public void Map(Routes routes)
    {
        routes.Post("/backend/group/updateGroupData", UpdateData);
        routes.Post("/backend/group/updateGroupName", Rename);
        routes.Post("/backend/group/setGroupOpen", SetOpen);
        routes.Post("/backend/group/approveGroupJoinRequest", Approve);
        routes.Post("/backend/group/rejectGroupJoinRequest", Reject);
        routes.Post("/backend/group/updateGroupMember", ChangeRank);
        routes.Post("/backend/group/removeGroupMember", Remove);
    }

    private static Refusal NotAllowed(string reason) => GroupReasons.Refuse(GroupReasons.NotAllowed, reason);

    /// <summary>
    /// RankIn gives null for somebody who is not a member, so a rank in the result proves
    /// membership. The group is looked up first, so an unknown id is refused as NoSuchGroup and
    /// never as NotInGroup.
    /// </summary>
    private (string Profile, GroupRow Group, int Rank) Actor(Request request)
    {
        var (profile, group) = (players.ProfileOf(request), groups.Group(request));
        return store.RankIn(group.Id, profile) is { } rank
            ? (profile, group, rank)
            : throw GroupReasons.Refuse(GroupReasons.NotInGroup, "The player is not in the group.");
    }

    /// <summary>
    /// Drops the rank, for handlers to which a Captain and a Co-Captain are the same. UpdateData
    /// makes the same check itself because it needs the rank again for the rules.
    /// </summary>
    private (string Profile, GroupRow Group) Administrator(Request request)
    {
        var (profile, group, rank) = Actor(request);
        return GroupRoles.Administers(rank) ? (profile, group) : throw NotAllowed("Only the Captain and Co-Captains change the clubhouse.");
    }

    private Reply UpdateData(Request request)
    {
        var (profile, group, rank) = Actor(request);
        if (!GroupRoles.Administers(rank))
        {
            throw NotAllowed("Only the Captain and Co-Captains change the clubhouse.");
        }

        // The client sends back the version it read. If it read version 7 and the group is at 8 by
        // now, the save is refused instead of overwriting a change that the client has not seen.
        if (request.Member<long>("version") != group.Version)
        {
            throw GroupReasons.Refuse(GroupReasons.VersionMismatch, "The clubhouse has changed since it was read.");
        }

        var settings = GroupSettings.Read(request.Json["jsonData"], group.Settings);

        // The rules are the Captain's to write; a Co-Captain's settings keep the ones stored.
        if (rank != GroupRoles.Captain)
        {
            // The clone is needed because a JsonNode can have only one parent, and the stored node
            // still belongs to group.Settings. A group with no stored rules gets an empty string.
            settings["rules"] = group.Settings["rules"]?.DeepClone() ?? "";
        }
        if (GroupSettings.HappyHourDiffers(settings, group.Settings))
        {
            var lastChange = group.Settings["lastHappyHourChangeTime"]?.GetValue<long>() ?? 0;
            // A time of 0, which Create stores, or a missing one means that no change was made
            // yet, so the first change passes whatever the clock says.
            if (lastChange > 0 && store.Now - lastChange < GroupSettings.HappyHourLock)
            {
                throw GroupReasons.Refuse(GroupReasons.HappyHourLocked, "Power Hour can be changed once a day.");
            }

            // Stamped only when the happy hour differs, so saving other settings does not start
            // the lock anew.
            settings["lastHappyHourChangeTime"] = store.Now;
        }

        store.WriteSettings(group.Id, settings);
        store.Touch(group.Id);
        // Read again from the store, since `group` is the row from before the writes.
        return BackendGroups.Answer(groups.Full(store.Find(group.Id)!, profile));
    }

    private Reply Rename(Request request)
    {
        var (_, group) = Administrator(request);
        store.Rename(group.Id, GroupSettings.Name(request.Member<string>("name")));
        store.Touch(group.Id);
        return BackendGroups.Answer(new JsonObject());
    }

    private Reply SetOpen(Request request)
    {
        var (_, group) = Administrator(request);
        store.SetOpen(group.Id, request.Member<bool>("isOpenGroup"));
        store.Touch(group.Id);
        // The version is taken from a fresh read, so the client can send it with its next settings
        // change or deletion.
        return BackendGroups.Answer(new JsonObject { ["version"] = store.Find(group.Id)!.Version });
    }

    private (GroupRow Group, string Requester) Answerer(Request request)
    {
        var (_, group, rank) = Actor(request);
        return GroupRoles.AnswersRequests(rank) ? (group, request.Member<string>("profileId")) : throw NotAllowed("Members do not answer join requests.");
    }

    private Reply Approve(Request request)
    {
        var (group, requester) = Answerer(request);
        var approver = players.ProfileOf(request);
        // The removal is also the test for whether the request still stood. When nothing was
        // removed, the requester's rank tells the two causes apart: a member was let in already,
        // anybody else has no request left to answer.
        if (!store.RemoveRequest(group.Id, requester))
        {
            throw store.RankIn(group.Id, requester) is not null
                ? GroupReasons.Refuse(GroupReasons.AlreadyApproved, "The player is a member already.")
                : GroupReasons.Refuse(GroupReasons.RequestWithdrawn, "The request has been withdrawn.");
        }

        // Keeps a player to one group: a requester who is in one by now is not added to a second.
        if (store.GroupOf(requester) is not null)
        {
            throw GroupReasons.Refuse(GroupReasons.RequestGone, "The player has joined another clubhouse.");
        }

        membership.RequireRoom(group);
        store.AddMember(group.Id, requester, GroupRoles.Member, store.Now);
        store.Touch(group.Id);
        lines.Approved(group.Id, approver, requester);
        return BackendGroups.Answer(new JsonObject());
    }

    private Reply Reject(Request request)
    {
        var (group, requester) = Answerer(request);
        return store.RemoveRequest(group.Id, requester)
            ? BackendGroups.Answer(new JsonObject())
            : throw GroupReasons.Refuse(GroupReasons.RequestWithdrawn, "The request has been withdrawn.");
    }

    /// <summary>The target's rank, for a member whom the actor outranks.</summary>
    private int Outranked(GroupRow group, int actorRank, string actor, string target)
    {
        // A target outside the group is refused with its own reason before ranks are compared.
        // Naming oneself is refused too, so nobody changes their own rank or removes themselves
        // through here.
        var rank = store.RankIn(group.Id, target) ?? throw GroupReasons.Refuse(GroupReasons.UserNotInGroup, "User is not in group.");
        return target != actor && GroupRoles.Outranks(actorRank, rank) ? rank : throw NotAllowed("Only a higher rank changes a member.");
    }

    private Reply ChangeRank(Request request)
    {
        var (profile, group, rank) = Actor(request);
        var target = request.Member<string>("profileId");
        var current = Outranked(group, rank, profile, target);
        // Anything but a whole number becomes -1, so a missing rank and a malformed one are left
        // alike to the range check.
        var wanted = (request.Json["attributes"] as JsonObject)?["rank"] is JsonValue value && value.TryGetValue(out int asked) ? asked : -1;
        // A rank equal to the actor's own passes, so a Co-Captain can make a Member a Co-Captain.
        // Asking for the rank that the target has already is refused, so no write or line follows
        // from a change that changes nothing.
        if (wanted is < GroupRoles.Member or > GroupRoles.Captain || wanted > rank || wanted == current || (wanted == GroupRoles.Captain && rank != GroupRoles.Captain))
        {
            throw NotAllowed("A rank never rises above the actor's own, and only the Captain makes a Captain.");
        }

        store.SetRank(group.Id, target, wanted, current);
        // The checks above leave only a Captain here. When Captain A promotes B, B is written as
        // Captain and then A as Co-Captain; without the second write the group would have two
        // Captains.
        if (wanted == GroupRoles.Captain)
        {
            store.SetRank(group.Id, profile, GroupRoles.CoCaptain, GroupRoles.Captain);
        }

        lines.RankChanged(group.Id, profile, target, current, wanted);

        return BackendGroups.Answer(new JsonObject());
    }

    private Reply Remove(Request request)
    {
        var (profile, group, rank) = Actor(request);
        var target = request.Member<string>("profileId");
        // Called for its refusals alone. As the target is never the actor, at least the actor
        // stays in the group, and no check for an emptied group is needed as it is in leaving.
        Outranked(group, rank, profile, target);
        store.RemoveMember(group.Id, target);
        store.Touch(group.Id);
        lines.Kicked(group.Id, profile, target);
        return BackendGroups.Answer(new JsonObject());
    }
}
