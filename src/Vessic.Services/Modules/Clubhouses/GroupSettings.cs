/*
 * Turns what a client sends into a group name or a settings object fit to be stored. Read starts
 * from a copy of the earlier settings, or from defaults, and passes each sent field through Field,
 * which picks its check. A failed check throws a BadSettings refusal, so no partly read result
 * reaches the caller.
 */
namespace Vessic.Services;

/// <summary>
/// What a client may write of a group: a short printable name, and settings whose every field is of its kind and within its
/// limits. The key, the points, the automatic flag and the time of the last happy-hour change are the server's and are dropped.
/// </summary>
internal static class GroupSettings
{
    public const int MaxNameLength = 40;
    public const int MaxRulesLength = 600;
    public const int MaxTags = 3;
    public const int MaxTagLength = 32;
    public const int MaxTextLength = 64;
    public const long HappyHourLock = 86_400_000;

    public static string Name(string? name)
    {
        // Trimming comes before the length test, so a name of blanks only becomes empty and is
        // refused, as null is.
        var trimmed = name?.Trim() ?? "";
        return trimmed.Length is > 0 and <= MaxNameLength && Printable(trimmed, lines: false)
            ? trimmed
            : throw GroupReasons.Refuse(GroupReasons.BadSettings, $"A clubhouse name has 1 to {MaxNameLength} printable characters.");
    }

    /// <summary>The settings to keep from what a client sent, on top of the ones kept before.</summary>
    public static JsonObject Read(JsonNode? sent, JsonObject? before = null)
    {
        var data = sent as JsonObject ?? throw Bad("The settings must be an object.");
        // The copy leaves the caller's earlier settings unchanged, even when a later field is
        // refused.
        var kept = before?.DeepClone().AsObject() ?? Defaults();
        foreach (var (field, value) in data)
        {
            // Field returns null for a name it does not handle, so that field is skipped without
            // an error and kept retains its value, such as an earlier lastHappyHourChangeTime.
            if (Field(field, value) is { } checkedValue)
            {
                kept[field] = checkedValue;
            }
        }

        return kept;
    }

    /// <summary>
    /// A missing or wrongly typed value reads as null, so two objects that both lack a field agree
    /// on it, while a missing time zone and an empty one differ.
    /// </summary>
    public static bool HappyHourDiffers(JsonObject one, JsonObject other) =>
        Text(one["happyHourTimeZone"]) != Text(other["happyHourTimeZone"]) || Number(one["happyHourInTimeZone"]) != Number(other["happyHourInTimeZone"]);

    private static JsonObject Defaults() => new()
    {
        ["logoForeImage"] = 0,
        ["logoId"] = "",
        ["minRankRequired"] = 0,
        ["happyHourInTimeZone"] = 18,
        ["lastHappyHourChangeTime"] = 0,
        ["happyHourTimeZone"] = "",
        ["autoDuelSharing"] = false,
        ["tags"] = new JsonArray("", "", ""),
        ["country"] = "",
        ["rules"] = "",
    };

    private static JsonNode? Field(string field, JsonNode? value) => field switch
    {
        "logoForeImage" => Whole(value, 0, 1000),
        "minRankRequired" => Whole(value, 0, 100),
        "happyHourInTimeZone" => Whole(value, 0, 23),
        "autoDuelSharing" => value is JsonValue flag && flag.TryGetValue(out bool on) ? on : throw Bad("'autoDuelSharing' is true or false."),
        "logoId" or "happyHourTimeZone" or "country" => Line(value, MaxTextLength, field),
        "rules" => Rules(value),
        "tags" => Tags(value),
        _ => null,
    };

    /// <summary>
    /// Both bounds are allowed: for happyHourInTimeZone 0 and 23 pass and 24 is refused. Null, text
    /// and fractions are refused too.
    /// </summary>
    private static JsonNode Whole(JsonNode? value, int least, int most) =>
        value is JsonValue number && number.TryGetValue(out int whole) && whole >= least && whole <= most
            ? whole
            : throw Bad($"A number of the settings must lie from {least} to {most}.");

    private static JsonNode Line(JsonNode? value, int most, string field) =>
        (value is null ? "" : Text(value)) is { } text && text.Length <= most && Printable(text, lines: false) ? text : throw Bad($"'{field}' is a short printable text.");

    private static JsonNode Rules(JsonNode? value) =>
        (value is null ? "" : Text(value)) is { } text && text.Length <= MaxRulesLength && Printable(text, lines: true)
            ? text
            : throw Bad($"The rules have at most {MaxRulesLength} printable characters.");

    private static JsonNode Tags(JsonNode? value)
    {
        var tags = value as JsonArray is { Count: <= MaxTags } list ? list : throw Bad($"A clubhouse has at most {MaxTags} tags.");
        var kept = new JsonArray();
        foreach (var tag in tags)
        {
            kept.Add(Line(tag, MaxTagLength, "tags"));
        }

        // Pads to exactly MaxTags entries: one sent tag is kept as that tag and two empty texts,
        // the shape that Defaults has.
        while (kept.Count < MaxTags)
        {
            kept.Add("");
        }

        return kept;
    }

    private static string? Text(JsonNode? value) => value is JsonValue text && text.TryGetValue(out string? result) ? result : null;

    private static int? Number(JsonNode? value) => value is JsonValue number && number.TryGetValue(out int result) ? result : null;

    /// <summary>
    /// A line feed passes only when lines is true; a tab or carriage return is refused either way.
    /// </summary>
    private static bool Printable(string text, bool lines) => text.All(character => !char.IsControl(character) || (lines && character == '\n'));

    private static Refusal Bad(string reason) => GroupReasons.Refuse(GroupReasons.BadSettings, reason);
}
