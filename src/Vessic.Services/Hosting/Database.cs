using Microsoft.Data.Sqlite;

namespace Vessic.Services;

/// <summary>The services' one SQLite file. Statements are interpolated strings whose holes always become parameters.</summary>
internal sealed class Database : IDisposable
{
    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;

    public Database(string folder)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(Directory.CreateDirectory(folder).FullName, "services.db"), Pooling = false };
        _connection = new SqliteConnection(source.ToString());
        _connection.Open();
        Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
    }

    public T InTransaction<T>(Func<T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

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

    private SqliteCommand Prepare(FormattableString statement)
    {
        var command = _connection.CreateCommand();
        var names = statement.GetArguments().Select((value, index) => command.Parameters.AddWithValue($"$p{index}", value ?? DBNull.Value).ParameterName);
        command.CommandText = string.Format(statement.Format, [.. names]);
        return command;
    }
}
