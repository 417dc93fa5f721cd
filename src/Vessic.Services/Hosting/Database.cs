using Microsoft.Data.Sqlite;

namespace Vessic.Services;

/// <summary>
/// The services' one SQLite file. Statements are interpolated strings whose holes always become parameters. A file that is
/// damaged is set aside, whole, and the services start afresh beside it.
/// </summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "services.db";
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private static readonly string[] Companions = ["", "-wal", "-shm"];

    private readonly Lock _gate = new();
    private readonly List<Action> _afterCommit = [];
    private SqliteConnection _connection;

    public Database(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        var emptied = IsEmpty(path);
        _connection = Open(path);
        if (emptied || !IsSound())
        {
            _connection.Dispose();
            SetAsideAs = SetAside(path);
            _connection = Open(path);
        }

        Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
    }

    /// <summary>Where a damaged file was put at the start, if there was one.</summary>
    public string? SetAsideAs { get; }

    public T InTransaction<T>(Func<T> work)
    {
        T result;
        Action[] committed;
        lock (_gate)
        {
            _afterCommit.Clear();
            using var transaction = _connection.BeginTransaction();
            result = work();
            transaction.Commit();
            committed = [.. _afterCommit];
            _afterCommit.Clear();
        }

        foreach (var action in committed)
        {
            action();
        }

        return result;
    }

    /// <summary>Runs an action once the current transaction has been committed; nothing runs when it is rolled back.</summary>
    public void AfterCommit(Action action) => _afterCommit.Add(action);

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> readRow)
    {
        using var command = Prepare(statement);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
        {
            rows.Add(readRow(reader));
        }

        return rows;
    }

    /// <summary>The first column of the first row, or the default when there is none.</summary>
    public T? Scalar<T>(FormattableString statement) => Query(statement, row => row.GetFieldValue<T>(0)).FirstOrDefault();

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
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

    /// <summary>
    /// Whether the file is there but holds nothing, as after a disk lost its contents: the services write to it as they start,
    /// so it should hold data, and SQLite would take it for a new database.
    /// </summary>
    private static bool IsEmpty(string path) => File.Exists(path) && new FileInfo(path).Length == 0;

    private bool IsSound()
    {
        try
        {
            return Scalar<string>($"PRAGMA quick_check") == "ok";
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return false;
        }
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        var command = _connection.CreateCommand();
        var names = statement.GetArguments().Select((value, index) => command.Parameters.AddWithValue($"$p{index}", value ?? DBNull.Value).ParameterName);
        command.CommandText = string.Format(statement.Format, [.. names]);
        return command;
    }
}
