/*
 * Connects the running game to the backend and keeps its sign-in state in statics that outlive any
 * one component. On start, a component registers with BcwInitControl, initialises the control
 * behind Bcw if no earlier component has, subscribes to session renewal, authenticates, and then
 * listens for notifications about the save, the Pelmar id and money spent. Destroying it undoes
 * its observers, renewal handler and registration but leaves the statics. EnableKillSwitch sets a
 * flag that stays on until ResetProcessState clears it, with the other shared state, when the
 * engine resets.
 */
using BrainCloudInterface;
using Network.Data;
using Network.Events;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Startup;
using Trellon.Support;
using Trellon.Util;
using UserData;
using Vessic.Pelmar.Version;

namespace Network;

/// <summary>
/// Owns the game's link to the backend-as-a-service: it starts the seam, keeps the player authenticated (at start, on resume
/// and after the save is replaced), turns each answer into the game's state, and holds the kill switch for the run.
/// </summary>
public partial class BcwInit : Component, IInjectOnLoad, IChecked
{
    public const string TimestampSource = "braincloud";

    /// <summary>The settings that hold the test app's id and secret key.</summary>
    public const string LumarcVessicTestAppId = "Baas.TestAppId";
    public const string LumarcVessicTestSecret = "Baas.TestSecret";

    /// <summary>
    /// Start calls Init once per run, on whichever control Bcw returns at that moment, so a
    /// substitute has to be installed before then to receive that call.
    /// </summary>
    private static IBcwControl? substituteControl;
    private static IBcwControl? bcwControlRuntime;
    private static bool seamInitialized;
    private static bool _killSwitchEnabled;
    private static Action? authenticationSuccess;
    private static Action? authenticationFailure;
    private static Action? killSwitchEnabled;

    private BrainCloudEventHandler _bcEventHandler = new();
    /// <summary>
    /// Tokens returned by AddObserver, kept because OnDestroy needs them to remove the observers.
    /// </summary>
    private readonly List<object> observers = [];
    private AppUpdateManagerBehaviour? appUpdateManagerBehaviour;

    static BcwInit()
    {
        Engine.Resetting += ResetProcessState;
    }

    public static event Action? AuthenticationSuccess
    {
        add => authenticationSuccess += value;
        remove => authenticationSuccess -= value;
    }

    public static event Action? AuthenticationFailure
    {
        add => authenticationFailure += value;
        remove => authenticationFailure -= value;
    }

    public static event Action? KillSwitchEnabled
    {
        add => killSwitchEnabled += value;
        remove => killSwitchEnabled -= value;
    }

    /// <summary>The seam that every caller uses: a substitute when one is installed, else the runtime one.</summary>
    public static IBcwControl Bcw => substituteControl ?? (bcwControlRuntime ??= new BcwControlRuntime());

    /// <summary>
    /// Also false before Init, while Client is still null.
    /// </summary>
    public static bool Authenticated => Bcw.Client?.Authenticated == true;

    public static LoggedInPlayer? LoggedInUser { get; set; }

    public static bool IsKillSwitchEnabled => _killSwitchEnabled;

    [InjectedProperty]
    public BcwInitControl BcwInitControl { get; set; } = null!;

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    /// <summary>
    /// Null when the loaded constants are of another type, so readers compare its flags with true.
    /// </summary>
    private GameplayConfigurationConstants? Constants => ConstantsManager.Constants as GameplayConfigurationConstants;

    private SaveGame? SaveGame => SaveManager.CurrentSaveGame;

    /// <summary>Puts another control in place of the runtime one, or takes it away with null.</summary>
    public static void InstallSubstitute(IBcwControl? control) => substituteControl = control;

    public static void SetLoggedInPlayerData(LoggedInPlayerData data, SaveGame saveGame) => LoggedInUser = new LoggedInPlayer(data, saveGame);

    /// <summary>Turns off the backend features that test the switch, for the rest of the run.</summary>
    public static void EnableKillSwitch(BrainCloudFailureData failure)
    {
        if (_killSwitchEnabled)
        {
            return;
        }

        EngineLog.Warning("brainCloud client kill switch enabled. " + failure);
        // Set before the event is raised, so a handler that reads IsKillSwitchEnabled sees true,
        // and one that reports another failure returns at the guard above.
        _killSwitchEnabled = true;
        killSwitchEnabled?.Invoke();
    }

    /// <summary>A shipped build must not talk to the test app.</summary>
    public IEnumerable<string> FindProblems()
    {
        // Compares the two configured ids, not the app Start would pick, and only once the
        // sequence is enumerated.
        if (Settings.Get("Baas.AppId") == Settings.Get(LumarcVessicTestAppId))
        {
            yield return "Live build is targeting test brainCloud app!";
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Start();
    }

    protected override void OnDestroy()
    {
        observers.ForEach(observer => NotificationCenter.DefaultCenter.RemoveObserver(observer));
        if (Bcw.Client is { } renewing)
        {
            renewing.SessionRenewed -= OnSessionRenewed;
        }

        // The null check covers a component destroyed before its properties were injected.
        BcwInitControl?.ClearBehaviour(this);
        base.OnDestroy();
    }

    /// <summary>
    /// Clearing the event delegates drops their subscribers too, so code that still wants these
    /// events must subscribe again after a reset.
    /// </summary>
    private static void ResetProcessState()
    {
        (substituteControl, bcwControlRuntime, seamInitialized, _killSwitchEnabled, LoggedInUser) = (null, null, false, false, null);
        (authenticationSuccess, authenticationFailure, killSwitchEnabled) = (null, null, null);
        ResetRealTime();
        ResetAuthentication();
    }

    private void Start()
    {
        BcwInitControl.RegisterBehaviour(this);
        appUpdateManagerBehaviour = SceneObject.Get<AppUpdateManagerBehaviour>();
        _bcEventHandler = new BrainCloudEventHandler();
        if (!seamInitialized)
        {
            seamInitialized = true;
            // With TestLevel at None this is false and the live app is used. At other levels,
            // missing constants give null, which is not true, so the test app is chosen; only a
            // flag of true selects the live app there.
            var test = TestEnvironment.TestLevel != TestLevelType.None && Constants?.UseBraincloudProductionAppInTest != true;
            // One flag picks both the secret and the id, so the pair belongs to the same app.
            Bcw.Init(Settings.Get("Baas.Url"), Settings.Get(test ? LumarcVessicTestSecret : "Baas.Secret"), Settings.Get(test ? LumarcVessicTestAppId : "Baas.AppId"), App.Version);
            if (Bcw.Client is { } client)
            {
                client.EnableLogging = true;
                client.RegisterLogDelegate(LogLibraryLine);
            }

            if (Bcw.RTTService is { } rtt)
            {
                rtt.ConnectionLost += OnRTTLost;
            }
        }

        // Outside the guard because OnDestroy removes this handler per component, so a later
        // component must add its own even though Init is skipped.
        if (Bcw.Client is { } renewing)
        {
            renewing.SessionRenewed += OnSessionRenewed;
        }

        // Runs at each component's start, not just the one that called Init.
        AuthenticateAnonymous(null, null);
        var center = NotificationCenter.DefaultCenter;
        observers.Add(center.AddObserver(_ => OnSaveReloaded(), "SaveManagerDataDidReload"));
        observers.Add(center.AddObserver(_ => PushPelmarId(), "PelmarIDChanged"));
        observers.Add(center.AddObserver(_ => PushMoneySpent(), "USDSpentChanged"));
    }

    private void LogLibraryLine(string line)
    {
        IssueManager.LogIssue(IssueType.BrainCloudLog, line);
        // The issue log gets each line regardless; the engine log gets it only when the constants
        // are loaded and the flag is true.
        if (Constants?.BrainCloudLogging == true)
        {
            EngineLog.Info("brainCloud - " + line);
        }
    }
}
