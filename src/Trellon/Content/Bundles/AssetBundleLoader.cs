/*
 * Manifests are read once and give each bundle's hash and dependencies, while two dictionaries
 * keyed by full name, variant included, track loaded and loading bundles. LoadAssetBundleManifest
 * must finish before hashes or dependencies are asked for, as both come back empty until then. The
 * design resolution sets the scale, and the scale gives the variant part of a name, so it has to
 * be set before scaled bundles are loaded.
 */
using System.Collections;
using System.Globalization;

namespace Trellon.Util;

/// <summary>The bundles that ship with the game: their manifests, and which of them are loaded.</summary>
public static partial class AssetBundleLoader
{
    public const string AssetBundleLocalFolder = "local/";
    public const string AssetBundleManualFolder = "manual/";

    /// <summary>
    /// Joins the candidate scales, so that taking the minimum has a value even when no real scale
    /// is large enough.
    /// </summary>
    private const float NoScaleFits = 10;

    private static readonly Dictionary<string, AssetBundle> LoadedBundles = [];
    private static readonly Dictionary<string, Operation> LoadingBundles = [];
    private static BundleRequest? manifestLoader;
    private static BundleManifest?[]? manifests;
    private static bool manifestLoaded;

    static AssetBundleLoader() => Engine.Resetting += () =>
    {
        // Reset leaves running requests alone, so an engine reset forgets those separately. A
        // manifestLoader left set would keep later manifest loads waiting.
        Reset();
        LoadingBundles.Clear();
        manifestLoader = null;
    };

    public static string AssetBundleRootURL => "file://" + Path.Combine(Folders.Content, "Bundles");

    public static float DefaultAssetBundleScale { get; set; } = 1;

    /// <summary>
    /// Skips the slots of manifests that are not read yet or could not be read.
    /// </summary>
    private static IEnumerable<BundleManifest> Manifests => manifests?.OfType<BundleManifest>() ?? [];

    /// <summary>Chooses the smallest scale that is sharp enough for the screen.</summary>
    public static void SetDesignResolution(int designResolution) =>
        DefaultAssetBundleScale = AssetBundleBuildInfo.BundleScales.Where(scale => scale >= (float)Screen.Height / designResolution).Append(NoScaleFits).Min();

    /// <summary>
    /// A scale of 1 gives "100" and 0.125 gives "12_5". The dot is replaced because a dot separates
    /// the name from the variant.
    /// </summary>
    public static string GetScaleVariant() => (DefaultAssetBundleScale * 100).ToString("0.###", CultureInfo.InvariantCulture).Replace('.', '_');

    public static string GetAssetBundleURL(string name, string? variant = null) => $"{AssetBundleRootURL}/{FullName(name, variant)}";

    /// <summary>
    /// Null before the first manifest load and after Reset. The array exists from the start of a
    /// load, so its slots can still be null.
    /// </summary>
    public static BundleManifest?[]? GetAssetBundleManifests() => manifests;

    public static bool IsAssetBundleLoaded(string name) => LoadedBundles.ContainsKey(name);

    public static AssetBundle? GetAssetBundle(string name, string? variant = null) => LoadedBundles.GetValueOrDefault(FullName(name, variant));

    public static AssetBundle? GetScaledAssetBundle(string name) => GetAssetBundle(name, GetScaleVariant());

    /// <summary>
    /// The name as given is tried first, then its variant at the current scale.
    /// </summary>
    public static Operation? GetLoadingAssetBundle(string name) =>
        LoadingBundles.GetValueOrDefault(name) ?? LoadingBundles.GetValueOrDefault(FullName(name, GetScaleVariant()));

    public static string[] GetAllDependencies(string bundleName) => EntryOf(bundleName)?.Dependencies ?? [];

    public static BundleHash GetAssetBundleHash(string bundleName) => EntryOf(bundleName)?.Hash ?? default;

    public static bool ClearOtherCachedBundles(string bundleName, BundleHash bundleHash)
    {
        EngineLog.Assert(bundleHash.IsValid, "invalid bundleHash");
        EngineLog.Assert(!string.IsNullOrWhiteSpace(Path.GetFileNameWithoutExtension(bundleName)), "invalid bundleName");
        return bundleHash.IsValid && BundleCache.Remove(bundleName, bundleHash.ToString());
    }

    public static void UnloadAssetBundle(string name, string? variant = null)
    {
        if (LoadedBundles.Remove(FullName(name, variant), out var bundle))
        {
            // Taken out of PrefabLoader first, so that it does not keep a bundle whose assets are
            // being destroyed.
            PrefabLoader.RemoveAssetBundle(bundle);
            bundle.Unload(destroyLoadedAssets: true);
        }
    }

    public static void Reset()
    {
        manifestLoaded = false;
        manifests = null;
        // The keys are copied because each unload removes one from the dictionary. They already
        // include the variant, so none is passed.
        LoadedBundles.Keys.ToList().ForEach(name => UnloadAssetBundle(name));
    }

    public static IEnumerator LoadAssetBundleManifest()
    {
        // Another routine is reading the manifests, so this one waits and then normally finds them
        // loaded.
        while (manifestLoader is not null)
        {
            yield return null;
        }

        if (manifestLoaded)
        {
            yield break;
        }

        manifests = new BundleManifest?[AssetBundleBuildInfo.BundleManifestCount];
        for (var i = 0; i < manifests.Length; i++)
        {
            // The field is set before the wait, which is what holds back other callers. With a
            // manifest count of 1, only "Bundles0" is requested.
            yield return manifestLoader = new BundleRequest(GetAssetBundleURL("Bundles" + i), "0");
            manifests[i] = ReadManifest(manifestLoader.Bundle, i);
        }

        // Set even if a manifest could not be read, so reading is not tried again until Reset.
        manifestLoaded = true;
        manifestLoader = null;
    }

    private static BundleManifest? ReadManifest(AssetBundle? bundle, int index)
    {
        if (bundle is null)
        {
            EngineLog.Assertion($"Unable to load manifest asset bundle from Bundles{index}");
            return null;
        }

        var manifest = BundleManifest.From(bundle, "AssetBundleManifest");
        EngineLog.Assert(manifest is not null, $"Unable to load manifest from Bundles{index}");
        // Closes the bundle but keeps the assets loaded from it.
        bundle.Unload(destroyLoadedAssets: false);
        return manifest;
    }

    private static string FullName(string name, string? variant) => string.IsNullOrEmpty(variant) ? name : $"{name}.{variant}";

    /// <summary>
    /// If several manifests list the bundle, the first in array order wins.
    /// </summary>
    private static BundleManifest.Entry? EntryOf(string bundleName) =>
        Manifests.Select(manifest => manifest.Bundles.GetValueOrDefault(bundleName)).FirstOrDefault(entry => entry is not null);
}
