using System.Globalization;

namespace Vessic.Services;

/// <summary>
/// The house clubhouses' players duel too: a challenge sent to one is answered after a delay with a house recording of the
/// same hole that scored near the challenger, and a player in a clubhouse with house members is challenged by one of them at
/// most once a day. Both arrive when the player next reads their inbox. The delays are published in "duelists.json".
/// </summary>
internal sealed class HouseDuelists
{
    public const string File = "duelists.json";

    private const long Minute = 60_000;
    private const long Hour = 60 * Minute;

    private readonly ServerContext _context;
    private readonly MessageStore _store;
    private readonly InboxRoom _room;
    private readonly BackendPlayers _players;
    private readonly RecordedGames _games;
    private readonly long _answerAfter;
    private readonly long _challengeEvery;
    private readonly int _spread;

    public HouseDuelists(ServerContext context, MessageStore store, InboxRoom room, BackendPlayers players, RecordedGames games)
    {
        (_context, _store, _room, _players, _games) = (context, store, room, players, games);
        var published = context.Published(File) is { } path ? JsonNode.Parse(System.IO.File.ReadAllText(path)) : null;
        _answerAfter = (published?["answerAfterMinutes"]?.GetValue<long>() ?? 20) * Minute;
        _challengeEvery = (published?["challengeEveryHours"]?.GetValue<long>() ?? 24) * Hour;
        _spread = published?["scoreSpread"]?.GetValue<int>() ?? 1;
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS house_duel_answers (duel TEXT PRIMARY KEY, house TEXT NOT NULL, challenger TEXT NOT NULL,
                hole TEXT NOT NULL, score REAL NOT NULL, due INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS house_duel_answers_challenger ON house_duel_answers (challenger, due)
            """);
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS house_duel_challenges (profile TEXT PRIMARY KEY, last INTEGER NOT NULL)");
    }

    /// <summary>House players keep no inbox: what is sent to them is answered here or dropped.</summary>
    public bool Answers(string profile) => _room.IsHouse(profile);

    /// <summary>Notes a challenge to a house player, to be answered once its delay has passed.</summary>
    public void Received(string sender, IEnumerable<string> recipients, JsonObject content)
    {
        if (Text(content, "type") != "challenge" || Text(content, "duelId") is not { Length: > 0 } duel
            || RecordedGames.IdOf(Text(content, "gameUrl") ?? "") is not { } game || _games.Find(game) is not { } played)
        {
            return;
        }

        var score = content["challengerScore"] is JsonValue given && given.TryGetValue<double>(out var read) ? read : 0;
        foreach (var house in recipients.Where(Answers))
        {
            _context.Database.Execute($"""
                INSERT OR IGNORE INTO house_duel_answers VALUES ({duel}, {house}, {sender}, {played.Hole}, {score}, {_context.NowMilliseconds + _answerAfter})
                """);
        }
    }

    /// <summary>Puts into the player's inbox the house answers that are due, and the house's challenge of the day.</summary>
    public void Deliver(string profile, string origin)
    {
        foreach (var (duel, house, hole, score) in DueAnswers(profile))
        {
            _context.Database.Execute($"DELETE FROM house_duel_answers WHERE duel = {duel}");
            if (Recording(hole, score, duel) is { } recording && HasRoom(profile))
            {
                var played = Score(recording);
                var result = played < score ? 1 : played > score ? -1 : 0;
                var copy = _games.PlayedBy(recording, house, _players.Name(house), AvatarOf(house));
                Post(profile, house, Response(duel, RecordedGames.AddressOf(copy, origin), score, played, result));
            }
        }

        ChallengeOfTheDay(profile, origin);
    }

    /// <summary>The avatar that the house player wears on rows and profiles, for the recording that plays as them.</summary>
    private string? AvatarOf(string house) => _players.Read(house, "summary")["avatarId"]?.GetValue<string>();

    private static string? Text(JsonObject content, string key) =>
        content[key] is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.String ? value.GetValue<string>() : null;

    private static int Stable(string text) => text.Aggregate(17, (sum, character) => unchecked((sum * 31) + character)) & int.MaxValue;

    private static double Score(GameEntry game) => game.Read()["score"]?.GetValue<double>() ?? 0;

    private static JsonObject Response(string duel, string address, double challengerScore, double score, int result) => new()
    {
        ["duelVersion"] = 2,
        ["subject"] = "",
        ["text"] = "",
        ["gameUrl"] = address,
        ["duelId"] = duel,
        ["type"] = "challengeResponse",
        ["challengerScore"] = challengerScore,
        ["responderScore"] = score,
        ["responderResult"] = result,
    };

    private static JsonObject Challenge(GameEntry game, string address)
    {
        var parts = game.Hole.Split('_');
        var hole = parts.Length > 1 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var index) ? index + 1 : 1;
        var score = Score(game);
        return new JsonObject
        {
            ["duelVersion"] = 2,
            ["subject"] = "",
            ["text"] = $"Can you beat my score of {score.ToString(CultureInfo.InvariantCulture)} at {parts[0]} Hole {hole}?",
            ["gameUrl"] = address,
            ["duelId"] = Guid.NewGuid().ToString(),
            ["type"] = "challenge",
            ["challengerScore"] = score,
            ["responderScore"] = 0,
            ["responderResult"] = 0,
        };
    }

    private List<(string Duel, string House, string Hole, double Score)> DueAnswers(string profile) => _context.Database.Query(
        $"SELECT duel, house, hole, score FROM house_duel_answers WHERE challenger = {profile} AND due <= {_context.NowMilliseconds} ORDER BY due",
        row => (row.GetString(0), row.GetString(1), row.GetString(2), row.GetDouble(3)));

    private bool HasRoom(string profile) => _room.MakeRoomForHouse(profile);

    private void Post(string profile, string house, JsonObject content) =>
        _store.Insert(profile, MessageStore.Inbox, Guid.NewGuid().ToString("N"), house, [profile], content, _players.Name);

    /// <summary>A house game of the hole whose score lies within the spread of the challenger's, or else the nearest.</summary>
    private GameEntry? Recording(string hole, double score, string duel)
    {
        List<(GameEntry Game, double Score)> games = [.. _games.HouseGamesOn(hole.Split('_')[0]).Where(game => game.Hole == hole).Select(game => (game, Score(game)))];
        if (games.Count == 0)
        {
            return null;
        }

        var near = games.Where(game => Math.Abs(game.Score - score) <= _spread).ToList();
        var pool = near.Count > 0 ? near : [.. games.OrderBy(game => Math.Abs(game.Score - score)).Take(1)];
        return pool[Stable(duel) % pool.Count].Game;
    }

    /// <summary>The house players of the player's clubhouse, in the order of their ids; none when the player has no clubhouse.</summary>
    private List<string> HouseTeamMatesOf(string profile)
    {
        var prefix = HouseClubhouses.AnonymousPrefix;
        var house = _context.Database.Query(
            $"""
            SELECT m.profile FROM backend_group_members m JOIN backend_players p ON p.profile = m.profile
            WHERE m.grp = (SELECT grp FROM backend_group_members WHERE profile = {profile} LIMIT 1)
                AND substr(p.anonymous, 1, {prefix.Length}) = {prefix}
            """,
            row => row.GetString(0));
        return [.. house.Order(StringComparer.Ordinal)];
    }

    private void ChallengeOfTheDay(string profile, string origin)
    {
        var now = _context.NowMilliseconds;
        var last = _context.Database.Scalar<long?>($"SELECT last FROM house_duel_challenges WHERE profile = {profile}");
        if (last is { } sent && now - sent < _challengeEvery)
        {
            return;
        }

        var house = HouseTeamMatesOf(profile);
        var courses = _games.HouseCourses.ToList();
        if (house.Count == 0 || courses.Count == 0)
        {
            return;
        }

        var day = Stable(profile) + (int)(now / (24 * Hour));
        var games = _games.HouseGamesOn(courses[day % courses.Count]).ToList();
        if (games.Count == 0 || !HasRoom(profile))
        {
            return;
        }

        var challenger = house[day % house.Count];
        var game = _games.PlayedBy(games[Stable(profile + day.ToString(CultureInfo.InvariantCulture)) % games.Count], challenger, _players.Name(challenger), AvatarOf(challenger));
        Post(profile, challenger, Challenge(game, RecordedGames.AddressOf(game, origin)));
        _context.Database.Execute($"INSERT INTO house_duel_challenges VALUES ({profile}, {now}) ON CONFLICT (profile) DO UPDATE SET last = excluded.last");
    }
}
