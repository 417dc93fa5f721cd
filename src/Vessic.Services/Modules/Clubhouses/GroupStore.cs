/*
 * Keeps groups, members and join requests in database tables and turns their rows into GroupRow
 * records or JSON. The constructor makes the tables, then GroupTags, whose rows repeat each
 * group's tags for searching. The member and request counts in a group's row are derived, and
 * Recount renews them after each change to members or requests. Apart from SetRank, the methods
 * that write leave the version alone, so a caller that wants it raised calls Touch. No method
 * opens a transaction, so callers wrap steps that must succeed together, as HouseClubhouses does
 * when seeding.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Vessic.Services;

/// <summary>
/// The groups, their members and join requests, kept in the services' database. It checks nothing: the modules that use it
/// decide who may do what.
/// </summary>
internal sealed class GroupStore
{
    /// <summary>
    /// Holds 32 characters, without I, O, 0 and 1, so six of them give 32^6 = 1,073,741,824
    /// possible keys.
    /// </summary>
    private const string KeyLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int KeyLength = 6;
    /// <summary>
    /// Read takes these 14 columns by position, 0 to 13, so a change of order here must be made
    /// there too. FindOfPlayer adds its own column after them, at 14. The table's tags column is
    /// not read back, because the settings in data hold the tags.
    /// </summary>
    private const string Columns = "id, type, name, owner, open, auto, members, requests, created, updated, version, group_key, points, data";

    private readonly ServerContext _context;
    private readonly GroupTags _tags;

    public GroupStore(ServerContext context, GroupCapacity capacity)
    {
        (_context, Capacity) = (context, capacity);
        // Runs each time a store is made, so each statement must be harmless when repeated. Insert
        // and the other inserts give values without column names and so depend on the column order
        // declared here.
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_groups (id TEXT PRIMARY KEY, type TEXT NOT NULL, name TEXT NOT NULL, owner TEXT NOT NULL,
                open INTEGER NOT NULL, auto INTEGER NOT NULL, members INTEGER NOT NULL, requests INTEGER NOT NULL, created INTEGER NOT NULL,
                updated INTEGER NOT NULL, version INTEGER NOT NULL, group_key TEXT NOT NULL UNIQUE, tags TEXT NOT NULL, points INTEGER NOT NULL,
                data TEXT NOT NULL);
            DROP INDEX IF EXISTS backend_groups_created;
            CREATE INDEX IF NOT EXISTS backend_groups_browse ON backend_groups (open, auto, created, type, members);
            DROP INDEX IF EXISTS backend_groups_updated;
            CREATE INDEX IF NOT EXISTS backend_groups_recent ON backend_groups (open, auto, updated, created, type, members);
            CREATE INDEX IF NOT EXISTS backend_groups_search ON backend_groups (id, open, auto, created, updated, type, members);
            CREATE TABLE IF NOT EXISTS backend_group_members (grp TEXT NOT NULL, profile TEXT NOT NULL, rank INTEGER NOT NULL,
                attributes TEXT NOT NULL, joined INTEGER NOT NULL, PRIMARY KEY (grp, profile));
            CREATE INDEX IF NOT EXISTS backend_group_members_profile ON backend_group_members (profile);
            CREATE TABLE IF NOT EXISTS backend_group_requests (profile TEXT PRIMARY KEY, grp TEXT NOT NULL, created INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS backend_group_requests_group ON backend_group_requests (grp, created, profile);
            """);
        // Must follow the table creation above, because the GroupTags constructor may read
        // backend_groups to fill its own table.
        _tags = new GroupTags(context.Database);
    }

    public GroupCapacity Capacity { get; }

    public Database Database => _context.Database;

    public long Now => _context.NowMilliseconds;

    public GroupRow? Find(string id) => Where("WHERE id = {0}", id).FirstOrDefault();

    /// <summary>The groups that a clause finds; the clause's holes ({0}, {1}…) are filled with the values, as parameters.</summary>
    public List<GroupRow> Where(string clause, params object?[] values) =>
        _context.Database.Query(FormattableStringFactory.Create("SELECT " + Columns + " FROM backend_groups " + clause, values), Read);

    /// <summary>How many groups the clause finds, counted no further than <paramref name="most"/>.</summary>
    public int CountUpTo(int most, string clause, params object?[] values) => (int)_context.Database.Scalar<long>(FormattableStringFactory.Create(
        $"SELECT count(*) FROM (SELECT 1 AS one FROM backend_groups {clause} LIMIT {{{values.Length}}}) AS found", [.. values, most]));

    /// <summary>
    /// The members table's key is the pair of group and profile, so the table itself does not hold
    /// a player to one group; the limit takes a single row.
    /// </summary>
    public string? GroupOf(string profile) => _context.Database.Scalar<string>($"SELECT grp FROM backend_group_members WHERE profile = {profile} LIMIT 1");

    /// <summary>The group that the player is a member of and the one that they have asked to join, read in one statement.</summary>
    public (GroupRow? Member, GroupRow? Requested) FindOfPlayer(string profile)
    {
        // The added last column tells the two halves of the union apart: 1 for the group joined, 0
        // for the one asked for. Both halves share the single value in hole {0}.
        var rows = _context.Database.Query(
            FormattableStringFactory.Create(
                $$"""
                SELECT {{Columns}}, 1 FROM backend_groups WHERE id IN (SELECT grp FROM backend_group_members WHERE profile = {0} LIMIT 1)
                UNION ALL SELECT {{Columns}}, 0 FROM backend_groups WHERE id IN (SELECT grp FROM backend_group_requests WHERE profile = {0})
                """,
                profile),
            row => (Member: row.GetInt64(14) == 1, Group: Read(row)));
        // When no row matches, Find returns the default tuple, whose Group is null, so a player
        // with neither group gets two nulls.
        return (rows.Find(row => row.Member).Group, rows.Find(row => !row.Member).Group);
    }

    public string? RequestOf(string profile) => _context.Database.Scalar<string>($"SELECT grp FROM backend_group_requests WHERE profile = {profile}");

    /// <summary>The member's rank, or null for someone who is not a member.</summary>
    public int? RankIn(string group, string profile) =>
        _context.Database.Query($"SELECT rank FROM backend_group_members WHERE grp = {group} AND profile = {profile}", row => (int?)row.GetInt32(0)).FirstOrDefault();

    /// <summary>
    /// The size limit is worked out from the automatic flag and the points on each call, so it
    /// follows the points without being stored.
    /// </summary>
    public int MaxSize(GroupRow group) => Capacity.MaxSize(group.Auto, group.Points);

    /// <summary>
    /// Makes the group with version 1 and both counts at 0. The owner is only named in the group's
    /// row, so the caller must still add them, with the Captain rank, through AddMember. House
    /// groups pass their own id and key, which lets a later seeding find them by id instead of
    /// making them again.
    /// </summary>
    public string Insert(string type, string name, string owner, bool open, bool auto, long created, int points, JsonObject settings, string? id = null, string? key = null)
    {
        id ??= Guid.NewGuid().ToString();
        key ??= NewKey();
        _context.Database.Execute($"""
            INSERT INTO backend_groups VALUES ({id}, {type}, {name}, {owner}, {open}, {auto}, 0, 0, {created}, {Now}, 1, {key}, {GroupTags.Text(settings)},
                {points}, {settings.ToJsonString()})
            """);
        _tags.Write(id, settings);
        return id;
    }

    public void AddMember(string group, string profile, int rank, long joined)
    {
        // The rank is stored twice: here for clients to read, and in the rank column, from which
        // Members takes the role. SetRank writes both for the same reason.
        var attributes = new JsonObject { ["rank"] = rank, ["joinedTime"] = joined };
        _context.Database.Execute($"INSERT INTO backend_group_members VALUES ({group}, {profile}, {rank}, {attributes.ToJsonString()}, {joined})");
        Recount(group);
    }

    public void RemoveMember(string group, string profile)
    {
        _context.Database.Execute($"DELETE FROM backend_group_members WHERE grp = {group} AND profile = {profile}");
        Recount(group);
    }

    public void SetRank(string group, string profile, int rank, int oldRank)
    {
        // The attributes are rebuilt whole rather than edited, so the join time has to be fetched
        // from the joined column or it would be lost.
        var attributes = new JsonObject
        {
            ["rank"] = rank,
            ["oldRank"] = oldRank,
            ["joinedTime"] = _context.Database.Scalar<long>($"SELECT joined FROM backend_group_members WHERE grp = {group} AND profile = {profile}"),
        };
        _context.Database.Execute($"UPDATE backend_group_members SET rank = {rank}, attributes = {attributes.ToJsonString()} WHERE grp = {group} AND profile = {profile}");
        // Keeps the owner column in step with the Captain. The former Captain's rank is not
        // changed here, so a handover needs a second SetRank call for them; that call leaves the
        // owner alone.
        if (rank == GroupRoles.Captain)
        {
            _context.Database.Execute($"UPDATE backend_groups SET owner = {profile} WHERE id = {group}");
        }

        Touch(group);
    }

    /// <summary>
    /// The requests table is keyed by profile alone, so a player has at most one open request, and
    /// inserting a second fails until the first is removed.
    /// </summary>
    public void AddRequest(string group, string profile)
    {
        _context.Database.Execute($"INSERT INTO backend_group_requests VALUES ({profile}, {group}, {Now})");
        Recount(group);
    }

    /// <summary>
    /// Returns whether a request was deleted. The group is part of the condition, so a request to
    /// another group stays and gives false.
    /// </summary>
    public bool RemoveRequest(string group, string profile)
    {
        var removed = _context.Database.Execute($"DELETE FROM backend_group_requests WHERE grp = {group} AND profile = {profile}") > 0;
        Recount(group);
        return removed;
    }

    /// <summary>
    /// The tables declare no foreign keys, so nothing cascades and the rows that refer to the group
    /// must be deleted one table at a time.
    /// </summary>
    public void Delete(string group)
    {
        _context.Database.Execute($"DELETE FROM backend_group_members WHERE grp = {group}");
        _context.Database.Execute($"DELETE FROM backend_group_requests WHERE grp = {group}");
        _context.Database.Execute($"DELETE FROM backend_groups WHERE id = {group}");
        _tags.Delete(group);
    }

    /// <summary>
    /// Replaces the settings whole, so pass the complete object, not only the changed fields. The
    /// tags go to both the group's row and the tag table, since searches by tag read the latter.
    /// </summary>
    public void WriteSettings(string group, JsonObject settings)
    {
        _context.Database.Execute($"UPDATE backend_groups SET data = {settings.ToJsonString()}, tags = {GroupTags.Text(settings)} WHERE id = {group}");
        _tags.Write(group, settings);
    }

    public void Rename(string group, string name) => _context.Database.Execute($"UPDATE backend_groups SET name = {name} WHERE id = {group}");

    public void SetOpen(string group, bool open) => _context.Database.Execute($"UPDATE backend_groups SET open = {open} WHERE id = {group}");

    /// <summary>
    /// The type is stored again with the points because Capacity derives it from them and the type
    /// in the row passed in. That row itself keeps its old values.
    /// </summary>
    public void SetPoints(GroupRow group, int points) =>
        _context.Database.Execute($"UPDATE backend_groups SET points = {points}, type = {Capacity.TypeFor(group.Type, points)} WHERE id = {group.Id}");

    /// <summary>Every change raises the version and the time of the last change.</summary>
    public void Touch(string group) =>
        _context.Database.Execute($"UPDATE backend_groups SET version = version + 1, updated = {Now} WHERE id = {group}");

    /// <summary>Members as the backend lists them: profile id to role, attributes and name.</summary>
    public JsonObject Members(string group) => Table(_context.Database.Query(
        $"""
        SELECT m.profile, m.rank, m.attributes, coalesce(p.name, '') FROM backend_group_members m
        LEFT JOIN backend_players p ON p.profile = m.profile WHERE m.grp = {group} ORDER BY m.joined, m.profile
        """,
        row => (row.GetString(0), Member(GroupRoles.RoleOf(row.GetInt32(1)), JsonNode.Parse(row.GetString(2))!, row.GetString(3)))));

    /// <summary>
    /// The left join keeps a requester who has no row in backend_players and gives them an empty
    /// name.
    /// </summary>
    public JsonObject Requests(string group) => Table(_context.Database.Query(
        $"""
        SELECT r.profile, coalesce(p.name, '') FROM backend_group_requests r
        LEFT JOIN backend_players p ON p.profile = r.profile WHERE r.grp = {group} ORDER BY r.created, r.profile
        """,
        row => (row.GetString(0), Member("OTHER", new JsonObject(), row.GetString(1)))));

    /// <summary>
    /// Uses the same order as Members, earliest joined first, with the profile id settling ties.
    /// </summary>
    public List<string> MemberIds(string group) =>
        _context.Database.Query($"SELECT profile FROM backend_group_members WHERE grp = {group} ORDER BY joined, profile", row => row.GetString(0));

    private static JsonObject Member(string role, JsonNode attributes, string name) =>
        new() { ["role"] = role, ["attributes"] = attributes, ["playerName"] = name };

    /// <summary>
    /// Properties keep the order in which they are added, so the order of the query carries over to
    /// the JSON.
    /// </summary>
    private static JsonObject Table(IEnumerable<(string Key, JsonObject Value)> entries)
    {
        var table = new JsonObject();
        foreach (var (key, value) in entries)
        {
            table[key] = value;
        }

        return table;
    }

    private static GroupRow Read(Row row) => new(
        row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetBoolean(4), row.GetBoolean(5), row.GetInt32(6),
        row.GetInt32(7), row.GetInt64(8), row.GetInt64(9), row.GetInt64(10), row.GetString(11), row.GetInt32(12),
        JsonNode.Parse(row.GetString(13))!.AsObject());

    /// <summary>
    /// Counts the rows afresh instead of adding or subtracting one, so a removal that deletes
    /// nothing leaves the counts right.
    /// </summary>
    private void Recount(string group) => _context.Database.Execute($"""
        UPDATE backend_groups SET members = (SELECT count(*) FROM backend_group_members WHERE grp = {group}),
            requests = (SELECT count(*) FROM backend_group_requests WHERE grp = {group}) WHERE id = {group}
        """);

    /// <summary>
    /// Draws keys until one is not in use. The UNIQUE constraint on group_key still decides at the
    /// insert, should the same key be taken after this check.
    /// </summary>
    private string NewKey()
    {
        while (true)
        {
            var key = new string([.. Enumerable.Range(0, KeyLength).Select(_ => KeyLetters[RandomNumberGenerator.GetInt32(KeyLetters.Length)])]);
            if (_context.Database.Scalar<string>($"SELECT id FROM backend_groups WHERE group_key = {key}") is null)
            {
                return key;
            }
        }
    }
}
