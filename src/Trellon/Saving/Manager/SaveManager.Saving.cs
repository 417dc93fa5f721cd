/*
 * Writes the current game to the backing and starts the synchronisations that follow from a save,
 * a pause, a shutdown or a long absence. SaveData first asks RefuseToSave, then has Write build a
 * root, compare it with the last one written and store its encoded record, and may finally call
 * Synchronize. The flags that refuse a save are shared with the class's loading and synchronising
 * code. OnPause and OnShutdown both save through SaveOnLeave.
 */
using Trellon.Util;

namespace Trellon.Saving;

public abstract partial class SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
{
    /// <summary>After a pause of this many seconds, resuming looks for news from other devices.</summary>
    public const float PauseSynchronizeTimeThreshold = 900;

    private bool hasLoaded;
    /// <summary>
    /// Set by Write and cleared by SyncSucceeded. While it is set, Write stores a record even when
    /// the game has not changed.
    /// </summary>
    private bool hasUnsynchronizedData;

    // Set for the rest of the run once a save of a newer version has been met.
    private bool savingDisabled;

    // The stored record could be neither read nor moved, and may well be sound: it must not be overwritten.
    private bool storedRecordIsStuck;
    private float pausedTime;

    /// <summary>
    /// After a refusal, a failed write or NotRequired, no synchronisation starts and syncListener
    /// is not called. Success says that the backing took the record, not that the cloud has it.
    /// </summary>
    public override SaveResult SaveData(
        bool synchronize = false, bool force = false, bool wait = false, Action<SyncResult>? syncListener = null)
    {
        if (RefuseToSave() is { } refusal)
        {
            return refusal;
        }

        try
        {
            if (!Write(currentSaveGame!, force))
            {
                return SaveResult.NotRequired;
            }

            if (synchronize)
            {
                // A synchronisation can end inside this call, for instance when the backing
                // throws, so the listener is wrapped to run later.
                Synchronize(isRetry: false, syncAgainEvenIfAlreadySyncing: true, wait, Deferred(syncListener));
            }

            return SaveResult.Success;
        }
        catch (Exception error)
        {
            EngineLog.Error("Exception occurred while trying to write data. " + error.Message);
            Log.CrashlyticsLogThrownException(error);
            return SaveResult.PersistenceException;
        }
    }

    public override string? SaveCurrentDataToString() =>
        currentSaveGame?.HasNontrivialData() == true ? SaveDataToString(currentSaveGame, null) : null;

    public string SaveDataToString(TSaveGame saveGame, Metadata? metadata) =>
        SaveRecord(CreateDataFromSaveGame(saveGame, metadata ?? NewMetadata()));

    public string SaveRecord(TMainData root)
    {
        var entries = new NrbfObject(RootClassName, typeof(TMainData).Assembly.GetName().Name!);
        root.GetObjectData(entries);
        return codec.Encode(entries);
    }

    protected virtual void MightSaveData()
    {
    }

    protected virtual void WillSaveForPause()
    {
    }

    /// <summary>A listener that is never called before <see cref="SaveData"/> has returned.</summary>
    private static Action<SyncResult>? Deferred(Action<SyncResult>? listener) =>
        listener == null ? null : result => ThreadingUtil.Instance.RunLater(() => listener(result));

    /// <summary>
    /// Null means that saving may go on, and so that currentSaveGame is set, which SaveData relies
    /// on. The first matching case wins: with saving disabled and no game loaded, the answer is
    /// Error, not NotRequired.
    /// </summary>
    private SaveResult? RefuseToSave()
    {
        return this switch
        {
            { savingDisabled: true } => Refuse(SaveResult.Error, "Not saving game because saving is disabled"),
            { storedRecordIsStuck: true } => Refuse(SaveResult.PersistenceException, "Not saving over a record that could not be read"),
            { conflicted: true } or { storedRecordIsAhead: true } =>
                Refuse(SaveResult.Error, "Not saving because there is an unresolved conflict."),
            { hasLoaded: false } or { currentSaveGame: null } =>
                Refuse(SaveResult.NotRequired, "Not saving because there is no game to save"),
            _ => null,
        };

        SaveResult Refuse(SaveResult result, string why)
        {
            DebugLog(why);
            return result;
        }
    }

    /// <summary>False when there was nothing new to write.</summary>
    private bool Write(TSaveGame saveGame, bool force)
    {
        // The hook runs before the root is built, so what a subclass changes in it still gets into
        // this record.
        MightSaveData();
        var root = CreateDataFromSaveGame(saveGame, NewMetadata());
        if (!force && !hasUnsynchronizedData && root.DataIdenticalExceptMetadata(saveGame.LastSaveData))
        {
            DebugLog("Not saving because nothing important has changed.");
            return false;
        }

        DebugLog("Saving game with identity: " + root.IdentityData);
        var record = SaveRecord(root);
        backing.PutData(record);
        hasUnsynchronizedData = true;
        if (syncInProgress)
        {
            dataSavedDuringSync = record;
        }

        // Updated only after PutData has returned. If that throws, the next save still compares
        // with the older root and tries again.
        saveGame.LastSaveData = root;
        NotificationCenter.DefaultCenter.PostNotification(DataWrittenNotification, this);
        return true;
    }

    private void OnPause()
    {
        pausedTime = Time.Real;
        SaveOnLeave(block: false);
    }

    private void OnShutdown() => SaveOnLeave(block: true);

    private void SaveOnLeave(bool block)
    {
        EngineLog.Guard(WillSaveForPause);
        SaveData(synchronize: true, force: false, block);
    }

    private void OnResume()
    {
        // An absence of exactly 900 seconds is not enough; 901 is.
        if (backing.SupportsSyncing && Time.Real - pausedTime > PauseSynchronizeTimeThreshold)
        {
            SynchronizeAsync(syncAgainEvenIfAlreadySyncing: true);
        }
    }
}
