using System.Text;
using System.Text.Json.Nodes;

namespace Platform.Analytics;

/// <summary>
/// The records that have not reached the services yet, one JSON line each, oldest first, in a file of the data folder. It
/// holds at most <see cref="MaxRecords"/>: past that, the oldest are dropped. Only the uploader's thread touches it.
/// </summary>
public sealed class AnalyticsOutbox(string path)
{
    public const string FileName = "analytics-outbox.jsonl";
    public const int MaxRecords = 20_000;

    private List<string>? lines;

    public int Count => Lines.Count;

    private List<string> Lines => lines ??= Read();

    /// <summary>Adds the records at the end and keeps them on disk before it returns.</summary>
    public void Append(IReadOnlyList<AnalyticsRecord> records)
    {
        if (records.Count == 0)
        {
            return;
        }

        var added = records.Select(record => record.ToJson().ToJsonString()).ToList();
        Lines.AddRange(added);
        if (Lines.Count > MaxRecords)
        {
            EngineLog.Warning($"The analytics outbox is full; its {Lines.Count - MaxRecords} oldest records are dropped.");
            Lines.RemoveRange(0, Lines.Count - MaxRecords);
            Rewrite();
            return;
        }

        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        var bytes = Encoding.UTF8.GetBytes(string.Concat(added.Select(line => line + "\n")));
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The oldest records, at most <paramref name="limit"/>, as JSON objects.</summary>
    public JsonArray Peek(int limit) => [.. Lines.Take(limit).Select(line => JsonNode.Parse(line))];

    /// <summary>Forgets the oldest records once the services have them.</summary>
    public void Remove(int count)
    {
        Lines.RemoveRange(0, Math.Min(count, Lines.Count));
        Rewrite();
    }

    private void Rewrite()
    {
        AtomicFile.WriteAllText(path, string.Concat(Lines.Select(line => line + "\n")));
    }

    /// <summary>A line cut short by a kill is skipped, as are lines that are not records.</summary>
    private List<string> Read()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        return [.. File.ReadAllLines(path).Where(IsRecord).TakeLast(MaxRecords)];
    }

    private static bool IsRecord(string line)
    {
        try
        {
            return JsonNode.Parse(line) is JsonObject { } record && record["id"] is not null;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
