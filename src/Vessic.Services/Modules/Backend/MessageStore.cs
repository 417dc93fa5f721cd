namespace Vessic.Services;

/// <summary>
/// The players' message boxes: "inbox" holds what others sent a player, "sent" the player's own copies. Every entry belongs
/// to one owner and one box; the server alone gives ids and times.
/// </summary>
internal sealed class MessageStore
{
    public const string Inbox = "inbox";
    public const string Sent = "sent";
    public const int BoxCapacity = 200;

    private readonly ServerContext _context;

    public MessageStore(ServerContext context)
    {
        _context = context;
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_messages (seq INTEGER PRIMARY KEY AUTOINCREMENT, owner TEXT NOT NULL, box TEXT NOT NULL,
                id TEXT NOT NULL, sender TEXT NOT NULL, recipients TEXT NOT NULL, content TEXT NOT NULL, read INTEGER NOT NULL,
                created INTEGER NOT NULL, updated INTEGER NOT NULL, UNIQUE (owner, box, id))
            """);
    }

    public static bool IsBox(string box) => box is Inbox or Sent;

    public int Count(string owner, string box) =>
        (int)_context.Database.Scalar<long>($"SELECT COUNT(*) FROM backend_messages WHERE owner = {owner} AND box = {box}");

    public int CountFrom(string owner, string box, string sender) =>
        (int)_context.Database.Scalar<long>($"SELECT COUNT(*) FROM backend_messages WHERE owner = {owner} AND box = {box} AND sender = {sender}");

    /// <summary>Who holds entries in one of the owner's boxes and how many: the most first, then by their oldest entry.</summary>
    public List<(string Sender, int Held)> Senders(string owner, string box) => _context.Database.Query(
        $"""
        SELECT sender, COUNT(*) FROM backend_messages WHERE owner = {owner} AND box = {box}
        GROUP BY sender ORDER BY COUNT(*) DESC, MIN(seq)
        """,
        row => (row.GetString(0), (int)row.GetInt64(1)));

    public void DropOldest(string owner, string box, string sender) => _context.Database.Execute($"""
        DELETE FROM backend_messages WHERE seq IN
            (SELECT seq FROM backend_messages WHERE owner = {owner} AND box = {box} AND sender = {sender} ORDER BY seq LIMIT 1)
        """);

    /// <summary>Whether the owner's sent box still holds a challenge of that duel to that recipient.</summary>
    public bool HasSentChallenge(string owner, string recipient, string duel)
    {
        var to = JsonValue.Create(recipient).ToJsonString();
        var named = "\"duelId\":" + JsonValue.Create(duel).ToJsonString();
        return _context.Database.Scalar<long>($"""
            SELECT COUNT(*) FROM backend_messages WHERE owner = {owner} AND box = {Sent}
                AND instr(recipients, {to}) > 0 AND instr(content, {named}) > 0
            """) > 0;
    }

    /// <summary>Keeps a copy in one box, dropping the box's oldest entries past its capacity.</summary>
    /// <returns>The entry as a page lists it.</returns>
    public JsonObject Insert(string owner, string box, string id, string sender, JsonArray recipients, JsonObject content, Func<string, string> nameOf)
    {
        var now = _context.NowMilliseconds;
        _context.Database.Execute($"""
            INSERT INTO backend_messages (owner, box, id, sender, recipients, content, read, created, updated)
            VALUES ({owner}, {box}, {id}, {sender}, {recipients.ToJsonString()}, {content.ToJsonString()}, {box == Sent}, {now}, {now})
            """);
        _context.Database.Execute($"""
            DELETE FROM backend_messages WHERE owner = {owner} AND box = {box} AND seq NOT IN
                (SELECT seq FROM backend_messages WHERE owner = {owner} AND box = {box} ORDER BY seq DESC LIMIT {BoxCapacity})
            """);
        return Entry(box, id, sender, recipients.ToJsonString(), content.ToJsonString(), box == Sent, now, now, nameOf);
    }

    /// <summary>The newest entries of one of the owner's boxes first, in the backend's page form.</summary>
    public JsonArray Page(string owner, string box, int rows, Func<string, string> nameOf) =>
        [.. _context.Database.Query(
            $"""
            SELECT id, sender, recipients, content, read, created, updated FROM backend_messages
            WHERE owner = {owner} AND box = {box} ORDER BY created DESC, seq DESC LIMIT {rows}
            """,
            row => Entry(box, row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetBoolean(4), row.GetInt64(5), row.GetInt64(6), nameOf))];

    public int Delete(string owner, string box, IEnumerable<string> ids) =>
        ids.Sum(id => _context.Database.Execute($"DELETE FROM backend_messages WHERE owner = {owner} AND box = {box} AND id = {id}"));

    public int MarkRead(string owner, string box, IEnumerable<string> ids) => ids.Sum(id => _context.Database.Execute(
        $"UPDATE backend_messages SET read = 1, updated = {_context.NowMilliseconds} WHERE owner = {owner} AND box = {box} AND id = {id}"));

    private static JsonObject Entry(
        string box, string id, string sender, string recipients, string content, bool read, long created, long updated, Func<string, string> nameOf) => new()
        {
            ["msgbox"] = box,
            ["msgId"] = id,
            ["mbVer"] = 1,
            ["mbCr"] = created,
            ["mbUp"] = updated,
            ["read"] = read,
            ["message"] = new JsonObject
            {
                ["sentAt"] = created,
                ["from"] = new JsonObject { ["id"] = sender, ["name"] = nameOf(sender), ["pic"] = "" },
                ["to"] = JsonNode.Parse(recipients),
                ["content"] = JsonNode.Parse(content),
            },
            ["msVer"] = 1,
            ["msgCr"] = created,
            ["msgUp"] = updated,
        };
}
