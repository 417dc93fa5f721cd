namespace Trellon.Saving;

public abstract partial class SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
{
    private static string RootClassName => typeof(TMainData).Name;

    /// <summary>Reads the backing's record and builds a save game from it, without making it current.</summary>
    public Error LoadData(out TSaveGame? saveGame, out TMainData? root)
    {
        string? record;
        try
        {
            record = backing.GetData();
            hasUnsynchronizedData = backing.HasUnsynchronizedData;
        }
        catch (Exception error)
        {
            (saveGame, root) = (null, null);
            return Error.Logged(ErrorCode.IncomprehensibleData, error);
        }

        return LoadSaveGame(record, out saveGame, out root);
    }

    /// <summary>Unpacks a record. The root's parts are not read yet.</summary>
    public Error LoadRecord(string? record, out TMainData? root)
    {
        root = null;
        var error = codec.Decode(record, RootClassName, out var entries);
        try
        {
            root = entries == null ? null : CreateDataFromEntries(entries);
            return error;
        }
        catch (InvalidDataException missingEntry)
        {
            return Error.Logged(ErrorCode.DeserializationError, missingEntry);
        }
    }

    /// <summary>Unpacks a record that this version may read, and reads all its parts.</summary>
    public Error LoadMainRecord(string? record, out TMainData? root, bool allowInconsistentData = false)
    {
        root = null;
        var error = LoadRecord(record, out var loaded);
        if (loaded == null)
        {
            return error;
        }

        try
        {
            if (CurrentAppVersion < loaded.Metadata.MinAppVersion)
            {
                return new Error(ErrorCode.IncompatibleData, Error.AppVersionKey, Metadata.VersionText(loaded.Metadata.MinAppVersion));
            }

            loaded.DeserializeAll(allowInconsistentData);
            root = loaded;
            return Error.None;
        }
        catch (Exception exception)
        {
            return Error.Logged(ErrorCode.DeserializationError, exception);
        }
    }

    /// <summary>Builds and validates a save game. One that fails validation is still handed out, to be inspected.</summary>
    public Error LoadSaveGameFromMainData(TMainData root, out TSaveGame? saveGame)
    {
        saveGame = null;
        try
        {
            saveGame = CreateSaveGameFromData(root);
            ReflectionSerializable.ClearValidationLog();
            if (saveGame.Validate())
            {
                return Error.None;
            }

            DebugLog("Validate returned false. Log: " + ReflectionSerializable.ValidationLog);
            return new Error(ErrorCode.ValidationError);
        }
        catch (Exception error)
        {
            return Error.Logged(saveGame == null ? ErrorCode.DeserializationError : ErrorCode.ValidationError, error);
        }
    }

    /// <summary>Replaces the current game by the stored one. If that cannot be loaded, the current game stays.</summary>
    public void ForceReloadSaveData() => Reload(DataReloadReasonSync, "being forced to reload the save game", () =>
    {
        var error = LoadData(out var saveGame, out _);
        if (error.Code is ErrorCode.NoError or ErrorCode.NoData)
        {
            conflicted = false;
            MakeCurrent(saveGame);
        }
    });

    /// <summary>The one way in which a loaded game becomes current, or its error is reported.</summary>
    protected void HandleLoadingGame(bool fromSync, Error error, TSaveGame? saveGame, TMainData? root)
    {
        if (error.IsError)
        {
            ReportLoadError(error, fromSync);
        }
        else
        {
            AdoptLoadedGame(fromSync, saveGame, root);
        }

        if (fromSync || currentSaveGame != null)
        {
            return;
        }

        if (HandleDataLoss(error.Code, ref saveGame) && saveGame != null)
        {
            HandleLoadingGame(currentSaveGame != null, Error.None, saveGame, CreateDataFromSaveGame(saveGame, NewMetadata()));
        }
        else
        {
            MakeNewSaveGame();
        }
    }

    /// <summary>The last word before a failed load ends in a new game. True makes <paramref name="saveGame"/> current instead.</summary>
    protected abstract bool HandleDataLoss(ErrorCode code, ref TSaveGame? saveGame);

    /// <summary>Whether a game that failed validation is sound but belongs to another build, and so must be left where it is.</summary>
    protected virtual bool BelongsToAnotherBuild(TSaveGame saveGame) => false;

    protected abstract bool ShouldReplaceCurrentGameWithGame(TSaveGame currentGame, TSaveGame newGame);

    protected virtual string LogCloudSaveDifferences(TSaveGame newGame, TSaveGame? gameAtSyncStart) => "";

    protected virtual void DidLoadGame()
    {
    }

    private Error LoadSaveGame(string? record, out TSaveGame? saveGame, out TMainData? root)
    {
        saveGame = null;
        var error = LoadMainRecord(record, out root);
        return root == null ? error : LoadSaveGameFromMainData(root, out saveGame);
    }

    private void LoadFirstGame()
    {
        var error = LoadNewestSoundCopy(out var saveGame, out var root);

        // Whoever asked for the game before now was given a blank one, which must not stand in for a stored game. With nothing
        // stored it is the new game, and keeps an account that a sign-in has already linked to it.
        if (error.Code != ErrorCode.NoData)
        {
            MakeCurrent(null);
        }

        hasLoaded = true;
        HandleLoadingGame(fromSync: false, error, saveGame, root);
    }

    /// <summary>Sets each damaged copy aside and tries the one before it. With none left, the first error is the result.</summary>
    private Error LoadNewestSoundCopy(out TSaveGame? saveGame, out TMainData? root)
    {
        var firstError = LoadData(out saveGame, out root);
        var error = firstError;
        for (var copy = 0; copy < DurableFile.Copies && IsDamaged(error, saveGame) && TrySetDataAside(error); copy++)
        {
            error = LoadData(out saveGame, out root);
        }

        return error.Code == ErrorCode.NoData ? firstError : error;
    }

    private bool TrySetDataAside(Error error)
    {
        DebugLog($"Setting the stored record aside ({error.Code}) and trying the previous one");
        try
        {
            return backing.SetDataAside();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            storedRecordIsStuck = true;
            return false;
        }
    }

    private bool IsDamaged(Error error, TSaveGame? saveGame) => error.Code switch
    {
        ErrorCode.NoError or ErrorCode.NoData => false,
        ErrorCode.ValidationError => saveGame == null || !BelongsToAnotherBuild(saveGame),
        ErrorCode.IncompatibleData => error.Text(Error.RecordVersionKey) != null && HasDamagedVersionDigits(),
        _ => true,
    };

    /// <summary>The digest does not cover the header, but a version no newer than this one cannot have written a newer format.</summary>
    private bool HasDamagedVersionDigits() =>
        !LoadMainRecord(SaveRecordCodec.WithCurrentHeader(backing.GetData()!), out var root).IsError
        && root!.Metadata.AppVersion <= CurrentAppVersion;

    private void ReportLoadError(Error error, bool fromSync)
    {
        switch (error.Code)
        {
            case ErrorCode.NoData when fromSync:
                break;
            case ErrorCode.NoData:
                DebugLog("No existing save game data");
                break;
            case ErrorCode.IncompatibleData:
                ReportIncompatibleVersionError(error);
                break;
            case ErrorCode.IncomprehensibleData or ErrorCode.BadChecksum or ErrorCode.DeserializationError or ErrorCode.ValidationError:
                // The new game does not take the cloud's version, so a copy there comes back at the next synchronisation.
                var message = backing.SupportsSyncing ? Message.ErrorLoadingDataWithCloudCopy : Message.ErrorLoadingData;
                DisplayMessage(message, error.Code.ToUserFriendlyString());
                break;
            default:
                EngineLog.Error("Unhandled error: " + error.Code);
                DisplayMessage(Message.UnknownErrorLoadingData, error.Code.ToUserFriendlyString());
                break;
        }
    }

    private void AdoptLoadedGame(bool fromSync, TSaveGame? saveGame, TMainData? root)
    {
        if (!fromSync)
        {
            MakeCurrent(saveGame);
        }
        else if (saveGame != null)
        {
            AdoptSynchronizedGame(saveGame, root!);
        }

        DidLoadGame();
    }

    private void AdoptSynchronizedGame(TSaveGame saveGame, TMainData root)
    {
        if (ReasonToReplaceCurrentGame(saveGame) is not { } reason)
        {
            currentSaveGame!.Merge(root);
            return;
        }

        Reload(DataReloadReasonSync, reason, () =>
        {
            if (currentSaveGame != null)
            {
                saveGame.Merge(currentSaveGame);
            }

            conflicted = false;
            MakeCurrent(saveGame);
        });
    }

    /// <summary>Null when the synchronisation brought nothing new, so that any difference is the player's own progress since.</summary>
    private string? ReasonToReplaceCurrentGame(TSaveGame saveGame)
    {
        if (currentSaveGame == null)
        {
            return "currentSaveGame == null";
        }

        if (conflicted)
        {
            return "conflicted == true";
        }

        if (!ShouldReplaceCurrentGameWithGame(currentSaveGame, saveGame))
        {
            return null;
        }

        var atStart = LoadGameAtSyncStart();
        if (atStart != null && !ShouldReplaceCurrentGameWithGame(atStart, saveGame))
        {
            return null;
        }

        // A record saved here during the synchronisation may be all that it brings back, and is the player's own progress too.
        if (LoadGameSavedDuringSync() is { } savedSince && !ShouldReplaceCurrentGameWithGame(savedSince, saveGame))
        {
            return null;
        }

        return "ShouldReplaceCurrentGameWithGame(currentSaveGame, saveGame) == true, saveGameAtSyncStart is "
            + (atStart == null ? "null" : "not null, and ShouldReplaceCurrentGameWithGame(saveGameAtSyncStart, saveGame) == true")
            + LogCloudSaveDifferences(saveGame, atStart);
    }

    private TSaveGame? LoadGameSavedDuringSync() =>
        dataSavedDuringSync != null && !LoadSaveGame(dataSavedDuringSync, out var saveGame, out _).IsError ? saveGame : null;

    private TSaveGame? LoadGameAtSyncStart()
    {
        var error = LoadSaveGame(dataAtSyncStart, out var saveGame, out _);
        if (!error.IsError)
        {
            return saveGame;
        }

        EngineLog.Warning("Couldn't reload data from sync start: " + error.Code);
        return null;
    }
}
