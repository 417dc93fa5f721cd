using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Vessic.Services;

/// <summary>
/// The clubhouses' chat channels, one a group, named "app:gr:group". Only members read or write a channel; a player writes plain
/// text of 1 to 200 characters or a settings change, and the server sets the sender, the time and the ids. A channel keeps its
/// last 200 messages, and each post is pushed to the members' live connections once it is committed.
/// </summary>
internal sealed class BackendChat : IServiceModule
{
    public const int MaxText = 200;
    public const int Kept = 200;
    public const int BadMessage = 40601;

    private static readonly string[] CustomKinds = ["settingsChanged"];

    private readonly ServerContext _context;
    private readonly GroupStore _store;
    private readonly BackendPlayers _players;

    public BackendChat(ServerContext context, GroupStore store, BackendPlayers players, ChatPush push)
    {
        (_context, _store, _players, Push) = (context, store, players, push);
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_chat (id INTEGER PRIMARY KEY AUTOINCREMENT, channel TEXT NOT NULL, sender TEXT NOT NULL,
                date INTEGER NOT NULL, content TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS backend_chat_channel ON backend_chat (channel, id);
            """);
    }

    public ChatPush Push { get; }

    public void Map(Routes routes)
    {
        routes.Post("/backend/chat/channelConnect", Connect);
        routes.Post("/backend/chat/postChatMessage", Post);
        routes.WebSocket("/backend/rtt", OpenSocket);
    }

    private Reply Connect(Request request)
    {
        var (_, channel) = MemberChannel(request);
        var count = Math.Clamp(request.Json["maxReturn"]?.GetValue<int>() ?? 50, 0, Kept);
        var rows = _context.Database.Query(
            $"SELECT id, sender, date, content FROM backend_chat WHERE channel = {channel} ORDER BY id DESC LIMIT {count}",
            row => Message(channel, row.GetInt64(0), row.GetString(1), row.GetInt64(2), row.GetString(3)));
        rows.Reverse();
        return BackendGroups.Answer(new JsonObject { ["channelId"] = channel, ["messages"] = new JsonArray([.. rows]) });
    }

    private Reply Post(Request request)
    {
        var (profile, channel) = MemberChannel(request);
        var content = Content(request.Json["content"]);
        var now = _context.NowMilliseconds;
        var text = content.ToJsonString();
        var id = _context.Database.Scalar<long>($"INSERT INTO backend_chat (channel, sender, date, content) VALUES ({channel}, {profile}, {now}, {text}) RETURNING id");
        _context.Database.Execute($"DELETE FROM backend_chat WHERE channel = {channel} AND id <= {id - Kept}");
        var message = Message(channel, id, profile, now, text);
        var members = _store.MemberIds(GroupOf(channel));
        var push = new JsonObject { ["service"] = "chat", ["operation"] = "INCOMING", ["data"] = message.DeepClone() }.ToJsonString();
        _context.Database.AfterCommit(() => Push.Send(members, push));
        return BackendGroups.Answer(new JsonObject { ["msgId"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
    }

    private async Task OpenSocket(HttpContext http)
    {
        var session = http.Request.Headers[BackendPlayers.SessionHeader].ToString();
        var profile = _context.Database.InTransaction(() => _context.Tokens.UserOf(session, BackendPlayers.SessionPurpose));
        if (profile is null || !http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var stopping = http.RequestServices.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
        await Push.Serve(profile, socket, ended.Token);
    }

    /// <summary>The poster's profile and the channel, refused unless the poster is a member of the channel's group.</summary>
    private (string Profile, string Channel) MemberChannel(Request request)
    {
        var profile = _players.ProfileOf(request);
        var channel = request.Member<string>("channelId");
        var group = GroupOf(channel);
        if (!channel.StartsWith(_context.Options.Setting("Baas.AppId") + ":gr:", StringComparison.Ordinal) || _store.RankIn(group, profile) is null)
        {
            throw GroupReasons.Refuse(GroupReasons.NotInGroup, "Only the clubhouse's members use its chat.");
        }

        return (profile, channel);
    }

    private static string GroupOf(string channel) => channel[(channel.LastIndexOf(":gr:", StringComparison.Ordinal) + 4)..];

    /// <summary>Only what the game sends: plain text, or one of the few custom messages that carry no text of their own.</summary>
    private static JsonObject Content(JsonNode? content)
    {
        if (content is JsonObject { Count: 1 } body && body["text"] is JsonValue value && value.TryGetValue(out string? text)
            && text.Trim().Length > 0 && text.Length <= MaxText && !text.Any(char.IsControl))
        {
            return new JsonObject { ["text"] = text };
        }

        if (content is JsonObject { Count: 1 } custom && custom["type"] is JsonValue kind && kind.TryGetValue(out string? type) && CustomKinds.Contains(type))
        {
            return new JsonObject { ["type"] = type };
        }

        throw BackendPlayers.Refuse(BadMessage, "A message is 1 to 200 characters of text.");
    }

    private static JsonObject Message(string channel, long id, string sender, long date, string content) => new()
    {
        ["chId"] = channel,
        ["msgId"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["date"] = date,
        ["from"] = new JsonObject { ["id"] = sender },
        ["content"] = JsonNode.Parse(content),
    };
}
