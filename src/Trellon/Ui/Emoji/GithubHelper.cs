/*
 * Finds the picture for an emoji given as a character, a hexadecimal code point or a keyword.
 * Initialize must finish first: it loads the keyword list from disk or the service, and TryUseList
 * fills the two static maps from it. LoadGithubEmoji then hands the code point to the shared
 * loader, which tries the disk before the service and answers through a callback. Disk errors are
 * swallowed, so a broken cache costs only another download.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Ormel.Graphics;
using Trellon.Util;

namespace Trellon.Ui;

/// <summary>The emoji service's list of keywords and pictures, cached on disk with the pictures that have been used.</summary>
public static class GithubHelper
{
    public const string CACHE_FOLDER = "github";
    public const string CACHE_FILENAME = "emojiDict.json";
    public const int CACHE_EXPIRATION_HOURS = 720;

    /// <summary>Whether the list and the pictures are kept on disk; without it, each is fetched from the service every run.</summary>
    public static bool CacheEnabled { get; set; } = true;

    /// <summary>
    /// Derived from mapKeyword by LoadUnicodeMap, so the two must change together.
    /// </summary>
    private static readonly Dictionary<int, string> mapUnicode = [];
    private static Dictionary<string, string> mapKeyword = [];
    private static GithubEmojiLoader Loader = new();

    /// <summary>
    /// Static state outlives an engine reset. The maps may stay, because IsValid refuses every code
    /// point while IsInitialized is false.
    /// </summary>
    static GithubHelper() =>
        Engine.Resetting += () => (IsInitialized, Version, Loader, CacheEnabled) = (false, null, new GithubEmojiLoader(), true);

    public static string API_ENDPOINT => Settings.Get("Emoji.ListUrl");

    public static bool IsInitialized { get; private set; }

    public static string? Version { get; private set; }

    private static string CacheFolder => Path.Combine(Folders.Data, CACHE_FOLDER);

    /// <summary>
    /// Counted from the creation of the folder, so files written later do not make it younger, and
    /// list and pictures expire together. Without a folder the age is zero, which never expires.
    /// </summary>
    private static TimeSpan CacheAge =>
        Directory.Exists(CacheFolder) ? Clock.UtcNow - Directory.GetCreationTimeUtc(CacheFolder) : TimeSpan.Zero;

    public static IEnumerator Initialize(bool forceRefresh = false)
    {
        if (IsInitialized && !forceRefresh)
        {
            yield break;
        }

        if (CacheAge.TotalHours > CACHE_EXPIRATION_HOURS)
        {
            ClearCache();
        }

        // A forced refresh skips the cached list. Without a usable web address there is nothing to
        // fetch, and whatever list was loaded before stays.
        if ((!forceRefresh && CacheEnabled && TryUseList(ReadCached(CACHE_FILENAME))) || !WebAddress.IsHttp(API_ENDPOINT))
        {
            yield break;
        }

        WebRequest request = new WebRequest(API_ENDPOINT).Send();
        yield return request;
        // The list is stored only after it has proved usable, so a bad answer does not replace a
        // good cached one.
        if (request.Succeeded && TryUseList(request.Bytes))
        {
            WriteCached(CACHE_FILENAME, request.Bytes);
        }
    }

    public static void ClearCache()
    {
        if (Directory.Exists(CacheFolder))
        {
            TryOnDisk(() => Directory.Delete(CacheFolder, recursive: true));
        }

        Version = null;
        IsInitialized = false;
        EngineLog.Info("Github cache cleared");
    }

    /// <summary>Pictures that are not named for one code point, such as flags, are left out.</summary>
    public static void LoadUnicodeMap()
    {
        mapUnicode.Clear();
        foreach (string url in mapKeyword.Values)
        {
            if (ParseHex(FileName(url)) is { } codePoint)
            {
                // Several keywords may share a picture; the first one listed supplies the address.
                mapUnicode.TryAdd(codePoint, url);
            }
        }
    }

    public static bool IsValid(int unicode) => IsInitialized && mapUnicode.ContainsKey(unicode);

    /// <summary>The text is a keyword between colons, or a code point in hexadecimal.</summary>
    public static bool IsValid(string text) => Resolve(text) is { } codePoint && IsValid(codePoint);

    /// <summary>The text may also be the emoji itself. The callback always comes.</summary>
    public static IEnumerator LoadGithubEmoji(string text, Action<LoadGithubEmojiResult> callback)
    {
        yield return Initialize();
        // A single character stands for itself, even a hex digit: "5" means code point 53, not 5.
        bool isCharacter = text.Length == 1 || (text.Length > 1 && char.IsSurrogatePair(text, 0));
        // Minus one is never a key of the map, so text that cannot be resolved gets an empty
        // result.
        yield return LoadGithubEmoji(isCharacter ? EmojiTexture.CodePointOf(text) : Resolve(text) ?? -1, callback);
    }

    public static IEnumerator LoadGithubEmoji(int unicode, Action<LoadGithubEmojiResult> callback)
    {
        bool answered = false;
        ThreadingUtil.Instance.RunLater(Loader.PerformTask(unicode, result =>
        {
            answered = true;
            // A task that ends without a result, as for an unknown emoji, still gives the caller a
            // record, with neither picture nor name.
            result ??= new LoadGithubEmojiResult(null, null);
            if (!result.FirstCallback)
            {
                EngineLog.Info("Second callback");
            }

            callback(result);
            // Cleared after the callback, since the same record may go to others who wait for this
            // emoji. They then know that the picture has already been taken.
            result.FirstCallback = false;
        }));
        // Holds the coroutine until the callback has run, so code that yields on it can use the
        // result straight afterwards.
        yield return Wait.Until(() => answered);
    }

    private static bool TryUseList(byte[]? list)
    {
        Dictionary<string, object?>? parsed = list is null ? null : JSONObject.Parse(Encoding.UTF8.GetString(list))?.ToDictionary();
        // One entry that is not a web address rejects the whole list, before either map or the
        // version is touched.
        if (parsed is not { Count: > 0 } || !parsed.Values.All(value => value is string url && WebAddress.IsHttp(url)))
        {
            return false;
        }

        mapKeyword = parsed.ToDictionary(entry => entry.Key, entry => (string)entry.Value!);
        // The version is the query of the first address: "1f600.png?v8" gives "v8", and no query
        // gives null.
        Version = mapKeyword.Values.First().Split('?', 2).ElementAtOrDefault(1);
        LoadUnicodeMap();
        return IsInitialized = true;
    }

    /// <summary>
    /// ":name:" goes through the keyword list to its picture's file name. An unknown keyword is
    /// parsed with its colons on, which fails and gives null.
    /// </summary>
    private static int? Resolve(string text) =>
        ParseHex(text is [':', .., ':'] && mapKeyword.TryGetValue(text.Trim(':'), out string? url) ? FileName(url) : text);

    /// <summary>
    /// "1f600" gives 128512. A sequence such as "1f1e6-1f1e8" gives null, as do surrogates and
    /// numbers beyond Unicode's range.
    /// </summary>
    private static int? ParseHex(string text) =>
        int.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int value) && Rune.IsValid(value)
            ? value
            : null;

    private static string FileName(string url) => Path.GetFileNameWithoutExtension(url.Split('?')[0]);

    private static byte[]? ReadCached(string name)
    {
        if (!CacheEnabled)
        {
            return null;
        }

        byte[]? bytes = null;
        // A missing file raises an IOException, which TryOnDisk absorbs, leaving null for the
        // caller to treat as not cached.
        TryOnDisk(() => bytes = File.ReadAllBytes(Path.Combine(CacheFolder, name)));
        return bytes;
    }

    private static void WriteCached(string name, byte[] bytes)
    {
        if (CacheEnabled)
        {
            TryOnDisk(() =>
            {
                Directory.CreateDirectory(CacheFolder);
                AtomicFile.WriteAllBytes(Path.Combine(CacheFolder, name), bytes);
            });
        }
    }

    private static void TryOnDisk(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Whatever the cache lacks is fetched again.
        }
    }

    /// <summary>What everybody who waited for one emoji is given.</summary>
    public sealed record LoadGithubEmojiResult(Texture? Texture, string? Name)
    {
        public bool FirstCallback { get; set; } = true;
    }

    private sealed class GithubEmojiLoader : MultiCallbackTaskPerformer<int, LoadGithubEmojiResult>
    {
        protected override IEnumerator DoPerformTask(int task, ResultCallback loadedCallback)
        {
            // Needed here too, because the overload that takes a code point does not initialize.
            // It ends at once when the list is ready.
            yield return Initialize();
            if (!IsValid(task))
            {
                yield break;
            }

            string cacheName = FileName(mapUnicode[task]) + ".png";
            // A cached file that cannot be decoded counts as missing and is fetched again.
            Texture? texture = ReadCached(cacheName) is { } cached ? Texture.Decode(cached) : null;
            if (texture is null)
            {
                WebRequest request = new WebRequest(mapUnicode[task]).Send();
                yield return request;
                if (request.Succeeded && (texture = Texture.Decode(request.Bytes)) is not null)
                {
                    WriteCached(cacheName, texture.EncodePng());
                }
            }

            // Reached even when the download failed; the record then has a name but no picture.
            loadedCallback(new LoadGithubEmojiResult(texture, char.ConvertFromUtf32(task)));
        }
    }
}
