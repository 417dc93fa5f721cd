/*
 * Reads, writes, deletes and sets aside one file under the data folder, through a DurableFile that
 * is made anew for each use, and reports failure for each synchronisation asked of it.
 */
namespace Trellon.Saving;

/// <summary>Keeps the record in one file, for devices on which the cloud backing is not supported.</summary>
public class LocalFileSaveBacking : SaveBacking
{
    private readonly string path = Path.Combine(Folders.Data, "FakeCognito", "Main", "Main");

    public override bool HasUnsynchronizedData => true;

    private DurableFile File => new(path, new Disk());

    public override void WipeData() => File.Delete();

    public override string? GetData()
    {
        var record = File.Read();
        if (record == null)
        {
            DebugLog($"Save file {path} not found.");
        }

        return record;
    }

    public override void PutData(string record) => File.Write(record);

    public override bool SetDataAside() => File.SetAside();

    public override bool CanSync(out string reason)
    {
        reason = "Local file save backing does not support syncing";
        return false;
    }

    /// <summary>
    /// Raises SyncFailed before it returns, so handlers run inside this call; wait makes no
    /// difference.
    /// </summary>
    public override void Synchronize(bool wait) => OnSyncFailed();
}
