namespace Trellon.Saving;

public abstract partial class SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
{
    private string? waitingRecoveryData;
    private bool recoveryDataForSupport;

    public override Error LoadRecoveryData(string record, bool forSupport)
    {
        // The record may replace the player's save, so it has to pass everything that a stored one does.
        var error = LoadSaveGame(record, out _, out var root);
        if (!error.IsError && !forSupport)
        {
            error = CheckSignedInAs(root!.IdentityData);
        }

        if (!error.IsError)
        {
            waitingRecoveryData = record;
            recoveryDataForSupport = forSupport;
            SynchronizeAsync(syncAgainEvenIfAlreadySyncing: true);
        }

        return error;
    }

    private Error CheckSignedInAs(IdentityData owner)
    {
        var stranger = IdentityProviders.FirstOrDefault(
            provider => owner.HasIdentity(provider.ProviderKey) && owner.GetID(provider.ProviderKey) != provider.Identity);
        if (stranger == null)
        {
            return Error.None;
        }

        var user = owner.GetIdentityName(stranger.ProviderKey) ?? "(Invalid; No user specified)";
        return new Error(ErrorCode.InvalidUser, Error.RequiredUserKey, user);
    }

    /// <summary>Returns whether the synchronisation should go on.</summary>
    private bool ApplyRecoveryData(string record)
    {
        DebugLog("Applying waiting recovery data instead of synchronizing.");
        try
        {
            if (!StoreRecoveryData(record))
            {
                return false;
            }
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            SyncFailed(null, null);
            return false;
        }

        waitingRecoveryData = null;
        if (!recoveryDataForSupport)
        {
            return true;
        }

        recoveryDataForSupport = false;
        SyncSucceeded(null, null);
        return false;
    }

    /// <summary>False while the player has yet to choose between the record and the current game.</summary>
    private bool StoreRecoveryData(string record)
    {
        var resolution = recoveryDataForSupport
            ? ConflictResolution.RemoteResolution
            : HandleConflict(backing.GetData(), record, RecoveryDataConflictKey);
        if (resolution.Type is ConflictResolutionType.Remote or ConflictResolutionType.NewData)
        {
            backing.PutData(resolution.NewData ?? record);

            // Observers of the reload may ask for a synchronisation, which must not find the record still waiting.
            waitingRecoveryData = null;
            ForceReloadSaveData();
        }

        return resolution.Type != ConflictResolutionType.Cancel;
    }
}
