/*
 * Runs synchronisations with the backing one at a time and tells the waiting listeners how each
 * ended. Synchronize queues or refuses a request made during a run; otherwise it applies any
 * waiting recovery record and then starts, or tries again at intervals until the backing is able.
 * A run ends in SyncSucceeded or SyncFailed, which the backing raises as events, or in StartSync
 * when the backing throws. A success loads the stored record before listeners hear of it, and then
 * starts the run that was queued meanwhile.
 */
using Trellon.Util;

namespace Trellon.Saving;

public abstract partial class SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
{
    public const int TrySyncIntervalMillis = 250;

    /// <summary>How long a synchronisation waits for the backing to have a user.</summary>
    public const int AuthorizationTimeoutMillis = 8000;

    private readonly List<Action<SyncResult>> syncListeners = [];
    private readonly List<Action<SyncResult>> nextSyncListeners = [];
    private bool syncInProgress;
    private bool resyncRequested;
    private long syncFirstRequested;
    private string? dataAtSyncStart;

    // The last record that this device stored while the running synchronisation was on its way, which it may come back with.
    private string? dataSavedDuringSync;

    /// <summary>Acts as if a synchronisation had just succeeded.</summary>
    public static void LoadDataForTest() => Instance?.SyncSucceeded(null, null);

    /// <summary>
    /// SetResult throws when called twice, so this relies on each listener being called once;
    /// Notify empties its list for that.
    /// </summary>
    public Task<SyncResult> SynchronizeAsync(bool syncAgainEvenIfAlreadySyncing = false, bool wait = false)
    {
        var completion = new TaskCompletionSource<SyncResult>();
        Synchronize(isRetry: false, syncAgainEvenIfAlreadySyncing, wait, completion.SetResult);
        return completion.Task;
    }

    /// <summary>Starts a synchronisation. Only one runs at a time; a request during it is queued once, or refused.</summary>
    public virtual void Synchronize(bool isRetry, bool syncAgainEvenIfAlreadySyncing, bool wait, Action<SyncResult>? resultListener)
    {
        if (syncInProgress)
        {
            HandleRequestDuringSync(syncAgainEvenIfAlreadySyncing, resultListener);
            return;
        }

        DebugLog("Synchronize: Attempting to sync main save record");
        if (resultListener != null)
        {
            // Added before anything starts, because ApplyRecoveryData or StartSync may end the
            // attempt, and notify the list, before returning.
            syncListeners.Add(resultListener);
        }

        if (waitingRecoveryData == null || ApplyRecoveryData(waitingRecoveryData))
        {
            StartOrRetrySync(isRetry, wait);
        }
    }

    private static void Notify(List<Action<SyncResult>> listeners, SyncResult result)
    {
        // A listener may start another synchronisation, and so add to the list.
        var waiting = listeners.ToList();
        listeners.Clear();
        waiting.ForEach(listener => EngineLog.Guard(() => listener(result)));
    }

    private void HandleRequestDuringSync(bool syncAgain, Action<SyncResult>? listener)
    {
        if (!syncAgain)
        {
            DebugLog("Synchronize: Sync requested when sync was already in progress (skipping)");
            listener?.Invoke(SyncResult.Error);
            return;
        }

        DebugLog("Synchronize: Sync requested when sync was already in progress (will restart later)");
        resyncRequested = true;
        if (listener != null)
        {
            nextSyncListeners.Add(listener);
        }
    }

    private void StartOrRetrySync(bool isRetry, bool wait)
    {
        // A retry keeps the first request's time, so the timeout covers all its tries together.
        if (!isRetry)
        {
            syncFirstRequested = TimeManager.GetElapsedRealtime();
        }

        if (backing.CanSync(out var reason))
        {
            StartSync(wait);
            return;
        }

        if (!isRetry)
        {
            DebugLog($"Synchronize: Backing can't sync. {reason}. Retrying later.");
        }

        RetrySyncLater(reason);
    }

    private void StartSync(bool wait)
    {
        DebugLog("Synchronize: Starting sync");
        // Set before the call: if the backing reports the outcome before it returns, the handler
        // must be the last to change the flag.
        syncInProgress = true;
        try
        {
            dataAtSyncStart = backing.GetData();
            dataSavedDuringSync = null;
            backing.Synchronize(wait);
        }
        catch (Exception error)
        {
            DebugLog("Synchronize: Exception when attempting sync: " + error);
            EngineLog.Exception(error);
            syncInProgress = false;
            Notify(syncListeners, SyncResult.Error);
        }
    }

    private void RetrySyncLater(string reason)
    {
        // Gives up when the next try would come after the limit. At 7750 ms since the request the
        // sum is 8000, which still allows a try; at 7751 it does not.
        if (TimeManager.GetElapsedRealtime() + TrySyncIntervalMillis - syncFirstRequested > AuthorizationTimeoutMillis)
        {
            DebugLog("Giving up attempt to synchronize. Timed out. Can't sync because " + reason);
            Notify(syncListeners, SyncResult.Error);
            return;
        }

        // No listener is passed, as the first call has already put it in the list. If another run
        // has begun by then, the retry is dropped.
        ThreadingUtil.Instance.RunLater(
            () => Synchronize(isRetry: true, syncAgainEvenIfAlreadySyncing: false, wait: false, null), TrySyncIntervalMillis / 1000f);
    }

    private void SyncSucceeded(object? sender, SyncSucceededEventArgs? e)
    {
        DebugLog("SyncSucceeded");
        syncInProgress = false;
        hasUnsynchronizedData = false;
        LastSync = Clock.UtcNow.ToLocalTime();
        LoadSynchronizedRecord();
        Notify(syncListeners, SyncResult.Success);
        if (resyncRequested)
        {
            DebugLog("Starting another sync because a resync was requested");
            resyncRequested = false;
            // Moved only after the Notify above, so that these listeners get the outcome of the
            // second run, not of the one that has just ended.
            syncListeners.AddRange(nextSyncListeners);
            nextSyncListeners.Clear();
            SynchronizeAsync();
        }
    }

    private void SyncFailed(object? sender, SyncFailedEventArgs? e)
    {
        EngineLog.Error($"SyncFailed ({e}); conflicted: {conflicted}; resolution:{nextConflictResolution.Type}");
        syncInProgress = false;
        if (storedRecordIsAhead)
        {
            // The conflict was settled and only the upload failed. The next save must build on the outcome, not replace it.
            LoadSynchronizedRecord();
        }

        var playerMustChoose = conflicted && nextConflictResolution.Type == ConflictResolutionType.Cancel;
        var result = playerMustChoose ? SyncResult.Conflict : SyncResult.Failed;
        Notify(syncListeners, result);
        // A failure starts no further run here, so the queued listeners are answered now as well.
        Notify(nextSyncListeners, result);
        if (!playerMustChoose)
        {
            IdentityProviders.Where(provider => provider.Authenticated).ToList().ForEach(provider => provider.ValidateToken());
        }
    }

    private void LoadSynchronizedRecord()
    {
        storedRecordIsAhead = false;
        var error = LoadData(out var saveGame, out var root);
        // NoData and IncompatibleData are left to HandleLoadingGame. After any other error the
        // flags are set so that a save is neither refused for the old conflict nor skipped as
        // unchanged. SyncSucceeded clears hasUnsynchronizedData before it calls this method; doing
        // so afterwards would undo that.
        if (error.Code is not (ErrorCode.NoError or ErrorCode.NoData or ErrorCode.IncompatibleData))
        {
            // The current game stays, and has to be saved over this record.
            EngineLog.Guard(() => KeepUnreadable(backing.GetData()));
            conflicted = false;
            hasUnsynchronizedData = true;
        }

        HandleLoadingGame(fromSync: true, error, saveGame, root);
    }
}
