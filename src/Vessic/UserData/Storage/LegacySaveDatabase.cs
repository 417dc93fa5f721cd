using Microsoft.Data.Sqlite;

namespace UserData;

/// <summary>The database in which old versions of the game kept the save record.</summary>
internal static class LegacySaveDatabase
{
    private const string FileName = "aws_cognito_sync.db";
    private const string NewestRecord =
        "SELECT value FROM records WHERE dataset_name = 'Main' AND key = 'Main' ORDER BY last_modified_timestamp DESC LIMIT 1";

    private static string DatabasePath => Path.Combine(Folders.Data, FileName);

    // Written once the record is in the game's own store, so that a game started afresh later does not take it up again.
    private static string ImportedMarkPath => DatabasePath + ".imported";

    /// <summary>
    /// The newest record, or null. A database that has none is deleted; one that cannot be read, or whose record has been
    /// imported, is left alone.
    /// </summary>
    public static string? ReadRecord()
    {
        var path = DatabasePath;
        if (!File.Exists(path) || File.Exists(ImportedMarkPath))
        {
            return null;
        }

        try
        {
            var value = Query(path);
            if (value == null)
            {
                File.Delete(path);
            }

            return value as string;
        }
        catch (Exception error)
        {
            EngineLog.Warning($"Could not read {FileName}: {error.Message}");
            return null;
        }
    }

    /// <summary>Keeps the database as it is, for support, but never offers its record again.</summary>
    public static void MarkImported() => File.WriteAllText(ImportedMarkPath, "");

    private static object? Query(string path)
    {
        // A pooled connection would keep the file open after it is disposed.
        var source = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(source.ConnectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = NewestRecord;
        using var rows = command.ExecuteReader();
        return !rows.Read() ? null : rows.IsDBNull(0) ? DBNull.Value : rows.GetString(0);
    }
}
