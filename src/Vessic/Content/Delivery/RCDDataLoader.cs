using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>Loads data objects from the content bucket by ID and keeps them. A failure is not remembered.</summary>
/// <param name="contentDelivery">Where the files come from.</param>
/// <param name="rcdFolderPrefix">Goes in front of every path.</param>
/// <param name="onCompleteForEach">Sees each fetched object once, before its requesters do.</param>
public partial class RCDDataLoader<T>(OrmelContentDelivery contentDelivery, string rcdFolderPrefix, Action<T>? onCompleteForEach = null)
    where T : class
{
    private readonly OrmelContentDelivery contentDelivery = contentDelivery;
    private readonly string rcdFolderPrefix = rcdFolderPrefix;
    private readonly Lock syncLock = new();
    private readonly Dictionary<string, T> loadedObjects = [];
    private readonly Dictionary<string, PendingDataFetch> pendingFetches = [];

    /// <summary>
    /// Every requester gets a task of its own. Those that ask while a fetch runs join it, and are answered in the order in
    /// which they asked, after <paramref name="onCompleteForEach"/>.
    /// </summary>
    public Task<RCDDataLoaderResult<T>> Load(string id)
    {
        var requester = new TaskCompletionSource<RCDDataLoaderResult<T>>();
        PendingDataFetch? started = null;
        lock (syncLock)
        {
            if (loadedObjects.TryGetValue(id, out var loaded))
            {
                return Task.FromResult(new RCDDataLoaderResult<T>(loaded, null));
            }

            if (!pendingFetches.TryGetValue(id, out var fetch))
            {
                fetch = started = pendingFetches[id] = new PendingDataFetch(this, id);
                fetch.AddOnComplete(onCompleteForEach);
            }

            fetch.AddOnComplete(data => requester.SetResult(new RCDDataLoaderResult<T>(data, null)));
            fetch.AddOnFailure(reason => requester.SetResult(new RCDDataLoaderResult<T>(null, reason)));
        }

        // Started outside the lock: a file already cached answers at once, and its callbacks may ask again.
        started?.Fetch().FireAndForget();
        return requester.Task;
    }

    /// <summary>Takes the place of whatever was loaded for the ID; no callback hears of it.</summary>
    public void ManualSetLoadedObject(string id, T data)
    {
        lock (syncLock)
        {
            loadedObjects[id] = data;
        }
    }

    public List<string> GetLoadedIDs()
    {
        lock (syncLock)
        {
            return [.. loadedObjects.Keys];
        }
    }

    /// <summary>The file as it lies on the service, or why it could not be had; the loader's tables are left alone.</summary>
    public async Task<string?> LoadRawJsonForDebug(string id)
    {
        var file = await contentDelivery.RequestContentText(PendingDataFetch.BuildAddress(this, id));
        return string.IsNullOrWhiteSpace(file.Result) ? file.Error : file.Result;
    }

    protected virtual T CreateInstanceFromJson(string json) => PlainJson.Read<T>(json)!;

    private void StoreFetched(string id, T data)
    {
        lock (syncLock)
        {
            loadedObjects[id] = data;
            pendingFetches.Remove(id);
        }
    }

    private void ForgetFetch(string id)
    {
        lock (syncLock)
        {
            pendingFetches.Remove(id);
        }
    }
}
