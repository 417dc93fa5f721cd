/*
 * Serves the parts of a player's record that the game itself edits, all kept in the player's row
 * by BackendPlayers. Each write goes to the session's own player; only the summary lookup takes a
 * profile id from the request. Summaries pass through SocialLinks both when they are stored and
 * when another player reads them, so a new route that hands out summaries has to do the same.
 */
namespace Vessic.Services;

/// <summary>
/// The player's own attributes, public name and published summary, reading another player's summary, and ending the session.
/// </summary>
internal sealed class BackendPlayerState(BackendPlayers players, SocialLinks links) : IServiceModule
{
    private const int MaxNameLength = 40;
    private const int MaxJsonBytes = 16 * 1024;

    public void Map(Routes routes)
    {
        routes.Post("/backend/playerstate/getAttributes", request => Answer(new JsonObject { ["attributes"] = players.Read(players.ProfileOf(request), "attributes") }));
        routes.Post("/backend/playerstate/updateAttributes", UpdateAttributes);
        routes.Post("/backend/playerstate/updateUserName", Rename);
        routes.Post("/backend/playerstate/updateSummaryFriendData", UpdateSummary);
        routes.Post("/backend/friend/getSummaryDataForProfileId", Summary);
        routes.Post("/backend/playerstate/logout", request =>
        {
            // Does not ask for a valid session first: if the request brings none that can be
            // ended, nothing happens and the answer is still 200.
            players.EndSession(request);
            return Answer([]);
        });
    }

    private static JsonObject Answer(JsonObject data) => new() { ["status"] = 200, ["data"] = data };

    private static JsonObject Small(Request request, string member) =>
        request.Json[member] is JsonObject value && value.ToJsonString().Length <= MaxJsonBytes
            ? value
            : throw Refusal.BadRequest($"'{member}' must be an object of at most 16 kB.");

    private Reply UpdateAttributes(Request request)
    {
        var profile = players.ProfileOf(request);
        var changes = Small(request, "attributes");
        // Changes are merged by top-level key unless the client asks for a wipe. With {a:1, b:2}
        // stored, sending {b:null, c:3} gives {a:1, b:null, c:3}, or {b:null, c:3} with a wipe. A
        // null is stored as a value and does not remove its key.
        var attributes = request.Member<bool>("wipeExisting") ? [] : players.Read(profile, "attributes");
        foreach (var (key, value) in changes)
        {
            // The value still belongs to the request's JSON tree, and a node cannot have two
            // parents, so it is cloned before it is attached here.
            attributes[key] = value?.DeepClone();
        }

        players.WriteAttributes(profile, attributes);
        return Answer(new JsonObject { ["attributes"] = attributes.DeepClone() });
    }

    private Reply Rename(Request request)
    {
        var profile = players.ProfileOf(request);
        var name = request.Member<string>("playerName");
        // An empty name passes, and is the same name that a newly created player has.
        if (name.Length > MaxNameLength || name.Any(char.IsControl))
        {
            throw Refusal.BadRequest($"A name has at most {MaxNameLength} printable characters.");
        }

        players.Rename(profile, name);
        return Answer(new JsonObject { ["playerName"] = name });
    }

    private Reply UpdateSummary(Request request)
    {
        var profile = players.ProfileOf(request);
        players.WriteSummary(profile, links.Published(profile, Small(request, "summaryFriendData")));
        // Read back from the database, so the client sees the summary as SocialLinks left it, not
        // as it was sent.
        return Answer(new JsonObject { ["summaryFriendData"] = players.Read(profile, "summary") });
    }

    private Reply Summary(Request request)
    {
        // Called only for its refusal: the caller needs a valid session, but which player they are
        // does not change the answer.
        players.ProfileOf(request);
        var other = request.Member<string>("profileId");
        // The check is needed because Name and Read give "" and {} for an unknown id, which would
        // look like a player with nothing set.
        return players.Exists(other)
            ? Answer(new JsonObject
            {
                ["profileId"] = other,
                ["playerName"] = players.Name(other),
                ["profileName"] = players.Name(other),
                ["summaryFriendData"] = links.Published(other, players.Read(other, "summary")),
            })
            : throw Refusal.BadRequest("There is no such player.");
    }
}
