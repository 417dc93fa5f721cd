using Trellon.Config;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>
/// Owns the one current save game: loads it, writes it, keeps it in step with the cloud and settles conflicts. A subclass
/// supplies the decisions that take knowledge of the game. For the main thread, except for <see cref="HandleConflict"/>.
/// </summary>
public abstract partial class SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
    : AbstractSaveManager, IDisposable
    where TMainData : MainDataBase<TGameData, TMergedTransactionData>
    where TSaveGame : SaveGameBase<TMainData, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
    where TGameData : GameDataBase
    where TMergedTransactionData : MergedTransactionDataBase
    where TPromoCodeRedeemer : PromoCodeRedeemer, new()
{
    public const int PauseSavePriority = 10;

    private const int BuildNumber = 8782;
    private const string LastSyncUpperKey = "lastSync1";
    private const string LastSyncLowerKey = "lastSync2";

    private readonly ConfigManager _configManager;
    private readonly SaveRecordCodec codec = SaveRecordCodec.FromSettings();
    private SaveBacking backing;
    private TSaveGame? currentSaveGame;

    protected SaveManager(ConfigManager configManager, SaveBacking backing, int currentAppVersion, int minAppVersion)
    {
        _configManager = configManager;
        CurrentAppVersion = currentAppVersion;
        MinAppVersion = minAppVersion;
        this.backing = backing;
        if (!backing.Supported)
        {
            DebugLog("Provided backing is not supported. Using a local file backing.");
            this.backing = new LocalFileSaveBacking();
        }

        AttachBacking();
    }

    public static SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>? Instance =>
        (SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>?)AbstractInstance;

    public int CurrentAppVersion { get; }

    /// <summary>The oldest version that may read what this one writes.</summary>
    public virtual int MinAppVersion { get; }

    public SaveEncoding Encoding
    {
        get => codec.Encoding;
        set => codec.Encoding = value;
    }

    public override SaveBacking Backing
    {
        get => backing;
        set
        {
            DetachBacking();
            backing = value;
            AttachBacking();
        }
    }

    /// <summary>The current save game. When there is none, a new one is made.</summary>
    public TSaveGame CurrentSaveGame => currentSaveGame ?? MakeNewSaveGame();

    public override ISaveGameBase CurrentSaveGameBase => CurrentSaveGame;

    /// <summary>When the last successful synchronisation ended, in local time.</summary>
    public DateTime LastSync
    {
        get
        {
            var ticks = ((long)Preferences.GetInt(LastSyncUpperKey) << 32) | (uint)Preferences.GetInt(LastSyncLowerKey);
            return new DateTime(ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? ticks : 0);
        }

        set
        {
            Preferences.SetInt(LastSyncUpperKey, (int)(value.Ticks >> 32));
            Preferences.SetInt(LastSyncLowerKey, (int)value.Ticks);
        }
    }

    protected TSaveGame? CurrentSaveGameOrNull => currentSaveGame;

    /// <summary>Makes this the one save manager and loads the stored game.</summary>
    public virtual void Initialize()
    {
        if (AbstractInstance != null)
        {
            throw new InvalidOperationException("Re-initializing SaveManager is not supported.");
        }

        Orvane.Instance.RunOnPause(OnPause, PauseSavePriority);
        Orvane.Instance.OnResume += OnResume;
        Orvane.Instance.OnShutdown += OnShutdown;
        AbstractInstance = this;
        LoadFirstGame();
    }

    /// <summary>Undoes <see cref="Initialize"/> without saving, so that another manager can take over.</summary>
    public virtual void Dispose()
    {
        Orvane.Instance.RemoveRunOnPause(OnPause, PauseSavePriority);
        Orvane.Instance.OnResume -= OnResume;
        Orvane.Instance.OnShutdown -= OnShutdown;
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        DetachBacking();
        MakeCurrent(null);
        if (AbstractInstance == this)
        {
            AbstractInstance = null;
        }
    }

    public override void SignOutAndResetGame() => ResetGame(logOut: true);

    public void ResetGameWithoutSignOut() => ResetGame(logOut: false);

    public void DebugLog(string message) => backing.DebugLog(message);

    protected Metadata NewMetadata() => new(CurrentAppVersion, MinAppVersion, BuildNumber);

    /// <summary>Runs a replacement of the current game between the two notifications that announce it.</summary>
    protected void Reload(int reason, string because, Action replaceGame) =>
        Reload(reason, "Sending DataWillReloadNotification because " + because, "Sending DataDidReloadNotification", replaceGame);

    /// <summary>As the other <see cref="Reload(int, string, Action)"/>, with the two lines that it logs.</summary>
    protected void Reload(int reason, string willReloadLine, string didReloadLine, Action replaceGame)
    {
        var userInfo = new Dictionary<string, object?> { [DataReloadReasonKey] = reason };
        DebugLog(willReloadLine);
        NotificationCenter.DefaultCenter.PostNotification(DataWillReloadNotification, this, userInfo);
        replaceGame();
        DataDidReload();
        DebugLog(didReloadLine);
        NotificationCenter.DefaultCenter.PostNotification(DataDidReloadNotification, this, userInfo);
    }

    protected abstract TSaveGame CreateNewSaveGame();

    /// <summary>Builds a save game on the root's own records, after bringing them up to this version.</summary>
    protected abstract TSaveGame CreateSaveGameFromData(TMainData root);

    protected abstract TMainData CreateDataFromSaveGame(TSaveGame saveGame, Metadata? metadata);

    protected abstract TMainData CreateDataFromEntries(NrbfObject entries);

    protected virtual void DataDidReload()
    {
    }

    private TSaveGame MakeNewSaveGame()
    {
        MakeCurrent(null);
        var saveGame = CreateNewSaveGame();
        MakeCurrent(saveGame);
        return saveGame;
    }

    private void MakeCurrent(TSaveGame? saveGame)
    {
        currentSaveGame?.ResignCurrentGameBase();
        currentSaveGame = saveGame;
        saveGame?.BecomeCurrentGameBase(_configManager);
    }

    private void ResetGame(bool logOut) => Reload(DataReloadReasonLogout, "we are signing out", () =>
    {
        if (logOut)
        {
            LogOutOfProviders();
        }

        backing.WipeData();
        ReAddAnonymousProvider();
        conflicted = false;
        storedRecordIsAhead = false;
        MakeNewSaveGame();
        LastSync = default;
    });

    private void AttachBacking()
    {
        backing.ConflictHandler = HandleBackingConflict;
        backing.SyncSucceeded += SyncSucceeded;
        backing.SyncFailed += SyncFailed;
    }

    private void DetachBacking()
    {
        backing.ConflictHandler = null;
        backing.SyncSucceeded -= SyncSucceeded;
        backing.SyncFailed -= SyncFailed;
        syncInProgress = false;
    }
}
