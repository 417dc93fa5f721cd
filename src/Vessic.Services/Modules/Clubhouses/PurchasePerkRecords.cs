namespace Vessic.Services;

/// <summary>
/// The gifts of a clubhouse: one group entity for each purchase of a product with perks, written by the server from the
/// buyer's own purchase, with the perks that the sales inventory gives that product and the buyer's backend name.
/// </summary>
internal sealed class PurchasePerkRecords
{
    public const string EntityType = "ClubhousePurchasePerkPerkData";

    private readonly ServerContext _context;

    public PurchasePerkRecords(ServerContext context)
    {
        _context = context;
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_group_entities (id TEXT PRIMARY KEY, grp TEXT NOT NULL, type TEXT NOT NULL,
                owner TEXT NOT NULL, data TEXT NOT NULL, created INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS backend_group_entities_group ON backend_group_entities (grp, type, created);
            """);
    }

    public void Write(string group, string buyer, string buyerName, IReadOnlyList<string> perks)
    {
        var now = _context.NowMilliseconds;
        var data = new JsonObject
        {
            ["perks"] = new JsonArray([.. perks.Select(perk => (JsonNode)perk)]),
            ["purchaseDate"] = now,
            ["username"] = buyerName,
        };
        _context.Database.Execute($"""
            INSERT INTO backend_group_entities VALUES ({Guid.NewGuid().ToString("N")}, {group}, {EntityType}, {buyer}, {data.ToJsonString()}, {now})
            """);
    }

    /// <summary>A mark that lies before the newest record, from which every record is read.</summary>
    public static PageMark First { get; } = new(long.MaxValue, "");

    /// <summary>How many perk records of the group follow the mark, counted no further than <paramref name="most"/>.</summary>
    public int CountUpTo(string group, int most, PageMark after) => (int)_context.Database.Scalar<long>($"""
        SELECT count(*) FROM (SELECT 1 AS one FROM backend_group_entities WHERE grp = {group} AND type = {EntityType}
            AND created <= {after.Value} AND (created < {after.Value} OR id > {after.Id}) LIMIT {most}) AS found
        """);

    /// <summary>One page of the group's perk records, newest first, from the mark on and past the first <paramref name="skipped"/>.</summary>
    public List<JsonNode> Page(string group, int rows, int skipped, PageMark after) => _context.Database.Query(
        $"""
        SELECT id, owner, data, created FROM backend_group_entities WHERE grp = {group} AND type = {EntityType}
            AND created <= {after.Value} AND (created < {after.Value} OR id > {after.Id})
        ORDER BY created DESC, id LIMIT {rows} OFFSET {skipped}
        """,
        row => (JsonNode)new JsonObject
        {
            ["gameId"] = "",
            ["groupId"] = group,
            ["entityId"] = row.GetString(0),
            ["ownerId"] = row.GetString(1),
            ["entityType"] = EntityType,
            ["createdAt"] = row.GetInt64(3),
            ["updatedAt"] = row.GetInt64(3),
            ["version"] = 1,
            ["data"] = JsonNode.Parse(row.GetString(2)),
            ["acl"] = new JsonObject { ["member"] = 1, ["other"] = 0 },
        });
}
