using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Vessic.Services;

/// <summary>
/// One SQLite file in the data folder, for one process. Readers run beside everything (the file keeps a write-ahead log);
/// writers take turns, first at a gate in this process and then at the file's own lock. A file that is damaged is set aside,
/// whole, and the services start afresh beside it. The engine keeps its own open connections: each is held by one transaction
/// at a time, from <see cref="Open"/> to <see cref="Close"/>, and one that comes back still inside a transaction is closed
/// rather than kept, so that nothing ever ends a transaction on a connection that another may hold.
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
    private readonly ConcurrentBag<SqliteConnection> _idle = [];
    private volatile bool _disposed;

    public SqliteEngine(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        if (IsEmpty(path) || !IsSound(path))
        {
            SetAsideAs = SetAside(path);
        }

        _connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 30 }.ToString();
        var connection = Open();
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL";
            wal.ExecuteNonQuery();
        }

        Close(connection);
    }

    /// <summary>Where a damaged file was put at the start, if there was one.</summary>
    public string? SetAsideAs { get; }

    /// <summary>Writers queue here rather than polling the file's lock.</summary>
    public override SemaphoreSlim WriteGate { get; } = new(1, 1);

    public override bool SeparatesReaders => true;

    public override bool IsShared => false;

    /// <summary>An idle connection, or a new one; it is the caller's alone until it gives it back.</summary>
    public override DbConnection Open() => _idle.TryTake(out var idle) ? idle : Fresh();

    /// <summary>Keeps the connection for the next caller when it is open and outside any transaction, and closes it otherwise.</summary>
    public override void Close(DbConnection connection)
    {
        var sqlite = (SqliteConnection)connection;
        if (_disposed || !IsIdle(sqlite))
        {
            sqlite.Dispose();
            return;
        }

        _idle.Add(sqlite);
        if (_disposed)
        {
            CloseIdle();
        }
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
        _disposed = true;
        CloseIdle();
        WriteGate.Dispose();
    }

    /// <summary>
    /// Whether the connection can serve another caller: a connection given back inside a transaction (one whose rollback failed,
    /// or one whose caller began one by hand) committed nothing, and closing it undoes what it held.
    /// </summary>
    private static bool IsIdle(SqliteConnection connection) =>
        connection.State == ConnectionState.Open && SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0;

    private SqliteConnection Fresh()
    {
        var connection = new SqliteConnection(_connectionString);
        try
        {
            connection.Open();
            using var settings = connection.CreateCommand();
            settings.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 30000";
            settings.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void CloseIdle()
    {
        while (_idle.TryTake(out var idle))
        {
            idle.Dispose();
        }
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
