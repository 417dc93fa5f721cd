namespace Trellon.Util.Net;

/// <summary>A small set of values by key that is changed on the device at once and sent to the cloud on request.</summary>
public interface ISyncService<T>
{
    event Action<string>? OnSynchronizeSuccess;

    event Action<string>? OnSynchronizeFailure;

    ConflictDelegate<T>? OnConflict { get; set; }

    bool HasUnsynchronizedData { get; }

    /// <summary>All the data as one JSON object.</summary>
    string AllSerializedData { get; set; }

    /// <summary>Replaces the data, which is then based on the server's version and either equals it or must be uploaded.</summary>
    void Resolve(Dictionary<string, T> data, string? remoteVersionId, bool synchronized);

    void WipeData();

    T? GetData(string key);

    /// <summary>Returns whether any of the old keys was there.</summary>
    bool RenameData(IReadOnlyDictionary<string, string> oldKeyToNewKeyMap);

    /// <summary>Stores a value, or removes it when null. With <paramref name="patch"/> only this key need be uploaded.</summary>
    void PutData(string key, T? value, bool patch);

    void Synchronize(bool wait);

    /// <summary>Holds changes in memory until <see cref="CommitTransaction"/> stores them at once. Does not nest.</summary>
    void BeginTransaction();

    void CommitTransaction();

    void CleanUp();
}
