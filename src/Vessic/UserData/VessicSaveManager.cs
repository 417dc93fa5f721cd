/*
 * Ties the game's records to the base save manager: it builds save games from stored roots,
 * upgrades those roots on the way in, and refuses to save or synchronise while an app update is
 * forced. A root passes through the upgrade set in CreateSaveGameFromData before the game is
 * built, and ApplyUpgradeData sends changed data back along that path inside a reload. Offer wall
 * totals arrive by notification, are remembered in currentIronSourceValue, and reach whichever
 * game is loaded then or later. Identity providers given to the constructor take effect only in
 * Initialize.
 */
using Analytics;
using Menu;
using RedaRuzaRavi;
using Trellon.Analytics;
using Trellon.Config;
using Trellon.Pelmar.Version;
using Trellon.Saving;
using Trellon.Support;
using Trellon.Util;

namespace UserData;

/// <summary>The game's save manager: its version rules, its upgrades and its answers to conflicts.</summary>
public partial class VessicSaveManager : SaveManager<MainData, SaveGame, GameData, MergedTransactionData, VessicPromoCodeRedeemer>
{
    public const int VessicMinAppVersion = 20404;
    public const int DataReloadReasonUpgrade = 5;

    private const string OfferWallAdCreditedNotification = "OfferWallAdCredited";

    private readonly Func<GameData, PreferencesData, IdentityData, MergedTransactionData, SaveGame> _createSaveGame;
    private readonly Func<MainData, SaveGame> _createSaveGameFromData;
    private readonly ISaveDialogs _dialogs;
    private readonly UpdateManager _updateManager;
    /// <summary>
    /// A function, so that the control is looked up when a reload ends and not when the manager is
    /// constructed.
    /// </summary>
    private readonly Func<TransitionControl> _transitionControl;
    /// <summary>
    /// Held from construction until Initialize hands each provider to AddIdentityProvider.
    /// </summary>
    private readonly List<IdentityProvider> _identityProvidersForInitialization;
    /// <summary>
    /// Filled by WillHandleConflict and written to files by DataDidReload, so the records must
    /// outlive the conflict itself.
    /// </summary>
    private readonly LastConflictRecords lastConflict = new();
    private BrainCloudPlayerAttributeResponse.Data.Attributes brainCloudAttributes = new();
    /// <summary>
    /// Stays true through later successful saves; it is cleared only by being read through
    /// CheckAndResetHadPersistenceExceptionSaving.
    /// </summary>
    private bool _hadPersistenceExceptionWhileSaving;

    // The running total that the offer wall last reported in this run, for the account signed in.
    private int? currentIronSourceValue;

    public VessicSaveManager(
        ConfigManager configManager,
        SaveBacking backing,
        IEnumerable<IdentityProvider> identityProviders,
        Func<GameData, PreferencesData, IdentityData, MergedTransactionData, SaveGame> createSaveGame,
        Func<MainData, SaveGame> createSaveGameFromData,
        ISaveDialogs dialogs,
        UpdateManager updateManager,
        Func<TransitionControl> transitionControl)
        : base(configManager, backing, AppVersionCode, VessicMinAppVersion)
    {
        _identityProvidersForInitialization = [.. identityProviders];
        _createSaveGame = createSaveGame;
        _createSaveGameFromData = createSaveGameFromData;
        _dialogs = dialogs;
        _updateManager = updateManager;
        _transitionControl = transitionControl;
        // Observed from construction on, so a report can come in while no game is loaded. Its
        // total is remembered then, and put into the game by DidLoadGame or CreateNewSaveGame.
        NotificationCenter.DefaultCenter.AddObserver(SetIronSourceCurrency, OfferWallAdCreditedNotification);
    }

    public static new VessicSaveManager? Instance => (VessicSaveManager?)AbstractInstance;

    /// <summary>
    /// A version older than an upgrade that this one runs would read the upgraded records in their old meaning, and write
    /// them back as if they had never been upgraded, so that the upgrade would run on them again (a club swap undoing
    /// itself). Such versions are asked to update instead.
    /// </summary>
    public override int MinAppVersion =>
        Math.Max(base.MinAppVersion, VideDizora.Instance?.UserDataUpgradeSet?.NewestUpgradeUpTo(CurrentAppVersion) ?? 0);

    /// <summary>
    /// Static because the constructor passes it to the base constructor, where no instance member
    /// can be used yet.
    /// </summary>
    public static int AppVersionCode => VersionUtil.ConvertToInt(App.Version);

    public static string LastConflictLocalRecordPath => Path.Combine(Folders.Data, "lastConflictLocalRecord.txt");

    public static string LastConflictRemoteRecordPath => Path.Combine(Folders.Data, "lastConflictRemoteRecord.txt");

    /// <summary>
    /// The flag lives inside the attributes last received, so a value set here lasts only until
    /// HandleGetPlayerAttributes replaces that object.
    /// </summary>
    public bool LogBrainCloudSaveDifferences
    {
        get => brainCloudAttributes.logCloudSaveDifferences;
        set => brainCloudAttributes.logCloudSaveDifferences = value;
    }

    public override void Initialize()
    {
        // The providers are added first, so that the base initialisation runs with them in place.
        _identityProvidersForInitialization.ForEach(AddIdentityProvider);
        base.Initialize();
    }

    public override SaveResult SaveData(
        bool synchronize = false, bool force = false, bool wait = false, Action<SyncResult>? syncListener = null)
    {
        // Checked ahead of the base call, so nothing is stored. The answer is Error and not
        // PersistenceException, which leaves the failure flag as it was.
        if (_updateManager.IsForcedUpdate)
        {
            Trace("Not saving game because the app must be updated first.");
            return SaveResult.Error;
        }

        var result = base.SaveData(synchronize, force, wait, syncListener);
        // The compound "or" keeps an earlier failure: after one failed save and one good one, true
        // | false is still true.
        _hadPersistenceExceptionWhileSaving |= result == SaveResult.PersistenceException;
        return result;
    }

    public override void Synchronize(bool isRetry, bool syncAgainEvenIfAlreadySyncing, bool wait, Action<SyncResult>? resultListener)
    {
        if (_updateManager.IsForcedUpdate)
        {
            Trace("Synchronize: Not synchronizing because the app must be updated first.");
            // The listener is answered here because the base method, which would otherwise be
            // given it, is not reached.
            resultListener?.Invoke(SyncResult.Error);
            return;
        }

        base.Synchronize(isRetry, syncAgainEvenIfAlreadySyncing, wait, resultListener);
    }

    /// <summary>Whether a save has failed to be stored since this was last asked.</summary>
    public bool CheckAndResetHadPersistenceExceptionSaving()
    {
        // Copied before the reset, so one failure is reported to one caller and the next call
        // starts afresh.
        var failed = _hadPersistenceExceptionWhileSaving;
        _hadPersistenceExceptionWhileSaving = false;
        return failed;
    }

    /// <summary>
    /// Replaces the attributes as a whole. If the response, its data or its attributes are null, a
    /// new default object takes their place, so the property above never reads through null.
    /// </summary>
    public void HandleGetPlayerAttributes(string json, object? context) =>
        brainCloudAttributes = PlainJson.Read<BrainCloudPlayerAttributeResponse>(json)?.data?.attributes ?? new();

    /// <summary>
    /// The offer wall keeps a running total for each account, so the one last reported belongs to the account signed out of: the
    /// new account's first report starts its own count. Kept, it would refuse the new account's reports as inconsistent and
    /// withhold the gold that they bring.
    /// </summary>
    public override void SignOutAndResetGame()
    {
        // Cleared before the base call because CreateNewSaveGame puts any remembered total into
        // the game it makes; a game made during the sign-out would otherwise receive the old
        // account's total.
        currentIronSourceValue = null;
        base.SignOutAndResetGame();
    }

    public void FullSaveReset()
    {
        Preferences.DeleteAll();
        SignOutAndResetGame();
        AnalyticsEvents.UserProperties.SetSocialMediaLinked(false);
        UserFunnelLogger.ResetUserFunnel();
    }

    /// <summary>The current save game, or none while none has been loaded yet.</summary>
    public SaveGame? LoadedSaveGame => CurrentSaveGameOrNull;

    /// <summary>A root on the current game's own records, to be changed and given to <see cref="ApplyUpgradeData"/>.</summary>
    public MainData CreateDataForUpgrade() => CreateDataFromSaveGame(CurrentSaveGame, null);

    /// <summary>
    /// Swaps the running game for one built from the given root. The swap and the save are passed
    /// to Reload as a callback, along with the trace texts for before and after it.
    /// </summary>
    public void ApplyUpgradeData(MainData root, bool synchronize)
    {
        const string WillReload = "ApplyUpgradeData Sending DataWillReloadNotification";
        const string DidReload = "ApplyUpgradeData Sending DataDidReloadNotification";
        Reload(DataReloadReasonUpgrade, WillReload, DidReload, () =>
        {
            // CreateSaveGameFromData is evaluated before HandleLoadingGame is entered, so the root
            // passed as the last argument has already been through the upgrade set.
            HandleLoadingGame(fromSync: false, Error.None, CreateSaveGameFromData(root), root);

            // Forced: the new game takes this root for what was last written, and would find nothing to save.
            SaveData(synchronize, force: true);
        });
    }

    public bool HandleDataLossForTest(ErrorCode code, ref SaveGame? saveGame) => HandleDataLoss(code, ref saveGame);

    internal static void Trace(string message) => IssueManager.LogIssue(IssueType.Saving, "VessicSaveManager - " + message);

    /// <summary>
    /// Traced before the assertion, so the message is in the saving log however the assertion is
    /// handled.
    /// </summary>
    internal static void DebugAssertFail(string message)
    {
        Trace(message);
        EngineLog.Assertion(message);
    }

    protected override SaveGame CreateNewSaveGame()
    {
        // Starts from four empty records. An offer wall total already reported in this run is
        // applied at once; without one the next call does nothing.
        var saveGame = _createSaveGame(new GameData(), new PreferencesData(), new IdentityData(), new MergedTransactionData());
        SetIronSourceCurrencyInGame(saveGame);
        return saveGame;
    }

    protected override SaveGame CreateSaveGameFromData(MainData root)
    {
        // Runs on the raw root, before any game object has read it, so the game sees only upgraded
        // records. A missing upgrade set means no upgrades, but VideDizora.Instance itself must
        // exist by now.
        VideDizora.Instance.UserDataUpgradeSet?.ExecuteUpgradeSet(root, CurrentAppVersion);
        return _createSaveGameFromData(root);
    }

    /// <summary>
    /// A null metadata, as CreateDataForUpgrade passes, is replaced with fresh metadata.
    /// </summary>
    protected override MainData CreateDataFromSaveGame(SaveGame saveGame, Metadata? metadata) => new(saveGame, metadata ?? NewMetadata());

    protected override MainData CreateDataFromEntries(NrbfObject entries) => new(entries);

    protected override void DataDidReload()
    {
        Trace("Data Did Reload");
        Log.CrashlyticsLog("Data Did Reload");
        _transitionControl().ResetToLaunch();
        lastConflict.WriteFiles();
    }

    /// <summary>
    /// Catches up on a total that was reported while there was no game to put it in.
    /// </summary>
    protected override void DidLoadGame() => SetIronSourceCurrencyInGame(CurrentSaveGameOrNull);

    protected override void WillSaveForPause() => CurrentSaveGameOrNull?.WillSaveForPause();

    protected override void WillHandleConflict(string? localRecord, string? remoteRecord) =>
        lastConflict.Remember(localRecord, remoteRecord);

    protected override bool BelongsToAnotherBuild(SaveGame saveGame) => saveGame.IsInWrongEnvironment;

    protected override bool IsNonmergeableDataTrivial(MainData root) => !root.GameData.HasNontrivialData();

    protected override bool ConflictResolutionRequiresUserAction(MainData local, MainData remote) =>
        SaveConflictRules.RequiresUserAction(local, remote);

    protected override ConflictResolutionType AutomaticResolution(MainData local, MainData remote) =>
        SaveConflictRules.AutomaticResolution(local, remote);

    protected override bool ShouldReplaceCurrentGameWithGame(SaveGame currentGame, SaveGame newGame)
    {
        // Only GameData decides. A new game that differs just in its preferences or identity
        // counts as the same and does not replace the current one.
        var differs = newGame.GameData.DiffersFrom(currentGame.GameData);
        Trace($"Checking ShouldReplaceCurrentGameWithGame: newGame.DiffersFrom(currentGame)={differs}");
        return differs;
    }

    /// <summary>
    /// Gives an empty text while the logging flag is off. Otherwise it compares the new game with
    /// the current one, and also with the game at the start of the sync if there was one.
    /// </summary>
    protected override string LogCloudSaveDifferences(SaveGame newGame, SaveGame? gameAtSyncStart)
    {
        if (!LogBrainCloudSaveDifferences)
        {
            return "";
        }

        return SaveDifferenceReport.Describe("CurrentSaveGame->newSaveGame", CurrentSaveGame, newGame)
            + (gameAtSyncStart == null ? "" : SaveDifferenceReport.Describe("saveGameAtSyncStart->newSaveGame", gameAtSyncStart, newGame));
    }

    private void SetIronSourceCurrency(Notification notification)
    {
        var total = notification.UserInfo.Get("totalCredits", 0);
        // Null on the first report, since null plus a number is null, and the check below is then
        // skipped. With 100 remembered, a report of 20 credits expects 120: a total of 120 is
        // accepted, while 150 is refused unless totalCreditsFlag is set.
        var expected = currentIronSourceValue + notification.UserInfo.Get("credits", 0);
        if (expected != null && expected != total && !notification.UserInfo.Get("totalCreditsFlag", false))
        {
            DebugAssertFail(
                $"Inconsistency between IronSource and our reports of total credits earned! IronSource: {total}. Our total: {expected}");
            // Leaves the remembered total and the balance untouched, so the next report is still
            // measured against the last accepted one.
            return;
        }

        currentIronSourceValue = total;
        SetIronSourceCurrencyInGame(CurrentSaveGameOrNull);
    }

    private void SetIronSourceCurrencyInGame(SaveGame? saveGame)
    {
        // Either half may be missing, as a report can precede the game and a game can load before
        // any report. The pattern also unwraps the nullable total.
        if (saveGame == null || currentIronSourceValue is not { } total)
        {
            return;
        }

        var premium = saveGame.Currency.Premium;
        var before = premium.Balance;
        premium.UpdateTotalAwardedFromIronSourceOffers(total);
        // Loading a game applies the total again, so a save and sync are asked for only when the
        // balance actually moved.
        if (premium.Balance != before)
        {
            SaveData(synchronize: true);
        }
    }
}
