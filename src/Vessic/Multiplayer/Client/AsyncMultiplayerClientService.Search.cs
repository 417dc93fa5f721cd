using System.Text.Json;
using Trellon.Util;
using static Trellon.Util.HalvexHttpClient;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Network;

public partial class AsyncMultiplayerClientService
{
    public void GetGameList(
        Action<AsyncGame[]>? success, Action<WebRequest?>? error, int difficultyStart, int difficultyEnd, string? userId,
        string? eventId, int numGames, string[]? levels, string[]? excludedGameIds)
    {
        var request = new PostRequest();
        if (difficultyStart >= 0 || difficultyEnd >= 0)
        {
            request.AddParameter(Parameters.DifficultyStart, Math.Max(difficultyStart, 0));
            request.AddParameter(Parameters.DifficultyEnd, difficultyEnd < 0 ? difficultyStart : difficultyEnd);
        }

        EngineLog.Assert((levels?.Length ?? 0) <= LevelSpecificationMax, "Too many levels specified for the request!");
        EngineLog.Assert((excludedGameIds?.Length ?? 0) < ExcludedGameIdSpecificationMax, "To many excluded games for the request!");
        AddFilters(request, userId, eventId, numGames, videDizora.ConfigVersion, BallSimulator.Version);
        AddList(request, Parameters.Levels, levels);
        AddList(request, Parameters.ExcludedGameIds, excludedGameIds);
        SendSearch(request, success, error);
    }

    public void SearchGames(
        Action<AsyncGame[]>? success, Action<WebRequest?>? error, string? gameId, int physicsVersion, int configVersion,
        string? userId, string? eventId, string? levelId)
    {
        var request = new PostRequest();
        AddFilters(request, userId, eventId, numGames: -1, configVersion, physicsVersion);
        AddList(request, Parameters.Levels, string.IsNullOrWhiteSpace(levelId) ? null : [levelId]);
        AddText(request, Parameters.GameId, gameId);
        SendSearch(request, success, error);
    }

    private static void AddFilters(PostRequest request, string? userId, string? eventId, int numGames, int configVersion, int physicsVersion)
    {
        AddText(request, Parameters.UserId, userId);
        AddText(request, Parameters.EventId, eventId);
        if (numGames >= 0)
        {
            request.AddParameter(Parameters.NumGames, numGames);
        }

        request.AddParameter(Parameters.ConfigVersion, configVersion);
        request.AddParameter(Parameters.PhysicsVersion, physicsVersion);
    }

    private static void AddText(PostRequest request, string name, string? text)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            request.AddParameter(name, text);
        }
    }

    private static void AddList(PostRequest request, string name, string[]? texts)
    {
        if (texts != null)
        {
            request.AddParameter(name, new JSONArray(texts.Select(text => new JSONValue(text))));
        }
    }

    private void SendSearch(PostRequest request, Action<AsyncGame[]>? success, Action<WebRequest?>? error)
    {
        request.Url = ServerUri + GetListEndPoint;
        Post(request, Reader(success, error, ReadGames), error);
    }

    private AsyncGame[] ReadGames(HalvexResponse reply)
    {
        using var document = JsonDocument.Parse(reply.WebRequest.Bytes);
        return [.. document.RootElement.EnumerateArray().Select(TryReadGame).OfType<AsyncGame>().DistinctBy(game => game.GameId)];
    }

    /// <summary>One stranger's bad upload must not spoil everybody's searches.</summary>
    private AsyncGame? TryReadGame(JsonElement element)
    {
        try
        {
            return createGame().ParseGameInfo(element.GetRawText());
        }
        catch (Exception failure)
        {
            EngineLog.Warning("Skipping a recorded game that cannot be read: " + failure.Message);
            return null;
        }
    }

    /// <summary>The members of a search request.</summary>
    public static class Parameters
    {
        public const string UserId = "userID";
        public const string EventId = "eventID";
        public const string DifficultyStart = "difficultyStart";
        public const string DifficultyEnd = "difficultyEnd";
        public const string NumGames = "numGames";
        public const string ConfigVersion = "configVersion";
        public const string PhysicsVersion = "physicsVersion";
        public const string Levels = "levels";
        public const string GameId = "gameID";
        public const string ExcludedGameIds = "excludedGameIds";
    }
}
