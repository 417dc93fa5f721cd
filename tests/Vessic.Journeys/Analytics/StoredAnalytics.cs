/*
 * Starts a services host inside the test over the player's own data folder, asks it over HTTP for
 * the stored analytics records, and returns them as JSON objects that Has and Named filter. The
 * host lives only as long as the call to Of, so the list is a snapshot.
 */
using System.Text.Json.Nodes;
using Vessic.Services;

namespace Vessic.Journeys;

/// <summary>The analytics records that a player's own services hold, read as a developer reads them, with the viewer key.</summary>
internal static class StoredAnalytics
{
    public static List<JsonObject> Of(Player player)
    {
        var options = new ServerOptions(Path.Combine(player.DataFolder, "Services"), Folders.Content, Settings.Get) { UtcNow = () => Clock.UtcNow };
        using var server = new ServicesServer(options);
        var request = new WebRequest(server.Url + "/analytics/records");
        request.Headers["Analytics-Viewer-Key"] = server.AnalyticsViewerKey;
        request.SendAndBlock();
        Assert.Equal(200, request.StatusCode);
        return [.. JsonNode.Parse(request.Text)!["records"]!.AsArray().Select(record => record!.AsObject())];
    }

    public static bool Has(this List<JsonObject> records, string provider, string kind, string name) =>
        records.Exists(record => Is(record, provider, kind, name));

    public static List<JsonObject> Named(this List<JsonObject> records, string provider, string kind, string name) =>
        records.FindAll(record => Is(record, provider, kind, name));

    /// <summary>
    /// A missing property casts to a null string, so a record without one simply fails to match,
    /// while a value that is not text makes the cast throw.
    /// </summary>
    private static bool Is(JsonObject record, string provider, string kind, string name) =>
        (string?)record["provider"] == provider && (string?)record["kind"] == kind && (string?)record["name"] == name;
}
