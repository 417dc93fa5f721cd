namespace Vessic.Services;

/// <summary>
/// The backend's clubhouse scripts. A script always answers 200 and carries its own status: 200, or its refusal with a reason
/// code. Each checks who runs it: the requester withdraws only their own request, only the Captain empties a clubhouse, and
/// points come from members and never pass what their team events have earned.
/// </summary>
internal sealed class BackendScripts : IServiceModule
{
    private const int MaxPointsAtOnce = 10_000;

    private readonly GroupStore _store;
    private readonly BackendPlayers _players;

    public BackendScripts(ServerContext context, GroupStore store, BackendGroups groups, BackendPlayers players)
    {
        (_store, _players) = (store, players);
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_group_points (grp TEXT NOT NULL, event TEXT NOT NULL, profile TEXT NOT NULL,
                points INTEGER NOT NULL, PRIMARY KEY (grp, event, profile))
            """);
    }

    public void Map(Routes routes) => routes.Post("/backend/script/runScript", Run);

    private static JsonObject Ok(JsonObject? data = null) => new() { ["status"] = 200, ["data"] = data ?? [] };

    private static JsonObject Refused(int code, string reason) => new() { ["status"] = 400, ["reason_code"] = code, ["status_message"] = reason };

    private Reply Run(Request request)
    {
        var profile = _players.ProfileOf(request);
        var data = request.Json["scriptData"] as JsonObject ?? [];
        var group = data["groupId"] is JsonValue id && id.TryGetValue(out string? groupId) ? _store.Find(groupId) : null;
        var response = group is null
            ? Refused(GroupReasons.NoSuchGroup, "There is no such group.")
            : request.Member<string>("scriptName") switch
            {
                "WithdrawGroupJoinRequest" => Withdraw(profile, group),
                "EmptyClubhouse" => Empty(profile, group),
                "IncrementGroupEventPoints" => AddEventPoints(profile, group, data),
                "UpdateClubhousePoints" => UpdatePoints(profile, group, data),
                _ => throw Refusal.NotFound("There is no such script."),
            };
        return BackendGroups.Answer(new JsonObject { ["response"] = response });
    }

    private JsonObject Withdraw(string profile, GroupRow group) =>
        _store.RemoveRequest(group.Id, profile) ? Ok() : Refused(GroupReasons.RequestGone, "There is no request to withdraw.");

    private JsonObject Empty(string profile, GroupRow group)
    {
        if (_store.RankIn(group.Id, profile) != GroupRoles.Captain)
        {
            return Refused(GroupReasons.NotAllowed, "Only the Captain empties a clubhouse.");
        }

        foreach (var member in _store.MemberIds(group.Id).Where(member => member != profile))
        {
            _store.RemoveMember(group.Id, member);
        }

        _store.Touch(group.Id);
        return Ok();
    }

    private JsonObject AddEventPoints(string profile, GroupRow group, JsonObject data)
    {
        var eventId = data["eventId"] is JsonValue id && id.TryGetValue(out string? text) ? text : "";
        var points = data["points"] is JsonValue number && number.TryGetValue(out int whole) ? whole : 0;
        if (_store.RankIn(group.Id, profile) is null)
        {
            return Refused(GroupReasons.NotInGroup, "The player is not in the group.");
        }

        if (eventId.Length is 0 or > 64 || points is < 1 or > MaxPointsAtOnce)
        {
            return Refused(GroupReasons.BadSettings, "Points go to a named event, at most 10,000 at once.");
        }

        _store.Database.Execute($"""
            INSERT INTO backend_group_points VALUES ({group.Id}, {eventId}, {profile}, {points})
            ON CONFLICT (grp, event, profile) DO UPDATE SET points = points + excluded.points
            """);
        return Ok(new JsonObject { ["points"] = points });
    }

    private JsonObject UpdatePoints(string profile, GroupRow group, JsonObject data)
    {
        var version = data["version"] is JsonValue v && v.TryGetValue(out long asked) ? asked : -1;
        var points = data["clubhousePoints"] is JsonValue p && p.TryGetValue(out int wanted) ? wanted : -1;
        var earned = _store.Database.Scalar<long>($"SELECT coalesce(sum(points), 0) FROM backend_group_points WHERE grp = {group.Id}");
        if (_store.RankIn(group.Id, profile) is null)
        {
            return Refused(GroupReasons.NotInGroup, "The player is not in the group.");
        }

        if ((int)group.Version != version)
        {
            return Refused(GroupReasons.VersionMismatch, "The clubhouse has changed since it was read.");
        }

        if (points < group.Points || points > Math.Max(group.Points, earned))
        {
            return Refused(GroupReasons.NotAllowed, "The points only rise, to what the team events have earned.");
        }

        _store.SetPoints(group, points);
        _store.Touch(group.Id);
        return Ok(new JsonObject { ["version"] = _store.Find(group.Id)!.Version });
    }
}
