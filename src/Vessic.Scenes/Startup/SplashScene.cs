/*
 * Builds the first scene: a main camera that also listens for sound, the system alert windows, the
 * ad windows, the splash and the start-up object. The alerts, the ads and the start-up object are
 * kept across scenes, so later scenes can go on using them. Bootstrap makes the start-up object
 * last and returns its InitializationScript, which the splash controller holds as its
 * Initialization.
 */
using Ads;
using Audio;
using Menu;
using Network;
using Ormel.Audio;
using RedaRuzaRavi;
using Startup;
using Trellon.Config.Ormel;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Startup;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The first scene: the splash, and the bootstrap's object with the components that take part in start-up.</summary>
public static class SplashScene
{
    public static readonly SceneDefinition Definition = new(GameContent.FirstScene, () =>
    {
        Cameras.Blank("Splash Camera", depth: -100, isMain: true).SceneObject.Add<AudioListener>();
        // The platform's own windows: they answer the pointer even while the game holds its controls still.
        var systemAlerts = RootCanvas(SortOrders.SystemAlerts).Named("System Alerts");
        systemAlerts.AlwaysReceivesPointer = true;
        systemAlerts
            .Attach(new SystemAlertPresenter { Window = Dialogs.SystemAlert })
            .Attach(new SocialSignInPresenter { Window = SignInScreens.SocialSignIn, FriendFinder = SignInScreens.FriendFinder })
            .Attach(new GameServicesPresenter
            {
                AchievementsWindow = GameServicesScreens.Achievements,
                LeaderboardsWindow = GameServicesScreens.Leaderboards,
                UnlockNotice = GameServicesScreens.UnlockNotice,
                UnlockSound = Sounds.File(AudioClipName.MenuShowRewardDisplayer),
            })
            .SceneObject.KeepAcrossScenes();
        // The ad presenters get an object of their own, apart from the alerts canvas, and it needs
        // its own call to outlive this scene.
        var ads = new SceneObject("Ad Films");
        ads.Add(new AdFilmPresenter { Window = AdFilmScreens.Window });
        ads.Add(new OfferwallPresenter { Window = OfferwallScreens.Window });
        ads.KeepAcrossScenes();

        var splash = new SceneObject("Splash").Add<GameSplashSceneController>();
        // The still and the film come from the same composition, so this picture matches the frame
        // on which the film ends.
        splash.StaticSplashObject = SplashFilm.Still();
        splash.SplashVideos = [SplashFilm.Clip()];
        splash.Initialization = Bootstrap();
    });

    /// <summary>Start-up messages reach these components in the order they are added.</summary>
    private static InitializationScript Bootstrap()
    {
        var owner = new SceneObject("Initialization");
        owner.KeepAcrossScenes();
        // This component is added first and returned at the end, so it stands ahead of the others
        // in the start-up order.
        var bootstrap = owner.Add<InitializationScript>();

        // Coming before the dialogs, overlays and backend, the holder is reached by start-up
        // messages ahead of them. Both assets are looked up by the name of their type, so renaming
        // either class also changes the asset name that is required here.
        owner.Add(new ConfigurationHolder
        {
            AppConfiguration = Assets.Require<VideDizora>(nameof(VideDizora)),
            TrellonConfiguration = Assets.Require<TrellonConfiguration>(nameof(TrellonConfiguration)),
        });

        owner.Add(new DialogInitialization { DialogPrefab = Dialogs.Small });

        owner.Add(new InitializeOverlays { PreGameOverlayPrefab = PreGameScreen.Overlay });

        owner.Add(new AppInitialization
        {
            ProductionFingerprints = ["5D:1C:9E:42:B7:08:6A:F3:21:C4:7B:E9:30:8D:56:AF:14:62:DB:07"],
            DesignConsoleSkin = ConsoleSkin.Create(),
        });

        // The backend stands after the configuration and app components, and before the recovery
        // manager and the specs check; moving this line changes when it hears the start-up
        // messages.
        owner.Add(Backend());

        owner.Add<RecoveryManager>();
        owner.Add<MinimumSpecsChecker>();
        return bootstrap;
    }

    private static PelmarBehaviour Backend() => new()
    {
        AppID = "lumarcvessic",
        BuildType = "free",
        Configs =
        [
            new PelmarConfigurationParameters
            {
                // The store is read from the behaviour itself, so this single entry follows
                // whatever TargetStore holds and no list of stores has to be kept here.
                Store = PelmarBehaviour.TargetStore,
                EncryptionKey = Settings.Get("Backend.ConfigKey"),
                DefaultAppConfigFile = Assets.Require<TextAsset>("DefaultAppConfig"),
                AppVariationID = 1207,
                EnableAnalytics = true,
            },
        ],
    };
}
