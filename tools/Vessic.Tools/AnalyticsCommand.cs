/*
 * Prints stored analytics records as text, asking for them over HTTP in every case. With an
 * address and key it asks services that already run; with a data folder it first starts a services
 * host over that folder and uses the host's own address and key. Both ways meet in Print, which
 * fetches page after page through Fetch and formats each record with Line, until a page comes back
 * empty.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Vessic.Desktop;
using Vessic.Services;

namespace Vessic.Tools;

/// <summary>
/// Prints the analytics records that the services keep: those of a game's data folder, whose services ran inside it, or of
/// shared services given by their address and viewer key. One line a record, oldest first.
/// </summary>
internal static class AnalyticsCommand
{
    private const int Page = 5000;

    /// <summary>
    /// The order of the cases matters: the address form is tried first, and a first word that is no
    /// existing folder ends in the usage message.
    /// </summary>
    public static int Run(string[] arguments) => arguments switch
    {
        ["--url", var url, "--key", var key, .. var filters] => Print(url, key, filters),
        [var dataFolder, .. var filters] when Directory.Exists(dataFolder) => PrintLocal(dataFolder, filters),
        _ => Refuse(),
    };

    private static int PrintLocal(string dataFolder, string[] filters)
    {
        // Port 0 lets the system pick a free port, so the address must be read from the server
        // once it has started.
        var options = new ServerOptions(Path.Combine(dataFolder, "Services"), Folders.Content, Settings.Get)
        {
            ListenUrl = "http://127.0.0.1:0",
            UtcNow = () => Clock.UtcNow,
        };
        using var server = new ServicesServer(options);
        return Print(server.Url, server.AnalyticsViewerKey, filters);
    }

    /// <param name="filters">A kind ("event", "property", "purchase", "screen" or "user") and a provider, both optional.</param>
    private static int Print(string url, string key, string[] filters)
    {
        // A missing filter is sent as an empty value; words after the second are ignored.
        var query = $"kind={Uri.EscapeDataString(filters.ElementAtOrDefault(0) ?? "")}&provider={Uri.EscapeDataString(filters.ElementAtOrDefault(1) ?? "")}";
        long after = 0;
        while (Fetch($"{url.TrimEnd('/')}/analytics/records?{query}&limit={Page}&after={after}", key) is { Count: > 0 } records)
        {
            foreach (var record in records)
            {
                Console.WriteLine(Line(record!));
            }

            // The last record's number is the cursor for the next request: a page that ends at
            // 5000 is followed by one asked with after=5000. Only an empty page ends the loop, so
            // a short one costs one more request.
            after = (long)records[^1]!["seq"]!;
        }

        return 0;
    }

    /// <summary>
    /// Blocks until the answer is in. Any result but success throws; an answer without "records"
    /// gives null, which ends the caller's loop as an empty page does.
    /// </summary>
    private static JsonArray? Fetch(string address, string key)
    {
        var request = new WebRequest(address);
        request.Headers[AnalyticsBatches.ViewerKeyHeader] = key;
        request.SendAndBlock();
        if (request.Result != WebResult.Success)
        {
            throw new LaunchException($"The services refused to show their analytics records ({request.StatusCode} {request.ErrorText}).");
        }

        return JsonNode.Parse(request.Text)?["records"]?.AsArray();
    }

    /// <summary>
    /// The time counts milliseconds from the Unix epoch and is printed in UTC, so 1000 gives
    /// 1970-01-01 00:00:01.
    /// </summary>
    private static string Line(JsonNode record)
    {
        var made = DateTime.UnixEpoch.AddMilliseconds((long)record["time"]!).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        return $"{made}  {record["installation"]}  {record["provider"],-13} {record["kind"],-8} {record["name"]}  {record["data"]?.ToJsonString() ?? ""}";
    }

    private static int Refuse()
    {
        Console.Error.WriteLine("analytics needs a data folder, or --url <address> --key <viewer key>, then a kind and a provider if wanted.");
        return 2;
    }
}
