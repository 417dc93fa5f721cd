/*
 * Creates and deletes groups and moves players in and out of them. The Require methods hold the
 * conditions for entering and throw when one fails, so handlers call them before their first
 * write; approving a join request uses RequireRoom as well. A player enters by founding a group,
 * by joining an open one, by a request to a closed one, or by being matched to a random one.
 * Leaving ends in LeftBehind, which deletes a group that has no members left.
 */
namespace Vessic.Services;

/// <summary>
/// Founding, joining and leaving groups. A player belongs to at most one group and asks to join at most one; a full group
/// takes nobody, and one that asks for a season rank takes nobody below it; a Captain with a team hands the group over
/// before leaving, and a group that its last member leaves is gone.
/// </summary>
internal sealed class BackendMembership(GroupStore store, BackendGroups groups, BackendPlayers players, ClubhouseLines lines, SeasonRanks ranks)
    : IServiceModule
{
    public void Map(Routes routes)
    {
        routes.Post("/backend/group/createGroup", Create);
        routes.Post("/backend/group/joinGroup", Join);
        routes.Post("/backend/group/autoJoinGroupMulti", AutoJoin);
        routes.Post("/backend/group/leaveGroup", Leave);
        routes.Post("/backend/group/deleteGroup", Delete);
    }

    /// <summary>Refuses a player who is already in a group or waiting for an answer from one.</summary>
    public void RequireFree(string profile)
    {
        // A pending request blocks founding and joining too; a player withdraws it through Leave.
        if (store.GroupOf(profile) is not null || store.RequestOf(profile) is not null)
        {
            throw GroupReasons.Refuse(GroupReasons.AlreadyInGroup, "Leave your clubhouse first.");
        }
    }

    /// <summary>
    /// Judges by the count in the row given, so the row should be read in the same request. With a
    /// limit of 50, a group of 49 takes one more and a group of 50 does not.
    /// </summary>
    public void RequireRoom(GroupRow group)
    {
        if (group.MemberCount >= store.MaxSize(group))
        {
            throw GroupReasons.Refuse(GroupReasons.Full, "The clubhouse is full.");
        }
    }

    /// <summary>The game leaves the rank that a clubhouse asks for unchecked, so the server checks it.</summary>
    public void RequireRank(GroupRow group, string profile)
    {
        // `is var` only names the value. A requirement of 0 or 1 shuts nobody out, and the
        // player's rank is then not looked up.
        if (RankRequired(group) is var required && required > 1 && ranks.RankOf(profile) < required)
        {
            throw GroupReasons.Refuse(GroupReasons.RankTooLow, $"The clubhouse asks for rank {required} to join.");
        }
    }

    /// <summary>
    /// A group that stores no requirement counts as 0.
    /// </summary>
    private static int RankRequired(GroupRow group) => (int?)group.Settings["minRankRequired"] ?? 0;

    private Reply Create(Request request)
    {
        var profile = players.ProfileOf(request);
        RequireFree(profile);
        if (request.Member<string>("groupType") != GroupCapacity.StarterType)
        {
            throw GroupReasons.Refuse(GroupReasons.BadSettings, "A new clubhouse starts at the first level.");
        }

        var settings = GroupSettings.Read(request.Json["jsonData"]);
        // With 0 the lock on happy hour changes does not apply, so the founder can make the first
        // change at once.
        settings["lastHappyHourChangeTime"] = 0;
        // Only an explicit true opens the group; a missing or malformed flag leaves it closed.
        var open = request.Json["isOpenGroup"] is JsonValue flag && flag.TryGetValue(out bool isOpen) && isOpen;
        var id = store.Insert(GroupCapacity.StarterType, GroupSettings.Name(request.Member<string>("groupName")), profile, open, auto: false, store.Now, 0, settings);
        // Insert gives the id that this needs, and the founder's rank is stored only here. Without
        // it the group would have no member, and nobody could run or close it.
        store.AddMember(id, profile, GroupRoles.Captain, store.Now);
        lines.Created(id, profile);
        return BackendGroups.Answer(groups.Full(store.Find(id)!, profile));
    }

    private Reply Join(Request request)
    {
        var (profile, group) = (players.ProfileOf(request), groups.Group(request));
        // Must come before RequireFree, which would refuse a member. Joining one's own group again
        // is thus answered and not refused.
        if (store.RankIn(group.Id, profile) is not null)
        {
            return BackendGroups.Answer(new JsonObject { ["joinResult"] = "ALREADY_MEMBER" });
        }

        RequireFree(profile);
        RequireRoom(group);
        RequireRank(group, profile);
        // Room and rank are checked by now, so a closed group gets no requests from players who
        // could not have joined it when they asked.
        if (!group.Open)
        {
            store.AddRequest(group.Id, profile);
            lines.Requested(group.Id, profile);
            return BackendGroups.Answer(new JsonObject { ["joinResult"] = "REQUEST_PENDING" });
        }

        store.AddMember(group.Id, profile, GroupRoles.Member, store.Now);
        store.Touch(group.Id);
        lines.Joined(group.Id, profile);
        return BackendGroups.Answer(new JsonObject { ["joinResult"] = "ADDED_AS_MEMBER" });
    }

    /// <summary>Joins a random open group of one of the types that the query finds, among those with room.</summary>
    private Reply AutoJoin(Request request)
    {
        var profile = players.ProfileOf(request);
        RequireFree(profile);
        // Unknown types, nulls and duplicates are dropped, and only a list with nothing left is
        // refused.
        var types = (request.Json["groupTypes"] as JsonArray ?? []).Select(type => type?.GetValue<string>() ?? "").Where(GroupCapacity.IsGroupType).Distinct().ToArray();
        if (types.Length == 0)
        {
            throw Refusal.BadRequest("Name the group types to join.");
        }

        // Each added condition numbers its placeholders from 0, for the values passed beside it.
        // Two types give `type IN ({0}, {1})`, so the names travel as values and not as part of
        // the clause.
        var query = GroupQuery.Of(request.Json["dataQueryJson"] as JsonObject).And("open = {0}", true)
            .And($"type IN ({string.Join(", ", Enumerable.Range(0, types.Length).Select(index => $"{{{index}}}"))})", types);
        var rank = ranks.RankOf(profile);
        // Loads at most 100 matching groups in random order and takes the first with room and a
        // low enough rank requirement. The player's rank is looked up once, before the rows are
        // tested.
        var group = store.Where(query.Clause(" ORDER BY random() LIMIT 100"), query.Values)
            .FirstOrDefault(row => row.MemberCount < store.MaxSize(row) && RankRequired(row) <= rank)
            ?? throw GroupReasons.Refuse(GroupReasons.NoGroupToJoin, "No clubhouse to join was found.");
        store.AddMember(group.Id, profile, GroupRoles.Member, store.Now);
        store.Touch(group.Id);
        lines.Joined(group.Id, profile);
        return BackendGroups.Answer(groups.Full(store.Find(group.Id)!, profile));
    }

    private Reply Leave(Request request)
    {
        // Serves two cases: a member leaves the group, and a player who only asked to join
        // withdraws the request. Only somebody who is neither is refused.
        var (profile, group) = (players.ProfileOf(request), groups.Group(request));
        if (store.RankIn(group.Id, profile) is { } rank)
        {
            // A Captain who is the only member may go, and LeftBehind then deletes the group. With
            // two or more members, leaving would strand them without a Captain.
            if (rank == GroupRoles.Captain && group.MemberCount > 1)
            {
                throw GroupReasons.Refuse(GroupReasons.OwnerMustHandOver, "A Captain hands the clubhouse over before leaving.");
            }

            store.RemoveMember(group.Id, profile);
            LeftBehind(group.Id, profile);
            return BackendGroups.Answer(new JsonObject());
        }

        return store.RemoveRequest(group.Id, profile)
            ? BackendGroups.Answer(new JsonObject())
            : throw GroupReasons.Refuse(GroupReasons.AlreadyLeft, "The player is not in the group.");
    }

    private Reply Delete(Request request)
    {
        var (profile, group) = (players.ProfileOf(request), groups.Group(request));
        // The rank is null for somebody outside the group, which differs from Captain too, so the
        // same refusal covers them.
        if (store.RankIn(group.Id, profile) != GroupRoles.Captain)
        {
            throw GroupReasons.Refuse(GroupReasons.NotAllowed, "Only the Captain closes a clubhouse.");
        }

        // Keeps a Captain from closing a group that has changed since they last read it, for
        // example by a new member.
        if (request.Member<long>("version") != group.Version)
        {
            throw GroupReasons.Refuse(GroupReasons.VersionMismatch, "The clubhouse has changed since it was read.");
        }

        store.Delete(group.Id);
        return BackendGroups.Answer(new JsonObject());
    }

    /// <summary>
    /// Has to run after the member is removed, or the one leaving would still be counted. It asks
    /// the store, as the row's MemberCount dates from before the removal. A deleted group gets
    /// neither a touch nor a line, since nobody is left to read it.
    /// </summary>
    private void LeftBehind(string group, string player)
    {
        if (store.MemberIds(group).Count == 0)
        {
            store.Delete(group);
            return;
        }

        store.Touch(group);
        lines.Left(group, player);
    }
}
