using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>Loads data objects from the content bucket by ID and keeps them. A failure is not remembered.</summary>
/// <param name="contentDelivery">Where the files come from.</param>
/// <param name="rcdFolderPrefix">Goes in front of every path.</param>
/// <param name="onCompleteForEach">Sees each fetched object once, before its requesters do.</param>
public class RCDDataLoader<T>(OrmelContentDelivery contentDelivery, string rcdFolderPrefix, Action<T>? onCompleteForEach = null) where T : class
{
    private readonly Lock syncLock = new();
    private readonly Dictionary<string, T> loadedObjects = [];
    private readonly Dictionary<string, TaskCompletionSource<RCDDataLoaderResult<T>>> pendingFetches = [];

    public Task<RCDDataLoaderResult<T>> Load(string id)
    {
        var fetch = new TaskCompletionSource<RCDDataLoaderResult<T>>();
        lock (syncLock)
        {
            if (loadedObjects.TryGetValue(id, out var loaded))
            {
                return Task.FromResult(new RCDDataLoaderResult<T>(loaded, null));
            }

            if (!pendingFetches.TryAdd(id, fetch))
            {
                return pendingFetches[id].Task;
            }
        }

        Fetch(id, fetch).FireAndForget();
        return fetch.Task;
    }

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

    public async Task<string?> LoadRawJsonForDebug(string id)
    {
        var file = await contentDelivery.RequestContentText(BuildAddress(id));
        return string.IsNullOrWhiteSpace(file.Result) ? file.Error : file.Result;
    }

    protected virtual T CreateInstanceFromJson(string json) => PlainJson.Read<T>(json)!;

    private string BuildAddress(string id) => $"{rcdFolderPrefix}{id}/{id}.json";

    private async Task Fetch(string id, TaskCompletionSource<RCDDataLoaderResult<T>> fetch)
    {
        var file = await contentDelivery.RequestContentText(BuildAddress(id));
        var result = string.IsNullOrWhiteSpace(file.Result) ? new RCDDataLoaderResult<T>(null, file.Error ?? "The file is empty") : Parse(id, file.Result);
        if (result.Data is { } data)
        {
            DataFinished(id, data);
        }
        else
        {
            EngineLog.Info($"RCDDataLoader request failed for {typeof(T).FullName} {id}: reason:{result.Error}");
        }

        lock (syncLock)
        {
            pendingFetches.Remove(id);
        }

        fetch.SetResult(result);
    }

    private void DataFinished(string id, T data)
    {
        ManualSetLoadedObject(id, data);
        onCompleteForEach.InvokeEach(data);
    }

    private RCDDataLoaderResult<T> Parse(string id, string json)
    {
        try
        {
            return new RCDDataLoaderResult<T>(CreateInstanceFromJson(json), null);
        }
        catch (Exception error)
        {
            var message = $"Error parsing RCD Object {typeof(T).FullName} {id}: {error}";
            Log.CrashlyticsSetCustomKey("RCDDataLoaderJsonString", json);
            CrashlyticsReporter.LogSevereFailure(message);
            return new RCDDataLoaderResult<T>(null, message);
        }
    }
}
