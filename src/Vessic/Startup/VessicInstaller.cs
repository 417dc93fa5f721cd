/*
 * Tells the dependency container how to build the game's services and how long they live. Install
 * is the entry point: it runs the framework's installer, then one static helper per area, and
 * InstallEconomy and InstallMultiplayer pass the container on to InstallStore and InstallLinks.
 * The helpers share no state except that container. They resolve nothing themselves: lambdas that
 * call Resolve or read static holders such as VideDizora.Instance do so when they are invoked.
 */
using Ads;
using Analytics;
using AppCode.Menu.Store;
using Audio;
using Cards;
using DesignConsole;
using GamePlay;
using Menu;
using Menu.Store;
using Network;
using Notifications;
using Platform.Store;
using RedaRuzaRavi;
using Tournaments;
using Tournaments.Service;
using Tournaments.View;
using Trellon;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Startup;
using Trellon.Util.Net;
using Tutorials;
using UserData;
using Vessic.RatingsPrompt;
using VodiPhysics;

namespace Startup;

/// <summary>Registers the game's services on top of the framework's.</summary>
public sealed class VessicInstaller : TrellonInstaller
{
    public override void Install(ServiceContainer container)
    {
        // Runs before the registrations below, so that the game's services go on top of the
        // framework's.
        base.Install(container);
        container.Register<StartupCompleteReporter>().AsSingleton();
        InstallContent(container);
        InstallSaveGame(container);
        InstallEconomy(container);
        InstallPresentation(container);
        InstallPlay(container);
        InstallMenus(container);
        InstallAccounts(container);
        InstallMultiplayer(container);
        InstallAnalyticsTrackers(container);
        InstallTournaments(container);

        container.Register<IDesignConsoleMainScreen, AppMainScreen>();

        // The delegate itself is registered: a consumer creates the support manager by calling it.
        // The lambda holds on to the container, which must still be usable at that later time.
        container.RegisterInstance<Func<SupportTicketScreen.SupportTicketScreenSupportManager>>(
            () => SupportTicketScreen.CreateSupportTicketScreenSupportManager(container));
        InstallAds(container);
        container.Register<IFriendManager, FriendManager>().AsSingleton();
        container.Register<Messaging>().AsSingleton();
        container.Register<DuelsUnreadMessagingViewModel>().AsSingleton();
        container.Register<DuelsFriendViewModel>().AsSingleton();
        container.Register<DuelsClubhouseViewModel>().AsSingleton();
        container.Register<ClubhousePurchasePerks>().AsSingleton();
    }

    private static void InstallAds(ServiceContainer container)
    {
        container.Register<AppIncentivizedVideoLoader>().AsSingleton();
        container.Register<AppAdManager>().AsSingleton();
        // A request for IIncentivizedAd gives the ad wall's ad point; other ad points need another
        // route. VideDizora.Instance is read when the lambda runs, so the configuration need not
        // exist at registration.
        container.RegisterFactory<IIncentivizedAd>((_, _) => VideDizora.Instance.AdData.AdWall);
        container.RegisterFactory<AnalyticsEventsFreeRewards>((_, _) => AnalyticsEvents.FreeRewards);
        container.Register<IAdwallViewModel, AdwallViewModel>().AsSingleton();
    }

    private static void InstallContent(ServiceContainer container)
    {
        container.Register<AddressableConfigImpl>().AsSingleton();
        container.Register<IContentDelivery, RemoteContentDelivery>();
        // Registered under its own type, beside the interface above, because consumers such as
        // BundleModel take the concrete class in their constructor.
        container.Register<OrmelContentDelivery>().AsSingleton();

        container.Register<InitializeEvaluatorFunctions>().AsSingleton();
    }

    private static void InstallSaveGame(ServiceContainer container)
    {
        container.Register<ISaveDialogs, SaveDialogs>().AsSingleton();
        container.Register<VessicSaveManager>().AsSingleton();
        // Forwards the base type to the singleton above, so code asking for AbstractSaveManager
        // and code asking for VessicSaveManager share one instance. A singleton registration of
        // its own for the base type could create a second manager with separate state.
        container.RegisterFactory<AbstractSaveManager>((_, _) => container.Resolve<VessicSaveManager>());
        container.Register<SaveBacking, IsmereSaveBacking>();
        // Two delegate shapes build a save: this one from a MainData root, the next from four
        // separate data objects. The factory is resolved on each call, not once here.
        container.RegisterInstance<Func<MainData, SaveGame>>(root => container.Resolve<SaveGameFactory>().Create(root));
        container.RegisterInstance<Func<GameData, PreferencesData, IdentityData, MergedTransactionData, SaveGame>>(
            (game, preferences, identity, ledger) => container.Resolve<SaveGameFactory>().Create(game, preferences, identity, ledger));

        // Both providers share the service type IdentityProvider, so the key passed to Register is
        // what tells them apart.
        container.Register<IdentityProvider, IdentityProviderAnonymous>(IdentityProviderAnonymous.Anonymous).AsSingleton();
        container.Register<IdentityProvider, IdentityProviderFacebook>(IdentityProviderFacebook.Key).AsSingleton();
    }

    private static void InstallEconomy(ServiceContainer container)
    {
        container.Register<IIAP, VessicIAP>();
        container.Register<IInAppPurchaseDatabaseHandler, VessicInAppPurchaseDatabaseHandler>();
        container.Register<IPaymentSheet, PaymentSheet>();

        container.Register<IPurchaseResultFactory, VessicPurchaseResultFactory>();
        container.Register<IStoreItemAwardProcessor, StoreItemAwardProcessor>();
        container.Register<QuestManager>().AsSingleton();
        container.Register<PostGameRewardManager>().AsSingleton();
        container.Register<ICardPackGenerator, CardPackGenerator>();

        container.Register<IBundleService, BundleService>().AsSingleton();
        InstallStore(container);
        container.Register<ICardPackQueueService, CardPackQueueService>();
    }

    private static void InstallStore(ServiceContainer container)
    {
        container.Register<IStoreAvatarItems, StoreAvatarItems>().AsSingleton();
        // NewBestBundleSaved is an instance event, so subscribers attach to one particular object;
        // as a singleton, it is the same object for all of them.
        container.Register<BestBundleSelectionService>().AsSingleton();
        container.Register<AvatarStoreItemFactory>().AsSingleton();
        container.Register<CardPackStoreItemFactory>().AsSingleton();
        container.Register<ClubLotStoreItemFactory>().AsSingleton();
        container.Register<ClubhousePointsStoreItemFactory>().AsSingleton();
        container.Register<CurrencyStoreItemFactory>().AsSingleton();
        container.Register<BundleStoreItemFactory>().AsSingleton();
        container.Register<StoreItemPicker>().AsSingleton();
        // Each resolve gives a new view model, so two items shown together do not share state,
        // unlike the singleton factories above.
        container.Register<StoreItemViewModel>().AsMultiInstance();
        container.Register<StoreManagerViewModel>().AsSingleton();
    }

    private static void InstallPresentation(ServiceContainer container)
    {
        container.Register<IMenuOverlayService, MenuOverlayService>();
        container.Register<TransitionControl>().AsSingleton();

        container.Register<AudioManager>().AsSingleton();
    }

    private static void InstallPlay(ServiceContainer container)
    {
        container.Register<GroundsKeeperControl>().AsSingleton();

        container.Register<ShotClockTimeCalculator>().AsSingleton();
        container.Register<GameContextFactory>().AsSingleton();
        container.Register<VodiControlControl>().AsSingleton();
        // AsyncGame and GameRecord are made anew on each resolve, so two games held at once keep
        // separate state, while the referee and the duel manager are shared.
        container.Register<AsyncGame>().AsMultiInstance();
        container.Register<GameRecord>().AsMultiInstance();
        container.Register<GameReferee>().AsSingleton();
        container.Register<DuelManager>().AsSingleton();
        container.Register<VersusOpponentManagerControl>().AsSingleton();
        container.Register<VersusGameRewardHandler>().AsSingleton();

        container.Register<INameGenerator, NameGenerator>();
        container.Register<INameReplacer, NameReplacer>();
        // The name services are registered by interface and again by concrete type, so a
        // constructor may ask for either. Neither registration forwards to the other, so do not
        // count on both giving the same object.
        container.Register<NameGenerator>();
        container.Register<NameReplacer>();
    }

    private static void InstallMenus(ServiceContainer container)
    {
        container.Register<HighPriorityGameMessages>().AsSingleton();
        container.Register<HomePromptsManager>().AsSingleton();
        container.Register<ILocalNotifications, MobileLocalNotifications>().AsSingleton();
        container.Register<TutorialManager>().AsSingleton();

        container.Register<NavigationDotViewModel>().AsSingleton();
    }

    private static void InstallAccounts(ServiceContainer container)
    {
        container.Register<AppRatingsPromptDelegate>().AsSingleton();
        // The nested interface leads to the AppRatingsPromptDelegate singleton above, so both
        // types give one object. This factory resolves through the provider it is handed, not
        // through a captured container.
        container.RegisterFactory<RatingsPromptManager.IRatingsPromptDelegate>((services, _) => services.Resolve<AppRatingsPromptDelegate>());

        container.Register<ISigninDialogManager, SigninDialogManager>();
        container.Register<IAuthService, UlmbrookAuthService>().AsSingleton();
        container.Register<BcwInitControl>().AsSingleton();
    }

    private static void InstallMultiplayer(ServiceContainer container)
    {
        container.Register<IAsyncMultiplayerClientService, AsyncMultiplayerClientService>();
        container.Register<AsyncMultiplayerClient>().AsSingleton();
        container.Register<VersusGameStarterManager>().AsSingleton();
        InstallLinks(container);
    }

    private static void InstallLinks(ServiceContainer container)
    {
        // The keys here are class names taken with nameof, for example
        // "DynamicLinksListenerOrvane". Renaming a class therefore changes its key, and a lookup
        // by literal string would have to change with it.
        container.Register<DynamicLinksListener, DynamicLinksListenerApplication>(nameof(DynamicLinksListenerApplication)).AsSingleton();
        container.Register<DynamicLinksListener, DynamicLinksListenerOrvane>(nameof(DynamicLinksListenerOrvane)).AsSingleton();
        container.Register<DynamicLinksProcessor, DynamicLinksProcessorHalvex>(nameof(DynamicLinksProcessorHalvex)).AsSingleton();
        container.Register<DynamicLinksProcessor, DynamicLinksProcessorFirebase>(nameof(DynamicLinksProcessorFirebase)).AsSingleton();
        container.Register<DynamicLinksProcessor, DynamicLinksProcessorOrvane>(nameof(DynamicLinksProcessorOrvane)).AsSingleton();
        // No key is needed to tell generators apart: this is the one registered here for the base
        // type, while the listeners and processors above have several implementations each.
        container.Register<DynamicLinksGenerator, DynamicLinksGeneratorHalvex>().AsSingleton();
        container.Register<DynamicLinksService>().AsSingleton();
        container.Register<ReplaySharingService>().AsSingleton();
    }

    private static void InstallTournaments(ServiceContainer container)
    {
        container.Register<IVessicTournamentService, VessicTournamentService>().AsSingleton();
        container.Register<EnterTournamentHandler>().AsSingleton();
        container.Register<CompleteTournamentHandler>().AsSingleton();
        container.Register<ITournamentDialogs, TournamentDialogs>().AsSingleton();
        container.Register<ITournamentListViewModel, TournamentListViewModel>().AsSingleton();
        container.Register<BraincloudTournamentHandler>().AsSingleton();
        container.Register<TournamentViewModel>().AsMultiInstance();
        container.Register<TournamentLeaderboardViewModel>().AsMultiInstance();
        // The compiler takes the service type from the declared type of TournamentConfig, so
        // changing that property's type also changes what consumers must ask for.
        container.RegisterFactory((_, _) => VideDizora.Instance.TournamentConfig);
    }

    /// <summary>
    /// Lets consumers have trackers injected instead of reading the static AnalyticsEvents. Each
    /// service type is inferred from the property's declared type, so a new property needs a type
    /// of its own to be told apart. The property is read when its factory runs, so it must be set
    /// by then.
    /// </summary>
    private static void InstallAnalyticsTrackers(ServiceContainer container)
    {
        container.RegisterFactory((_, _) => AnalyticsEvents.GlobalEvents);
        container.RegisterFactory((_, _) => AnalyticsEvents.ClubhouseTracking);
        container.RegisterFactory((_, _) => AnalyticsEvents.Feedback);
        container.RegisterFactory((_, _) => AnalyticsEvents.FreeRewards);
        container.RegisterFactory((_, _) => AnalyticsEvents.GameplayTracking);
        container.RegisterFactory((_, _) => AnalyticsEvents.ReplaySharing);
        container.RegisterFactory((_, _) => AnalyticsEvents.RetentionTracking);
        container.RegisterFactory((_, _) => AnalyticsEvents.ScreenTracking);
        container.RegisterFactory((_, _) => AnalyticsEvents.Tournaments);
        container.RegisterFactory((_, _) => AnalyticsEvents.Tutorial);
        container.RegisterFactory((_, _) => AnalyticsEvents.Quest);
        container.RegisterFactory((_, _) => AnalyticsEvents.UserProperties);
        container.RegisterFactory((_, _) => AnalyticsEvents.VirtualGoodTracking);
        container.RegisterFactory((_, _) => AnalyticsEvents.FriendFinder);
        container.RegisterFactory((_, _) => AnalyticsEvents.BestBundleSelection);
    }
}
