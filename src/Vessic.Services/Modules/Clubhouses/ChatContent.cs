namespace Vessic.Services;

/// <summary>
/// The contents a player may post: plain text, and the few kinds the game writes itself (a duel result, a replay, the signal
/// that the clubhouse's settings changed), each with only its own fields. Lines about the clubhouse (joins, leaves, kicks,
/// approvals and ranks) are written by the server alone.
/// </summary>
internal static class ChatContent
{
    public const int MaxText = 200;
    public const int MaxReplay = 4096;
    public const int BadMessage = 40601;

    private const int MaxId = 128;

    public static JsonObject Read(JsonNode? content) => content switch
    {
        JsonObject body when Kind(body) is null && IsPlainText(body) => new JsonObject { ["text"] = Text(body["text"])! },
        JsonObject body when Kind(body) == "settingsChanged" && Only(body, "messageType", "hidden") && Flag(body["hidden"]) == true => Copy(body),
        JsonObject body when Kind(body) == "duelResult" && IsDuelResult(body) => Copy(body),
        JsonObject body when Kind(body) == "replayDataV4" && IsReplay(body) => Copy(body),
        _ => throw BackendPlayers.Refuse(BadMessage, "A message is 1 to 200 characters of text, or one of the game's own kinds."),
    };

    /// <summary>A line the server writes about the clubhouse; the text names the players as the game expects to read it.</summary>
    public static JsonObject System(string kind, string text, params (string Key, JsonNode? Value)[] fields)
    {
        var content = new JsonObject { ["messageType"] = kind, ["text"] = text };
        foreach (var (key, value) in fields)
        {
            content[key] = value;
        }

        return content;
    }

    private static string? Kind(JsonObject body) => body["messageType"] is JsonValue value && value.TryGetValue(out string? kind) ? kind : null;

    private static bool IsPlainText(JsonObject body) => Only(body, "text") && Text(body["text"]) is { } text && IsLine(text, MaxText);

    private static bool IsDuelResult(JsonObject body) =>
        Only(body, "messageType", "player", "senderScore", "receiverScore", "receiverWon", "holeId", "text")
        && Text(body["player"]) is { } player && IsLine(player, MaxId)
        && IsScore(body["senderScore"]) && IsScore(body["receiverScore"]) && Flag(body["receiverWon"]) is not null
        && Text(body["holeId"]) is { } hole && IsLine(hole, MaxId)
        && Text(body["text"]) is { } text && IsLine(text, MaxText);

    private static bool IsReplay(JsonObject body)
    {
        var hidden = body["hidden"] is null ? false : Flag(body["hidden"]);
        var parentOk = body["parentId"] is null || (Text(body["parentId"]) is { } parent && IsLine(parent, MaxId));
        var textOk = hidden == true ? body["text"] is null : Text(body["text"]) is { } text && IsLine(text, MaxText);
        return Only(body, "messageType", "ri", "parentId", "hidden", "text") && hidden is not null && parentOk && textOk
            && Text(body["ri"]) is { } replay && IsLine(replay, MaxReplay);
    }

    private static bool Only(JsonObject body, params string[] keys) => body.All(pair => keys.Contains(pair.Key));

    private static bool IsLine(string text, int longest) => text.Trim().Length > 0 && text.Length <= longest && !text.Any(char.IsControl);

    private static bool IsScore(JsonNode? node) => node is JsonValue value && value.TryGetValue(out double score) && score is >= 0 and <= 100;

    private static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    private static bool? Flag(JsonNode? node) => node is JsonValue value && value.TryGetValue(out bool flag) ? flag : null;

    private static JsonObject Copy(JsonObject body) => body.DeepClone().AsObject();
}
