/*
 * Fills the container with the framework's default services, one group of related registrations
 * per method. Install runs the groups in turn, and InitializationScript calls it once the
 * installer has been resolved. Most entries only name a type to construct; the factories put off
 * their work until a service is asked for. Two framework objects, the default notification center
 * and the Orvane instance, are fetched while installing.
 */
using Platform.Store;
using Trellon.Analytics;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Consent;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.GameData;
using Trellon.Localization;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Util;
using Trellon.Util.Net;

namespace Trellon.Startup;

/// <summary>Registers the framework's services. A game derives from it, adds its own and replaces what it needs to.</summary>
public class TrellonInstaller : ITrellonInstaller
{
    /// <summary>
    /// The groups are private and static, so a derived installer cannot override one of them. It
    /// calls this method and then makes its own registrations on the container.
    /// </summary>
    public virtual void Install(ServiceContainer container)
    {
        InstallCore(container);
        InstallConfiguration(container);
        InstallMessages(container);
        InstallBackend(container);
        InstallAccounts(container);
        InstallEconomy(container);
        InstallAnalytics(container);
        InstallDesignConsole(container);
        InstallAds(container);
        container.Register<AdvertisingEvents>().AsSingleton();
        container.Register<InboxManager>().AsSingleton();
        InstallSupport(container);
    }

    private static void InstallAds(ServiceContainer container)
    {
        container.Register<Pelmar.IVideoLoader, Pelmar.MediationVideoLoader>().AsSingleton();
        container.Register<Pelmar.IncentivizedVideoLoader>();
        container.Register<Pelmar.AdManager>().AsSingleton();
        container.Register<Pelmar.InterstitialAdPoint>();
        container.Register<Pelmar.BannerAdPoint>();
        container.Register<OfferwallManager>().AsSingleton();
    }

    private static void InstallSupport(ServiceContainer container)
    {
        // Wrapped in Lazy so that all requests share one client, built at the first of them. The
        // HTTP client is resolved only then, which lets a registration made after this one still
        // count. The app instance manager is passed as a function, because Pelmar.Instance may be
        // null when the client is built.
        var client = new Lazy<Support.AppSupportClient>(() =>
            new Support.AppSupportClient(container.Resolve<Util.Http.IHalvexHttpClient>(), () => Pelmar.Pelmar.Instance?.GetAppInstanceManager()));
        container.RegisterFactory<Support.IAppSupportClient>((_, _) => client.Value);
    }

    private static void InstallCore(ServiceContainer container)
    {
        container.Register<DesignConsoleToggler>().AsSingleton();
        // A singleton because its run-once guards and InstallationToken are instance state. The
        // PushManager it is given is a singleton as well, so the messaging token reaches the same
        // object that other services use.
        container.Register<FirebaseInitialization>().AsSingleton();
        container.Register<SceneLoadInjector>().AsSingleton();
        container.Register<IInstantiator, InstantiationInjector>();
        // InitializationScript hands its injected manager to static classes; as a singleton it is
        // the same one that the services receive.
        container.Register<GameplayConfigurationConstantsManager>().AsSingleton();
        container.Register<ITimeSource, DefaultTimeSource>();
        container.Register<RandomNumberGenerator>().AsSingleton();
        container.Register<PushManager>().AsSingleton();
        // A factory reads ThreadingUtil.Instance when the service is requested. The two
        // RegisterInstance calls below instead fix the object that exists during installation.
        container.RegisterFactory<IThreadingUtil>((_, _) => ThreadingUtil.Instance);
        container.RegisterInstance(NotificationCenter.DefaultCenter);
        container.RegisterInstance(Orvane.Instance);
    }

    private static void InstallDesignConsole(ServiceContainer container)
    {
        // No service type is written here or on the next line; it follows from what each factory
        // method returns.
        container.RegisterFactory(DesignConsoleToggler.CreateDefaultConsoleDisplayListener);
        container.RegisterFactory(DesignConsoleDisplayer.CreateDefaultDesignConsoleDisplayer);
        container.Register<IDesignConsoleMainScreen, DesignConsoleMainScreen>();
        LocalNotificationManager.Install(container);
    }

    private static void InstallConfiguration(ServiceContainer container)
    {
        container.Register<RemoteConfigFetcher>().AsSingleton();
        container.Register<ConfigManager>().AsSingleton();

        container.Register<TrellonConfigDownloader>().AsSingleton();
        container.Register<IStringFetcher, DefaultStringFetcher>();
    }

    private static void InstallMessages(ServiceContainer container)
    {
        container.Register<MessageQueueManager>().AsSingleton();
        container.Register<MessageQueue>();
    }

    private static void InstallBackend(ServiceContainer container)
    {
        container.Register<ISyncServiceLocalStorage, FileSystemSyncServiceLocalStorage>();

        container.Register<RatingsPromptManager>().AsSingleton();
        container.Register<Pelmar.Version.UpdateManager>().AsSingleton();
        container.Register<Util.Http.IHalvexHttpClient, Util.Http.HalvexHttpClient>();
        container.Register<ITrellonWebRequestFactory, TrellonWebRequestFactory>();
        // Gives null as long as there is no Pelmar instance, so whoever takes this service must
        // allow for that.
        container.RegisterFactory((_, _) => Pelmar.Pelmar.Instance?.GetAppInstanceManager());

        container.Register<Util.Net.ITournamentService, Util.Net.BrennicTournamentService>().AsSingleton();
        container.Register<Util.Net.IHalvexDynamicLinksService, Util.Net.HalvexDynamicLinksService>().AsSingleton();
        container.Register<Util.Net.ICurrencyService, Util.Net.VeskorCurrencyService>().AsSingleton();
    }

    private static void InstallAccounts(ServiceContainer container)
    {
        container.Register<IFirebaseAuth, FirebaseAuthImpl>().AsSingleton();
        container.Register<ConsentManager>().AsSingleton();
        // Receives the container and makes the consent registrations itself.
        ConsentNativeFactory.Install(container);
    }

    private static void InstallEconomy(ServiceContainer container)
    {
        container.Register<LostIAPConsumer>().AsSingleton();
        container.Register<IPurchaseResultFactory, DefaultPurchaseResultFactory>();
        container.Register<IIAP, IAP>();
        container.Register<IInAppPurchaseDatabaseHandler, InAppPurchaseDatabaseHandler>();
        // The payment sheet is resolved and the catalogue read only when the purchasing module is
        // requested. This class does not register IPaymentSheet itself, so it has to be in the
        // container by then.
        container.RegisterFactory<IPurchasingModule>(
            (services, _) => new DesktopStore(services.Resolve<IPaymentSheet>(), StoreListing.ReadCatalogue()));

        // The builder's constructor takes the notification center, threading utility, time source
        // and Orvane, all registered by InstallCore.
        container.Register<ScheduledAction.Builder>().AsSingleton();
        container.Register<StoreItemHandler, OrmelStoreItemHandler>().AsMultiInstance();
    }

    private static void InstallAnalytics(ServiceContainer container)
    {
        // The unnamed registration answers a plain request for IAnalytics, so ordinary callers get
        // the compound. The five below share the interface and are told apart by name; changing a
        // name affects whoever resolves by it.
        container.Register<IAnalytics, CompoundAnalytics>();
        container.Register<IAnalytics, OrmelAnalyticsAdapter>("ormel");
        container.Register<IAnalytics, FirebaseAnalytics>("firebase");
        container.Register<IAnalytics, FacebookAnalytics>("facebook");
        container.Register<IAnalytics, AppsFlyerAnalytics>("appsflyer");
        container.Register<IAnalytics, GoogleConsoleAnalytics>("googleconsole");
    }
}
