using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Stores recorded games and serves them back as opponents, the house's own among them. A game is uploaded only by the
/// player that it names, as the backend session that comes with it shows.
/// </summary>
internal sealed class RecordedGames(ServerContext context, BackendPlayers players) : IServiceModule
{
    private const string KeySetting = "RecordedGames.Key";
    private const string Files = "/recordings/files/";

    /// <summary>
    /// What one player's games may take in all: some forty thousand games of the usual few kilobytes, or 256 of the largest.
    /// </summary>
    private const long MaxBytesOfOnePlayer = 256L << 20;

    private readonly HouseGames? _house = context.Options.HouseGames ? new(context) : null;
    private readonly UploadedGames _uploads = new(context.Database);

    /// <summary>The address that a game is downloaded from.</summary>
    public static string AddressOf(GameEntry entry, string origin) => origin + Files + entry.Path;

    /// <summary>The id of the game that a download address names, or none.</summary>
    public static string? IdOf(string address) =>
        address.Contains(Files, StringComparison.Ordinal) && address.EndsWith(".json", StringComparison.Ordinal) ? Path.GetFileNameWithoutExtension(address) : null;

    /// <summary>An uploaded or house game.</summary>
    public GameEntry? Find(string id) => _uploads.Find(id) ?? _house?.Find(id);

    /// <summary>
    /// A copy of a house game played in a house player's name, outside the pool, so that whoever downloads it as that
    /// player's game finds their id in it.
    /// </summary>
    public GameEntry PlayedBy(GameEntry house, string player, string name, string? avatarId)
    {
        _uploads.CreateTable();
        var game = house.Read();
        game["gameID"] = Guid.NewGuid().ToString();
        game["userID"] = player;
        if (game["gameData"]?["playerInfo"] is JsonObject info)
        {
            info["name"] = name;
            if (avatarId is { Length: > 0 })
            {
                info["avatarId"] = avatarId;
                info["avatarIndex"] = -1;
            }
        }

        game["insertIntoPool"] = false;
        return _uploads.Add(game);
    }

    /// <summary>The house's games of one course, none when the house plays no games.</summary>
    public IEnumerable<GameEntry> HouseGamesOn(string course) => _house?.On([course]) ?? [];

    /// <summary>The courses that the house has games of.</summary>
    public IEnumerable<string> HouseCourses => _house?.Courses ?? [];

    public void Map(Routes routes)
    {
        _uploads.CreateTable();
        routes.Post("/recordings/v4/games", Signed(Search));
        routes.Post("/recordings/v4/submitGame", Signed(Submit));
        routes.Get(Files + "config-{config}/physics-{physics}/{id}.json", Signed(Download));
    }

    private static Func<Request, Reply> Signed(Func<Request, Reply> handler) => request =>
    {
        request.RequireSignature(KeySetting);
        return handler(request);
    };

    /// <summary>Addresses are not stored: a server inside the game has another port at each launch.</summary>
    private static JsonObject WithAddress(JsonObject game, GameEntry entry, Request request)
    {
        game["downloadURL"] = AddressOf(entry, request.Origin);
        return game;
    }

    /// <summary>
    /// A random choice among the games that the search finds, the house's among them. Every game found is as likely to be
    /// offered as any other: when there are many, the choice is the games whose ids follow a random one.
    /// </summary>
    private Reply Search(Request request)
    {
        var query = new GameQuery(request);
        var start = Guid.NewGuid().ToString();
        var house = _house is null ? [] : _house.On(query.Courses).Concat(_house.TestGames);
        var (uploads, whole) = _uploads.Draw(query, start);
        GameEntry[] found = [.. house.Concat(uploads).Where(query.Matches)];
        if (!whole)
        {
            found = [.. found.OrderBy(entry => string.CompareOrdinal(entry.Id, start) < 0).ThenBy(entry => entry.Id, StringComparer.Ordinal).Take(query.Count)];
        }

#pragma warning disable RS0030 // the order of offered games is never replayed
        Random.Shared.Shuffle(found);
#pragma warning restore RS0030
        return new JsonArray([.. found.Take(query.Count).Select(entry => WithAddress(entry.Read(), entry, request))]);
    }

    private Reply Download(Request request)
    {
        var id = request.Route("id");
        var entry = _uploads.Find(id) ?? _house?.Find(id);
        return entry?.Path == $"config-{request.Route("config")}/physics-{request.Route("physics")}/{id}.json"
            ? entry.Read()
            : throw Refusal.NotFound("There is no such game.");
    }

    private Reply Submit(Request request)
    {
        var player = players.ProfileOf(request);
        UploadRules.Enforce(request);
        if (request.Member<string>("userID") != player)
        {
            throw new Refusal(StatusCodes.Status403Forbidden, "A game is uploaded only by its own player.");
        }

        if (_uploads.BytesOf(player) + request.Body.Length > MaxBytesOfOnePlayer)
        {
            throw Refusal.BadRequest("The player has sent as many games as the server keeps for one player.");
        }

        var game = request.Json;
        game["gameID"] = Guid.NewGuid().ToString();
        game["submittedDate"] = context.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        game["downloadURL"] = "";
        var entry = _uploads.Add(game);
        game.Remove("gameData");
        return WithAddress(game, entry, request);
    }
}
