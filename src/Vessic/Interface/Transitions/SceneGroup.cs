/*
 * Treats a main scene and its add-ons as one unit: it counts as loaded only when all of them are,
 * and as in progress while any is. StartLoad and StartUnload only set the work going, so
 * TransitionControl calls them again each frame and reads the state until it settles. The download
 * is made on first request and kept until it is cancelled. The event trigger is only carried here;
 * TransitionControl fires it.
 */
using GamePlay;
using Trellon.Util;

namespace Menu;

/// <summary>A main scene with its add-ons, the game that they are loaded for, and the download that they need.</summary>
public class SceneGroup
{
    public SceneGroup(
        string sceneName,
        IEnumerable<string?>? addOns,
        string addressExtension,
        GameContext? gameContext,
        ITransitionEventTrigger eventTrigger,
        Func<string, string, ISceneTarget>? targetConstructor = null)
    {
        targetConstructor ??= (name, extension) => new SceneTarget(name, extension);
        SceneTarget = targetConstructor(sceneName, addressExtension);
        // The names are already whole and normalised here; SceneTarget normalises them again,
        // which leaves them as they are.
        AddOnTargets = [.. GetAddOnSceneNames(sceneName, addOns).Select(name => targetConstructor(name, addressExtension))];
        GameContext = gameContext;
        EventTrigger = eventTrigger;
    }

    public ISceneTarget SceneTarget { get; }

    public List<ISceneTarget> AddOnTargets { get; }

    public GameContext? GameContext { get; }

    public ITransitionEventTrigger EventTrigger { get; }

    public ITransitionDownload? Download { get; protected set; }

    public string SceneName => SceneTarget.Name;

    public IEnumerable<string> AddOnNames => AddOnTargets.Select(target => target.Name);

    public bool InProgress => SceneTarget.InProgress || AddOnTargets.Exists(target => target.InProgress);

    public bool IsLoaded => SceneName != "" && SceneTarget.IsLoaded && AddOnTargets.TrueForAll(target => target.IsLoaded);

    public bool IsActive => IsLoaded && SceneTarget.IsActive;

    /// <summary>True also when only some of the scenes could be loaded.</summary>
    public bool HasLoadedScenes => SceneTarget.IsLoaded || AddOnTargets.Exists(target => target.IsLoaded);

    /// <summary>A leading "~" stands for the main scene's name.</summary>
    public static string GetAddOnSceneName(string mainScene, string addOn) =>
        addOn.Trim() is ['~', .. var rest] ? mainScene + rest : addOn;

    /// <summary>The full, normalised names of the add-ons that are not blank.</summary>
    public static IEnumerable<string> GetAddOnSceneNames(string mainScene, IEnumerable<string?>? addOns) =>
        from addOn in addOns ?? []
        where !string.IsNullOrWhiteSpace(addOn)
        select Menu.SceneTarget.SpellCheckSceneName(GetAddOnSceneName(mainScene, addOn));

    public void SetActive()
    {
        // Needs the add-ons loaded too, not just the main scene; until then the call does nothing.
        if (IsLoaded && !IsActive)
        {
            SceneTarget.SetActive();
        }
    }

    public void StartLoad()
    {
        // A group with some scenes missing and nothing in progress passes this check again. A
        // loaded SceneTarget then ignores the call, while one whose last load failed throws, which
        // ends the call before later targets are reached.
        if (!IsLoaded && !InProgress)
        {
            Log.CrashlyticsLog($"StartLoad:({this}");
            SceneTarget.StartLoad();
            AddOnTargets.ForEach(target => target.StartLoad());
        }
    }

    public void StartUnload()
    {
        // One loaded scene is enough, so a half-loaded group can be cleared, but unloading waits
        // until no scene is still loading or unloading.
        if (HasLoadedScenes && !InProgress)
        {
            Log.CrashlyticsLog($"StartUnload:({this}");
            SceneTarget.StartUnload();
            AddOnTargets.ForEach(target => target.StartUnload());
        }
    }

    public ITransitionDownload? GetDownloadCreateIfNeeded()
    {
        // Control scenes and groups without a game context get no download, and the result is
        // null. After CancelDownload the next request makes a new one.
        if (Download is null && GameContext is not null && !TransitionControl.ControlSceneNames.IsMatch(SceneName))
        {
            CreateDownload();
        }

        return Download;
    }

    public void CancelDownload()
    {
        Download?.Cancel();
        Download = null;
    }

    public override string ToString() =>
        $"SceneGroup(IsLoaded:{IsLoaded}, IsActive:{IsActive}, SceneTarget:({SceneTarget}), "
        + $"AddOnTargets:({string.Join(", ", AddOnTargets)}))";

    protected virtual void CreateDownload() => Download = new TransitionDownload(GameContext!);
}
