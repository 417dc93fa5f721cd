using System.Text.Json.Nodes;

namespace Network.Events;

/// <summary>One incoming event of the player, as the backend holds it.</summary>
public class BrainCloudEventData
{
    public string? gameId;
    public Dictionary<string, object?> eventData = [];
    public long createdAt;
    public string? eventId;
    public string? fromPlayerId;
    public string? toPlayerId;
    public string? eventType;
    public string? evId;

    /// <summary>The payload as compact JSON, for the log.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string PayloadJson => Payload?.ToJsonString() ?? "{}";

    [System.Text.Json.Serialization.JsonIgnore]
    internal JsonObject? Payload { get; private set; }

    public static BrainCloudEventData From(JsonObject json)
    {
        var data = new BrainCloudEventData
        {
            gameId = Text(json, "gameId"),
            createdAt = json["createdAt"] is JsonValue created && created.TryGetValue(out long millis) ? millis : 0,
            eventId = Text(json, "eventId"),
            fromPlayerId = Text(json, "fromPlayerId"),
            toPlayerId = Text(json, "toPlayerId"),
            eventType = Text(json, "eventType"),
            evId = Text(json, "evId"),
            Payload = json["eventData"] as JsonObject,
        };
        foreach (var (key, value) in data.Payload ?? [])
        {
            data.eventData[key] = value is JsonValue plain ? plain.GetValue<object>() : value?.ToJsonString();
        }

        return data;
    }

    /// <summary>A text of the payload; empty when it is missing or not a text.</summary>
    public string PayloadText(string key) => Payload?[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    /// <summary>A whole number of the payload; 0 when it is missing or not a whole number.</summary>
    public int PayloadInt(string key) => Payload?[key] is JsonValue value && value.TryGetValue(out int number) ? number : 0;

    private static string? Text(JsonObject json, string key) => json[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
