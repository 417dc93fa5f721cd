/*
 * Holds the single client object and wires its parts together. Initialize builds it, hands the key
 * and default config to InitializePelmar, starts the managers and then the timer, which drives the
 * PelmarClient exchanges; replies come back as SessionControlResponseNotification. Lifecycle and
 * send calls pass straight to the timer. The host name, request header and log filter are static
 * and also work without an instance.
 */
namespace Trellon.Pelmar;

/// <summary>The one client of the session-control backend. It exists from start-up on and follows the app's lifecycle.</summary>
public sealed partial class Pelmar
{
    public const string SessionControlResponseNotification = "SessionControlResponseNotification";
    public const string ConfigurationLoadedNotification = "ConfigurationLoadedNotification";
    public const string ErrorKey = "ErrorKey";
    public const string UserIDKey = "UserIDKey";
    public const string AppInstanceIDKey = "AppInstanceIDKey";
    public const string AppConfigKey = "AppConfigKey";
    public const string RewardsKey = "RewardsKey";
    public const string TimestampSource = "analytics";
    public const string TestHostKey = "UsePelmarTestHost";
    public const byte DataVersion = 5;
    public const byte MinorVersion = 0;

    private readonly AppInstanceManager appInstanceManager;
    private readonly PelmarTimer timer;

    /// <summary>
    /// Clears the instance when the engine resets, so that Initialize can build a new client
    /// afterwards.
    /// </summary>
    static Pelmar() => Engine.Resetting += () => Instance = null;

    private Pelmar(AppVariation variation, LifecycleHandler lifecycle)
    {
        // Set before the parts are built, so code they reach through Instance finds this object,
        // though its fields are still being filled.
        Instance = this;
        appInstanceManager = new AppInstanceManager(variation, lifecycle);

        // They must be listening before the first reply.
        _ = RequestParameters.Instance;
        timer = new PelmarTimer(new PelmarClient());
    }

    public enum LogLevel
    {
        Verbose,
        Warning,
        Error,
        Silent,
    }

    public static Pelmar? Instance { get; private set; }

    public static LogLevel DebugMessageLevel { get; set; }

    public static string DefaultHostName => Settings.Get("Backend.Url");

    public static string TestHostName => Settings.Get("Backend.TestUrl");

    /// <summary>The backend's address, with its scheme.</summary>
    public static string HostName => Preferences.GetInt(TestHostKey) < 1 ? DefaultHostName : TestHostName;

    public string AppleID { get; private set; } = "";

    /// <summary>Creates the client and begins its first exchange. Does nothing when there is one already.</summary>
    public static void Initialize(PushManager pushManager, InboxManager inboxManager, string encryptionKey, TextAsset? defaultConfig, string appleID, AppVariation variation)
    {
        if (Instance is not null)
        {
            return;
        }

        var lifecycle = new ClientLifecycleHandler();
        var pelmar = new Pelmar(variation, lifecycle) { AppleID = appleID };
        // The key and the reply observer must be in place before the timer's first exchange brings
        // a config.
        pelmar.InitializePelmar(encryptionKey, defaultConfig);

        pushManager.Initialize();
        inboxManager.Initialize();
        lifecycle.Init();
        pelmar.timer.Start();
        // A positive value schedules a further exchange after that many seconds and becomes the
        // delay between later ones; 0 or less keeps the timer's own delay.
        if (Preferences.GetInt("testingSetTimerSeconds") is > 0 and var seconds)
        {
            pelmar.TestingSetTimerSeconds(seconds);
        }
    }

    /// <summary>The four bytes that open every request to the backend.</summary>
    public static void WritePelmarHeader(Stream output)
    {
        // Variation 258 is written as 1 then 2, high byte first. Without a client the variation is
        // 0.
        var variation = Instance?.appInstanceManager.AppVariation.AppVariationID ?? 0;
        output.Write([DataVersion, MinorVersion, (byte)(variation >> 8), (byte)variation]);
    }

    public static void LogVerbose(string message) => LogAt(LogLevel.Verbose, EngineLog.Info, message);

    public static void LogWarning(string message) => LogAt(LogLevel.Warning, EngineLog.Warning, message);

    public static void LogError(string message) => LogAt(LogLevel.Error, EngineLog.Error, message);

    public AppInstanceManager GetAppInstanceManager() => appInstanceManager;

    public void Pause() => timer.Stop();

    public void Resume() => timer.Start();

    /// <summary>
    /// Stop acts only while the timer is running, so a shutdown that follows a completed pause
    /// sends nothing more.
    /// </summary>
    public void Shutdown() => timer.Stop();

    /// <summary>
    /// Brings a scheduled send forward to now. The timer drops its receipt as an exchange begins,
    /// so a call during one normally does nothing.
    /// </summary>
    public void Send() => timer.Trigger();

    public void TestingSetTimerSeconds(int seconds) => timer.TestingSetNormalDelayAsSeconds(seconds);

    public void TestingPauseTimer() => timer.PauseForTesting();

    public void TestingResumeTimer() => timer.ResumeForTesting();

    private static void LogAt(LogLevel level, Action<string> write, string message)
    {
        // With the level at Warning (1), a Verbose (0) message is dropped and an Error (2) is
        // written. Silent (3) lies above the levels used for writing, so the order of the enum
        // matters.
        if (DebugMessageLevel <= level)
        {
            write(message);
        }
    }
}
