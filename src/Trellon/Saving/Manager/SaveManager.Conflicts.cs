using Trellon.Util;

namespace Trellon.Saving;

public abstract partial class SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
{
    // A conflict needs the player. Nothing is saved until its outcome has replaced the current game.
    private bool conflicted;

    // The backing holds the outcome of a conflict that the current game does not reflect yet.
    private bool storedRecordIsAhead;
    private string? resolvedConflictKey;
    private ConflictResolution nextConflictResolution = ConflictResolution.CancelResolution;
    private bool conflictManuallyResolved;

    /// <summary>
    /// Decides between two records. Between readable ones the answer is a merged record, or Cancel while the player is asked.
    /// May run on any thread: it never touches the current game, and hands its dialogs to the main thread.
    /// </summary>
    public ConflictResolution HandleConflict(string? localRecord, string? remoteRecord, string conflictKey) =>
        HandleConflict(localRecord, remoteRecord, conflictKey, recordAtSyncStart: null);

    /// <summary>Records a choice of side and synchronises again. The choice holds only if the conflict's key is still the same.</summary>
    public Task<SyncResult> ResolveAsync(bool useRemoteData, string resolveKey, bool manualResolution)
    {
        DebugLog($"ResolveAsync useRemoteData={useRemoteData} resolveKey={resolveKey} manualResolution={manualResolution}");
        resolvedConflictKey = resolveKey;
        nextConflictResolution = useRemoteData ? ConflictResolution.RemoteResolution : ConflictResolution.LocalResolution;
        conflictManuallyResolved = manualResolution;
        return SynchronizeAsync();
    }

    /// <summary>Shows the conflict dialog with the stored game on both sides.</summary>
    public void TriggerFakeUserRequiredConflict()
    {
        LoadData(out _, out var root);
        if (root != null)
        {
            PresentConflictToUser(root, root, "0");
        }
    }

    protected void ReportIncompatibleVersionError(Error error)
    {
        savingDisabled = true;
        ReportIncompatibleVersion(Message.IncompatibleVersionError, error.Text(Error.AppVersionKey) ?? error.Text(Error.RecordVersionKey));
    }

    protected virtual void WillHandleConflict(string? localRecord, string? remoteRecord)
    {
    }

    /// <summary>Whether nothing would be lost if this side lost a conflict.</summary>
    protected abstract bool IsNonmergeableDataTrivial(TMainData root);

    protected abstract bool ConflictResolutionRequiresUserAction(TMainData local, TMainData remote);

    protected virtual ConflictResolutionType AutomaticResolution(TMainData local, TMainData remote) => ConflictResolutionType.Local;

    /// <summary>Asks the player, whose answer goes to <see cref="ResolveAsync"/>.</summary>
    protected abstract void PresentConflictToUser(TMainData local, TMainData remote, string conflictKey);

    private static void OnMainThread(Action action) => ThreadingUtil.Instance.RunLater(action);

    /// <param name="recordAtSyncStart">What this device held when the synchronisation that met the conflict began.</param>
    private ConflictResolution HandleConflict(string? localRecord, string? remoteRecord, string conflictKey, string? recordAtSyncStart)
    {
        DebugLog($"Handling conflict resolution of records with hashes {HashUtil.CalculateMd5Hash(localRecord ?? "")} "
            + $"and {HashUtil.CalculateMd5Hash(remoteRecord ?? "")}");
        WillHandleConflict(localRecord, remoteRecord);
        var localError = LoadMainRecord(localRecord, out var local);
        if (localError.Code == ErrorCode.NoData)
        {
            DebugLog("Conflict automatically resolved because the local record has no data.");
            return ConflictResolution.RemoteResolution;
        }

        var remoteError = LoadMainRecord(remoteRecord, out var remote);
        if (remoteError.Code == ErrorCode.NoData)
        {
            DebugLog("Conflict automatically resolved because the remote record has no data.");
            EngineLog.Assertion("Conflict automatically resolved because the remote record has not data.");
            return ConflictResolution.LocalResolution;
        }

        if (local != null && remote != null)
        {
            return ResolveReadable(local, remote, conflictKey, IsSameData(remote, recordAtSyncStart));
        }

        var resolution = ResolveUnreadable(localError, remoteError);
        if (resolution.Type != ConflictResolutionType.Cancel)
        {
            KeepUnreadable(resolution.Type == ConflictResolutionType.Remote ? localRecord : remoteRecord);
        }

        return resolution;
    }

    private ConflictResolution HandleBackingConflict(string? localRecord, string? remoteRecord, string conflictKey)
    {
        var resolution = HandleConflict(localRecord, remoteRecord, conflictKey, syncInProgress ? dataAtSyncStart : null);
        storedRecordIsAhead |= resolution.Type is ConflictResolutionType.Remote or ConflictResolutionType.NewData;
        return resolution;
    }

    /// <summary>Whether a record holds the same data as <paramref name="root"/>, whatever their metadata say.</summary>
    private bool IsSameData(TMainData root, string? record) =>
        record != null && !LoadRecord(record, out var other).IsError && root.DataIdenticalExceptMetadata(other);

    private void KeepUnreadable(string? record)
    {
        if (record != null)
        {
            EngineLog.Guard(() => backing.KeepUnreadableRecord(record));
        }
    }

    private ConflictResolution ResolveUnreadable(Error local, Error remote)
    {
        if (local.Code == ErrorCode.IncompatibleData || remote.Code == ErrorCode.IncompatibleData)
        {
            OnMainThread(() => ReportIncompatibleVersionError(local.Code == ErrorCode.IncompatibleData ? local : remote));
            DebugLog("Aborting sync due to version error");
            return ConflictResolution.CancelResolution;
        }

        if (local.IsError && remote.IsError)
        {
            DebugLog("Conflict automatically resolved because both the local and remote data have errors");
            return ConflictResolution.RemoteResolution;
        }

        if (local.IsError)
        {
            DebugLog("Conflict automatically resolved because the local data has an error");
            OnMainThread(() => DisplayMessage(Message.ErrorLoadingConflictLocalData, local.Code.ToUserFriendlyString()));
            return ConflictResolution.RemoteResolution;
        }

        DebugLog("Conflict automatically resolved because the remote data has an error");
        OnMainThread(() => DisplayMessage(Message.ErrorLoadingConflictRemoteData, remote.Code.ToUserFriendlyString()));
        return ConflictResolution.LocalResolution;
    }

    /// <param name="remoteIsOwnEarlierData">The remote side holds nothing but what this device had before the local side.</param>
    private ConflictResolution ResolveReadable(TMainData local, TMainData remote, string conflictKey, bool remoteIsOwnEarlierData)
    {
        var winner = ChooseWinner(local, remote, conflictKey, remoteIsOwnEarlierData);

        // Both are built whoever wins, because that brings each side up to this version before their ledgers mix.
        var localGame = CreateSaveGameFromData(local);
        var remoteGame = CreateSaveGameFromData(remote);
        if (winner != ConflictResolutionType.Cancel)
        {
            return winner == ConflictResolutionType.Remote ? MergeInto(remoteGame, remote, local) : MergeInto(localGame, local, remote);
        }

        localGame.Merge(remote);
        remoteGame.Merge(local);
        OnMainThread(() => PresentConflictToUser(local, remote, conflictKey));
        DebugLog("Aborting sync to wait for user input on conflict resolution");
        return ConflictResolution.CancelResolution;
    }

    private ConflictResolutionType ChooseWinner(TMainData local, TMainData remote, string conflictKey, bool remoteIsOwnEarlierData)
    {
        if (IsNonmergeableDataTrivial(local))
        {
            return ConflictResolutionType.Remote;
        }

        if (IsNonmergeableDataTrivial(remote))
        {
            return ConflictResolutionType.Local;
        }

        if (remoteIsOwnEarlierData)
        {
            // Mostly an upload whose answer never came back, while the game saved again: the local side already holds it all.
            DebugLog("Conflict automatically resolved because the remote record is the one this synchronization started from.");
            return ConflictResolutionType.Local;
        }

        if (!ConflictResolutionRequiresUserAction(local, remote))
        {
            return AutomaticResolution(local, remote);
        }

        conflicted = true;
        if (conflictKey != resolvedConflictKey)
        {
            nextConflictResolution = ConflictResolution.CancelResolution;
        }

        return nextConflictResolution.Type;
    }

    private ConflictResolution MergeInto(TSaveGame winningGame, TMainData winner, TMainData loser)
    {
        nextConflictResolution = ConflictResolution.CancelResolution;
        winningGame.PrepareForMerge(conflictManuallyResolved);
        winningGame.Merge(loser);
        winningGame.FinishMerge();
        winner.ClearBytesForMerge();
        var record = SaveRecord(winner);
        DebugLog("Conflict resolved with merged data");
        return ConflictResolution.ResolutionWithValue(record);
    }
}
