using System.Globalization;
using System.Text.RegularExpressions;

namespace Vessic.Services;

/// <summary>
/// Takes the games' analytics records in signed batches and shows them to whoever holds the viewer key. Each installation
/// may store a capped number a day; a record sent again is stored once.
/// </summary>
internal sealed partial class AnalyticsBatches(ServerContext context) : IServiceModule
{
    public const string ViewerKeyHeader = "Analytics-Viewer-Key";
    private const int MaxBatch = 1000;
    private const int MaxRead = 5000;

    private readonly AnalyticsStore store = new(context);

    public void Map(Routes routes)
    {
        routes.Post("/analytics/batch", Receive);
        routes.Get("/analytics/records", Read);
    }

    [GeneratedRegex(@"^[0-9a-f]{32}\z")]
    private static partial Regex InstallationPattern();

    private Reply Receive(Request request)
    {
        request.RequireSignature("Analytics.Key");
        var installation = request.Member<string>("installation");
        if (!InstallationPattern().IsMatch(installation))
        {
            throw Refusal.BadRequest("The installation must be 32 hexadecimal digits.");
        }

        var records = request.Json["records"] as JsonArray ?? throw Refusal.BadRequest("The batch must have records.");
        if (records.Count > MaxBatch)
        {
            throw Refusal.BadRequest($"A batch holds at most {MaxBatch} records.");
        }

        return Store(installation, [.. records.Select(AnalyticsBatchRecord.Parse)]);
    }

    private JsonObject Store(string installation, List<AnalyticsBatchRecord> records)
    {
        var room = Math.Max(0, DailyCap - store.CountToday(installation));
        var (stored, repeated, dropped) = (0, 0, 0);
        foreach (var record in records)
        {
            if (stored >= room)
            {
                dropped++;
            }
            else if (store.Add(installation, record))
            {
                stored++;
            }
            else
            {
                repeated++;
            }
        }

        return new JsonObject { ["stored"] = stored, ["repeated"] = repeated, ["dropped"] = dropped };
    }

    private long DailyCap => long.Parse(context.Options.Setting("Analytics.DailyCap"), CultureInfo.InvariantCulture);

    private Reply Read(Request request)
    {
        if (!Request.AreSameSecret(Secrets.AsText(store.ViewerKey), request.Header(ViewerKeyHeader)))
        {
            throw Refusal.Unauthorized("The viewer key is wrong.");
        }

        var after = long.TryParse(request.Query("after"), NumberStyles.None, CultureInfo.InvariantCulture, out var seq) ? seq : 0;
        var limit = int.TryParse(request.Query("limit"), NumberStyles.None, CultureInfo.InvariantCulture, out var asked)
            ? Math.Clamp(asked, 1, MaxRead)
            : MaxRead;
        return new JsonObject
        {
            ["records"] = store.Read(request.Query("installation"), request.Query("kind"), request.Query("provider"), after, limit),
        };
    }
}
