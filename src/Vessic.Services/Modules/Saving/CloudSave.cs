namespace Vessic.Services;

/// <summary>Keeps each user's data sets. A write must name the version it is based on, so nobody overwrites what they have not seen.</summary>
internal sealed class CloudSave(ServerContext context) : IServiceModule
{
    private const int SaveNotFound = 10;
    private const int MaxNameLength = 64;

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

    private static JsonObject Patched(JsonObject data, JsonObject changes)
    {
        foreach (var (key, value) in changes)
        {
            data.Remove(key);
            if (value is not null)
            {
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
        if (save is not null && save.Version != request.Query("versionId"))
        {
            return Answer("data_mismatched", save.Version, save.Data);
        }

        var data = isPatch ? Patched(save?.Data ?? throw NoSave(), changes) : changes;
        var version = Guid.NewGuid().ToString("N");
        context.Database.Execute($"INSERT OR REPLACE INTO saves VALUES ({request.UserId}, {DatasetOf(request)}, {version}, {data.ToJsonString()})");
        return Answer("data_saved", version);
    }

    private sealed record Save(string Version, JsonObject Data);
}
