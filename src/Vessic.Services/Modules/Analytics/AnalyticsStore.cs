namespace Vessic.Services;

/// <summary>The analytics records of every installation, in the order they arrived, each once.</summary>
internal sealed class AnalyticsStore
{
    public const string ViewerKeyName = "analytics viewer key";

    private readonly ServerContext context;

    public AnalyticsStore(ServerContext context)
    {
        this.context = context;
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS analytics_records (
                seq INTEGER PRIMARY KEY AUTOINCREMENT, installation TEXT NOT NULL, id TEXT NOT NULL, day INTEGER NOT NULL,
                received INTEGER NOT NULL, time INTEGER NOT NULL, provider TEXT NOT NULL, kind TEXT NOT NULL, name TEXT NOT NULL,
                data TEXT, UNIQUE (installation, id));
            CREATE INDEX IF NOT EXISTS analytics_records_day ON analytics_records (installation, day)
            """);
    }

    public byte[] ViewerKey => Secrets.Of(context.Database, ViewerKeyName);

    public long Today => context.NowMilliseconds / 86_400_000;

    public long CountToday(string installation) =>
        context.Database.Scalar<long>($"SELECT COUNT(*) FROM analytics_records WHERE installation = {installation} AND day = {Today}");

    /// <summary>False when the installation had sent this record already.</summary>
    public bool Add(string installation, AnalyticsBatchRecord record) =>
        context.Database.Execute($"""
            INSERT OR IGNORE INTO analytics_records (installation, id, day, received, time, provider, kind, name, data)
            VALUES ({installation}, {record.Id}, {Today}, {context.NowMilliseconds}, {record.Time}, {record.Provider},
                {record.Kind}, {record.Name}, {record.Data})
            """) > 0;

    /// <summary>The records after <paramref name="after"/>, oldest first; an empty filter matches everything.</summary>
    public JsonArray Read(string installation, string kind, string provider, long after, int limit) =>
        [.. context.Database.Query($"""
            SELECT seq, installation, id, received, time, provider, kind, name, data FROM analytics_records
            WHERE seq > {after} AND ({installation} = '' OR installation = {installation}) AND ({kind} = '' OR kind = {kind})
                AND ({provider} = '' OR provider = {provider})
            ORDER BY seq LIMIT {limit}
            """, ToJson)];

    private static JsonObject ToJson(Row row) => new()
    {
        ["seq"] = row.GetInt64(0),
        ["installation"] = row.GetString(1),
        ["id"] = row.GetString(2),
        ["received"] = row.GetInt64(3),
        ["time"] = row.GetInt64(4),
        ["provider"] = row.GetString(5),
        ["kind"] = row.GetString(6),
        ["name"] = row.GetString(7),
        ["data"] = row.IsDBNull(8) ? null : JsonNode.Parse(row.GetString(8)),
    };
}
