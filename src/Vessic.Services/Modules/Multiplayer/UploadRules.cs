/*
 * Checks an upload before RecordedGames stores it. Enforce runs its checks in order, and the first
 * that fails throws a bad-request refusal. It also writes insertIntoPool back into the request's
 * JSON, which the caller goes on to store.
 */
using System.Text.RegularExpressions;

namespace Vessic.Services;

/// <summary>What an upload must be like. The server knows no golf: whether the strokes make sense is for the game to judge.</summary>
internal static partial class UploadRules
{
    private const int MaxBytes = 1 << 20;
    private const int MaxStrokes = 200;
    private const int MaxIdLength = 128;

    public static void Enforce(Request request)
    {
        Require(request.Body.Length <= MaxBytes, "The game is too large.");
        var (userId, level) = (request.Member<string>("userID"), LevelId().Match(request.Member<string>("levelID")));
        Require(!string.IsNullOrWhiteSpace(userId) && userId.Length <= MaxIdLength, "The user ID is blank or too long.");
        Require(request.Json["eventID"] is null || request.Member<string>("eventID").Length <= MaxIdLength, "The event ID is too long.");
        Require(level.Success, "The level ID is malformed.");

        var score = request.Member<double>("score");
        Require(score is > 0 and <= MaxStrokes, "The score is impossible.");
        // Compared as text after dropping any fraction: ":4" agrees with a score of 4, ":04" does
        // not.
        Require(!level.Groups["score"].Success || level.Groups["score"].Value == $"{(int)score}", "The level ID gives another score.");
        foreach (var name in (string[])["difficulty", "timeTakenMS", "configVersion", "physicsVersion"])
        {
            Require(request.Member<long>(name) is >= 0 and <= int.MaxValue, $"'{name}' is out of range.");
        }

        // A missing or wrongly typed gameData or strokes ends as null here, which the next check
        // refuses.
        var strokes = (request.Json["gameData"] as JsonObject)?["strokes"] as JsonArray;
        Require(strokes is { Count: > 0 and <= MaxStrokes } && strokes.All(stroke => stroke is JsonObject), "The strokes are missing.");
        // When left out, the flag becomes true, so the stored game states it either way.
        request.Json["insertIntoPool"] = !request.Json.ContainsKey("insertIntoPool") || request.Member<bool>("insertIntoPool");
    }

    private static void Require(bool condition, string reason)
    {
        if (!condition)
        {
            throw Refusal.BadRequest(reason);
        }
    }

    /// <summary>
    /// Accepts "Abc_3", "Abc_3_12" and "Abc_3:4"; \z refuses a trailing line break, which $ would
    /// let through.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9]{1,40}_[0-9]{1,3}(_[0-9]{1,6})?(:(?<score>[0-9]{1,3}))?\z")]
    private static partial Regex LevelId();
}
