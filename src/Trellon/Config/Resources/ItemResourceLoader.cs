/*
 * Keeps one ResourceInfo per name, in which callers share a single load, a callback chain and a
 * reservation count. LoadResource joins or starts the load, Answer runs the waiting callbacks, and
 * Release unloads once the count falls to zero. Entries stay in the dictionary after unloading, so
 * the name can be loaded again.
 */
using Trellon.Util;

namespace Trellon.Config;

/// <summary>Loads resources by name, once for all who ask, and unloads each when its last reservation is released.</summary>
public class ItemResourceLoader
{
    private readonly Dictionary<string, ResourceInfo> resources = [];

    /// <summary>The callback gets null when there is no such resource, or it is not a <typeparamref name="T"/>.</summary>
    public void LoadResource<T>(string? resourceName, Action<T?>? callback) where T : EngineObject =>
        LoadResource(resourceName, callback, asynchronous: true, reserve: true);

    public void LoadResource<T>(string? resourceName, Action<T?>? callback, bool asynchronous, bool reserve) where T : EngineObject
    {
        if (string.IsNullOrEmpty(resourceName))
        {
            callback?.Invoke(null);
            return;
        }

        resources.TryAdd(resourceName, new ResourceInfo());
        var info = resources[resourceName];
        info.ReserveCount += reserve ? 1 : 0;
        // The chain is untyped because callers may ask for one name as different types; each cast
        // gives null to a caller whose type does not fit.
        info.Callback += callback is null ? null : resource => callback(resource as T);
        if (info.LoadedResource.Exists())
        {
            Answer(resourceName, info, reserve);
        }
        else if (!info.Loading)
        {
            info.Loading = true;
            PrefabLoader.LoadObject<T>(resourceName, Arrive, asynchronous);
        }

        void Arrive(T? resource)
        {
            // UnloadResource clears Loading, so a load that arrives after an unload is not stored.
            info.LoadedResource = info.Loading ? resource : info.LoadedResource;
            Answer(resourceName, info, reserve);
        }
    }

    public T? GetResource<T>(string resourceName) where T : EngineObject => resources.GetValueOrDefault(resourceName)?.LoadedResource as T;

    public void Reserve(string resourceName) => resources.GetValueOrDefault(resourceName)?.ReserveCount += 1;

    public void Release(string resourceName)
    {
        if (resources.TryGetValue(resourceName, out var info) && --info.ReserveCount <= 0)
        {
            UnloadResource(resourceName);
        }
    }

    public void UnloadResource(string resourceName)
    {
        if (!resources.TryGetValue(resourceName, out var info))
        {
            return;
        }

        // Templates and components are not passed to Assets.Unload; only the reference to them is
        // dropped.
        if (info.LoadedResource is { } loaded and not (Template or Component))
        {
            Assets.Unload(loaded);
        }

        info.Loading = false;
        info.LoadedResource = null;
    }

    /// <summary>An extra reservation keeps the resource loaded for the callbacks after one that releases it.</summary>
    private void Answer(string resourceName, ResourceInfo info, bool reserved)
    {
        // The chain is detached first, so a callback that requests the same name again starts a
        // new chain. With one reservation the count is 2 during the callbacks; if one of them
        // releases, it drops to 1, and the final Release brings it to 0 and unloads.
        var waiting = info.Callback;
        info.Callback = null;
        info.Loading = false;
        info.ReserveCount += reserved ? 1 : 0;
        try
        {
            waiting?.Invoke(info.LoadedResource);
        }
        finally
        {
            if (reserved)
            {
                Release(resourceName);
            }
        }
    }

    private sealed class ResourceInfo
    {
        public EngineObject? LoadedResource;
        public Action<EngineObject?>? Callback;
        public bool Loading;
        public int ReserveCount;
    }
}
