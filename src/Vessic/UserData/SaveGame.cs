/*
 * Ties the records of one save to the managers that work on them. The shorter constructor splits a
 * root into its parts and hands them to the longer one, which builds the managers, many of which
 * receive this save game while it is still half built. Validation, the search for differences and
 * the test for nontrivial data each add the preferences to what the base class covers. On becoming
 * current, the save tells some of its managers and stamps the build's environment into the game
 * data, which IsInWrongEnvironment compares later.
 */
using Cards;
using GamePlay;
using Menu;
using Menu.Store;
using Network;
using RedaRuzaRavi;
using Tournaments;
using Trellon.Saving;
using Trellon.Startup;
using Trellon.Util;
using Tutorials;

namespace UserData;

/// <summary>The player's saved state, with one manager for each feature's record.</summary>
public class SaveGame : SaveGameBase<MainData, GameData, MergedTransactionData, VessicPromoCodeRedeemer>
{
    /// <summary>
    /// True forces IsInWrongEnvironment to be true. False only lifts that force and leaves the
    /// comparison of environments to decide.
    /// </summary>
    private bool isInWrongEnvironmentOverride;

    /// <summary>
    /// The body runs after the other constructor has built the managers, so a manager cannot count
    /// on finding this root in LastSaveData while it is being built.
    /// </summary>
    public SaveGame(
        VideDizora config, ITimeSource timeSource, Func<AsyncGame> createAsyncGame, IBundleService bundleService,
        ICardPackQueueService cardPackQueueService, MainData root)
        : this(
            config, timeSource, createAsyncGame, bundleService, cardPackQueueService,
            root.GameData, root.IdentityData, root.TransactionData, root.PreferencesData) => LastSaveData = root;

    public SaveGame(
        VideDizora config, ITimeSource timeSource, Func<AsyncGame> createAsyncGame, IBundleService bundleService,
        ICardPackQueueService cardPackQueueService,
        GameData gameData, IdentityData identity, MergedTransactionData transactions, PreferencesData preferences)
        : base(gameData, identity, transactions, timeSource)
    {
        // Set ahead of the managers, so that one which looks up the preferences through this save
        // game as it is built finds them.
        PreferencesData = preferences;

        // Some of these adjust their record as they are built, so the order matters.
        Experience = new ExperienceManager(this);
        // A manager under construction can reach only the managers assigned above it, as the
        // others are still null. This one can use Experience, for instance, but not Schedule.
        QuestSaveManager = new QuestSaveManager(this);
        Schedule = new ScheduleManager(this, timeSource);
        HandManager = new HandManager(this, config);
        SinglePlayerManager = new SinglePlayerManager(this);
        MatchmakingManager = new MatchmakingManager(this, config);
        ClubhouseManager = new ClubhouseSaveManager(this);
        PackSlotManager = new PackSlotDataManager(this);
        TutorialSaveManager = new TutorialSaveManager(this);
        HomeScreenTiles = new DailyTileRefreshManager(gameData.HomeScreenTileData, config, timeSource, bundleService);
        StoreFront = new DailyStoreFrontRefreshManager(gameData.StoreFrontData, config.Store, timeSource, bundleService, config);
        // Both store front managers are handed the same StoreFrontData, so a change to what one of
        // them stores there can affect the other.
        StoreFrontOld = new DailyStoreFrontRefreshManagerOld(gameData.StoreFrontData, config, timeSource, bundleService);
        Statistics = new StatisticsManager(this, timeSource);
        TournamentSaveManager = new TournamentSaveManager(this, config);
        AvatarManager = new AvatarManager(this, config);
        PartialGamePlayDataManager = new PartialGamePlayDataManager(this, createAsyncGame);
        // Assigned last, so it is still null while the managers are being built.
        CardPackQueueService = cardPackQueueService;
    }

    public PreferencesData PreferencesData { get; }

    public ExperienceManager Experience { get; }

    public QuestSaveManager QuestSaveManager { get; }

    public ScheduleManager Schedule { get; }

    public HandManager HandManager { get; }

    public SinglePlayerManager SinglePlayerManager { get; }

    public MatchmakingManager MatchmakingManager { get; }

    public ClubhouseSaveManager ClubhouseManager { get; }

    public PackSlotDataManager PackSlotManager { get; }

    public TutorialSaveManager TutorialSaveManager { get; }

    public DailyTileRefreshManager HomeScreenTiles { get; }

    public DailyStoreFrontRefreshManager StoreFront { get; }

    public DailyStoreFrontRefreshManagerOld StoreFrontOld { get; }

    public StatisticsManager Statistics { get; }

    public TournamentSaveManager TournamentSaveManager { get; }

    public AvatarManager AvatarManager { get; }

    public PartialGamePlayDataManager PartialGamePlayDataManager { get; }

    public ICardPackQueueService CardPackQueueService { get; set; }

    /// <summary>Whether a build of another test level played this save. A build at the full level accepts every save.</summary>
    public bool IsInWrongEnvironment
    {
        // A save stamped None by a full build is accepted by a build at level None, but refused by
        // one at any other test level except Full.
        get => isInWrongEnvironmentOverride
            || (TestEnvironment.TestLevel != TestLevelType.Full && TestEnvironment.TestLevel != GameData.Environment);
        set => isInWrongEnvironmentOverride = value;
    }

    /// <summary>The context's save game, or else the current one.</summary>
    public static SaveGame SaveGameFromContext(EvaluatorVariables? context) =>
        context.GetSaveGame() as SaveGame ?? SaveInstanceController.SaveGame;

    /// <summary>
    /// The preferences are asked only when the base class finds nothing, so a save in which they
    /// alone are nontrivial still counts.
    /// </summary>
    public override bool HasNontrivialData() => base.HasNontrivialData() || PreferencesData.HasNontrivialData();

    public override bool Validate()
    {
        // Tested before anything else, so the log gives this reason and not a later one.
        // VessicSaveManager.HandleDataLoss reads the same property after a validation error to
        // tell this case from a damaged save.
        if (IsInWrongEnvironment)
        {
            ReflectionSerializable.AddValidationLog(
                $"Failing validation because Saved Environment={GameData.Environment} "
                + $"and Current Environment={TestEnvironment.TestLevel}.");
            return false;
        }

        return base.Validate() && PreferencesData.Validate();
    }

    public override void CollectDifferences(ISaveGameBase original, List<Difference> differences, CollectDifferencesContext context)
    {
        base.CollectDifferences(original, differences, context);
        // The original must be a SaveGame too, or the cast throws.
        PreferencesData.CollectDifferences(((SaveGame)original).PreferencesData, differences, "Preferences");
    }

    /// <summary>
    /// Lets the schedule and the pending ad data bring themselves up to date. It does not write the
    /// save.
    /// </summary>
    public void WillSaveForPause()
    {
        Schedule.WillSaveForPause();
        GameData.AdPendingData.WillSaveForPause();
    }

    protected override void Merge(IdentityData identity, MergedTransactionData transactions, GameData gameData)
    {
        // The base class merges first, then the game data. This override leaves the preferences as
        // they are.
        base.Merge(identity, transactions, gameData);
        GameData.Merge(gameData, ManualResolutionMerge);
    }

    protected override void BecomeCurrentGame()
    {
        Schedule.BecomeCurrentGame();
        PackSlotManager.BecomeCurrentGame();
        Experience.BecomeCurrentGame();
        // Full is stored as None, so a save that a full build has made current is no longer tied
        // to the test level it had before.
        GameData.Environment = TestEnvironment.TestLevel == TestLevelType.Full ? TestLevelType.None : TestEnvironment.TestLevel;
    }

    protected override void ResignCurrentGame()
    {
        Schedule.ResignCurrentGame();
        PackSlotManager.ResignCurrentGame();
    }
}
