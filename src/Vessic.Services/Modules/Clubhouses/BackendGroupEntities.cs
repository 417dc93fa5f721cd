/*
 * Serves one page at a time of a group's entities, chosen by the entity type in the search. One
 * route takes the search as a JSON object, the other takes the encoded context of an earlier
 * answer and an offset from its page; both meet in Page. Page checks membership, settles the page
 * number, gets the items from Stats or Perks, and returns them with a new encoded context. That
 * context carries the search, the page served and a mark at its last record, from which the
 * following page is read on.
 */
using System.Text;

namespace Vessic.Services;

/// <summary>
/// Reading a group's entities, page by page: its "groupStats" (the team event totals, made from the server's own records)
/// and the records of its members' purchases with perks. Only members read them, and nobody writes them through here.
/// </summary>
internal sealed class BackendGroupEntities(GroupStore store, TeamEvents events, PurchasePerkRecords perks, BackendPlayers players) : IServiceModule
{
    public const string StatsType = "groupStats";

    private const int MaxRowsPerPage = 50;
    private const int MaxPage = 10_000;

    public void Map(Routes routes)
    {
        routes.Post("/backend/group/readGroupEntitiesPage", request => Page(players.ProfileOf(request), request.Json["context"] as JsonObject, 0));
        routes.Post("/backend/group/readGroupEntitiesPageByOffset", request =>
            Page(players.ProfileOf(request), Decode(request.Member<string>("context")), request.Member<int>("pageOffset")));
    }

    private static string Encode(JsonObject context) => Convert.ToBase64String(Encoding.UTF8.GetBytes(context.ToJsonString()));

    /// <summary>
    /// Undoes Encode. Text that is not Base64, text that is not JSON, and JSON that is not an
    /// object all end in the same refusal.
    /// </summary>
    private static JsonObject Decode(string context)
    {
        try
        {
            return JsonNode.Parse(Convert.FromBase64String(context)) as JsonObject ?? throw Refusal.BadRequest("The context is not a search.");
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException)
        {
            throw Refusal.BadRequest("The context is not a search.");
        }
    }

    /// <summary>
    /// Tries long and then int, as a value held as an int need not be given out as a long. Text,
    /// fractions and missing values give null, for which Page puts its defaults.
    /// </summary>
    private static long? Whole(JsonNode? value) => value is JsonValue number
        ? number.TryGetValue(out long whole) ? whole : number.TryGetValue(out int small) ? small : null
        : null;

    /// <summary>
    /// The comparison is made on the long, so the cast to int cannot overflow.
    /// </summary>
    private static int Bounded(long? value, int least, int most) =>
        value is { } whole && whole >= least && whole <= most ? (int)whole : throw Refusal.BadRequest($"A page lies from {least} to {most}.");

    private Reply Page(string reader, JsonObject? context, int offset)
    {
        var search = context ?? throw Refusal.BadRequest("A search needs a context.");
        var criteria = search["searchCriteria"] as JsonObject ?? [];
        // A missing id, an unknown group and a group that the reader is not in all get the same
        // refusal.
        var group = criteria["groupId"] is JsonValue id && id.TryGetValue(out string? groupId) ? store.Find(groupId) : null;
        if (group is null || store.RankIn(group.Id, reader) is null)
        {
            throw GroupReasons.Refuse(GroupReasons.NotInGroup, "Only the group's members read its entities.");
        }

        var pagination = search["pagination"] as JsonObject ?? [];
        var rows = Bounded(Whole(pagination["rowsPerPage"]) ?? MaxRowsPerPage, 1, MaxRowsPerPage);
        // The sum is made as a long, so a huge offset is refused by the bounds instead of wrapping
        // round. Page 3 with offset -1 gives 2; page 1 with offset -1 gives 0 and is refused.
        var page = Bounded(Bounded(Whole(pagination["pageNumber"]) ?? 1, 1, MaxPage) + (long)offset, 1, MaxPage);
        // The stats are a single entity, so pages after the first are empty while the count stays
        // 1. A mark fits only the page straight after it, so any offset but 1 goes by skipping
        // rows.
        var (items, count) = criteria["entityType"]?.GetValue<string>() switch
        {
            StatsType => (page == 1 ? [Stats(group)] : new List<JsonNode>(), 1),
            PurchasePerkRecords.EntityType => Perks(group, rows, page, offset == 1 ? PageMark.Of(search, textual: false) : null),
            _ => throw Refusal.BadRequest("The entity type is not one that groups keep."),
        };
        var next = new JsonObject
        {
            ["pagination"] = new JsonObject { ["rowsPerPage"] = rows, ["pageNumber"] = page },
            ["searchCriteria"] = criteria.DeepClone(),
            ["sortCriteria"] = search["sortCriteria"]?.DeepClone(),
        };
        // The last record's time and id become the mark. An empty page and the stats have none.
        PageMark.Write(next, items.LastOrDefault() is JsonObject last && criteria["entityType"]?.GetValue<string>() != StatsType
            ? new PageMark(last["createdAt"]!.GetValue<long>(), last["entityId"]!.GetValue<string>())
            : null);
        var results = new JsonObject
        {
            ["count"] = count,
            ["page"] = page,
            ["moreBefore"] = page > 1,
            ["moreAfter"] = page * rows < count,
            ["items"] = new JsonArray([.. items]),
        };
        return new JsonObject { ["status"] = 200, ["data"] = new JsonObject { ["context"] = Encode(next), ["results"] = results } };
    }

    /// <summary>
    /// A page of the group's perk records, and how many there are up to one past it: read on from the page before's mark when
    /// the context has one, else by skipping the rows before it, of which only so many may be.
    /// </summary>
    private (List<JsonNode> Items, int Count) Perks(GroupRow group, int rows, int page, PageMark? mark)
    {
        // At most 9,999 * 50 = 499,950, which fits an int.
        var before = (page - 1) * rows;
        var skipped = mark is null ? before : 0;
        if (skipped > PageMark.MaxSkipped)
        {
            throw Refusal.BadRequest($"A page lies from 1 to {(PageMark.MaxSkipped / rows) + 1}, or further on from the page before.");
        }

        var after = mark ?? PurchasePerkRecords.First;
        // Both ways count from the group's first record. For page 3 of 50 rows, skipping gives 0 +
        // up to 151 and a mark gives 100 + up to 51; a count of 151 is more than 3 * 50, so Page
        // reports more after it.
        return (perks.Page(group.Id, rows, skipped, after), before - skipped + perks.CountUpTo(group.Id, skipped + rows + 1, after));
    }

    /// <summary>
    /// Built anew for each read: the totals and the update time are those of the moment, and the
    /// version is fixed.
    /// </summary>
    private JsonObject Stats(GroupRow group) => new()
    {
        ["groupId"] = group.Id,
        ["entityId"] = group.Id + ":" + StatsType,
        ["ownerId"] = "",
        ["entityType"] = StatsType,
        ["createdAt"] = group.Created,
        ["updatedAt"] = events.Now,
        ["version"] = 1,
        ["data"] = events.Totals(group.Id),
    };
}
