/*
 * Searches the server for recorded games and turns the reply into game objects. Both kinds of
 * search fill a request through the same filter helpers and then share one path: the reply's bytes
 * are parsed on the pool into plain records, and the main thread makes games from them and calls
 * the receiver. Each record carries its own fault, so one bad entry is dropped while the others go
 * on. A reply that fails as a whole ends in the error callback with null, as no web request
 * failed.
 */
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
            // Either bound alone is enough, and the missing one is filled in. A start of 3 with an
            // end of -1 asks for 3 to 3, while a start of -1 with an end of 5 asks for 0 to 5.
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
        // The versions come from the caller here, unlike in GetGameList, so games of other builds
        // can be found. The -1 leaves the number of games out of the request.
        AddFilters(request, userId, eventId, numGames: -1, configVersion, physicsVersion);
        AddList(request, Parameters.Levels, string.IsNullOrWhiteSpace(levelId) ? null : [levelId]);
        AddText(request, Parameters.GameId, gameId);
        SendSearch(request, success, error);
    }

    /// <summary>
    /// Blank texts and a negative count are left out, but both versions go into the request
    /// whatever their value.
    /// </summary>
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

    /// <summary>
    /// Null leaves the filter out, whereas an empty array is still sent, as an empty list.
    /// </summary>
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
        // Without a receiver there is nothing to parse for, so no read handler is passed, but a
        // failed request still reaches the error callback.
        Post(request, success is null ? null : reply => ReadGamesAside(reply.WebRequest.Bytes, success, error), error);
    }

    /// <summary>
    /// A list of games is long text: it is read on the pool, so that the frame in which it arrives is not held, and the games
    /// are made from it and handed over on the main thread.
    /// </summary>
    private void ReadGamesAside(byte[] reply, Action<AsyncGame[]> success, Action<WebRequest?>? error) =>
        PendingWork.Run(() =>
        {
            Action handOver;
            try
            {
                var records = ReadRecords(reply);
                // The closure only holds the records. The receiver runs later on the main thread,
                // outside this try, which is why HandOver has a catch of its own.
                handOver = () => HandOver(records, success, error);
            }
            catch (Exception failure)
            {
                handOver = () => Fail(failure, error);
            }

            threading.RunOnOrmelMainThread(handOver);
        });

    /// <summary>Each game's record, or why it cannot be read.</summary>
    private static (AsyncGame.GameInfo? Info, string? Fault)[] ReadRecords(byte[] reply)
    {
        // The elements read from the document's memory, so the array must be filled before the
        // document is disposed on return. A lazy sequence returned from here would fail when read.
        // A root that is not an array throws, and the whole reply becomes an error.
        using var document = JsonDocument.Parse(reply);
        return [.. document.RootElement.EnumerateArray().Select(ReadRecord)];
    }

    private static (AsyncGame.GameInfo? Info, string? Fault) ReadRecord(JsonElement element)
    {
        try
        {
            return (AsyncGame.ReadInfo(element.GetRawText()), null);
        }
        catch (Exception failure)
        {
            // The fault is kept as data so that the other records are still read. MakeGame logs it
            // later on the main thread.
            return (null, failure.Message);
        }
    }

    /// <summary>A reply that cannot be read, or that its receiver fails on, is an error.</summary>
    private void HandOver((AsyncGame.GameInfo? Info, string? Fault)[] records, Action<AsyncGame[]> success, Action<WebRequest?>? error)
    {
        try
        {
            // Unreadable records come back as null and are removed by OfType, then the first game
            // of each GameId is kept: A, unreadable, B, A gives A, B. The array is complete before
            // the receiver is called. If the receiver itself throws, it gets the error callback as
            // well.
            success([.. records.Select(MakeGame).OfType<AsyncGame>().DistinctBy(game => game.GameId)]);
        }
        catch (Exception failure)
        {
            Fail(failure, error);
        }
    }

    private static void Fail(Exception failure, Action<WebRequest?>? error)
    {
        EngineLog.Exception(failure);
        error?.Invoke(null);
    }

    /// <summary>One stranger's bad upload must not spoil everybody's searches.</summary>
    private AsyncGame? MakeGame((AsyncGame.GameInfo? Info, string? Fault) record)
    {
        try
        {
            // Throwing the stored fault brings a record that failed in parsing and one that fails
            // in Adopt to the same catch, so both are logged and skipped alike.
            return createGame().Adopt(record.Info ?? throw new InvalidDataException(record.Fault));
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
        /// <summary>
        /// These spellings go into the request as they stand, and their case is not uniform:
        /// compare userID with excludedGameIds.
        /// </summary>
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
