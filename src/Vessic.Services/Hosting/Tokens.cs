using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Vessic.Services;

/// <summary>
/// Issues and checks bearer tokens, with a key that the server makes for itself at its first start. A token may belong to a
/// session, which is ended at a sign-out: from then on none of the session's tokens is taken, wherever it was kept.
/// </summary>
/// <remarks>
/// A session found ended stays so, and the process that ends one knows it at once. That a session is still going is
/// remembered for a second, so that a player's many requests do not each ask the database; a session ended by another process
/// that shares the database is refused here as soon as its end is heard, and within that second at the latest.
/// </remarks>
internal sealed class Tokens
{
    /// <summary>The live channel on which every process hears of a session that has ended, by its name.</summary>
    public const string EndedChannel = "ended";

    /// <summary>How long a process takes a session that it found going to be going still.</summary>
    private const long GoingForMilliseconds = 1000;

    /// <summary>How many sessions the process remembers before it forgets them all and starts again.</summary>
    private const int MostRemembered = 100_000;

    private readonly byte[] _key;
    private readonly Database _database;
    private readonly Func<DateTime> _utcNow;

    /// <summary>Sessions by name: the tick until which one is taken as going, or <see cref="long.MaxValue"/> for one ended.</summary>
    private readonly ConcurrentDictionary<string, long> _sessions = new();

    public Tokens(Database database, Func<DateTime> utcNow)
    {
        (_database, _utcNow) = (database, utcNow);
        _key = Secrets.Of(database, Secrets.TokenKey);
        database.Execute($"CREATE TABLE IF NOT EXISTS ended_sessions (session TEXT PRIMARY KEY, ended INTEGER NOT NULL)");
        database.Subscribe(EndedChannel, Heard);
    }

    /// <summary>Raised, by name, for each session that has ended in any process, once this process refuses it.</summary>
    public event Action<string>? SessionEnded;

    /// <summary>A new session's name, for the tokens of one sign-in.</summary>
    public static string NewSession() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <param name="userId">Must hold no dot.</param>
    /// <param name="lifetime">How long the token is good for.</param>
    /// <param name="purpose">A token is good only for the purpose it was issued for.</param>
    /// <param name="session">The session that the token belongs to, from <see cref="NewSession"/>, or none.</param>
    public string Issue(string userId, TimeSpan lifetime, string purpose = "", string session = "")
    {
        var expiry = (_utcNow() + lifetime).Ticks;
        var signature = Sign(userId, expiry, purpose, session);
        return session.Length == 0 ? $"{userId}.{expiry}.{signature}" : $"{userId}.{expiry}.{session}.{signature}";
    }

    /// <summary>Null for a token that is wrong, has expired or belongs to a session that has ended.</summary>
    public string? UserOf(string token, string purpose = "") => Read(token, purpose) is { } read && !HasEnded(read.Session) ? read.User : null;

    /// <summary>The session of a good token, or empty for one that belongs to none; null for a token that is not good.</summary>
    public string? SessionOf(string token, string purpose = "") => Read(token, purpose) is { } read && !HasEnded(read.Session) ? read.Session : null;

    /// <summary>
    /// How long a good token has still to run; none for one that is not good. A token of an ended session is not good.
    /// </summary>
    public TimeSpan? TimeLeft(string token, string purpose = "") =>
        Read(token, purpose) is { } read && !HasEnded(read.Session) ? new DateTime(read.Expiry, DateTimeKind.Utc) - _utcNow() : null;

    /// <summary>
    /// Ends the session: none of its tokens is taken again, and once the transaction has committed every process hears of it on
    /// <see cref="EndedChannel"/>.
    /// </summary>
    public void End(string session)
    {
        _database.Execute($"INSERT OR IGNORE INTO ended_sessions VALUES ({session}, {(_utcNow() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond})");
        _database.AfterCommit(() => Remember(session, long.MaxValue));
        _database.Publish(EndedChannel, session);
    }

    /// <summary>Whether the session has ended; a token that belongs to none never does.</summary>
    public bool HasEnded(string session)
    {
        if (session.Length == 0)
        {
            return false;
        }

        if (_sessions.TryGetValue(session, out var until) && (until == long.MaxValue || Environment.TickCount64 < until))
        {
            return until == long.MaxValue;
        }

        var ended = _database.Scalar<string>($"SELECT session FROM ended_sessions WHERE session = {session}") is not null;
        Remember(session, ended ? long.MaxValue : Environment.TickCount64 + GoingForMilliseconds);
        return ended;
    }

    private void Heard(string session)
    {
        Remember(session, long.MaxValue);
        SessionEnded?.Invoke(session);
    }

    private void Remember(string session, long until)
    {
        if (_sessions.Count >= MostRemembered)
        {
            _sessions.Clear();
        }

        if (until == long.MaxValue)
        {
            _sessions[session] = until;
            return;
        }

        // A session that this process has just ended is not taken for going by a request that read it before.
        _sessions.AddOrUpdate(session, until, (_, known) => known == long.MaxValue ? known : until);
    }

    private (string User, string Session, long Expiry)? Read(string token, string purpose)
    {
        var (userId, expiryText, session, signature) = token.Split('.') switch
        {
            [var user, var expires, var signed] => (user, expires, "", signed),
            [var user, var expires, var named, var signed] when named.Length > 0 => (user, expires, named, signed),
            _ => ("", "", "", ""),
        };
        var parsed = long.TryParse(expiryText, out var expiry);
        var good = parsed
            && signature.Length > 0
            && Request.AreSameSecret(signature, Sign(userId, expiry, purpose, session))
            && expiry > _utcNow().Ticks;
        return good ? (userId, session, expiry) : null;
    }

    private string Sign(string userId, long expiry, string purpose, string session)
    {
        var signed = session.Length == 0 ? $"{userId}.{expiry}.{purpose}" : $"{userId}.{expiry}.{purpose}.{session}";
        return Base64Url.EncodeToString(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(signed)));
    }
}
