using Analytics;
using Audio;
using GamePlay;
using Ormel.UI;
using Startup;
using Trellon.Analytics;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>
/// Moves the game between the menu and holes. Requests only change the lists of scene groups; the steps that settle them
/// run frame by frame behind the loading screen.
/// </summary>
public partial class TransitionControl
{
    private ITransitionVisual? transitionVisual;
    private bool initialMainMenuLoadComplete;
    private Canvas? startCover;

    static TransitionControl() => Engine.Resetting += () => Instance = null!;

    public TransitionControl() => Instance = this;

    public static TransitionControl Instance { get; private set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public StartupCompleteReporter StartupCompleteReporter { get; set; } = null!;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    public TransitionEvents Events { get; } = new();

    public ISceneTarget? TransitionScene { get; private set; }

    public ISceneTarget? MasterDataScene { get; private set; }

    public ISceneTarget? GameSplashScene { get; private set; }

    public SceneGroupList ToLoad { get; } = new("TransitionControl.ToLoad");

    public SceneGroupList Loaded { get; } = new("TransitionControl.Loaded");

    public SceneGroupList ToUnload { get; } = new("TransitionControl.ToUnload");

    public List<LoadingAction> LoadingActions { get; } = [];

    public bool HasEverLoadedAnyScene { get; private set; }

    public bool IsLoading =>
        TransitionScene is not { InProgress: false }
        || ToLoad.Find(group => !group.IsLoaded || group.InProgress) is not null
        || ToUnload.Find(group => group.IsLoaded || group.InProgress) is not null;

    public bool IsCurrentlyTransitioning => transitionVisual is { IsTransitioning: true };

    /// <summary>From a request until the loading screen has left again.</summary>
    public bool IsCoveringScreen => IsCurrentlyTransitioning || HasWork;

    /// <summary>While the start's cover still fades from a scene that is already in play under it.</summary>
    public bool IsCoverFading => transitionVisual is { IsCoverFading: true };

    public bool IsInMainMenu => GetActiveSceneGroup() is { SceneName: ControlSceneNames.MainMenu };

    public string ToLoadString => Describe(ToLoad);

    public string LoadedString => Describe(Loaded);

    public string ToUnloadString => Describe(ToUnload);

    protected virtual bool TransitionVisualEnabled => true;

    private bool HasWork => ToLoad.Count > 0 || ToUnload.Count > 0;

    /// <summary>Whether what lies under the loading screen may change: nothing of it shows, or nothing arrives or leaves.</summary>
    private bool IsScreenHidden => transitionVisual is not { IsTransitioning: true, IsCovering: false };

    public static void MoveObjectToMasterDataScene(SceneObject target) =>
        target.MoveTo(SceneLoader.Find(ControlSceneNames.MasterData)!);

    /// <summary>The action may change the list.</summary>
    public static void ForEachSceneGroup(SceneGroupList list, Action<SceneGroup> action) => list.ToList().ForEach(action);

    public void Initialize()
    {
        if (TransitionScene is not null)
        {
            return;
        }

        TransitionScene = CreateSceneTarget(ControlSceneNames.TransitionControl);
        MasterDataScene = CreateSceneTarget(ControlSceneNames.MasterData);
        GameSplashScene = CreateSceneTarget(ControlSceneNames.GameSplash);
        TransitionScene.StartLoad();
        MasterDataScene.StartLoad();
    }

    public void RegisterTransitionControlBehaviour(ITransitionControlBehaviour behaviour)
    {
        behaviour.AwakeAction = TransitionControlAwake;
        behaviour.UpdateAction = TransitionControlUpdate;
    }

    public void RegisterTransitionVisual(ITransitionVisual visual) => transitionVisual = visual;

    /// <summary>
    /// Offers the picture that covers the whole screen as the game starts. The loading screen's next arrival takes it over
    /// instead of arriving over it, so the first scene loads under a cover that is whole from the first frame.
    /// </summary>
    public void HandOverStartCover(Canvas cover) => startCover = cover;

    /// <summary>The start's cover, if one was offered and is still there; it is offered once.</summary>
    public Canvas? TakeStartCover()
    {
        var cover = startCover.OrNull();
        startCover = null;
        return cover;
    }

    /// <summary>The action runs with the transition that is under way, or else with the next.</summary>
    public void AddLoadingAction(LoadingAction action) => LoadingActions.Add(action);

    public SceneGroup? GetActiveSceneGroup() => Loaded.Find(group => group.IsActive);

    public GameContext? GetActiveSceneGameContext() => GetActiveSceneGroup()?.GameContext;

    public void GoToMainMenu(GameContext? context = null) => GoToMainMenu(context, GetActiveSceneGroup());

    public void GoToHole(GameContext context)
    {
        var location = context.CurrentLocation;
        var holeScene = location.Hole.SceneName;
        Log.CrashlyticsLog($"GoToHole:{location}");
        var leaving = GetActiveSceneGroup();
        var wasLoaded = UnloadAllButControls(holeScene, SceneGroup.GetAddOnSceneNames(holeScene, location.AddOns));
        var trigger = new HoleEventTrigger(Events, StartupCompleteReporter);
        LoadScene(ControlSceneNames.VodiControls, null, "", null, trigger, additive: false, withTransition: false);
        LoadScene(ControlSceneNames.VodiUI, null, "", null, trigger, additive: true, withTransition: false);
        LoadScene(holeScene, location.AddOns, SceneTarget.SceneAddressExtension, context, trigger, additive: true, withTransition: true);
        if (wasLoaded && leaving?.SceneName != ControlSceneNames.MainMenu)
        {
            leaving?.EventTrigger.ExecuteWillReset(context);
        }
        else
        {
            leaving?.EventTrigger.ExecuteWillUnload(context);
        }
    }

    public void ReloadForChallenge(GameContext context)
    {
        Log.CrashlyticsLog("ReloadForChallenge");
        Events.ExecuteWillReloadForChallenge(context);
        context.GameProgress.SceneIndex = 0;
        GoToHole(context);
        AudioManager.FadeOutAll(AudioFadeSpeed);
    }

    /// <summary>Unloads everything, the menu too, and comes back to a fresh menu.</summary>
    public void ResetToLaunch()
    {
        Log.CrashlyticsLog("ResetToLaunch");
        AnalyticsEvents.GlobalEvents.ResettingToLaunch();
        var leaving = GetActiveSceneGroup();
        UnloadAll();
        GoToMainMenu(null, leaving);
        Events.ExecuteResetToLaunch();
    }

    public void LoadScene(
        string sceneName,
        IEnumerable<string?>? addOns,
        string addressExtension,
        GameContext? context,
        ITransitionEventTrigger trigger,
        bool additive,
        bool withTransition)
    {
        if (FindGroup(sceneName) is not null)
        {
            return;
        }

        if (!additive)
        {
            UnloadAll();
        }

        ToLoad.Add(CreateSceneGroup(sceneName, addOns, addressExtension, context, trigger));
        if (withTransition && TransitionVisualEnabled)
        {
            transitionVisual?.TransitionIn(context);
        }
    }

    public void UnloadScene(string sceneName)
    {
        if (FindGroup(sceneName) is { } group)
        {
            UnloadScene(group);
        }
    }

    public void UnloadScene(SceneGroup group)
    {
        Loaded.Remove(group);
        ToLoad.Remove(group);
        ToUnload.Add(group);
    }

    protected virtual ISceneTarget CreateSceneTarget(string name) => new SceneTarget(name);

    protected virtual SceneGroup CreateSceneGroup(
        string sceneName, IEnumerable<string?>? addOns, string addressExtension, GameContext? context, ITransitionEventTrigger trigger) =>
        new(sceneName, addOns, addressExtension, context, trigger);

    /// <summary>
    /// A load of the menu gives the native heap's free pages back, as the menu needs far less than a hole; a hole's load keeps
    /// them for its first frame.
    /// </summary>
    protected virtual IAssetUnloader CreateAssetUnloader() =>
        HasEverLoadedAnyScene ? new AssetUnloader(collect: true, keepsHeapPages: !LoadsMainMenu) : FirstUnloader();

    private bool LoadsMainMenu => ToLoad is [.., { SceneName: ControlSceneNames.MainMenu }];

    private AssetUnloader FirstUnloader() => LoadsMainMenu ? AssetUnloader.ForStartMenu() : new AssetUnloader(collect: false, keepsHeapPages: true);

    private static string Describe(SceneGroupList list) => $"{{{string.Join(", ", list)}}}";

    private void TransitionControlAwake()
    {
        TrellonAnalyticsEvents.LoadingScreenShown();
        GoToMainMenu();
    }

    private void GoToMainMenu(GameContext? context, SceneGroup? leaving)
    {
        Log.CrashlyticsLog("GoToMainMenu");
        var trigger = new MenuEventTrigger(Events, StartupCompleteReporter);
        LoadScene(ControlSceneNames.MainMenu, null, "", context, trigger, additive: false, withTransition: true);
        if (!initialMainMenuLoadComplete)
        {
            initialMainMenuLoadComplete = true;
            Log.CrashlyticsLog("Main menu load begun");
            SlowStartupDetection.LogSlowStartupStatus("Main menu load begun");
        }

        var preloader = new MenuPreLoader();
        AddLoadingAction(new LoadingAction("MenuPreLoader", preloader.StartAction, preloader.IsDone) { RunsBesideLoad = true });
        if (leaving is { SceneName: not (ControlSceneNames.TransitionControl or ControlSceneNames.MainMenu) })
        {
            Events.ExecuteHoleWillUnload(context);
        }
    }

    private SceneGroup? FindGroup(string sceneName) =>
        Loaded.Concat(ToLoad).FirstOrDefault(group => group.SceneName == sceneName);

    private void UnloadAll() => Loaded.Concat(ToLoad).ToList().ForEach(UnloadScene);

    /// <returns>Whether the given hole, with the same add-ons, was among them.</returns>
    private bool UnloadAllButControls(string holeScene, IEnumerable<string> addOns)
    {
        var groups = Loaded.Concat(ToLoad)
            .Where(group => group.SceneName is not (ControlSceneNames.VodiControls or ControlSceneNames.VodiUI))
            .ToList();
        groups.ForEach(UnloadScene);
        return groups.Exists(group => group.SceneName == holeScene && group.AddOnNames.SequenceEqual(addOns));
    }
}
