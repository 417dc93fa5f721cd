/*
 * Finds assets by searching the registered bundles and then the shipped assets. The loading
 * methods all lead to LoadCoroutine and one shared PrefabLoadPerformer, so equal requests that
 * overlap share one search. Scene bundles have a set of their own, whose paths GetScenes lists and
 * which is not searched for assets. A bundle must be added before a load can find its contents,
 * and an engine reset empties both sets.
 */
using System.Collections;

namespace Trellon.Util;

/// <summary>
/// Loads assets by name from the registered bundles, or else from the shipped content. Asking for a component gives that
/// component of a template's prototype.
/// </summary>
public static class PrefabLoader
{
    private static readonly HashSet<AssetBundle> AssetBundles = [];
    private static readonly HashSet<AssetBundle> SceneBundles = [];
    private static PrefabLoadPerformer Instance = new();

    /// <summary>
    /// The new performer has no pending tasks, so a load after the reset cannot join one from
    /// before it.
    /// </summary>
    static PrefabLoader() => Engine.Resetting += () =>
    {
        AssetBundles.Clear();
        SceneBundles.Clear();
        Instance = new PrefabLoadPerformer();
    };

    public delegate void LoadCallback<in T>(T? loaded);

    public static void AddAssetBundle(AssetBundle? bundle)
    {
        if (!bundle.Exists())
        {
            ErrorLog("Null asset bundles cannot be added to PrefabLoader", null);
            return;
        }

        DebugLog((bundle.IsSceneBundle ? "Added scene asset bundle " : "Added standard asset bundle ") + bundle.Name + " to PrefabLoader");
        (bundle.IsSceneBundle ? SceneBundles : AssetBundles).Add(bundle);
    }

    /// <summary>
    /// Only takes the bundle out of later searches and listings; it is not unloaded here.
    /// </summary>
    public static void RemoveAssetBundle(AssetBundle bundle)
    {
        DebugLog($"Removing asset bundle {bundle.Name} from PrefabLoader");
        AssetBundles.Remove(bundle);
        SceneBundles.Remove(bundle);
    }

    public static IEnumerable<string> GetScenes() => SceneBundles.SelectMany(bundle => bundle.ScenePaths);

    public static IEnumerable<string> GetPrefabs() =>
        AssetBundles.SelectMany(bundle => bundle.AssetNames).Where(name => name.EndsWith(AssetBundle.TemplateEnding, StringComparison.Ordinal));

    public static void Load(string name, LoadCallback<Template> callback, bool asynchronous = true) => LoadObject(name, callback, asynchronous);

    public static void LoadObject<T>(string name, LoadCallback<T> callback, bool asynchronous = true) where T : EngineObject =>
        ThreadingUtil.Instance.RunLater(LoadCoroutine(name, callback, asynchronous));

    /// <summary>
    /// Needs RunLater to run the routine to its end before it returns, which is possible because
    /// DoPerformTask does not pause for a synchronous task. Null when nothing was found.
    /// </summary>
    public static T? LoadObject<T>(string name) where T : EngineObject
    {
        T? result = null;
        LoadObject<T>(name, loaded => result = loaded, asynchronous: false);
        return result;
    }

    public static T? GetPrefabComponent<T>(string name) where T : Component => LoadObject<T>(name);

    /// <summary>
    /// The type is part of the task, so a template and one of its components are searched for
    /// separately even under the same name.
    /// </summary>
    public static IEnumerator LoadCoroutine<T>(string name, LoadCallback<T> callback, bool asynchronous = true) where T : EngineObject =>
        Instance.PerformTask(new PrefabLoadTask(name, typeof(T), asynchronous), loaded => callback(loaded as T));

    private static void DebugLog(string message)
    {
        Log.CrashlyticsLog(message);
        EngineLog.Info(message);
    }

    private static void ErrorLog(string assertionMessage, string? message)
    {
        if (message is not null)
        {
            Log.CrashlyticsLog(message);
            EngineLog.Warning(message);
        }

        EngineLog.Assertion(assertionMessage);
    }

    /// <summary>The mode is part of equality: a synchronous load that joined an asynchronous one would return nothing.</summary>
    private readonly record struct PrefabLoadTask(string AssetName, Type TypeToLoad, bool Asynchronous);

    private sealed class PrefabLoadPerformer : MultiCallbackTaskPerformer<PrefabLoadTask, EngineObject>
    {
        protected override IEnumerator DoPerformTask(PrefabLoadTask task, ResultCallback loadedCallback)
        {
            if (task.Asynchronous)
            {
                yield return null;
            }

            var rootName = Path.GetFileName(task.AssetName);
            // Bundles are asked for the bare file name, the shipped assets for the full one: for
            // Levels/Cave that is Cave and then Levels/Cave. The query is lazy and stops at the
            // first bundle with a match. A set promises no order, so if several bundles hold the
            // name, the winner is not fixed.
            var asset = AssetBundles.Select(bundle => Take(task.TypeToLoad, type => bundle.Load(rootName, type))).FirstOrDefault(found => found.Exists())
                ?? Take(task.TypeToLoad, type => Assets.Load(task.AssetName, type));
            if (asset is null)
            {
                ErrorLog(
                    $"Unable to load a game object named \"{task.AssetName}\" from any asset bundle or resources.",
                    $"Checked {AssetBundles.Count} asset bundles: {string.Join(",", AssetBundles.Select(bundle => bundle.Name))}");
            }

            loadedCallback(asset);
        }

        /// <summary>
        /// A component is not loaded itself but taken from the template of that name. A template
        /// without it gives null, so the search goes on to the next bundle.
        /// </summary>
        private static EngineObject? Take(Type wanted, Func<Type, EngineObject?> load) => wanted.IsAssignableTo(typeof(Component))
            ? (load(typeof(Template)) as Template)?.PrototypeObject.Components.FirstOrDefault(wanted.IsInstanceOfType)
            : load(wanted);
    }
}
