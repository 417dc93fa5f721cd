using System.Text;

namespace Vessic.Services;

/// <summary>
/// Reading groups: the player's own, one group, its members, the groups another player is in, and the paged search. Anyone
/// signed in may read a group and its members' names; join requests and the member list service are for its members.
/// </summary>
internal sealed class BackendGroups(GroupStore store, BackendPlayers players) : IServiceModule
{
    private const int MaxRowsPerPage = 50;
    private const int MaxPage = 10_000;

    public void Map(Routes routes)
    {
        routes.Post("/backend/group/getMyGroups", MyGroups);
        routes.Post("/backend/group/readGroup", ReadGroup);
        routes.Post("/backend/group/readGroupMembers", ReadMembers);
        routes.Post("/backend/group/listGroupsWithMember", WithMember);
        routes.Post("/backend/group/listGroupsPage", request => Page(players.ProfileOf(request), request.Json["context"] as JsonObject, 0));
        routes.Post("/backend/group/listGroupsPageByOffset", request =>
            Page(players.ProfileOf(request), Decode(request.Member<string>("context")), request.Member<int>("pageOffset")));
    }

    public static JsonObject Answer(JsonNode data) => new() { ["status"] = 200, ["data"] = data };

    /// <summary>The group with its members, and its join requests when the reader is a member.</summary>
    public JsonObject Full(GroupRow group, string reader)
    {
        var record = group.Record();
        var members = store.Members(group.Id);
        record["members"] = members;
        record["pendingMembers"] = members.ContainsKey(reader) ? store.Requests(group.Id) : new JsonObject();
        return record;
    }

    public GroupRow Group(Request request) =>
        store.Find(request.Member<string>("groupId")) ?? throw GroupReasons.Refuse(GroupReasons.NoSuchGroup, "There is no such group.");

    private static string Encode(JsonObject context) => Convert.ToBase64String(Encoding.UTF8.GetBytes(context.ToJsonString()));

    private static JsonObject Decode(string context)
    {
        try
        {
            return JsonNode.Parse(Convert.FromBase64String(context)) as JsonObject ?? throw Refusal.BadRequest("The context is not a search.");
        }
        catch (FormatException)
        {
            throw Refusal.BadRequest("The context is not a search.");
        }
    }

    private static int Bounded(JsonNode? value, int least, int most, string what) =>
        value is JsonValue number && number.TryGetValue(out int whole) && whole >= least && whole <= most
            ? whole
            : throw Refusal.BadRequest($"'{what}' lies from {least} to {most}.");

    private Reply MyGroups(Request request)
    {
        var profile = players.ProfileOf(request);
        var (member, requested) = store.FindOfPlayer(profile);
        return Answer(new JsonObject
        {
            ["requested"] = new JsonArray([.. new[] { requested }.OfType<GroupRow>().Select(row => row.Summary())]),
            ["groups"] = new JsonArray([.. new[] { member }.OfType<GroupRow>().Select(row => row.Summary())]),
        });
    }

    private Reply ReadGroup(Request request) => Answer(Full(Group(request), players.ProfileOf(request)));

    private Reply ReadMembers(Request request)
    {
        var (profile, group) = (players.ProfileOf(request), Group(request));
        return store.RankIn(group.Id, profile) is null
            ? throw GroupReasons.Refuse(GroupReasons.NotInGroup, "Only the group's members list them.")
            : Answer(store.Members(group.Id));
    }

    private Reply WithMember(Request request)
    {
        players.ProfileOf(request);
        var group = store.GroupOf(request.Member<string>("profileId")) is { } id ? store.Find(id) : null;
        return Answer(new JsonObject { ["groups"] = new JsonArray([.. new[] { group }.OfType<GroupRow>().Select(row => row.Summary())]) });
    }

    /// <summary>
    /// One page of a search; any signed-in player may search. The groups found are counted no further than one past the page,
    /// which is what tells whether more follow, and the next page is read on from where this one ended (`PageMark`), so that
    /// a page's work grows neither with the number of clubhouses nor with its depth.
    /// </summary>
    private Reply Page(string reader, JsonObject? context, int offset)
    {
        _ = reader;
        var search = context ?? throw Refusal.BadRequest("A search needs a context.");
        var pagination = search["pagination"] as JsonObject ?? [];
        var rows = Bounded(pagination["rowsPerPage"] ?? 10, 1, MaxRowsPerPage, "rowsPerPage");
        var page = Bounded(Bounded(pagination["pageNumber"] ?? 1, 1, MaxPage, "pageNumber") + offset, 1, MaxPage, "pageNumber");
        var sort = GroupQuery.Sort(search["sortCriteria"] as JsonObject);
        var query = GroupQuery.Of(search["searchCriteria"] as JsonObject);
        var mark = offset == 1 ? PageMark.Of(search, textual: sort.Column == "name") : null;
        var skipped = mark is null ? Skipped(page, rows) : 0;
        var clause = query.Clause(mark is null ? "" : " AND " + PageMark.After(sort.Column, sort.Descending, query.Values.Length));
        object?[] values = mark is null ? query.Values : [.. query.Values, .. mark.Values];
        var count = (page - 1) * rows - skipped + store.CountUpTo(skipped + rows + 1, clause, values);
        var items = store.Where($"{clause} {GroupQuery.Order(sort)} LIMIT {{{values.Length}}} OFFSET {{{values.Length + 1}}}", [.. values, rows, skipped]);
        var next = new JsonObject
        {
            ["pagination"] = new JsonObject { ["rowsPerPage"] = rows, ["pageNumber"] = page },
            ["searchCriteria"] = search["searchCriteria"]?.DeepClone(),
            ["sortCriteria"] = search["sortCriteria"]?.DeepClone(),
        };
        PageMark.Write(next, items.Count > 0 ? GroupQuery.Mark(items[^1], sort.Column) : null);
        var results = new JsonObject
        {
            ["count"] = count,
            ["page"] = page,
            ["moreBefore"] = page > 1,
            ["moreAfter"] = page * rows < count,
            ["items"] = new JsonArray([.. items.Select(row => row.Summary())]),
        };
        return Answer(new JsonObject { ["results"] = results, ["context"] = Encode(next) });
    }

    /// <summary>The rows before the page, which a page asked for by its number alone skips; only so many may be.</summary>
    private static int Skipped(int page, int rows) => (page - 1) * rows <= PageMark.MaxSkipped
        ? (page - 1) * rows
        : throw Refusal.BadRequest($"'pageNumber' lies from 1 to {(PageMark.MaxSkipped / rows) + 1}, or further on from the page before.");
}
