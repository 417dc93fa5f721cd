using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Each player's queue of incoming events. A player may send events to their friends and clubmates, and delete their own; an
/// event from the backend's administrators needs a request signed with the server's own administration key, and only such an
/// event has the server as sender. That key is made by the server and never given to a game. The server's events are listed
/// ahead of the players' and always go in. Players' events share the queue by the rule of <see cref="FairRoom"/>: it takes as
/// many as are listed, no more than a tenth of that from one player, and once full, a sender who holds fewer than another
/// player still gets in, at the cost of the oldest event of whoever holds the most. So nobody's events push the server's out
/// of sight, and no group of players shuts the queue to everyone else.
/// </summary>
internal sealed class BackendEvents : IServiceModule, ISharedBox
{
    public const string ServerSender = "server";

    private const int MaxEventBytes = 16 * 1024;
    private const int MaxWaiting = 100;
    private const int MaxFromOneSender = MaxWaiting / 10;
    private const int NotAcquainted = 40703;

    private readonly ServerContext _context;
    private readonly BackendPlayers _players;
    private readonly SpentSignatures _spent;
    private readonly Acquaintances _acquaintances;
    private readonly byte[] _adminKey;
    private readonly FairRoom _room;

    public BackendEvents(ServerContext context, BackendPlayers players, SpentSignatures spent, Acquaintances acquaintances)
    {
        (_context, _players, _spent, _acquaintances) = (context, players, spent, acquaintances);
        _room = new FairRoom(this, MaxWaiting, MaxFromOneSender);
        _adminKey = Encoding.UTF8.GetBytes(Secrets.AsText(Secrets.Of(context.Database, Secrets.AdminKey)));
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_events (id TEXT PRIMARY KEY, receiver TEXT NOT NULL, sender TEXT NOT NULL,
                type TEXT NOT NULL, data TEXT NOT NULL, created INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS backend_events_receiver ON backend_events (receiver, created, id)
            """);
    }

    public void Map(Routes routes)
    {
        routes.Post("/backend/event/send", request => Send(request, _players.ProfileOf(request)));
        routes.Post("/backend/event/delete", Delete);
        routes.Post("/backend/admin/event/send", request =>
        {
            request.RequireSignature(_adminKey);
            _spent.Spend(request);
            return Send(request, ServerSender);
        });
    }

    public JsonArray Waiting(string profile) => new([.. _context.Database.Query(
        $"""
        SELECT id, sender, type, data, created FROM backend_events WHERE receiver = {profile}
        ORDER BY sender = {ServerSender} DESC, created, id LIMIT {MaxWaiting}
        """,
        row => new JsonObject
        {
            ["gameId"] = _context.Options.Setting("Baas.AppId"),
            ["evId"] = row.GetString(0),
            ["eventId"] = row.GetString(0),
            ["fromPlayerId"] = row.GetString(1),
            ["toPlayerId"] = profile,
            ["eventType"] = row.GetString(2),
            ["eventData"] = JsonNode.Parse(row.GetString(3)),
            ["createdAt"] = row.GetInt64(4),
        })]);

    private Reply Send(Request request, string sender)
    {
        var receiver = request.Member<string>("toPlayerId");
        var type = request.Member<string>("eventType");
        var data = request.Json["eventData"] as JsonObject ?? throw Refusal.BadRequest("'eventData' must be an object.");
        if (!_players.Exists(receiver) || type.Length is 0 or > 64 || data.ToJsonString().Length > MaxEventBytes)
        {
            throw Refusal.BadRequest("The receiver, the type or the data is not acceptable.");
        }

        if (sender != ServerSender)
        {
            RequireRoom(sender, receiver);
        }

        var id = Guid.NewGuid().ToString("N");
        _context.Database.Execute($"INSERT INTO backend_events VALUES ({id}, {receiver}, {sender}, {type}, {data.ToJsonString()}, {_context.NowMilliseconds})");
        return new JsonObject { ["status"] = 200, ["data"] = new JsonObject { ["evId"] = id } };
    }

    /// <summary>Refuses a player's event to a stranger, or to a queue that holds the sender's share or is full of theirs.</summary>
    private void RequireRoom(string sender, string receiver)
    {
        if (receiver == sender || !_acquaintances.Know(sender, receiver))
        {
            throw BackendPlayers.Refuse(NotAcquainted, "An event goes only to the sender's friends and the members of their clubhouse.", StatusCodes.Status403Forbidden);
        }

        if (_room.Take(receiver, sender, () => false) != RoomVerdict.Taken)
        {
            throw Refusal.BadRequest("The receiver has too many events waiting.");
        }
    }

    int ISharedBox.Count(string owner) => (int)_context.Database.Scalar<long>(
        $"SELECT count(*) FROM backend_events WHERE receiver = {owner} AND sender <> {ServerSender}");

    int ISharedBox.CountFrom(string owner, string sender) => (int)_context.Database.Scalar<long>(
        $"SELECT count(*) FROM backend_events WHERE receiver = {owner} AND sender = {sender}");

    IEnumerable<(string Sender, int Held)> ISharedBox.Holders(string owner) => _context.Database.Query(
        $"""
        SELECT sender, count(*) FROM backend_events WHERE receiver = {owner} AND sender <> {ServerSender}
        GROUP BY sender ORDER BY count(*) DESC, MIN(created), MIN(id)
        """,
        row => (row.GetString(0), (int)row.GetInt64(1)));

    void ISharedBox.DropOldest(string owner, string sender) => _context.Database.Execute($"""
        DELETE FROM backend_events WHERE id IN
            (SELECT id FROM backend_events WHERE receiver = {owner} AND sender = {sender} ORDER BY created, id LIMIT 1)
        """);

    private Reply Delete(Request request)
    {
        var profile = _players.ProfileOf(request);
        _context.Database.Execute($"DELETE FROM backend_events WHERE id = {request.Member<string>("evId")} AND receiver = {profile}");
        return new JsonObject { ["status"] = 200, ["data"] = new JsonObject() };
    }
}
