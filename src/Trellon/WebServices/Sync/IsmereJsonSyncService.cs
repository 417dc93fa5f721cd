using Trellon.Pelmar;
using Trellon.Util.Http;

namespace Trellon.Util.Net;

/// <summary>
/// Keeps one data set on the device and synchronises it with the cloud-save service. Every change is made to a copy of the
/// live record, which replaces it only once it is stored. For the main thread.
/// </summary>
public partial class IsmereJsonSyncService(
    IAuthService auth, IHalvexHttpClient httpClient, Func<AppInstanceManager> appInstanceManager, ISyncServiceLocalStorage localStorage)
    : HalvexWebServiceClient(httpClient, appInstanceManager), ISyncService<string>
{
    public const string DefaultDatasetName = "Main";

    private Record? _liveRecord;
    private bool _transactionStarted;
    private bool _transactionHasContents;

    // How often the data has been wiped or set aside, so that an answer to a request sent before can be told apart.
    private int _discards;

    public event Action<string>? OnSynchronizeSuccess;

    public event Action<string>? OnSynchronizeFailure;

    public ConflictDelegate<string>? OnConflict { get; set; }

    public string DatasetName { get; set; } = DefaultDatasetName;

    /// <summary>Whether the values are JSON texts that travel as they are, instead of as strings.</summary>
    public bool ValuesAreJSONObjects { get; set; }

    public bool HasUnsynchronizedData => LiveRecord.NeedsSync;

    public bool IsEmpty => LiveRecord.Data.Count == 0;

    public string AllSerializedData
    {
        get => LiveRecord.DataToJSON(onlySynchronizingPatches: false, ValuesAreJSONObjects);
        set
        {
            var parsed = JSONObject.Parse(value) ?? throw new FormatException("The data is not a JSON object.");
            var record = new Record(LiveRecord) { Data = ToData(parsed) };
            record.MarkFullUpdateRequired();
            WriteRecord(record);
        }
    }

    /// <summary>Throws while the stored record cannot be read, which also keeps it from being overwritten.</summary>
    private Record LiveRecord => _liveRecord ??= localStorage.Exists(DatasetName) ? StoredRecord() : new();

    public string? GetData(string key) => LiveRecord.Data.GetValueOrDefault(key);

    /// <summary>The copy on the device. A damaged one is only a warning here: the save manager sets it aside and reads the one before.</summary>
    private Record StoredRecord()
    {
        using var damageExpected = JSONLogger.ExpectingDamage();
        return new Record(localStorage.Read(DatasetName));
    }

    public void PutData(string key, string? value, bool patch)
    {
        if (value == (GetData(key) ?? ""))
        {
            return;
        }

        var record = new Record(LiveRecord);
        if (value == null)
        {
            record.Data.Remove(key);
        }
        else
        {
            record.Data[key] = value;
        }

        MarkChanged(record, key, patch);
        WriteRecord(record);
    }

    public bool RenameData(IReadOnlyDictionary<string, string> oldKeyToNewKeyMap)
    {
        var record = new Record(LiveRecord);
        var moved = false;
        foreach (var (oldKey, newKey) in oldKeyToNewKeyMap)
        {
            if (record.Data.Remove(oldKey, out var value))
            {
                record.Data[newKey] = value;
                moved = true;
            }
        }

        if (moved)
        {
            record.MarkFullUpdateRequired();
            WriteRecord(record);
        }

        return moved;
    }

    public void Resolve(Dictionary<string, string> data, string? remoteVersionId, bool synchronized)
    {
        var record = new Record(LiveRecord) { Data = data, VersionId = remoteVersionId };
        if (synchronized)
        {
            record.MarkSynchronized(remoteVersionId, record.UserId);
        }
        else
        {
            record.MarkFullUpdateRequired();
        }

        WriteRecord(record);
    }

    public void WipeData()
    {
        localStorage.Delete(DatasetName);
        _liveRecord = null;
        _discards++;
    }

    /// <summary>
    /// Gives up the stored record for its previous version, or for none. Its server version goes with it, so whatever is
    /// saved next meets the cloud's copy as a conflict instead of replacing it.
    /// </summary>
    public bool SetDataAside()
    {
        _liveRecord = null;
        _discards++;
        return localStorage.SetAside(DatasetName);
    }

    public void Synchronize(bool wait) => SynchronizeAsync().FireAndForget();

    public void BeginTransaction() => _transactionStarted = true;

    public void CommitTransaction()
    {
        _transactionStarted = false;
        if (_transactionHasContents)
        {
            WriteRecord(LiveRecord);
        }
    }

    public void CleanUp()
    {
        _transactionStarted = false;
        _transactionHasContents = false;
        OnSynchronizeSuccess = null;
        OnSynchronizeFailure = null;
        OnConflict = null;
        _liveRecord = null;
    }

    private static void MarkChanged(Record record, string key, bool patch)
    {
        if (patch && record.Synchronized)
        {
            record.AddPatch(key);
        }
        else
        {
            record.MarkFullUpdateRequired();
        }
    }

    private bool Report(bool succeeded, string message)
    {
        (succeeded ? OnSynchronizeSuccess : OnSynchronizeFailure)?.Invoke(message);
        return succeeded;
    }

    private Dictionary<string, string> ToData(JSONObject members) =>
        members.Select(member => (member.Key, Text: ValuesAreJSONObjects ? member.Value.ToString() : member.Value.Str))
            .Where(member => member.Text != null)
            .ToDictionary(member => member.Key, member => member.Text!);

    private void WriteRecord(Record record)
    {
        if (!_transactionStarted)
        {
            localStorage.Write(DatasetName, record.ToString());
        }

        _transactionHasContents = _transactionStarted;
        _liveRecord = record;
    }
}
