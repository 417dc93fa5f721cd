using System.Globalization;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Vessic.Services;

/// <summary>
/// The clubhouses' chat channels, one a group, named "app:gr:group". Only members read or write a channel; a player writes the
/// contents that <see cref="ChatContent"/> takes, and the server sets the sender, the time and the ids. A channel keeps its last
/// 200 messages, and each post is pushed to the members' live connections once it is committed. Senders are named as they are
/// called at the time of reading, so a renamed player's old lines carry the new name. Test devices play as the test app, whose
/// games share the groups with the live app's: a group's channel is one, kept under the live app's name, and each game reads and
/// hears it under its own app's name.
/// </summary>
internal sealed class BackendChat : IServiceModule
{
    public const int Kept = 200;

    private const int TrimEvery = 16;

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
        routes.Post("/backend/chat/channelDisconnect", Disconnect);
        routes.Post("/backend/chat/postChatMessage", Post);
        routes.WebSocket("/backend/rtt", OpenSocket);
    }

    /// <summary>
    /// Writes a line about the group in its channel, with no sender, and pushes it to the members and to anyone else named, such
    /// as a player who has just been removed and should see it happen.
    /// </summary>
    public void Announce(string group, JsonObject content, params string[] alsoTo)
    {
        var channel = ChannelOf(group);
        var message = Store(channel, "", content, recordInHistory: true);
        PushAfterCommit(message, [.. _store.MemberIds(group), .. alsoTo]);
    }

    /// <summary>The display name the server knows for a player, for the lines it writes itself.</summary>
    public string NameOf(string profile) => _players.Name(profile) is { Length: > 0 } name ? name : "A player";

    private string ChannelOf(string group) => _context.Options.Setting("Baas.AppId") + ":gr:" + group;

    /// <summary>The group's channel as the live app's games name it and as the test app's do.</summary>
    private string[] NamesOf(string group) =>
        [.. new[] { "Baas.AppId", "Baas.TestAppId" }.Select(_context.Options.Setting).Where(app => app.Length > 0).Distinct().Select(app => app + ":gr:" + group)];

    /// <summary>
    /// The channel's last lines, read in the statement that checks the caller's membership; only when it finds none is the
    /// membership looked at on its own, to tell an empty channel from one that the caller may not read.
    /// </summary>
    private Reply Connect(Request request)
    {
        var (profile, channel) = ChannelOf(request);
        var group = GroupOf(channel);
        var rows = LastLines(channel, group, profile, Math.Clamp(request.Optional("maxReturn", 50), 0, Kept));
        if (rows.Count == 0 && _store.RankIn(group, profile) is null)
        {
            // Someone waiting for an answer may listen, so that an acceptance reaches them at once, but reads nothing.
            return _store.RequestOf(profile) == group
                ? BackendGroups.Answer(new JsonObject { ["channelId"] = channel, ["messages"] = new JsonArray() })
                : throw NotMember();
        }

        rows.Reverse();
        return BackendGroups.Answer(new JsonObject { ["channelId"] = channel, ["messages"] = new JsonArray([.. rows]) });
    }

    /// <summary>The channel's last lines, newest first, or none unless the player is a member of its group.</summary>
    private List<JsonObject> LastLines(string channel, string group, string profile, int count)
    {
        var kept = ChannelOf(group);
        return _context.Database.Query(
            $"""
            SELECT c.id, c.sender, c.date, c.content, coalesce(p.name, '') FROM backend_chat c LEFT JOIN backend_players p ON p.profile = c.sender
            WHERE c.channel = {kept} AND EXISTS (SELECT 1 FROM backend_group_members m WHERE m.grp = {group} AND m.profile = {profile})
            ORDER BY c.id DESC LIMIT {count}
            """,
            row => Message(channel, row.GetInt64(0), row.GetString(1), row.GetString(4), row.GetInt64(2), JsonNode.Parse(row.GetString(3))!));
    }

    private Reply Disconnect(Request request)
    {
        _players.ProfileOf(request);
        return BackendGroups.Answer(new JsonObject());
    }

    private Reply Post(Request request)
    {
        var (profile, channel) = MemberChannel(request);
        var content = ChatContent.Read(request.Json["content"]);
        var recordInHistory = request.Json["recordInHistory"] is not JsonValue flag || !flag.TryGetValue(out bool record) || record;
        var message = Store(ChannelOf(GroupOf(channel)), profile, content, recordInHistory);
        PushAfterCommit(message, _store.MemberIds(GroupOf(channel)));
        return BackendGroups.Answer(new JsonObject { ["msgId"] = message["msgId"]!.DeepClone() });
    }

    /// <summary>
    /// Keeps a message in the channel's history, or only numbers it when it is not to be recorded (it then reaches only those
    /// connected now).
    /// </summary>
    private JsonObject Store(string channel, string sender, JsonObject content, bool recordInHistory)
    {
        var now = _context.NowMilliseconds;
        var text = content.ToJsonString();
        // Two posts to one channel take turns from their numbering to their commit, so that the channel's lines are committed,
        // read and pushed in the order of their numbers, which is the channel's order whatever their times say.
        _context.Database.OneAtATime("chat " + channel);
        var id = _context.Database.Scalar<long>($"INSERT INTO backend_chat (channel, sender, date, content) VALUES ({channel}, {sender}, {now}, {text}) RETURNING id");
        if (recordInHistory)
        {
            Trim(channel);
        }
        else
        {
            _context.Database.Execute($"DELETE FROM backend_chat WHERE id = {id}");
        }

        var name = sender.Length > 0 ? _players.Name(sender) : "";
        return Message(channel, id, sender, name, now, content);
    }

    /// <summary>
    /// Forgets the channel's lines older than its last <see cref="Kept"/>; every channel's lines are numbered in one series, so
    /// these are found by counting the channel's own. Only one post in <see cref="TrimEvery"/>, drawn by chance, does it, so that
    /// posts to one channel at once seldom read what another writes; a channel holds a few more lines between trims, and no
    /// read returns more than <see cref="Kept"/>. The draw is not the line's number: posts that take turns between a few
    /// channels would give one channel only numbers that never come up.
    /// </summary>
    private void Trim(string channel)
    {
        if (RandomNumberGenerator.GetInt32(TrimEvery) != 0)
        {
            return;
        }

        _context.Database.Execute($"""
            DELETE FROM backend_chat WHERE channel = {channel}
                AND id < (SELECT id FROM backend_chat WHERE channel = {channel} ORDER BY id DESC LIMIT 1 OFFSET {Kept - 1})
            """);
    }

    /// <summary>
    /// Pushes the message once under each name of its channel, once the post has committed; a game keeps the copy named for its
    /// own app.
    /// </summary>
    private void PushAfterCommit(JsonObject message, IReadOnlyCollection<string> recipients)
    {
        var pushes = NamesOf(GroupOf(message["chId"]!.GetValue<string>())).Select(name =>
        {
            var named = message.DeepClone().AsObject();
            named["chId"] = name;
            return new JsonObject { ["service"] = "chat", ["operation"] = "INCOMING", ["data"] = named }.ToJsonString();
        }).ToList();
        Push.Send(recipients, pushes);
    }

    private async Task OpenSocket(HttpContext http)
    {
        var token = http.Request.Headers[BackendPlayers.SessionHeader].ToString();
        var (profile, session, lasts) = _context.Database.InTransaction(() => (
            _context.Tokens.UserOf(token, BackendPlayers.SessionPurpose),
            _context.Tokens.SessionOf(token, BackendPlayers.SessionPurpose),
            _context.Tokens.TimeLeft(token, BackendPlayers.SessionPurpose)));
        if (profile is null || session is null || lasts is not { } left || !http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        var stopping = http.RequestServices.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
        await Push.Serve(profile, session, left, () => http.WebSockets.AcceptWebSocketAsync(), ended.Token);
    }

    /// <summary>The poster's profile and the channel, refused unless the poster is a member of the channel's group.</summary>
    private (string Profile, string Channel) MemberChannel(Request request)
    {
        var (profile, channel) = ChannelOf(request);
        return _store.RankIn(GroupOf(channel), profile) is null ? throw NotMember() : (profile, channel);
    }

    /// <summary>The caller's profile and the channel they name, refused unless it is a group's channel under an app's name.</summary>
    private (string Profile, string Channel) ChannelOf(Request request)
    {
        var profile = _players.ProfileOf(request);
        var channel = request.Member<string>("channelId");
        return NamesOf(GroupOf(channel)).Contains(channel) ? (profile, channel) : throw NotMember();
    }

    private static Refusal NotMember() => GroupReasons.Refuse(GroupReasons.NotInGroup, "Only the clubhouse's members use its chat.");

    private static string GroupOf(string channel) =>
        channel.LastIndexOf(":gr:", StringComparison.Ordinal) is >= 0 and var at ? channel[(at + 4)..] : "";

    private static JsonObject Message(string channel, long id, string sender, string name, long date, JsonNode content) => new()
    {
        ["chId"] = channel,
        ["msgId"] = id.ToString(CultureInfo.InvariantCulture),
        ["date"] = date,
        ["ver"] = 1,
        ["from"] = new JsonObject { ["id"] = sender, ["name"] = name, ["pic"] = "" },
        ["content"] = content.DeepClone(),
    };
}
