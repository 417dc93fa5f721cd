/*
 * Stores the bytes of successful downloads in the temporary cache folder, one file per address.
 * The coroutine does the whole round: it takes the file or the network, waits, stores the result
 * and calls back. The overload that returns a request stores nothing, so its caller passes the
 * finished request to AddToCache. An entry's age is not checked when it is read.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace Trellon.Util;

/// <summary>Keeps finished downloads as files until the next start of the game.</summary>
public static class WWWCache
{
    public const string WWWCachePrefix = "hvwww";

#pragma warning disable CA5351 // a cache file name, not a secret
    /// <summary>
    /// Base64 can contain '/', which would split the file name into folders. '_' is not in that
    /// alphabet, so the swap cannot make two hashes equal.
    /// </summary>
    public static string MD5Hash(string text) => Convert.ToBase64String(MD5.HashData(Encoding.UTF8.GetBytes(text))).Replace('/', '_');
#pragma warning restore CA5351

    public static string UrlToCachePath(string url) => Path.Combine(ApplicationUtils.TemporaryCachePath, WWWCachePrefix + MD5Hash(url));

    /// <summary>The request is already sent.</summary>
    public static WebRequest LoadFromCacheOrDownload(string url) =>
        (url != "" && File.Exists(UrlToCachePath(url)) ? WebRequest.ForFile(UrlToCachePath(url)) : new WebRequest(url)).Send();

    /// <summary>Calls back whether or not the download failed, but not for an empty address.</summary>
    public static IEnumerator LoadFromCacheOrDownload(string? url, Action<WebRequest> callback)
    {
        if (string.IsNullOrEmpty(url))
        {
            yield break;
        }

        var download = LoadFromCacheOrDownload(url);
        yield return download;
        if (download.Succeeded)
        {
            AddToCache(download);
        }

        callback(download);
    }

    public static void AddToCache(WebRequest download)
    {
        if (!download.Succeeded)
        {
            EngineLog.Warning(download.IsDone ? "Can't cache a download that failed: " + download.ErrorText : "Can't cache a download before it's finished");
        }
        else if (!download.Url.StartsWith("file://", StringComparison.Ordinal))
        {
            Write(download);
        }
    }

    public static void ClearCache()
    {
        try
        {
            // The prefix keeps other temporary files out of the deletion. The first file that
            // can't be deleted ends the loop.
            Array.ForEach(Directory.GetFiles(ApplicationUtils.TemporaryCachePath, WWWCachePrefix + "*"), File.Delete);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What is left over is cleared at the next start.
        }
    }

    /// <summary>
    /// A failed write is only logged, so the coroutine still reaches its callback.
    /// </summary>
    private static void Write(WebRequest download)
    {
        try
        {
            AtomicFile.WriteAllBytes(UrlToCachePath(download.Url), download.Bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("Unable to write file to cache. " + error.Message);
        }
    }
}
