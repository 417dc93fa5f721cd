/*
 * Tracks remotely delivered bundles through two maps: content key to token, and token to loaded
 * bundle. The token map is read from its JSON file on first use and the whole file is rewritten
 * after a change, while loaded bundles are known only in memory. SetTokenForContent fills both
 * maps, and RemoveToken, with Refresh and Delete built on it, clears both. Unload and UnloadAll
 * drop only the loaded bundles, so their tokens stay known.
 */
namespace Trellon.Util;

/// <summary>Owns the remotely delivered bundles and their tokens, which are kept in a file between runs. Main thread only.</summary>
public sealed partial class RemoteBundleManager
{
    /// <summary>
    /// Tokens compare by value, so an equal token read or built separately finds the same entry.
    /// The bundle may be null when a token was stored without one.
    /// </summary>
    private readonly Dictionary<RemoteContentToken, AssetBundle> loadedBundles = [];
    private Dictionary<string, RemoteContentToken>? tokens;

    /// <summary>
    /// A reset starts with empty maps and no default bucket, and the token file is read again on
    /// the next use.
    /// </summary>
    static RemoteBundleManager() => Engine.Resetting += () => Instance = new RemoteBundleManager();

    public static RemoteBundleManager Instance { get; private set; } = new();

    public string? DefaultBucket { get; set; }

    private Dictionary<string, RemoteContentToken> Tokens => tokens ??= ReadTokensFromFile();

    public static string GetTokensFilePath() => Path.Combine(ApplicationUtils.PersistentDataPath, "downloadedBundles.json");

    public static BundleHash GetHashForIdentifier(RemoteContentIdentifier identifier) => AssetBundleLoader.GetAssetBundleHash(identifier.BundleName ?? "");

    public static bool IsCached(RemoteContentToken? token, BundleHash hash) =>
        token is { IsExpired: false } && hash.IsValid && BundleCache.Contains(token.URL, hash.ToString());

    /// <summary>
    /// Whether the bundle is on the device under the key that its download stored it by: the shipped manifests' hash where
    /// they list the bundle, else the token's version, as for the house ads, which no manifest lists.
    /// </summary>
    public bool IsCached(RemoteContentIdentifier identifier) =>
        GetTokenForContent(identifier) is { IsExpired: false } token && BundleCache.Contains(token.URL, CacheVersion(identifier, token));

    /// <summary>
    /// An expired token is still returned, so callers that need a usable one must check IsExpired
    /// themselves.
    /// </summary>
    public RemoteContentToken? GetTokenForContent(RemoteContentIdentifier? identifier) =>
        identifier is { HasContent: true } ? Tokens.GetValueOrDefault(KeyOf(identifier)) : null;

    public AssetBundle? GetLoadedAssetBundle(RemoteContentToken? token) => token is null ? null : loadedBundles.GetValueOrDefault(token).OrNull();

    /// <summary>Without a token, forgets the content.</summary>
    public void SetTokenForContent(RemoteContentToken? token, AssetBundle? bundle, string? bucketName, string? contentName)
    {
        // KeyOf fills in the default bucket, so a null bucket and the default one named outright
        // share an entry. With the default "main", content "ads/a" has the key "main ads/a" either
        // way.
        var key = KeyOf(new RemoteContentIdentifier(bucketName, contentName));
        if (token is not null)
        {
            Tokens[key] = token;
            loadedBundles[token] = bundle!;
            PrefabLoader.AddAssetBundle(bundle);
        }

        // Forgetting content that has no entry changes nothing, so the file is not written then.
        if (token is not null || Tokens.Remove(key))
        {
            WriteTokensToFile();
        }
    }

    public void RemoveToken(RemoteContentToken token, bool unloadAllLoadedObjects)
    {
        // Without a match FirstOrDefault yields an empty pair whose Key is null, and the pattern
        // fails.
        if (Tokens.FirstOrDefault(pair => pair.Value.Equals(token)).Key is { } key)
        {
            Tokens.Remove(key);
        }

        WriteTokensToFile();
        Unload(token, unloadAllLoadedObjects);
    }

    /// <summary>
    /// The cached file stays, unlike with Delete; only the token and the loaded bundle go.
    /// </summary>
    public void Refresh(RemoteContentToken token) => RemoveToken(token, unloadAllLoadedObjects: true);

    /// <summary>Drops the cached file as well as the token.</summary>
    public void Delete(RemoteContentToken? token, bool unloadAllLoadedObjects)
    {
        if (token is not null)
        {
            BundleCache.Remove(token.URL);
            RemoveToken(token, unloadAllLoadedObjects);
        }
    }

    /// <summary>
    /// Uses the same version key as IsCached, so both refer to the same cache entry.
    /// </summary>
    public void Use(RemoteContentIdentifier identifier)
    {
        if (GetTokenForContent(identifier) is { } token)
        {
            BundleCache.MarkUsed(token.URL, CacheVersion(identifier, token));
        }
    }

    public void Unload(RemoteContentToken token, bool unloadAllLoadedObjects)
    {
        // The entry goes even when its bundle is null or no longer exists; only an existing bundle
        // is unloaded.
        if (loadedBundles.Remove(token, out var bundle) && bundle.Exists())
        {
            PrefabLoader.RemoveAssetBundle(bundle);
            bundle.Unload(unloadAllLoadedObjects);
        }
    }

    /// <summary>
    /// Works on a copy of the keys, because Unload removes entries from the map.
    /// </summary>
    public void UnloadAll(bool unloadAllLoadedObjects) => loadedBundles.Keys.ToList().ForEach(token => Unload(token, unloadAllLoadedObjects));

    /// <summary>
    /// A bundle with no valid manifest hash and token version 7 gets "v7".
    /// </summary>
    private static string CacheVersion(RemoteContentIdentifier identifier, RemoteContentToken token) =>
        GetHashForIdentifier(identifier) is { IsValid: true } hash ? hash.ToString() : $"v{token.Version}";

    private static Dictionary<string, RemoteContentToken> ReadTokensFromFile()
    {
        Dictionary<string, RemoteContentToken> stored = [];
        try
        {
            // A missing file counts as an empty map, and an entry that yields no token is skipped.
            foreach (var (key, value) in (File.Exists(GetTokensFilePath()) ? JSONObject.Parse(File.ReadAllText(GetTokensFilePath())) : null) ?? [])
            {
                if (GenerateToken(value.Obj, out _) is { } token)
                {
                    stored[key] = token;
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("Error reading remote bundle token file: " + error);
        }

        return stored;
    }

    private void WriteTokensToFile()
    {
        var json = new JSONObject();
        foreach (var (key, token) in Tokens)
        {
            json.Add(key, token.ToJSON());
        }

        EngineLog.Guard(() => AtomicFile.WriteAllText(GetTokensFilePath(), json.ToString()));
    }

    private string? BucketOf(RemoteContentIdentifier identifier) => identifier.BucketName ?? DefaultBucket;

    private string KeyOf(RemoteContentIdentifier identifier) => $"{BucketOf(identifier)} {identifier.ContentName}";
}
