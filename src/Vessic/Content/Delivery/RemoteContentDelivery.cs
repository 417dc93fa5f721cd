/*
 * Serves text and pictures by path, with one table of running fetches for each kind; the table is
 * also its own lock. The first caller for a path starts a fetch and later ones add their callbacks
 * to it. Construction also asks for two release numbers, and CleanCache prunes the cache folder by
 * last access.
 */
using Ormel.Graphics;
using Rcdapi.Client;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>Fetches each path once at a time for all who ask, through a cache in the data folder. Callable from any thread.</summary>
public sealed class RemoteContentDelivery : IContentDelivery
{
    private readonly Dictionary<string, OrmelContentDeliveryRequest<string>> inProgressTextRequests = [];
    private readonly Dictionary<string, OrmelContentDeliveryRequest<Texture>> inProgressTextureRequests = [];

    public RemoteContentDelivery()
    {
        new GetBadgedRelease(AddressableConfigImpl.ProjectId, AddressablesConfig.ContentBucket_Id, AddressablesConfig.ContentBucket_Badge)
            .Send(release => ContentReleaseNum = (int)release.releasenum);
        new GetBadgedRelease(AddressableConfigImpl.ProjectId, AddressablesConfig.GameBucket_Id, AddressablesConfig.GameBucket_Badge)
            .Send(release => GameReleaseNum = (int)release.releasenum);
    }

    /// <summary>
    /// Stays 0 until the reply arrives, and for good if the call fails, as the constructor passes
    /// no failure callback.
    /// </summary>
    public int GameReleaseNum { get; private set; }

    public int ContentReleaseNum { get; private set; }

    private static string CacheLocation => ApplicationUtils.PersistentDataPath + "/OrmelContentDeliveryCache/";

    public void RequestContentText(string path, Action<string>? successCallback, Action<string>? failureCallback) =>
        Request(inProgressTextRequests, new OrmelContentDeliveryTextRequest(CacheLocation) { FilePath = path }, successCallback, failureCallback);

    public void RequestContentImage(string path, Action<Texture>? successCallback, Action<string>? failureCallback) =>
        Request(inProgressTextureRequests, new OrmelContentDeliveryTextureRequest(CacheLocation) { FilePath = path }, successCallback, failureCallback);

    public void CleanCache(string? path, TimeSpan expiration)
    {
        if ((string.IsNullOrWhiteSpace(path) ? CacheLocation : Folders.Inside(CacheLocation, path)) is { } folder)
        {
            Clean(new DirectoryInfo(folder), expiration);
        }
    }

    private static void Request<T>(
        Dictionary<string, OrmelContentDeliveryRequest<T>> running, OrmelContentDeliveryRequest<T> request, Action<T>? success, Action<string>? failure)
        where T : class
    {
        var path = request.FilePath;
        // A blank path throws at the caller; the failure callback does not hear of it.
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentException("Trying to fetch content when no FilePath has been set");
        }

        lock (running)
        {
            if (running.TryAdd(path, request))
            {
                // Forget is set ahead of the callers' callbacks, so the path has left the table
                // when they are told, and one that asks again starts a new fetch.
                request.SuccessCallback = _ => Forget();
                request.FailureCallback = _ => Forget();
                request.FetchContent();
            }

            // The entry may be an earlier request than the one passed in: when two callers ask for
            // a.json, the second's request is dropped and its callbacks join the first's.
            running[path].SuccessCallback += success;
            running[path].FailureCallback += failure;
        }

        void Forget()
        {
            lock (running)
            {
                running.Remove(path);
            }
        }
    }

    /// <returns>Whether anything stays in the folder.</returns>
    private static bool Clean(DirectoryInfo folder, TimeSpan expiration)
    {
        if (!folder.Exists)
        {
            return false;
        }

        // Counting does the deleting, subfolders first, so one left empty does not keep its
        // parent. Two expired files and a fresh one give 1, and the folder stays.
        var staying = folder.GetDirectories().Count(each => Clean(each, expiration)) + folder.GetFiles().Count(file => Clean(file, expiration));
        if (staying == 0)
        {
            Delete(folder, error => $"Failed to clean empty directory. FullName:{folder.FullName}, exception:{error}");
        }

        return staying > 0;
    }

    private static bool Clean(FileInfo file, TimeSpan expiration)
    {
        // FetchFile renews the access time on a cache hit, so age runs from the last use.
        var age = Clock.UtcNow - file.LastAccessTimeUtc;
        if (age >= expiration)
        {
            Delete(file, error => $"Failed to clean file. age:{age.TotalDays}, FullName:{file.FullName}, exception:{error}");
        }

        return age < expiration;
    }

    private static void Delete(FileSystemInfo entry, Func<Exception, string> describeFailure)
    {
        try
        {
            entry.Delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(describeFailure(error));
        }
    }
}
