/*
 * Passes calls on to the service given at construction, so that callers can hold this object while
 * the server work is done behind the interface. It keeps no state of its own: limits and the
 * server address are read from the service at each use, and replies go from the service straight
 * to the caller's callbacks. Building a download address is different, as it uses the concrete
 * service's static method and not the injected service.
 */
namespace Network;

/// <summary>The way to the recorded-game server for the rest of the game. See <see cref="IAsyncMultiplayerClientService"/>.</summary>
public class AsyncMultiplayerClient(IAsyncMultiplayerClientService service)
{
    public int LevelSpecificationMax => service.LevelSpecificationMax;

    public int ExcludedGameIdSpecificationMax => service.ExcludedGameIdSpecificationMax;

    /// <summary>
    /// Setting this changes the wrapped service, so other holders of the same service see the new
    /// address too.
    /// </summary>
    public string ServerUri
    {
        get => service.ServerUri;
        set => service.ServerUri = value;
    }

    public static string RebuildDownloadUrl(GameIdentifier gameId) => AsyncMultiplayerClientService.RebuildDownloadUrl(gameId);

    public void GetGameList(
        Action<AsyncGame[]>? success, Action<WebRequest?>? error, int difficultyStart, int difficultyEnd, string? userId,
        string? eventId, int numGames, string[]? levels, string[]? excludedGameIds) =>
        service.GetGameList(success, error, difficultyStart, difficultyEnd, userId, eventId, numGames, levels, excludedGameIds);

    public void SearchGames(
        Action<AsyncGame[]>? success, Action<WebRequest?>? error, string? gameId, int physicsVersion, int configVersion,
        string? userId, string? eventId, string? levelId) =>
        service.SearchGames(success, error, gameId, physicsVersion, configVersion, userId, eventId, levelId);

    public void GetSpecificGame(Action<AsyncGame>? success, Action<WebRequest?>? error, GameIdentifier gameId) =>
        service.GetSpecificGame(success, error, gameId);

    public Task<AsyncGame> GetSpecificGameAsync(GameIdentifier gameId) => service.GetSpecificGameAsync(gameId);

    public void SendGame(Action<GameIdentifier?>? success, Action<WebRequest?>? error, AsyncGame game) =>
        service.SendGame(success, error, game);
}
