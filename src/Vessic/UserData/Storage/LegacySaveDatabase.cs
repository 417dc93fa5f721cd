using Microsoft.Data.Sqlite;

namespace UserData;

/// <summary>The database in which old versions of the game kept the save record.</summary>
internal static class LegacySaveDatabase
{
    private const string FileName = "aws_cognito_sync.db";
    private const string NewestRecord =
        "SELECT value FROM records WHERE dataset_name = 'Main' AND key = 'Main' ORDER BY last_modified_timestamp DESC LIMIT 1";

    /// <summary>The newest record, or null. A database that has none is deleted; one that cannot be read is left alone.</summary>
    public static string? ReadRecord()
    {
        var path = Path.Combine(Folders.Data, FileName);
        if (!File.Exists(path))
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
