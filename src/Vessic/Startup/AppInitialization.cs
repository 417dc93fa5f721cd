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

    // TODO(console): the DesignConsoleSkin field

    public FirebaseInitialization FirebaseInitialization { get; set; } = null!;

    public GameplayConfigurationConstantsManager ConstantsManager
    {
        get;
        set
        {
            field = value;
            value.Initialize<GameplayConfigurationConstants>();
        }
    } = null!;

    // TODO(ads): the AppAdManager property

    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    public ITimeSource TimeSource { get; set; } = null!;

    public RemoteConfigFetcher RemoteConfigFetcher { get; set; } = null!;

    // TODO(backend): the RatingsPromptManager property

    // TODO(config): the AddressableConfigImpl property

    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public SceneLoadInjector SceneLoadInjector { get; set; } = null!;

    // TODO(replays): the ReplaySharingService property

    public InitializeEvaluatorFunctions InitializeEvaluatorFunctions { get; set; } = null!;

    // TODO(ui): the TransitionControl property

    public AudioManager AudioManager { get; set; } = null!;

    // TODO(config): the OrmelContentDelivery property

    // TODO(store): the BundleService property

    // TODO(backend): the TrellonWebRequestFactory property

    // TODO(menu): the TutorialManager property

    // TODO(economy): the QuestManager, PostGameRewardManager and CardPackGenerator properties

    // TODO(accounts): the ConsentManager property

    public IIAP IAP { get; set; } = null!;

    public PushManager PushManager { get; set; } = null!;

    // TODO(tournaments): the TournamentListViewModel property

    // TODO(clubhouses): the ClubhousePurchasePerks property

    public void SetupInstaller(ServiceContainer container) => container.Register<ITrellonInstaller, VessicInstaller>();

    public void DoInitialization()
    {
        LogSlowStartupStatus("AppInitialization begun");
        TestEnvironment.CrashInWrongEnvironment(ProductionFingerprints);
        StartPlatform();
        StartContent();
        StartPlayerState();
        StartPresentation();
        StartSocialFeatures();
    }

    private void StartPlatform()
    {
        // TODO(config): clean the content-delivery cache (180 days)

        SceneLoadInjector.Enabled = true;
        FirebaseInitialization.InitializeFirebase();
        RemoteConfigFetcher.Initialize();
        LogSlowStartupStatus("Firebase initialization began");
        TimeUtil.NeedAccurateTime();
    }

    private void StartContent()
    {
        // TODO(config): make AddressableConfigImpl the addressable configuration

        InitializeEvaluatorFunctions.Initialize();

        // TODO(console): give the console its skin

        // TODO(config): set the default content bucket and start the bundle manifest's load

        // TODO(ads): initialise the ad manager
    }

    private void StartPlayerState()
    {
        AppEventTypes.Register();
        LogSlowStartupStatus("EventManager types registered");

        VessicSaveManager.Initialize();
        LogSlowStartupStatus("SaveManager initialized");

        // TODO(tournaments): refresh the tournament list

        (IAP as VessicIAP)?.MarkSaveManagerReady();
        LogSlowStartupStatus("VessicIAP initialized");
    }

    private void StartPresentation()
    {
        // TODO(ui): initialise the transition controller
        LogSlowStartupStatus("MasterDataScene loaded");

        // TODO(course): start low-memory tracking

        // TODO(config): StartupBundleLoader.Initialize

        AudioManager.Initialize();

        // TODO(analytics): create the user-property manager

        // TODO(course): set the graphics quality level

        App.TargetFrameRate = 60;
        App.VerticalSyncCount = 1;
    }

    private void StartSocialFeatures()
    {
        // TODO(clubhouses): initialise the purchase perks and the challenge-point submission

        // TODO(replays): initialise replay sharing
        LogSlowStartupStatus("Firebase DynamicLinks initialized");

        AnalyticsEvents.Initialize(VessicSaveManager);
    }
}
