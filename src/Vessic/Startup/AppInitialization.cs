/*
 * Brings the game's services up in five stages: platform, content, player state, presentation and
 * social features. The container fills the injected properties, and DoInitialization then runs the
 * stages one after another, using those properties without null checks, so injection must be
 * complete by then. Later stages lean on earlier ones: analytics, for example, receives the save
 * manager that the player state stage initialized. Some work is only begun here and goes on after
 * its stage has returned, such as the tournament refresh.
 */
using Ads;
using Analytics;
using Audio;
using Cards;
using Events;
using Menu;
using Menu.Store;
using Network;
using Ormel.UI;
using QualityDetection;
using RedaRuzaRavi;
using Tournaments;
using Trellon;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.GameData;
using Trellon.Localization;
using Trellon.Pelmar;
using Trellon.Startup;
using Trellon.Util;
using Tutorials;
using UserData;
using static Trellon.Util.SlowStartupDetection;

namespace Startup;

/// <summary>
/// The game's start-up sequence, whose order matters throughout. Some services are properties here only so that they
/// exist before it begins.
/// </summary>
public sealed class AppInitialization : Component
{
    /// <summary>The signing fingerprints of release builds, under which a test environment must not run.</summary>
    public List<string> ProductionFingerprints = [];

    /// <summary>The design console's look.</summary>
    public GuiSkin? DesignConsoleSkin;

    [InjectedProperty]
    public FirebaseInitialization FirebaseInitialization { get; set; } = null!;

    /// <summary>
    /// Initialized by its own setter, so the gameplay constants are set up during injection, before
    /// DoInitialization runs. Assigning the property again repeats that work.
    /// </summary>
    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager
    {
        get;
        set
        {
            field = value;
            value.Initialize<GameplayConfigurationConstants>();
        }
    } = null!;

    [InjectedProperty]
    public AppAdManager AppAdManager { get; set; } = null!;

    [InjectedProperty]
    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    /// <summary>
    /// No step in this class reads it. Deleting the property would still compile here, but this
    /// class would then no longer ask the container for the service.
    /// </summary>
    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    [InjectedProperty]
    public RemoteConfigFetcher RemoteConfigFetcher { get; set; } = null!;

    [InjectedProperty]
    public RatingsPromptManager RatingsPromptManager { get; set; } = null!;

    /// <summary>
    /// Handed to AddressablesConfig as the first step of StartContent.
    /// </summary>
    [InjectedProperty]
    public AddressableConfigImpl AddressableConfigImpl { get; set; } = null!;

    /// <summary>
    /// Must be initialized before analytics receives it. The player's language is also read from
    /// its current save.
    /// </summary>
    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public SceneLoadInjector SceneLoadInjector { get; set; } = null!;

    [InjectedProperty]
    public ReplaySharingService ReplaySharingService { get; set; } = null!;

    [InjectedProperty]
    public InitializeEvaluatorFunctions InitializeEvaluatorFunctions { get; set; } = null!;

    /// <summary>
    /// Initialized in StartPresentation before StartupBundleLoader receives it; keep that order.
    /// </summary>
    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    [InjectedProperty]
    public OrmelContentDelivery OrmelContentDelivery { get; set; } = null!;

    /// <summary>Asked for at start, so that the bundles' records start loading before the store needs them.</summary>
    [InjectedProperty]
    public IBundleService BundleService { get; set; } = null!;

    [InjectedProperty]
    public ITrellonWebRequestFactory TrellonWebRequestFactory { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public QuestManager QuestManager { get; set; } = null!;

    [InjectedProperty]
    public PostGameRewardManager PostGameRewardManager { get; set; } = null!;

    [InjectedProperty]
    public ICardPackGenerator CardPackGenerator { get; set; } = null!;

    [InjectedProperty]
    public ConsentManager ConsentManager { get; set; } = null!;

    /// <summary>
    /// Declared by its interface, but StartPlayerState tells it that the save is ready only when it
    /// is a VessicIAP.
    /// </summary>
    [InjectedProperty]
    public IIAP IAP { get; set; } = null!;

    [InjectedProperty]
    public PushManager PushManager { get; set; } = null!;

    [InjectedProperty]
    public ITournamentListViewModel TournamentListViewModel { get; set; } = null!;

    [InjectedProperty]
    public BraincloudTournamentHandler BraincloudTournamentHandler { get; set; } = null!;

    [InjectedProperty]
    public ClubhousePurchasePerks ClubhousePurchasePerks { get; set; } = null!;

    /// <summary>
    /// Tells the services who the player is on the social network as soon as they sign in there, so that friends who look
    /// for them find them, even before they open their own list of friends.
    /// </summary>
    [InjectedProperty]
    public IFriendManager FriendManager { get; set; } = null!;

    /// <summary>
    /// Only registers a type and touches no injected property, so it can run before they are
    /// filled.
    /// </summary>
    public void SetupInstaller(ServiceContainer container) => container.Register<ITrellonInstaller, VessicInstaller>();

    /// <summary>
    /// Nothing is caught here: an exception in one stage keeps the later stages from running.
    /// </summary>
    public void DoInitialization()
    {
        LogSlowStartupStatus("AppInitialization begun");
        // Comes before the stages, so that a build in the wrong environment stops before Firebase,
        // the save or the store is touched.
        TestEnvironment.CrashInWrongEnvironment(ProductionFingerprints);
        StartPlatform();
        StartContent();
        StartPlayerState();
        StartPresentation();
        StartSocialFeatures();
    }

    private void StartPlatform()
    {
        OrmelContentDelivery.CleanCache();

        SceneLoadInjector.Enabled = true;
        // Nothing here waits for a result, and the log below claims only that Firebase has begun.
        // Later steps should not take it as finished.
        FirebaseInitialization.InitializeFirebase();
        RemoteConfigFetcher.Initialize();
        LogSlowStartupStatus("Firebase initialization began");
        TimeUtil.NeedAccurateTime();
    }

    private void StartContent()
    {
        AddressablesConfig.Initialize(AddressableConfigImpl);

        InitializeEvaluatorFunctions.Initialize();

        DesignConsoleDisplayer.Skin = DesignConsoleSkin;

        // Set before the manifest load is scheduled, so the bucket is in place when that load
        // runs.
        RemoteBundleManager.Instance.DefaultBucket = "lumarcvessic";
        // Handed over to run later, so the stage goes on without the manifest.
        ThreadingUtil.RunLater(AssetBundleLoader.LoadAssetBundleManifest());

        AppAdManager.Initialize();
    }

    private void StartPlayerState()
    {
        // First in this stage, so the event types are registered before the save manager and the
        // tournaments start.
        AppEventTypes.Register();
        LogSlowStartupStatus("EventManager types registered");

        VessicSaveManager.Initialize();
        // A function, not a fixed code: each call reads the current save, so a changed language or
        // another save is picked up without setting this again.
        PlayerLanguage.Code = () => VessicSaveManager.CurrentSaveGame.PreferencesData.LanguageCode;
        LogSlowStartupStatus("SaveManager initialized");

        // Not awaited, so the list may still be loading when the later stages run.
        TournamentListViewModel.RefreshTournamentsAsync().FireAndForget();

        (IAP as VessicIAP)?.MarkSaveManagerReady();
        // Logged even when the shop is another implementation and the step above did nothing.
        LogSlowStartupStatus("VessicIAP initialized");
    }

    private void StartPresentation()
    {
        TutorialManager.SkipFTUEForTest = Settings.GetFlag("Testing.SkipFirstTimeFlow");
        TransitionControl.Initialize();
        LogSlowStartupStatus("MasterDataScene loaded");

        LowMemoryTracker.Initialize();

        StartupBundleLoader.Initialize(TransitionControl);

        AudioManager.Initialize();

        UserPropertyManager.Initialize();

        QualitySettingsDetection.SetQualityLevel(false);
        // Frame rate and vertical sync are set after the quality level, so these values are the
        // last ones this stage applies.
        App.TargetFrameRate = 60;
        App.VerticalSyncCount = 1;
    }

    private void StartSocialFeatures()
    {
        ClubhousePurchasePerks.Initialize();
        ClubhouseChallengePointSubmission.Initialize();

        ReplaySharingService.Initialize();
        LogSlowStartupStatus("Firebase DynamicLinks initialized");

        // Needs the save manager already initialized, which StartPlayerState has done by now.
        AnalyticsEvents.Initialize(VessicSaveManager);
    }
}
