/*
 * Loads and stores versioned JSON documents, one row per user and data set. Load and Store both
 * begin with Find, which checks the data set's name and parses the stored row. The client's
 * versionId is then compared with the row's version, which decides between a short answer, the
 * stored data and a write. The two POST routes share Store and differ in whether the body replaces
 * the data or is merged into it.
 */
namespace Vessic.Services;

/// <summary>
/// Keeps each user's data sets. A write must name the version it is based on, so nobody overwrites what they have not seen. A
/// user keeps a few data sets of at most a megabyte each: the game keeps one, and a year of daily play saves about 120 KB.
/// </summary>
internal sealed class CloudSave(ServerContext context) : IServiceModule
{
    private const int SaveNotFound = 10;
    private const int SaveTooLarge = 11;
    private const int TooManyDatasets = 12;
    private const int MaxNameLength = 64;
    /// <summary>
    /// Measured on the UTF-8 bytes of the whole resulting JSON text, so a patch counts together
    /// with the data it is merged into; 1 &lt;&lt; 20 is 1,048,576.
    /// </summary>
    private const int MaxSaveBytes = 1 << 20;
    private const int MaxDatasets = 8;

    public void Map(Routes routes)
    {
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS saves (user TEXT, dataset TEXT, version TEXT NOT NULL, data TEXT NOT NULL, PRIMARY KEY (user, dataset))");
        routes.Get("/cloudsave/{app}/save", Load);
        routes.Post("/cloudsave/{app}/save", request => Store(request, isPatch: false));
        routes.Post("/cloudsave/{app}/upsertSave", request => Store(request, isPatch: true));
    }

    private static Refusal NoSave() => Refusal.BadRequest("There is no save for this user.", SaveNotFound);

    private static string DatasetOf(Request request) =>
        request.Query("dataset") is { Length: > 0 and <= MaxNameLength } name ? name : throw Refusal.BadRequest("The data set needs a short name.");

    private static JsonObject Answer(string status, string version, JsonObject? data = null) =>
        new() { ["status"] = status, ["versionId"] = version, ["data"] = data };

    /// <summary>
    /// Merges at the top level only: a nested object is replaced whole, and a null removes its key.
    /// {"a":1,"b":2} patched with {"a":null,"c":3} becomes {"b":2,"c":3}.
    /// </summary>
    private static JsonObject Patched(JsonObject data, JsonObject changes)
    {
        foreach (var (key, value) in changes)
        {
            data.Remove(key);
            if (value is not null)
            {
                // A JsonNode can have only one parent, and this value still belongs to the
                // request's body, so adding it without a clone would throw.
                data[key] = value.DeepClone();
            }
        }

        return data;
    }

    private Save? Find(Request request) => context.Database.Query(
        $"SELECT version, data FROM saves WHERE user = {request.UserId} AND dataset = {DatasetOf(request)}",
        row => new Save(row.GetString(0), JsonNode.Parse(row.GetString(1))!.AsObject())).FirstOrDefault();

    private Reply Load(Request request)
    {
        var save = Find(request) ?? throw NoSave();
        return save.Version == request.Query("versionId") ? Answer("same_data", save.Version) : Answer("new_data_version", save.Version, save.Data);
    }

    private Reply Store(Request request, bool isPatch)
    {
        var (save, changes) = (Find(request), request.Json);
        // A first save has no version to match. A mismatch is an ordinary reply with the stored
        // version and data, on which the client can base its next write.
        if (save is not null && save.Version != request.Query("versionId"))
        {
            return Answer("data_mismatched", save.Version, save.Data);
        }

        var data = isPatch ? Patched(save?.Data ?? throw NoSave(), changes) : changes;
        var text = data.ToJsonString();
        RequireRoom(request, save is null, text);
        var version = Guid.NewGuid().ToString("N");
        context.Database.Execute($"INSERT OR REPLACE INTO saves VALUES ({request.UserId}, {DatasetOf(request)}, {version}, {text})");
        return Answer("data_saved", version);
    }

    private void RequireRoom(Request request, bool isNew, string text)
    {
        if (System.Text.Encoding.UTF8.GetByteCount(text) > MaxSaveBytes)
        {
            throw Refusal.BadRequest("The save is too large.", SaveTooLarge);
        }

        // Only a new data set needs a free place: a user with 8 can still overwrite each of them,
        // but a ninth is refused.
        if (isNew && context.Database.Scalar<long>($"SELECT COUNT(*) FROM saves WHERE user = {request.UserId}") >= MaxDatasets)
        {
            throw Refusal.BadRequest("The user keeps as many data sets as there is room for.", TooManyDatasets);
        }
    }

    private sealed record Save(string Version, JsonObject Data);
}
