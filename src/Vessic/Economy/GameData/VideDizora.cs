/*
 * Carries the game's configuration as one object and makes the copy loaded last reachable through
 * Instance. Loading ends in OnLoaded, which sets Instance; Initialize subscribes the object to
 * remote updates, and the two override handlers announce the outcome through the default
 * NotificationCenter. OwnableImageGroup and InventoryEventReward read the inventory through
 * Instance, so a configuration must have been loaded before they look anything up. Numbers and
 * texts assigned here are defaults that configuration can replace.
 */
using Ads;
using Menu;
using Menu.Store;
using Notifications;
using RedaRuzaRavi.GameBoard;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Util;
using Tutorials;
using UserData;

namespace RedaRuzaRavi;

/// <summary>The master configuration: every item database and tuning value of the game, all open to remote overrides.</summary>
public class VideDizora : OrmelAppConfiguration
{
    public const string SuccessfulConfigOverrideNotification = "SuccessfulConfigOverride";
    public const string FailedConfigOverrideNotification = "FailedConfigOverrideConfigOverride";

    /// <summary>
    /// The null! on this and the following references only quiets the compiler: they are null until
    /// configuration fills them, so nothing may read them before that.
    /// </summary>
    public CourseDatabase VodiCourses = null!;
    public HomeScreenTileDatabase HomeScreenTiles = null!;
    public CardPackUpgradeDatabase CardPackUpgrades = null!;
    public Board SinglePlayerCenterGameBoard = null!;
    public PackSlotSpeedBoost DefaultPackSlotSpeedBoost = null!;
    public Levels LevelData = null!;
    public Ranks RankData = null!;
    public PackUpgradeLuck PackUpgradeLuck = null!;
    public MatchmakingEvaluationParameters Matchmaking = null!;
    public LoadingScreenTips LoadingScreenTips = null!;
    public CardPack CorvaneCupCardPack = null!;
    public BirdieChaseData BirdieChaseData = null!;
    public CardUpgradeDisplayData CardUpgradeDisplayData = null!;
    public VersusRewardData VersusRewardData = null!;
    public SpecialStoreItemPacks SpecialStoreItemPacks = null!;
    public SwingChallengeModifiers SwingChallengeModifiers = null!;
    public WindModifiers WindModifiers = null!;
    public InfiniteCardPackStack HomescreenChallengeRewards = null!;
    /// <summary>
    /// Its look-ups search the inventory of Instance, not of the object that holds this field. The
    /// two differ once a newer configuration has been loaded. ClubhouseLogos behaves the same way.
    /// </summary>
    public PlayerAvatars PlayerAvatars = null!;
    public TournamentGlobalConfig TournamentConfig = null!;
    public ChallengeRequirementDatabase ChallengeRequirements = null!;
    public QuestDatabase Quests = null!;
    public StoreConfig StoreConfig = null!;
    public BestBundleSelectionData BestBundleSelectionData = null!;

    public ClubhouseNames ClubhouseNames = null!;
    public ClubhouseLogos ClubhouseLogos = null!;
    public int MinClubhouseAvailableLevel;

    /// <summary>Hours.</summary>
    public float HappyHourDuration;

    public int HappyHourPayoutMultiplier;
    public int[] ClubhouseLevelThresholds = [];
    public int OldClubhouseDayCutoff = 14;
    public List<string> ClubhouseTags = [];
    public StoreItem ClubhouseCreationPurchase = null!;
    public InventoryItem ClubhouseCreationToken = null!;
    /// <summary>
    /// Indexed by rank, starting at 0. It needs at least one entry before GetColorForRank is
    /// called, and its last colour also serves every higher rank.
    /// </summary>
    public Color[] ColorsForRanks = [];

    /// <summary>{0} is the clubhouse key.</summary>
    public string ShareUIClubhouseInvitationMessage =
        "Come join my clubhouse. Here's the clubhouse key: {0}\nDownload LUMARC VESSIC Vodi Quallop now! "
        + Settings.Get("Clubhouse.InvitationLink");

    public string ShareUIClubhouseInvitationSubject = "LUMARC VESSIC Vodi Quallop";
    public string ShareUIClubhouseInvitationChooserText = "How do you want to invite your friends?";

    public int[] StoreRowSize = [];
    public StoreItemType[] StoreLayout = [];
    public int SpecialsInStore = 2;

    public TutorialData TutorialData = null!;
    public Tile TutorialTile1 = null!;
    public Tile TutorialTile2 = null!;
    public TutorialHintScript TutorialHints = null!;
    public VessicRatingsPromptConfiguration VessicRatingsPromptConfiguration = null!;

    /// <summary>Seconds.</summary>
    public float ShotClockTime = 30;

    /// <summary>Seconds, until the first-time experience is over.</summary>
    public float ShotClockTimeFTUE = 60;

    public Announcement Announcement = null!;
    public UserDataUpgradeSet UserDataUpgradeSet = null!;

    /// <summary>Stamped on recorded games, which only replay under the configuration they were played with.</summary>
    public int ConfigVersion;

    public ConfigurableDialogs ConfigurableDialogs = null!;
    public AdData AdData = null!;
    public MMRCalculatorVariables RankPoints = null!;
    public FAQData FAQData = null!;
    public int MinDuelsAvailableLevel;
    public DuelData DuelData = null!;
    public NaughtyNames NaughtyNames = null!;
    public NameGeneratorData NameGeneratorData = null!;
    public BrainCloudLeaderboardConfiguration BrainCloudLeaderboardConfiguration = null!;

    /// <summary>Empty means the game's title.</summary>
    public string ReplaySharingTitle = "";

    public string ReplaySharingDescription = "";
    public string ReplaySharingImage = "";
    public bool LoggingForRewardsPromptIssue;
    public BundleDatabase BundleDatabase = null!;
    public AvatarOfferData AvatarOfferData = null!;

    /// <summary>Only keeps these assets loaded.</summary>
    public List<DataAsset> StateTrackingScriptableObjects = [];

    public int LatencyCompensationMsec;

    /// <summary>How far, from 0 to 1, players should be moved from the old club force formula to the new one.</summary>
    public float ClubDeflationProgress;

    /// <summary>The master configuration that was loaded last.</summary>
    public static VideDizora Instance { get; private set; } = null!;

    /// <summary>
    /// Adds this class to the types of the base class; Union drops it again if the base already
    /// lists it.
    /// </summary>
    protected override IEnumerable<Type> RegistrationTypes => base.RegistrationTypes.Union([typeof(VideDizora)]);

    /// <summary>
    /// Only the static reference changes. Objects that were handed an earlier configuration, such
    /// as VessicIAP through its constructor, go on using that one.
    /// </summary>
    public void SetAsInstance() => Instance = this;

    /// <summary>
    /// Ranks outside the array take the nearest colour: with three colours, rank 5 gives index 2
    /// and rank -1 gives index 0. With no colours the upper bound would be -1, and Math.Clamp
    /// throws when the maximum is below the minimum.
    /// </summary>
    public Color GetColorForRank(int rank) => ColorsForRanks[Math.Clamp(rank, 0, ColorsForRanks.Length - 1)];

    /// <summary>
    /// Besides subscribing to later updates, this asks for the values fetched last to be applied,
    /// so an override need not wait for a new fetch.
    /// </summary>
    public override void Initialize(ConfigManager configManager) =>
        configManager.SubscribeToRemoteConfigUpdates(this, applyLastFetch: true);

    public override void HandleSuccessfulConfigOverride(Dictionary<string, object?> otherConfig)
    {
        // The base handler has to finish before the notification goes out, because listeners may
        // read the new values from this object as soon as they are told.
        base.HandleSuccessfulConfigOverride(otherConfig);
        NotificationCenter.DefaultCenter.PostNotification(SuccessfulConfigOverrideNotification, this);
    }

    /// <summary>
    /// Changes no values itself; it only tells listeners that the override failed, so that those
    /// waiting for an outcome can go on.
    /// </summary>
    public override void HandleFailedConfigOverride() =>
        NotificationCenter.DefaultCenter.PostNotification(FailedConfigOverrideNotification, this);

    /// <summary>
    /// Runs for each loaded configuration, so a later load takes the place of the earlier one in
    /// Instance.
    /// </summary>
    protected override void OnLoaded() => SetAsInstance();
}
