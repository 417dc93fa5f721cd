namespace Network;

/// <summary>The recorded-game server. An error callback gets the failed request, or null when the trouble lay elsewhere.</summary>
public interface IAsyncMultiplayerClientService
{
    int LevelSpecificationMax { get; }

    int ExcludedGameIdSpecificationMax { get; }

    /// <summary>Ends in a slash.</summary>
    string ServerUri { get; set; }

    /// <summary>Searches at this build's versions. Negative numbers and blank texts leave their filters out.</summary>
    void GetGameList(
        Action<AsyncGame[]>? success, Action<WebRequest?>? error, int difficultyStart, int difficultyEnd, string? userId,
        string? eventId, int numGames, string[]? levels, string[]? excludedGameIds);

    void SearchGames(
        Action<AsyncGame[]>? success, Action<WebRequest?>? error, string? gameId, int physicsVersion, int configVersion,
        string? userId, string? eventId, string? levelId);

    void GetSpecificGame(Action<AsyncGame>? success, Action<WebRequest?>? error, GameIdentifier gameId);

    Task<AsyncGame> GetSpecificGameAsync(GameIdentifier gameId);

    /// <exception cref="InvalidDataException">The game is incomplete.</exception>
    void SendGame(Action<GameIdentifier?>? success, Action<WebRequest?>? error, AsyncGame game);
}
