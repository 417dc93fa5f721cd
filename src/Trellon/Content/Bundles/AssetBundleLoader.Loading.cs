/*
 * These routines are run step by step by the caller's coroutine. A folder load reads the
 * manifests, then passes each matching name to the single-bundle load, which brings in
 * dependencies before the bundle itself. Finished bundles go into LoadedBundles and running
 * requests into LoadingBundles, so routines that overlap can share one request.
 */
using System.Collections;

namespace Trellon.Util;

/// <summary>The routines that load shipped bundles. A failure is logged, and the callback gets null.</summary>
public static partial class AssetBundleLoader
{
    public static IEnumerator LoadScaledAssetBundle(string name, Action<AssetBundle?>? callback) => LoadAssetBundle(name, GetScaleVariant(), callback);

    public static IEnumerator LoadAssetBundle(
        string name, string? variant, Action<AssetBundle?>? callback, bool addToPrefabLoader = true, bool loadDependencies = true)
    {
        var fullName = FullName(name, variant);
        if (!IsAssetBundleLoaded(fullName))
        {
            yield return LoadAssetBundleManifest();
            // Dependencies are looked up only after the manifests are in, because without them the
            // lookup gives an empty list.
            yield return LoadWithDependencies(name, fullName, loadDependencies ? GetAllDependencies(name) : []);
        }

        // Looked up instead of taken from a request, since the bundle may have been loaded earlier
        // or by another routine. It is null after a failure.
        var bundle = GetAssetBundle(fullName);
        if (bundle is not null && addToPrefabLoader)
        {
            PrefabLoader.AddAssetBundle(bundle);
        }

        callback?.Invoke(bundle);
    }

    /// <param name="folderName">Every bundle whose name starts with this folder is loaded.</param>
    /// <param name="setLoadingBundle">Told each name before it is handled.</param>
    /// <param name="callback">Called at the end.</param>
    /// <param name="loadDependencies">For the bundles without variants; the others always load theirs.</param>
    public static IEnumerator LoadAssetBundleFolder(string folderName, Action<string>? setLoadingBundle, Action? callback, bool loadDependencies = true)
    {
        if (string.IsNullOrWhiteSpace(folderName))
        {
            throw new ArgumentException("folderName can't be null, empty, nor white space!", nameof(folderName));
        }

        // Both "local" and "local//" become "local/". The closing slash keeps a name such as
        // "local2/menu" from matching.
        var folder = folderName.Trim().TrimEnd('/') + "/";
        yield return LoadAssetBundleManifest();

        var variants = Manifests.SelectMany(manifest => manifest.VariantBundles).ToHashSet();
        SlowStartupDetection.LogSlowStartupStatus("Asset bundle variants collected");
        // Cutting at the last dot turns "local/ui.50" and "local/ui.100" into one "local/ui",
        // which is then loaded once, at the current scale.
        foreach (var name in variants.Select(each => each[..each.LastIndexOf('.')]).Distinct())
        {
            setLoadingBundle?.Invoke(name);
            if (name.StartsWith(folder, StringComparison.Ordinal))
            {
                yield return LoadScaledAssetBundle(name, null);
            }
        }

        SlowStartupDetection.LogSlowStartupStatus("Asset bundle scaled variants loaded");
        // Variant names also appear among the manifest's bundles, so they are taken out here to
        // keep every scale from being loaded.
        var plain = Manifests.SelectMany(manifest => manifest.Bundles.Keys).Except(variants);
        foreach (var name in plain.Where(each => each.StartsWith(folder, StringComparison.Ordinal)))
        {
            setLoadingBundle?.Invoke(name);
            yield return LoadAssetBundle(name, null, null, addToPrefabLoader: true, loadDependencies);
        }

        SlowStartupDetection.LogSlowStartupStatus("Non-variant asset bundles loaded");
        callback?.Invoke();
    }

    private static IEnumerator LoadWithDependencies(string name, string fullName, string[] dependencies)
    {
        if (!Manifests.Any())
        {
            EngineLog.Assertion($"Trying to load asset bundle \"{name}\" but no manifest was found.");
            yield break;
        }

        foreach (var dependency in dependencies)
        {
            // Each dependency loads its own dependencies in turn, and stays out of PrefabLoader.
            // If one fails, the bundle that needs it is not loaded.
            yield return LoadAssetBundle(dependency, null, null, addToPrefabLoader: false);
            if (!IsAssetBundleLoaded(dependency))
            {
                yield break;
            }
        }

        // Checked again because another routine may have loaded the bundle during the waits above.
        // If its request is still running, this one waits for that instead of starting a second.
        if (!IsAssetBundleLoaded(fullName))
        {
            yield return LoadingBundles.GetValueOrDefault(fullName) ?? BeginLoad(name, fullName);
        }
    }

    private static BundleRequest BeginLoad(string name, string fullName)
    {
        var hash = GetAssetBundleHash(fullName);
        var url = fullName.Contains("://") ? fullName : GetAssetBundleURL(fullName);
        var request = new BundleRequest(url, hash.ToString());
        // Registered before the callback is attached, so the removal inside it cannot come first.
        LoadingBundles[fullName] = request;
        request.WhenDone(() =>
        {
            // Removed on failure too, so that a later call starts a new request.
            LoadingBundles.Remove(fullName);
            if (request.Bundle is { } bundle)
            {
                LoadedBundles[fullName] = bundle;
                ClearOtherCachedBundles(name, hash);
                return;
            }

            EngineLog.Assertion(request.Error is { } error
                ? $"Failed to load asset bundle \"{fullName}\" with error {error.Message}"
                : $"Failed to load asset bundle \"{fullName}\" from {url.Replace("file://" + Folders.Content, "...")}.");
        });
        return request;
    }
}
