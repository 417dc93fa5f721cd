namespace Vessic.Services;

/// <summary>A search for recorded games. A filter that is missing or empty lets every game through.</summary>
internal sealed class GameQuery(Request request)
{
    private const int DefaultCount = 30;
    private const int MaxCount = 100;
    private const int MaxLevels = 18;
    private const int MaxExclusions = 10;


    public long ConfigVersion { get; } = request.Member<long>("configVersion");

    public long PhysicsVersion { get; } = request.Member<long>("physicsVersion");

    public long DifficultyStart { get; } = Optional(request, "difficultyStart", 0L);

    /// <summary>Included, so that a range can name a single rating.</summary>
    public long DifficultyEnd { get; } = Optional(request, "difficultyEnd", long.MaxValue);

    public string GameId { get; } = Optional(request, "gameID", "");

    public string EventId { get; } = Optional(request, "eventID", "");

    public string[] ExcludedIds { get; } = Texts(request, "excludedGameIds", MaxExclusions);

    public string UserId { get; } = Optional(request, "userID", "");

    /// <summary>One without a score stands for every score on its hole.</summary>
    public string[] Levels { get; } = Texts(request, "levels", MaxLevels);

    public int Count { get; } = Math.Clamp(Optional(request, "numGames", DefaultCount), 0, MaxCount);

    public string[] Courses => [.. Levels.Select(level => level.Split('_')[0]).Distinct()];

    /// <summary>A game that was kept out of the pool is found only by its own ID or its player's.</summary>
    public bool Matches(GameEntry game) =>
        game.ConfigVersion == ConfigVersion && game.PhysicsVersion == PhysicsVersion
        && game.Difficulty >= DifficultyStart && game.Difficulty <= DifficultyEnd
        && (game.InPool || GameId != "" || UserId != "")
        && Allows(GameId, game.Id) && Allows(UserId, game.UserId) && Allows(EventId, game.EventId)
        && (Levels.Length == 0 || Levels.Contains(game.LevelId) || Levels.Contains(game.Hole))
        && !ExcludedIds.Contains(game.Id);

    private static bool Allows(string wanted, string value) => wanted == "" || wanted == value;

    private static T Optional<T>(Request request, string name, T fallback) =>
        request.Json[name] is null ? fallback : request.Member<T>(name);

    private static string[] Texts(Request request, string name, int limit) => request.Json[name] switch
    {
        null => [],
        JsonArray list when list.Count <= limit && list.All(each => each is JsonValue value && value.TryGetValue(out string? _)) =>
            [.. list.GetValues<string>()],
        _ => throw Refusal.BadRequest($"'{name}' must be a list of at most {limit} texts."),
    };
}
