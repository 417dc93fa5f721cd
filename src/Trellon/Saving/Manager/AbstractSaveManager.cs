namespace Trellon.Saving;

/// <summary>The save manager as code sees it that does not know the game's own save types.</summary>
public abstract class AbstractSaveManager
{
    public const string DataWillReloadNotification = "SaveManagerDataWillReload";
    public const string DataDidReloadNotification = "SaveManagerDataDidReload";

    /// <summary>Posted once a save is on disk.</summary>
    public const string DataWrittenNotification = "SaveManagerDataWritten";
    public const string ConflictSceneWillDisplayNotification = "SaveManagerConflictSceneWillDisplay";
    public const string DataReloadReasonKey = "DataReloadReason";
    public const int DataReloadReasonLogout = 1;
    public const int DataReloadReasonSync = 2;
    public const string RecoveryDataConflictKey = "RecoveryData";

    public enum SaveResult
    {
        Success = 0,
        Error = 1,
        NotRequired = 2,
        PersistenceException = 3,
    }

    public enum SyncResult
    {
        Success = 0,
        Conflict = 1,
        Failed = 2,
        Error = 3,
    }

    /// <summary>What the manager may have to tell the player.</summary>
    public enum Message
    {
        LinkedToAnotherAccountKnown = 0,
        LinkedToAnotherAccountUnknown = 1,
        NotLinked = 2,
        ErrorLoadingData = 3,
        UnknownErrorLoadingData = 4,
        RestoreLoginError = 5,
        ErrorLoadingConflictLocalData = 6,
        ErrorLoadingConflictRemoteData = 7,
        IncompatibleVersionError = 8,
        IncompatibleRecordVersionError = 9,

        /// <summary>As <see cref="ErrorLoadingData"/>, where the cloud may hold the game.</summary>
        ErrorLoadingDataWithCloudCopy = 10,
    }

    /// <summary>Null until the manager has been initialised.</summary>
    public static AbstractSaveManager? AbstractInstance { get; protected set; }

    public abstract ISaveGameBase CurrentSaveGameBase { get; }

    public abstract SaveBacking Backing { get; set; }

    public static bool IsRecoveryConflict(string conflictKey) => conflictKey == RecoveryDataConflictKey;

    /// <summary>Writes the current game. Never throws.</summary>
    /// <param name="synchronize">Also send what was written to the cloud.</param>
    /// <param name="force">Write even if nothing has changed.</param>
    /// <param name="wait">Block until the synchronisation ends, if the backing can.</param>
    /// <param name="syncListener">Gets the synchronisation's result; not called when nothing was written.</param>
    public abstract SaveResult SaveData(
        bool synchronize = false, bool force = false, bool wait = false, Action<SyncResult>? syncListener = null);

    /// <summary>Checks a record from a recovery link or from support, and has the next synchronisation apply it.</summary>
    public abstract Error LoadRecoveryData(string record, bool forSupport);

    /// <summary>The current game as a record, or null when it holds nothing worth keeping.</summary>
    public abstract string? SaveCurrentDataToString();

    public abstract void LinkAccount(IdentityProvider provider, Action<SyncResult>? resultListener);

    public abstract void SignOutAndResetGame();

    protected string GetMessageTitle(Message message, object?[] arguments) => string.Format(GetMessageTitleFormat(message), arguments);

    protected string GetMessage(Message message, object?[] arguments) => string.Format(GetMessageFormat(message), arguments);

    protected virtual string GetMessageTitleFormat(Message message) => message switch
    {
        Message.LinkedToAnotherAccountKnown or Message.LinkedToAnotherAccountUnknown => "Wrong Account",
        Message.NotLinked => "{0} Account",
        Message.ErrorLoadingData or Message.ErrorLoadingDataWithCloudCopy or Message.ErrorLoadingConflictLocalData
            or Message.ErrorLoadingConflictRemoteData => "Error Loading Game",
        Message.UnknownErrorLoadingData => "Unknown Error",
        Message.RestoreLoginError => "{1} Account",
        Message.IncompatibleVersionError or Message.IncompatibleRecordVersionError => "Upgrade Required",
        _ => "Unknown title: " + message,
    };

    protected virtual string GetMessageFormat(Message message) => message switch
    {
        Message.LinkedToAnotherAccountKnown =>
            "Your game is linked to a different {0} account (\"{1}.\") You may only link one account to your game.",
        Message.LinkedToAnotherAccountUnknown =>
            "Your game is linked to a different {0} account. You may only link one account to your game.",
        Message.NotLinked =>
            "This account is not linked to your game. You can link this account to your game so that you can access your game "
            + "from any device by going to the main menu and signing in.",
        Message.ErrorLoadingData or Message.UnknownErrorLoadingData => "Game progress will be lost. ({0})",
        Message.ErrorLoadingDataWithCloudCopy =>
            "The game saved on this device could not be read ({0}), and is kept aside. If it was saved to the cloud, your "
            + "progress comes back from there; otherwise a new game begins.",
        Message.RestoreLoginError => "{0}",
        Message.ErrorLoadingConflictLocalData =>
            "Error in local data detected during sync conflict. ({0}) Local game will be lost, but remote game is usable.",
        Message.ErrorLoadingConflictRemoteData =>
            "Error in remote data detected during sync conflict. ({0}) Remote game will be lost, but local game is usable.",
        Message.IncompatibleVersionError => "You must be running at least version {0} to load this game.",
        Message.IncompatibleRecordVersionError => "You must be running the most recent version. (Data version code {0})",
        _ => "Unknown message: " + message,
    };

    protected abstract void DisplayMessage(Message message, params object?[] arguments);

    protected abstract void ReportIncompatibleVersion(Message message, params object?[] arguments);
}
