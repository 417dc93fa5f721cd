namespace Vessic.Services;

/// <summary>
/// Where a page ended, in a paged read sorted by one column and then by id: that column's value in the page's last row, and
/// the row's id. It rides in the context that the caller sends back for the next page, so that page is read on from there
/// through the index at the same cost however deep it lies, where skipping the rows before it would grow with the page.
/// </summary>
internal sealed record PageMark(object Value, string Id)
{
    /// <summary>The most rows that a page may skip to reach its start; a deeper page is read on from the page before it.</summary>
    public const int MaxSkipped = 1_000;

    private const string Member = "after";

    public object?[] Values => [Value, Id];

    /// <summary>The mark that the context carries, read as the sort column's kind; null when it carries none.</summary>
    public static PageMark? Of(JsonObject context, bool textual)
    {
        if (context[Member] is not JsonObject mark)
        {
            return null;
        }

        object? value = textual ? Text(mark["value"]) : Number(mark["value"]);
        return value is not null && Text(mark["id"]) is { } id ? new PageMark(value, id) : throw Refusal.BadRequest("The context is not a search.");
    }

    /// <summary>Marks the context with the last row of the page that it stands for, if the page has rows.</summary>
    public static void Write(JsonObject context, PageMark? last)
    {
        if (last is not null)
        {
            context[Member] = new JsonObject { ["value"] = JsonValue.Create(last.Value), ["id"] = last.Id };
        }
    }

    /// <summary>
    /// The rows after the mark in the order by <paramref name="column"/> and then id, as a condition whose two values are
    /// the holes numbered from <paramref name="firstHole"/>; its first half is what lets the index start at the mark.
    /// </summary>
    public static string After(string column, bool descending, int firstHole)
    {
        var (reached, passed) = descending ? ("<=", "<") : (">=", ">");
        var (value, id) = ("{" + firstHole + "}", "{" + (firstHole + 1) + "}");
        return $"{column} {reached} {value} AND ({column} {passed} {value} OR id > {id})";
    }

    private static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    private static object? Number(JsonNode? node) => node is JsonValue value && value.TryGetValue(out long number) ? number : null;
}
