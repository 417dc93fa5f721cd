/*
 * Serves one endpoint that runs a clubhouse script named in the request. Run finds the caller's
 * profile and the group, then hands both to the handler that the script name picks. Handlers
 * return their own status object from Ok or Refused, and Run wraps it as the reply. They make
 * their checks before they write, so a refusal leaves the store and the events as they were.
 */
namespace Vessic.Services;

/// <summary>
/// The backend's clubhouse scripts. A script always answers 200 and carries its own status: 200, or its refusal with a reason
/// code. Each checks who runs it: the requester withdraws only their own request, only the Captain empties a clubhouse, event
/// points come from members, at least one at a time and never past a member's share of a version, and the clubhouse's points
/// never pass the team points that its ended event versions earned.
/// </summary>
internal sealed class BackendScripts(GroupStore store, TeamEvents events, BackendPlayers players) : IServiceModule
{
    /// <summary>
    /// The upper bound is inclusive. The refusal in AddEventPoints spells the number out in its
    /// text, so change both together.
    /// </summary>
    private const int MaxPointsAtOnce = 10_000;

    private readonly GroupStore _store = store;
    private readonly BackendPlayers _players = players;

    public void Map(Routes routes) => routes.Post("/backend/script/runScript", Run);

    private static JsonObject Ok(JsonObject? data = null) => new() { ["status"] = 200, ["data"] = data ?? [] };

    private static JsonObject Refused(int code, string reason) => new() { ["status"] = 400, ["reason_code"] = code, ["status_message"] = reason };

    /// <summary>
    /// The group is settled before the script name is read: with an unknown group, any script name
    /// gets the NoSuchGroup refusal, and the NotFound refusal is thrown only once the group exists.
    /// </summary>
    private Reply Run(Request request)
    {
        var profile = _players.ProfileOf(request);
        // A missing or malformed scriptData becomes an empty object, which has no groupId and so
        // ends as NoSuchGroup.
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

    /// <summary>
    /// The profile comes from the request itself and not from scriptData, so a caller cannot name
    /// someone else's join request.
    /// </summary>
    private JsonObject Withdraw(string profile, GroupRow group) =>
        _store.RemoveRequest(group.Id, profile) ? Ok() : Refused(GroupReasons.RequestGone, "There is no request to withdraw.");

    private JsonObject Empty(string profile, GroupRow group)
    {
        if (_store.RankIn(group.Id, profile) != GroupRoles.Captain)
        {
            return Refused(GroupReasons.NotAllowed, "Only the Captain empties a clubhouse.");
        }

        // The caller is left out of the removal, so the clubhouse keeps its Captain.
        foreach (var member in _store.MemberIds(group.Id).Where(member => member != profile))
        {
            _store.RemoveMember(group.Id, member);
        }

        _store.Touch(group.Id);
        return Ok();
    }

    private JsonObject AddEventPoints(string profile, GroupRow group, JsonObject data)
    {
        var board = data["eventId"] is JsonValue id && id.TryGetValue(out string? text) ? events.Find(text) : null;
        // Points that are missing or not a whole number count as 0, which the range check below
        // refuses.
        var points = data["points"] is JsonValue number && number.TryGetValue(out int whole) ? whole : 0;
        if (_store.RankIn(group.Id, profile) is null)
        {
            return Refused(GroupReasons.NotInGroup, "The player is not in the group.");
        }

        if (board is null || points is < 1 or > MaxPointsAtOnce)
        {
            return Refused(GroupReasons.BadSettings, "Points go to a published event, from 1 to 10,000 at once.");
        }

        // The version is taken once, so that the points held, the points added and the totals in
        // the answer all concern the same run of the event.
        var version = board.VersionAt(events.Now);
        var held = events.MemberPoints(group.Id, board, version, profile);
        // Only what fits under the member's limit is taken. With a limit of 500 and 450 held, a
        // submission of 100 takes 50. At the limit it takes 0, writes nothing and still answers
        // Ok. The check above keeps points at 1 or more, as Clamp throws when its upper bound is
        // below its lower.
        var taken = Math.Clamp(board.MaxPointsPerUser - held, 0, points);
        if (taken > 0)
        {
            events.Add(group.Id, board, version, profile, taken);
        }

        return Ok(new JsonObject
        {
            ["pointsSubmitted"] = taken,
            ["totalPointsSubmitted"] = held + taken,
            ["versionId"] = version,
            ["groupPointsSubmitted"] = events.GroupPoints(group.Id, board, version),
            ["timeBeforeReset"] = board.EndOf(version) - events.Now,
        });
    }

    private JsonObject UpdatePoints(string profile, GroupRow group, JsonObject data)
    {
        // The caller sends back the version it last read, and a number that is missing or
        // unreadable becomes -1.
        var version = data["version"] is JsonValue v && v.TryGetValue(out long asked) ? asked : -1;
        var points = data["clubhousePoints"] is JsonValue p && p.TryGetValue(out int wanted) ? wanted : -1;
        var earned = events.EarnedTeamPoints(group.Id);
        if (_store.RankIn(group.Id, profile) is null)
        {
            return Refused(GroupReasons.NotInGroup, "The player is not in the group.");
        }

        if ((int)group.Version != version)
        {
            return Refused(GroupReasons.VersionMismatch, "The clubhouse has changed since it was read.");
        }

        // The current total is accepted even when the events have earned less. With 300 points
        // held and 500 earned, 300 to 500 pass; with 300 held and 200 earned, only 300 does.
        if (points < group.Points || points > Math.Max(group.Points, earned))
        {
            return Refused(GroupReasons.NotAllowed, "The points only rise, to what the team events have earned.");
        }

        _store.SetPoints(group, points);
        _store.Touch(group.Id);
        // The group is read again because the row in hand dates from before the writes, and the
        // caller needs the present version for its next update.
        return Ok(new JsonObject { ["version"] = _store.Find(group.Id)!.Version });
    }
}
