using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Vessic.Services;

/// <summary>
/// One SQLite file in the data folder, for one process. Readers run beside everything (the file keeps a write-ahead log);
/// writers take turns, first at a gate in this process and then at the file's own lock. A file that is damaged is set aside,
/// whole, and the services start afresh beside it.
/// </summary>
internal sealed class SqliteEngine : DatabaseEngine
{
    private const string FileName = "services.db";
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int Busy = 5;

    private static readonly string[] Companions = ["", "-wal", "-shm"];

    private readonly string _connectionString;
    private readonly ConcurrentDictionary<string, List<Action<string>>> _subscribers = new();

    public SqliteEngine(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        if (IsEmpty(path) || !IsSound(path))
        {
            SetAsideAs = SetAside(path);
        }

        _connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = true, DefaultTimeout = 30 }.ToString();
        using var connection = Open();
        using var wal = connection.CreateCommand();
        wal.CommandText = "PRAGMA journal_mode = WAL";
        wal.ExecuteNonQuery();
    }

    /// <summary>Where a damaged file was put at the start, if there was one.</summary>
    public string? SetAsideAs { get; }

    /// <summary>Writers queue here rather than polling the file's lock.</summary>
    public override SemaphoreSlim WriteGate { get; } = new(1, 1);

    public override bool SeparatesReaders => true;

    public override bool IsShared => false;

    public override DbConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        EndLeftTransaction(connection);
        using var settings = connection.CreateCommand();
        settings.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 30000";
        settings.ExecuteNonQuery();
        return connection;
    }

    public override DbTransaction Begin(DbConnection connection, bool writing) =>
        ((SqliteConnection)connection).BeginTransaction(IsolationLevel.Serializable, deferred: !writing);

    public override string Dialect(string statement, DbConnection connection) => statement;

    public override bool IsConflict(Exception error) => error is SqliteException { SqliteErrorCode: Busy };

    /// <summary>Only this process opens the file.</summary>
    public override IDisposable HoldSchema() => new Unheld();

    public override void Publish(string channel, string message)
    {
        foreach (var receive in _subscribers.GetValueOrDefault(channel) ?? [])
        {
            receive(message);
        }
    }

    public override void Subscribe(string channel, Action<string> receive) => _subscribers.GetOrAdd(channel, _ => []).Add(receive);

    public override void Dispose()
    {
        using var pooled = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(pooled);
        WriteGate.Dispose();
    }

    /// <summary>
    /// A pooled connection can come back still inside a transaction (one whose rollback failed, or one collected without being
    /// closed). Nothing it held was committed, so it is rolled back before the connection serves anyone else.
    /// </summary>
    private static void EndLeftTransaction(SqliteConnection connection)
    {
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0)
        {
            return;
        }

        using var rollback = connection.CreateCommand();
        rollback.CommandText = "ROLLBACK";
        rollback.ExecuteNonQuery();
    }

    /// <summary>
    /// Whether the file is there but holds nothing, as after a disk lost its contents: the services write to it as they start,
    /// so it should hold data, and SQLite would take it for a new database.
    /// </summary>
    private static bool IsEmpty(string path) => File.Exists(path) && new FileInfo(path).Length == 0;

    private static bool IsSound(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            return check.ExecuteScalar() as string == "ok";
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return false;
        }
    }

    /// <summary>Moves the file and its journal to the first free name "services.db.damaged-N".</summary>
    private static string SetAside(string path)
    {
        var target = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var suffix in Companions.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, target + suffix);
        }

        return target;
    }

    private sealed class Unheld : IDisposable
    {
        public void Dispose()
        {
        }
    }
}
