/*
 * Keeps the save as one text record under a single key in a data set that the sync service stores
 * locally and synchronises, and leaves accounts to the auth service. GetData returns that record
 * or, when the data set is empty, takes one over from LegacySaveDatabase. Sync results arrive as
 * events, which Report logs and passes to the main thread. Conflicts arrive at HandleConflict,
 * which asks the ConflictHandler and tells the sync service which contents to keep.
 */
using Trellon.DesignConsole;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Util;
using Trellon.Util.Http;
using Trellon.Util.Net;

namespace UserData;

/// <summary>Stores the save record in the cloud-save service's local record, from where it is synchronised.</summary>
public class IsmereSaveBacking : SaveBacking
{
    /// <summary>
    /// Part of the stored format. Under another name, existing data sets would hold contents but
    /// lack the key, and GetData would throw.
    /// </summary>
    public const string RecordKey = "MainData";

    private readonly IAuthService auth;
    private readonly IThreadingUtil threading;
    private readonly GameplayConfigurationConstantsManager constants;
    private readonly ISyncServiceLocalStorage localStorage;
    private readonly IsmereJsonSyncService sync;

    public IsmereSaveBacking(
        IAuthService auth,
        IHalvexHttpClient httpClient,
        Func<AppInstanceManager> appInstanceManager,
        IThreadingUtil threading,
        GameplayConfigurationConstantsManager constants,
        ISyncServiceLocalStorage localStorage)
    {
        this.auth = auth;
        this.threading = threading;
        this.constants = constants;
        this.localStorage = localStorage;
        sync = new IsmereJsonSyncService(auth, httpClient, appInstanceManager, localStorage) { OnConflict = HandleConflict };
        sync.OnSynchronizeSuccess += message => Report("Ismere Sync Success. " + message, OnSyncSucceeded);
        sync.OnSynchronizeFailure += message => Report("Ismere Sync Failure. " + message, OnSyncFailed);
    }

    public override bool HasUnsynchronizedData => sync.HasUnsynchronizedData;

    public override bool SupportsSyncing => true;

    public override string IdName => "firebaseID";

    public override string? SavingId => auth.UserId;

    /// <summary>
    /// Returns before the provider is removed, and the caller does not learn the outcome, whereas
    /// adding one returns a task to await.
    /// </summary>
    public override void RemoveIdentityProvider(IdentityProvider provider) =>
        auth.RemoveIdentityProviderAsync(provider.ProviderKey).FireAndForget();

    public override Task AddIdentityProviderAsync(IdentityProvider provider) => auth.AddIdentityProviderAsync(provider);

    public override void WipeData()
    {
        sync.WipeData();
        auth.WipeData();
    }

    public override string? GetData()
    {
        // An empty record is treated like a missing one.
        if (sync.GetData(RecordKey) is { Length: > 0 } record)
        {
            return record;
        }

        // Nothing else is ever stored in the data set, so other contents mean that the key itself was damaged.
        return sync.IsEmpty ? ImportLegacyRecord() : throw new InvalidDataException($"The stored data set lacks {RecordKey}.");
    }

    public override void PutData(string record)
    {
        // Throws before anything is written, so the record stored earlier stays as it was.
        if (constants.Constants is GameplayConfigurationConstants { TestErrorSaving: true })
        {
            throw new IOException("Saving fails because TestErrorSaving is on.");
        }

        sync.PutData(RecordKey, record, patch: false);
    }

    public override bool SetDataAside() => sync.SetDataAside();

    public override void KeepUnreadableRecord(string record)
    {
        // The name comes from the contents, so the same unreadable record met at every start is
        // kept once, while a different one gets an entry of its own.
        var name = $"{sync.DatasetName}.unreadable-{HashUtil.CalculateMd5Hash(record)}";
        if (!localStorage.Exists(name))
        {
            localStorage.Write(name, record);
        }
    }

    public override bool CanSync(out string reason)
    {
        // A null or an empty token counts as not signed in. The reason is empty exactly when the
        // result is true.
        var signedIn = !string.IsNullOrEmpty(auth.Token);
        reason = signedIn ? "" : "No user token. Have you added any identity providers? Use an anonymous provider if necessary.";
        return signedIn;
    }

    public override void Synchronize(bool wait) => sync.Synchronize(wait);

    private string? ImportLegacyRecord()
    {
        if (LegacySaveDatabase.ReadRecord() is not { Length: > 0 } record)
        {
            return null;
        }

        // Should storing fail, the record is still good to play from, and the next save tries again.
        EngineLog.Guard(() =>
        {
            // The order matters: if PutData throws, as it does with TestErrorSaving on, the mark
            // is not written and the old database can be read again at a later start.
            PutData(record);
            LegacySaveDatabase.MarkImported();
        });
        return record;
    }

    private void Report(string message, Action raise)
    {
        DebugLog(message);
        // Does not wait, so the thread that reports the result is not held up by what the
        // listeners do.
        threading.RunOnOrmelMainThread(raise, waitForCompletion: false);
    }

    /// <summary>
    /// Returns true once the sync service has been told what to keep, and false when the conflict
    /// is left open.
    /// </summary>
    private bool HandleConflict(
        Dictionary<string, string> local, Dictionary<string, string> remote, string? localVersion, string? remoteVersion)
    {
        DebugLog($"Ismere Sync conflict: local version = {localVersion}; remote version = {remoteVersion}");
        // A side without the record is passed as null. The key is built from the remote version,
        // so two conflicts over remote version 7 both carry "sync:7" and can be recognised as the
        // same. With no handler attached, the default resolution is used.
        var resolution = ConflictHandler?.Invoke(
            local.GetValueOrDefault(RecordKey), remote.GetValueOrDefault(RecordKey), "sync:" + remoteVersion) ?? default;
        switch (resolution.Type)
        {
            case ConflictResolutionType.Cancel:
                return false;
            case ConflictResolutionType.Local:
                // The local contents are stored against the remote version but marked as not
                // synchronised, because the cloud does not have them yet.
                sync.Resolve(local, remoteVersion, synchronized: false);
                return true;
            case ConflictResolutionType.Remote:
                // These contents came from the cloud, so nothing is left to send.
                sync.Resolve(remote, remoteVersion, synchronized: true);
                return true;
            case ConflictResolutionType.NewData:
                // The new record replaces the whole data set and still has to be sent. NewData
                // must not be null for this type.
                sync.Resolve(new() { [RecordKey] = resolution.NewData! }, remoteVersion, synchronized: false);
                return true;
            default:
                DebugLog("Unknown resolution type " + resolution.Type);
                throw new InvalidOperationException("Unknown resolution type " + resolution.Type);
        }
    }
}
