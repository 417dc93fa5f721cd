namespace Vessic.Services;

/// <summary>One record of a batch, checked: what the services store of it.</summary>
internal sealed record AnalyticsBatchRecord(string Id, long Time, string Provider, string Kind, string Name, string? Data)
{
    private const int MaxTextLength = 200;
    private const int MaxDataLength = 16 * 1024;
    private static readonly string[] Kinds = ["event", "property", "purchase", "screen", "user"];

    public static AnalyticsBatchRecord Parse(JsonNode? node)
    {
        if (node is not JsonObject record)
        {
            throw Refusal.BadRequest("Each record must be a JSON object.");
        }

        var kind = Text(record, "kind");
        if (!Kinds.Contains(kind))
        {
            throw Refusal.BadRequest($"A record's kind must be one of {string.Join(", ", Kinds)}.");
        }

        var data = record["data"] switch
        {
            null => null,
            JsonObject json => json.ToJsonString(),
            _ => throw Refusal.BadRequest("A record's data must be a JSON object."),
        };
        if (data?.Length > MaxDataLength)
        {
            throw Refusal.BadRequest("A record's data is too long.");
        }

        var time = record["time"] is JsonValue value && value.TryGetValue<long>(out var milliseconds) ? milliseconds : 0;
        return new AnalyticsBatchRecord(Text(record, "id"), time, Text(record, "provider"), kind, Text(record, "name"), data);
    }

    private static string Text(JsonObject record, string member) =>
        record[member] is JsonValue value && value.TryGetValue<string>(out var text) && text.Length <= MaxTextLength
            ? text
            : throw Refusal.BadRequest($"A record's {member} must be a text of at most {MaxTextLength} characters.");
}
