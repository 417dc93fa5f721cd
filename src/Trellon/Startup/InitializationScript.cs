/*
 * Turns a scene object into the running application, in a fixed order. Initialize builds the
 * container, lets the installer and the sibling components fill it, then injects the siblings.
 * Only then does it start diagnostics and services, since these read injected properties. Siblings
 * take part through messages: SetupInstaller, DoInstall, DoUpdateInitialization when the version
 * has changed, and finally DoInitialization.
 */
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Support;
using Trellon.Util;

namespace Trellon.Startup;

/// <summary>
/// The bootstrap: composes the services, readies the framework's statics, and takes the components beside it through
/// start-up by message. It runs once in a process and catches nothing.
/// </summary>
public sealed class InitializationScript : Component
{
    /// <summary>Cached bundles unused for this many seconds are dropped.</summary>
    public const int CacheExpirationTime = 2592000;

    private const string LastVersionKey = "LastInitializedVersion";

    // Once a process: an engine reset, which starts and ends a process's run, forgets it.
    private static bool _initialized;

    /// <summary>
    /// When false, nothing happens on creation and other code must call Initialize.
    /// </summary>
    public bool InitializeOnAwake = true;

    private ServiceContainer? _container;

    static InitializationScript() => Engine.Resetting += () => _initialized = false;

    [InjectedProperty]
    public ConsentManager ConsentManager { get; set; } = null!;

    [InjectedProperty]
    public TrellonConfigDownloader TrellonConfigDownloader { get; set; } = null!;

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    [InjectedProperty]
    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    [InjectedProperty]
    public DesignConsoleToggler DesignConsoleToggler { get; set; } = null!;

    /// <summary>The services, for tools that look into a running game. Null until the bootstrap has run.</summary>
    public ServiceContainer? Container => _container;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        // Set before the work starts, so a nested call returns at once. If a later step throws, it
        // stays set and another call does not try again.
        _initialized = true;
        _container = new ServiceContainer();
        Install(_container);
        // Fills the injected properties that the next two steps read, such as ConstantsManager and
        // DesignConsoleToggler. The array is a snapshot: a component added during the loop does
        // not disturb it, and is not built up here.
        foreach (var sibling in SceneObject.Components.ToArray())
        {
            _container.BuildUp(sibling);
        }

        InitializeDiagnostics();
        InitializeServices();
        AnnounceNewVersion();
        // Sent last, so that receivers find the services installed, injected and started.
        SceneObject.Send("DoInitialization");
    }

    protected override void OnCreate()
    {
        if (InitializeOnAwake)
        {
            Initialize();
        }
    }

    private void Install(ServiceContainer container)
    {
        container.Register<ITrellonInstaller, TrellonInstaller>();
        // Goes out before the installer is resolved, which is a sibling's chance to register
        // another ITrellonInstaller. DoInstall follows the installer, so siblings can build on
        // what it registered.
        SceneObject.Send("SetupInstaller", container);
        container.Resolve<ITrellonInstaller>().Install(container);
        SceneObject.Send("DoInstall", container);
    }

    private void InitializeDiagnostics()
    {
        GameTime.RegisterGameplayConfigurationConstantsManager(ConstantsManager);
        ApplicationUtils.RegisterGameplayConfigurationConstantsManager(ConstantsManager);
        IssueManager.Instance.Initialize();
        CrashlyticsReporter.Initialize();
        SlowStartupDetection.LogSlowStartupStatus("Crashlytics Reporter initialized");

        DesignConsoleLoggingScreen.InitializeReadingLogs();

        // A device that reports an empty name or "<unknown>" is recorded under its model instead.
        Metadata.DeviceNameAtLaunch = SystemInfo.DeviceName is "" or "<unknown>" ? SystemInfo.DeviceModel : SystemInfo.DeviceName;
        Metadata.DeviceIDAtLaunch = DeviceUID.GetStandardDeviceID();

        // Only the access matters here; the value is dropped.
        _ = Orvane.Instance;
        SlowStartupDetection.LogSlowStartupStatus("Framework classes initialized");
    }

    private void InitializeServices()
    {
        TestEnvironment.Initialize(DesignConsoleToggler);

        AudioUtil.Initialize();
        SlowStartupDetection.LogSlowStartupStatus("AudioUtil initialized");

        WWWCache.ClearCache();

        ReachabilityChecker.Instance.CheckNow();

        InventoryManager.Initialize();
        SlowStartupDetection.LogSlowStartupStatus("InventoryManager initialized");

        CurrencyManager.Initialize();
        SlowStartupDetection.LogSlowStartupStatus("CurrencyManager initialized");

        // 2592000 seconds are 30 days.
        BundleCache.RemoveUnusedFor(TimeSpan.FromSeconds(CacheExpirationTime));
    }

    private void AnnounceNewVersion()
    {
        // The default "0.0.0" makes a first launch count as a new version too. The version is
        // saved before the message is sent, so a receiver that throws is not called again for this
        // version at the next launch.
        if (Preferences.GetString(LastVersionKey, "0.0.0") != App.Version)
        {
            Preferences.SetString(LastVersionKey, App.Version);
            Preferences.Save();
            SceneObject.Send("DoUpdateInitialization");
        }
    }
}
