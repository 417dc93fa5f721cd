using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using System.Text;
using Npgsql;

namespace Vessic.Services;

/// <summary>
/// A PostgreSQL database that several services processes may share. Every transaction that writes is serializable: none waits
/// for a reader, a writer waits only for those that write the same rows, and one that another has overtaken is run again. A
/// transaction that only reads reads one snapshot. Live messages pass between the processes as notifications.
/// </summary>
internal sealed class PostgresEngine : DatabaseEngine
{
    private const long SchemaLock = 0x566f6469;
    private const int LongestNotification = 7_000;

    /// <summary>The pool's connections that no transaction holds: the listener's, and one for a message sent or fetched.</summary>
    private const int HeldApart = 2;

    private static readonly string[] ConflictStates = [PostgresErrorCodes.SerializationFailure, PostgresErrorCodes.DeadlockDetected, PostgresErrorCodes.UniqueViolation];

    private const string DatabaseNow = "CAST(EXTRACT(EPOCH FROM clock_timestamp()) * 1000 AS BIGINT)";
    private const long ClearEveryMilliseconds = 10_000;

    private readonly NpgsqlDataSource _source;
    private readonly ConcurrentDictionary<string, string> _dialect = new();
    private readonly ConcurrentDictionary<string, (string[] Columns, string[] Key)> _shapes = new();
    private readonly LiveNotifications _notifications;

    /// <summary>When this process last cleared the long messages that had waited their minute.</summary>
    private long _clearedAt = long.MinValue / 2;

    /// <summary>Notifications reach the whole database, so each schema's channels have names of their own.</summary>
    private readonly string _channelPrefix;

    public PostgresEngine(string connectionString)
    {
        // The services set nothing on a connection that outlives its transaction, so a pooled one needs no reset; and the same few
        // hundred statements come again and again, so each is prepared once per connection.
        var settings = new NpgsqlConnectionStringBuilder(connectionString) { NoResetOnClose = true };
        if (!connectionString.Contains("Auto Prepare", StringComparison.OrdinalIgnoreCase))
        {
            settings.MaxAutoPrepare = 200;
        }

        MostConnections = settings.Pooling ? Math.Max(1, settings.MaxPoolSize - HeldApart) : int.MaxValue;
        _source = NpgsqlDataSource.Create(settings);
        using var connection = _source.OpenConnection();
        using var schema = new NpgsqlCommand("SELECT current_schema()", connection);
        _channelPrefix = $"vodi_{schema.ExecuteScalar()}_";
        _notifications = new LiveNotifications(_source);
    }

    /// <summary>Whether a setting names a PostgreSQL database rather than leaving the services to their own file.</summary>
    public static bool IsConnectionString(string setting) => setting.Contains("Host=", StringComparison.OrdinalIgnoreCase);

    public override bool SeparatesReaders => true;

    public override bool IsShared => true;

    /// <summary>The pool's size, less what is held apart: a transaction past it would block its thread for a connection and fail.</summary>
    public override int MostConnections { get; }

    public override DbConnection Open() => _source.OpenConnection();

    /// <summary>
    /// A writer is serializable. A reader reads one snapshot of what had been committed when it began, as a reader of the SQLite
    /// file does: it changes nothing (its first write stops it, and it runs again as a writer), so no writer's outcome depends on
    /// it, and it needs none of the bookkeeping by which serializable transactions find their conflicts, nor can it lose one.
    /// </summary>
    public override DbTransaction Begin(DbConnection connection, bool writing) =>
        ((NpgsqlConnection)connection).BeginTransaction(writing ? IsolationLevel.Serializable : IsolationLevel.RepeatableRead);

    public override string Dialect(string statement, DbConnection connection) =>
        _dialect.GetOrAdd(statement, text => PostgresDialect.Rewrite(text, table => _shapes.GetOrAdd(table, name => Shape(name, (NpgsqlConnection)connection))));

    public override object Value(object? value) => value switch
    {
        null => DBNull.Value,
        bool truth => truth ? 1L : 0L,
        uint or ulong or ushort or byte or sbyte or short => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
        char letter => letter.ToString(),
        _ => value,
    };

    public override bool IsConflict(Exception error) => error is PostgresException { SqlState: var state } && ConflictStates.Contains(state);

    public override IDisposable HoldSchema()
    {
        var connection = _source.OpenConnection();
        Run(connection, $"SELECT pg_advisory_lock({SchemaLock})");
        Run(connection, "CREATE COLLATION IF NOT EXISTS nocase (provider = icu, locale = 'und-u-ks-level2', deterministic = false)");
        Run(connection, "CREATE TABLE IF NOT EXISTS live_messages (id BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY, made BIGINT NOT NULL, message TEXT NOT NULL)");
        Run(connection, "CREATE INDEX IF NOT EXISTS live_messages_made ON live_messages (made)");
        return new SchemaHold(connection);
    }

    public override void Publish(string channel, string message)
    {
        using var connection = _source.OpenConnection();
        Notify(connection, channel, message);
    }

    /// <summary>
    /// A notification sent inside a transaction goes out when it commits, in the order in which the transactions commit, and
    /// not at all when it is rolled back.
    /// </summary>
    public override void PublishWithin(OpenTransaction open, string channel, string message)
    {
        if (open.Transaction is null)
        {
            base.PublishWithin(open, channel, message);
            return;
        }

        Notify((NpgsqlConnection)open.Connection, channel, message);
    }

    /// <summary>A lock of the transaction's that the database itself releases once the transaction has ended.</summary>
    public override void OneAtATime(OpenTransaction open, string key)
    {
        using var hold = new NpgsqlCommand("SELECT pg_advisory_xact_lock(hashtextextended(@key, 0))", (NpgsqlConnection)open.Connection);
        hold.Parameters.AddWithValue("key", key);
        hold.ExecuteNonQuery();
    }

    private void Notify(NpgsqlConnection connection, string channel, string message)
    {
        using var notify = new NpgsqlCommand("SELECT pg_notify(@channel, @message)", connection);
        notify.Parameters.AddWithValue("channel", _channelPrefix + channel);
        notify.Parameters.AddWithValue("message", Encoding.UTF8.GetByteCount(message) <= LongestNotification ? message : "#" + Kept(connection, message));
        notify.ExecuteNonQuery();
    }

    public override void Subscribe(string channel, Action<string> receive) =>
        _notifications.Subscribe(_channelPrefix + channel, text => receive(text.StartsWith('#') ? Fetch(long.Parse(text[1..], System.Globalization.CultureInfo.InvariantCulture)) : text));

    /// <summary>Runs the action once the listening connection, having failed, listens again.</summary>
    public override void WhenMissed(Action missed) => _notifications.WhenMissed(missed);

    public override void Dispose()
    {
        _notifications.Dispose();
        _source.Dispose();
    }

    private static void Run(NpgsqlConnection connection, string statement)
    {
        using var command = new NpgsqlCommand(statement, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A message too long for a notification waits in a table for a minute, and the notification names it. Inside the sender's
    /// transaction it is only added, which waits for nobody; those that have waited their minute are cleared by the processes
    /// that fetch them, on their own connection.
    /// </summary>
    private static long Kept(NpgsqlConnection connection, string message)
    {
        using var keep = new NpgsqlCommand($"INSERT INTO live_messages (made, message) VALUES ({DatabaseNow}, @message) RETURNING id", connection);
        keep.Parameters.AddWithValue("message", message);
        return (long)keep.ExecuteScalar()!;
    }

    private string Fetch(long id)
    {
        using var connection = _source.OpenConnection();
        using var fetch = new NpgsqlCommand("SELECT message FROM live_messages WHERE id = @id", connection);
        fetch.Parameters.AddWithValue("id", id);
        var message = fetch.ExecuteScalar() as string ?? "";
        ClearExpired(connection);
        return message;
    }

    /// <summary>
    /// Clears the long messages that have waited their minute, at most every ten seconds, by the database's clock: the one clock
    /// that processes on other machines share.
    /// </summary>
    private void ClearExpired(NpgsqlConnection connection)
    {
        var now = Environment.TickCount64;
        var last = Interlocked.Read(ref _clearedAt);
        if (now - last < ClearEveryMilliseconds || Interlocked.CompareExchange(ref _clearedAt, now, last) != last)
        {
            return;
        }

        Run(connection, $"DELETE FROM live_messages WHERE made < {DatabaseNow} - 60000");
    }

    private static (string[] Columns, string[] Key) Shape(string table, NpgsqlConnection connection)
    {
        string[] Names(string query)
        {
            using var command = new NpgsqlCommand(query, connection);
            command.Parameters.AddWithValue("table", table);
            using var reader = command.ExecuteReader();
            List<string> names = [];
            while (reader.Read())
            {
                names.Add(reader.GetString(0));
            }

            return [.. names];
        }

        return (
            Names("SELECT column_name FROM information_schema.columns WHERE table_schema = current_schema() AND table_name = @table ORDER BY ordinal_position"),
            Names("""
                SELECT a.attname FROM pg_index i JOIN pg_attribute a ON a.attrelid = i.indrelid AND a.attnum = ANY (i.indkey)
                WHERE i.indrelid = to_regclass(@table) AND i.indisprimary
                """));
    }

    /// <summary>The schema's lock, given back when disposed.</summary>
    private sealed class SchemaHold(NpgsqlConnection connection) : IDisposable
    {
        public void Dispose()
        {
            Run(connection, $"SELECT pg_advisory_unlock({SchemaLock})");
            connection.Dispose();
        }
    }
}
