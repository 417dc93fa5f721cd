/*
 * Keeps the two records in memory between Remember and WriteFiles, which puts them on disk and
 * then forgets them. A second WriteFiles without a new Remember therefore does nothing.
 */
namespace UserData;

/// <summary>Both sides of the last conflict, written to files for support tickets once its outcome has been loaded.</summary>
internal sealed class LastConflictRecords
{
    private string? lastConflictLocalRecord;
    private string? lastConflictRemoteRecord;

    public void Remember(string? localRecord, string? remoteRecord)
    {
        lastConflictLocalRecord = localRecord;
        lastConflictRemoteRecord = remoteRecord;
    }

    public void WriteFiles()
    {
        // With nothing remembered, files from an earlier conflict stay. With just one side
        // remembered, the other side's old file is deleted, so the files never mix two conflicts.
        if (lastConflictLocalRecord == null && lastConflictRemoteRecord == null)
        {
            return;
        }

        EngineLog.Guard(() =>
        {
            WriteFile("local", VessicSaveManager.LastConflictLocalRecordPath, lastConflictLocalRecord);
            WriteFile("remote", VessicSaveManager.LastConflictRemoteRecordPath, lastConflictRemoteRecord);
            // Comes after both writes, so an exception in either leaves the records in memory for
            // another call.
            Remember(null, null);
        });
    }

    private static void WriteFile(string side, string path, string? record)
    {
        if (record != null)
        {
            VessicSaveManager.Trace($"Saving last conflict {side} record at {path}");
            AtomicFile.WriteAllText(path, record);
        }
        else if (File.Exists(path))
        {
            VessicSaveManager.Trace($"Last conflict {side} record does not exist. Deleting old copy.");
            File.Delete(path);
        }
        else
        {
            VessicSaveManager.Trace($"Last conflict {side} record does not exist.");
        }
    }
}
