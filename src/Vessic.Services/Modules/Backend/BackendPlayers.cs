using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// The backend's players and their sessions. A session token names its player, so a request can only reach that player's
/// own state; the device that dropped a session ends it, and it is then refused. Refusals carry the backend's reason codes.
/// </summary>
internal sealed class BackendPlayers
{
    public const string SessionHeader = "X-Backend-Session";
    public const int MissingProfile = 40206;
    public const int NoSession = 40304;
    public const int BadApp = 40301;
    public const int NoEntity = 40675;

    public const string SessionPurpose = "backend session";
    private static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(12);

    /// <summary>How many players the process remembers before it forgets them all and starts again.</summary>
    private const int MostKnown = 100_000;

    private readonly ServerContext _context;

    /// <summary>
    /// Players whose existence a committed transaction has shown. No player is ever removed, so what is known here stays true in
    /// every process, and a session's player need not be looked up on every request.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> _known = new();

    public BackendPlayers(ServerContext context)
    {
        _context = context;
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_players (profile TEXT PRIMARY KEY, anonymous TEXT NOT NULL UNIQUE, name TEXT NOT NULL,
                created INTEGER NOT NULL, logins INTEGER NOT NULL, summary TEXT NOT NULL, attributes TEXT NOT NULL)
            """);
    }

    public static Refusal Refuse(int reasonCode, string reason, int status = StatusCodes.Status400BadRequest) => new(status, reason, reasonCode);

    /// <summary>A session of its own for each authentication, so that ending one leaves the player's others on other devices.</summary>
    public string IssueSession(string profile) => _context.Tokens.Issue(profile, SessionLifetime, SessionPurpose, Tokens.NewSession());

    /// <summary>Ends the session that came with the request: from then on it speaks for nobody, wherever a copy of it was kept.</summary>
    public void EndSession(Request request)
    {
        if (_context.Tokens.SessionOf(request.Header(SessionHeader), SessionPurpose) is { Length: > 0 } session)
        {
            _context.Tokens.End(session);
        }
    }

    /// <summary>The player whose session came with the request.</summary>
    public string ProfileOf(Request request) =>
        _context.Tokens.UserOf(request.Header(SessionHeader), SessionPurpose) is { } profile && IsKnown(profile)
            ? profile
            : throw Refuse(NoSession, "The session is missing or has expired.", StatusCodes.Status403Forbidden);

    public bool Exists(string profile) => _context.Database.Scalar<string>($"SELECT profile FROM backend_players WHERE profile = {profile}") is not null;

    public string? ProfileOfAnonymous(string anonymousId) =>
        _context.Database.Scalar<string>($"SELECT profile FROM backend_players WHERE anonymous = {anonymousId}");

    public string Create(string anonymousId)
    {
        var profile = Guid.NewGuid().ToString();
        _context.Database.Execute($"INSERT INTO backend_players VALUES ({profile}, {anonymousId}, '', {_context.NowMilliseconds}, 0, '{{}}', '{{}}')");
        return profile;
    }

    public JsonObject Read(string profile, string column)
    {
        var text = column switch
        {
            "summary" => _context.Database.Scalar<string>($"SELECT summary FROM backend_players WHERE profile = {profile}"),
            _ => _context.Database.Scalar<string>($"SELECT attributes FROM backend_players WHERE profile = {profile}"),
        };
        return JsonNode.Parse(text ?? "{}")!.AsObject();
    }

    public void WriteSummary(string profile, JsonObject summary) =>
        _context.Database.Execute($"UPDATE backend_players SET summary = {summary.ToJsonString()} WHERE profile = {profile}");

    public void WriteAttributes(string profile, JsonObject attributes) =>
        _context.Database.Execute($"UPDATE backend_players SET attributes = {attributes.ToJsonString()} WHERE profile = {profile}");

    public string Name(string profile) => _context.Database.Scalar<string>($"SELECT name FROM backend_players WHERE profile = {profile}") ?? "";

    public void Rename(string profile, string name) =>
        _context.Database.Execute($"UPDATE backend_players SET name = {name} WHERE profile = {profile}");

    /// <summary>The player record that an authentication answers with.</summary>
    public JsonObject LogIn(string profile, bool newUser)
    {
        _context.Database.Execute($"UPDATE backend_players SET logins = logins + 1 WHERE profile = {profile}");
        return _context.Database.Query(
            $"SELECT name, created, logins, summary FROM backend_players WHERE profile = {profile}",
            row => new JsonObject
            {
                ["profileId"] = profile,
                ["playerName"] = row.GetString(0),
                ["createdAt"] = row.GetInt64(1),
                ["loginCount"] = row.GetInt32(2),
                ["summaryFriendData"] = JsonNode.Parse(row.GetString(3)),
                ["newUser"] = newUser,
                ["server_time"] = _context.NowMilliseconds,
                ["sessionId"] = IssueSession(profile),
                ["playerSessionExpiry"] = (int)SessionLifetime.TotalSeconds,
            }).Single();
    }

    /// <summary>Whether the player exists, remembered once the transaction that found it has committed.</summary>
    private bool IsKnown(string profile)
    {
        if (_known.ContainsKey(profile))
        {
            return true;
        }

        if (!Exists(profile))
        {
            return false;
        }

        _context.Database.AfterCommit(() => Remember(profile));
        return true;
    }

    private void Remember(string profile)
    {
        if (_known.Count >= MostKnown)
        {
            _known.Clear();
        }

        _known.TryAdd(profile, true);
    }
}
