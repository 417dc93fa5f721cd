using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Network;

// Reading, writing and checking the text of a recorded game.
public partial class AsyncGame
{
    private const string SurfaceBouncesKey = "surfaceBounces";

    /// <summary>Reads a downloaded game. Ask <see cref="IsPlayable"/> before offering it as an opponent.</summary>
    public AsyncGame ParseGameInfo(string? text, string? userId = null, string? downloadUrl = null) =>
        Adopt(ReadInfo(text), userId, downloadUrl);

    /// <summary>Takes on a downloaded game's record, read by <see cref="ReadInfo"/>, and checks it as <see cref="ParseGameInfo"/> does.</summary>
    public AsyncGame Adopt(GameInfo info, string? userId = null, string? downloadUrl = null)
    {
        Hold(info);
        gameInfo.userID = Reconcile(gameInfo.userID, userId, "user id");
        if (!string.IsNullOrWhiteSpace(gameInfo.submittedDate))
        {
            gameInfo.downloadURL = Reconcile(gameInfo.downloadURL, downloadUrl, "download url");
        }

        ShortValidate();
        return this;
    }

    /// <summary>Reads a game that never left this device, whose player need not have signed in.</summary>
    public AsyncGame ParseOwnGame(string? text) => Hold(ReadInfo(text));

    /// <summary>The record that a game's text holds. It touches nothing but the text, so it may be read on any thread.</summary>
    public static GameInfo ReadInfo(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new InvalidDataException("Trying to create an AsyncGame object with an empty string");
        }

        return PlainJson.Read<GameInfo>(CheckSurfaceBounceData(text)) ?? throw new InvalidDataException("gameInfo was lost!");
    }

    public override string ToString()
    {
        string text = PlainJson.Write(gameInfo);
        return string.IsNullOrWhiteSpace(gameInfo.eventID) ? BlankEventId().Replace(text, "") : text;
    }

    /// <summary>Throws unless the game says who played which hole.</summary>
    public void ShortValidate()
    {
        bool difficulty = gameInfo.difficulty >= 0;
        bool userID = !string.IsNullOrWhiteSpace(gameInfo.userID);
        bool levelID = !string.IsNullOrWhiteSpace(gameInfo.levelID);
        bool timeTakenMS = gameInfo.timeTakenMS >= 0;
        if (!(difficulty && userID && levelID && timeTakenMS))
        {
            throw new InvalidDataException(
                "gameInfo is missing required information: "
                + $"difficulty: {difficulty} userID: {userID} levelID: {levelID} timeTakenMS: {timeTakenMS}");
        }
    }

    /// <summary>Throws unless the game is complete enough to upload.</summary>
    public void FullValidate()
    {
        ShortValidate();
        bool lacksScore = !(gameInfo.score > 0);
        if (lacksScore || gameInfo.gameData == null)
        {
            throw new InvalidDataException(
                $"gameInfo is missing required information: (score:{lacksScore}, gameData:{gameInfo.gameData == null})");
        }

        if (gameInfo.gameData.strokes is not { Length: > 0 })
        {
            throw new InvalidDataException("gameData is missing StrokeData information");
        }
    }

    /// <summary>Whether a hole can be played against this game without crashing or hanging.</summary>
    public bool IsPlayable([NotNullWhen(false)] out string? problem)
    {
        problem = new RecordingInspector(videDizora).FindProblem(gameInfo);
        return problem == null;
    }

    public void EnsurePlayable()
    {
        if (!IsPlayable(out string? problem))
        {
            throw new InvalidDataException($"The recorded game \"{gameInfo.gameID}\" cannot be played: {problem}");
        }
    }

    private AsyncGame Hold(GameInfo info)
    {
        gameInfo = info;
        strokes = null;
        playerInfo = null;
        return this;
    }

    private static string Reconcile(string? stored, string? requested, string what)
    {
        bool wasRequested = !string.IsNullOrWhiteSpace(requested);
        if (string.IsNullOrWhiteSpace(stored))
        {
            EngineLog.Assert(wasRequested, $"need to set the {what}, but one wasn't provided!");
            return requested ?? "";
        }

        EngineLog.Assert(!wasRequested
            || stored == requested, $"The game data had a {what}, but it didn't match the one we requested!");
        return stored;
    }

    /// <summary>Older games wrote each surface's bounces as a bare array, where there is now a record.</summary>
    private static string CheckSurfaceBounceData(string text)
    {
        if (!OlderSurfaceBounces().IsMatch(text))
        {
            return text;
        }

        JsonNode document = JsonNode.Parse(text)!;
        ParseSurfaceBounces(document);
        return document.ToJsonString();
    }

    private static void ParseSurfaceBounces(JsonNode? node)
    {
        if (node is JsonObject record && record[SurfaceBouncesKey] is JsonArray lists && lists.Any(list => list is JsonArray))
        {
            record[SurfaceBouncesKey] = new JsonArray(
                [.. lists.Select(list => list is JsonArray ? new JsonObject { [SurfaceBouncesKey] = list.DeepClone() } : null)]);
            return;
        }

        foreach (JsonNode? child in (node as JsonObject)?.Select(member => member.Value) ?? node as JsonArray ?? [])
        {
            ParseSurfaceBounces(child);
        }
    }

    [GeneratedRegex("\"eventID\":\"\\s*\",")]
    private static partial Regex BlankEventId();

    [GeneratedRegex("""surfaceBounces"\s*:\s*\[[^\[\]{]*\[""")]
    private static partial Regex OlderSurfaceBounces();
}
