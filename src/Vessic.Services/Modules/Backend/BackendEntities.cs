/*
 * Keeps one versioned JSON object per player and entity type and guards it with optimistic
 * locking. Both routes take the owner from the session and the type from the request, and that
 * pair is the table's key, so a request cannot name another player's row. A client reads an
 * entity, then sends the version it saw along with the new data. The write passes only while that
 * version is still the stored one, or when the client sends -1.
 */
namespace Vessic.Services;

/// <summary>
/// Singleton custom entities: one entity of each type per player, written only by its owner with the version it last read. A
/// player keeps entities of a few types (the game writes one).
/// </summary>
internal sealed class BackendEntities : IServiceModule
{
    private const int MaxTypeLength = 64;
    private const int MaxJsonBytes = 16 * 1024;
    private const int MaxTypes = 16;
    private const int VersionMismatch = 40344;
    private const int TooManyTypes = 40676;

    private readonly ServerContext _context;
    private readonly BackendPlayers _players;

    public BackendEntities(ServerContext context, BackendPlayers players)
    {
        (_context, _players) = (context, players);
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_entities (owner TEXT, type TEXT, id TEXT NOT NULL, version INTEGER NOT NULL,
                data TEXT NOT NULL, acl TEXT NOT NULL, created INTEGER NOT NULL, updated INTEGER NOT NULL, PRIMARY KEY (owner, type))
            """);
    }

    public void Map(Routes routes)
    {
        routes.Post("/backend/entity/readSingleton", Read);
        routes.Post("/backend/entity/updateSingleton", Update);
    }

    private static string TypeOf(Request request) =>
        request.Member<string>("entityType") is { Length: > 0 and <= MaxTypeLength } type ? type : throw Refusal.BadRequest("The entity type needs a short name.");

    private static JsonObject Answer(JsonObject data) => new() { ["status"] = 200, ["data"] = data };

    /// <summary>
    /// A missing entity is refused with its own reason code instead of answered as an empty object,
    /// so the game can tell "never written" from an entity whose data is {}.
    /// </summary>
    private Reply Read(Request request)
    {
        var (owner, type) = (_players.ProfileOf(request), TypeOf(request));
        var entity = _context.Database.Query(
            $"SELECT id, version, data, created, updated FROM backend_entities WHERE owner = {owner} AND type = {type}",
            row => new JsonObject
            {
                ["entityId"] = row.GetString(0),
                ["version"] = row.GetInt32(1),
                ["ownerId"] = owner,
                ["entityType"] = type,
                ["data"] = JsonNode.Parse(row.GetString(2)),
                ["createdAt"] = row.GetInt64(3),
                ["updatedAt"] = row.GetInt64(4),
            }).FirstOrDefault();
        return entity is null ? throw BackendPlayers.Refuse(BackendPlayers.NoEntity, "The player has no entity of this type.") : Answer(entity);
    }

    private Reply Update(Request request)
    {
        var (owner, type) = (_players.ProfileOf(request), TypeOf(request));
        var data = request.Json["dataJson"] as JsonObject ?? throw Refusal.BadRequest("'dataJson' must be an object.");
        // An acl that is absent or not an object becomes {}. As each update replaces the stored
        // acl, leaving it out clears the earlier one.
        var acl = request.Json["acl"] as JsonObject ?? [];
        if (data.ToJsonString().Length > MaxJsonBytes)
        {
            throw Refusal.BadRequest("The entity is too large.");
        }

        // Stored versions start at 1, so 0 can stand for "no entity yet" in the checks below.
        var current = _context.Database.Scalar<long?>($"SELECT version FROM backend_entities WHERE owner = {owner} AND type = {type}") ?? 0;
        // The limit applies only to a type that is new to the player: with 16 types stored, each
        // can still be updated, but a 17th is refused.
        if (current == 0 && _context.Database.Scalar<long>($"SELECT COUNT(*) FROM backend_entities WHERE owner = {owner}") >= MaxTypes)
        {
            throw BackendPlayers.Refuse(TooManyTypes, "The player keeps entities of as many types as there is room for.");
        }

        // A version of -1 overwrites whatever is there, and a first write may also send 0. With
        // version 3 stored, an update that sends 3 makes it 4; a second device that still sends 3
        // is then refused and has to read again.
        if (request.Member<int>("version") is var version && version != -1 && version != current)
        {
            throw BackendPlayers.Refuse(VersionMismatch, "The entity has changed since it was read.");
        }

        var now = _context.NowMilliseconds;
        // The new id and the creation time count only for a first insert. On conflict the row
        // keeps its own, so an entity's id stays the same through its updates.
        _context.Database.Execute($"""
            INSERT INTO backend_entities VALUES ({owner}, {type}, {Guid.NewGuid().ToString("N")}, 1, {data.ToJsonString()}, {acl.ToJsonString()}, {now}, {now})
            ON CONFLICT (owner, type) DO UPDATE SET version = backend_entities.version + 1, data = excluded.data, acl = excluded.acl, updated = excluded.updated
            """);
        // Fits both branches of the statement above: a first insert stores 0 + 1 = 1, and an
        // update adds one to the version read earlier.
        return Answer(new JsonObject { ["version"] = current + 1, ["updatedAt"] = now });
    }
}
