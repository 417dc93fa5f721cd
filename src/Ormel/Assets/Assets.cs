using System.Reflection;

namespace Ormel;

/// <summary>Finds assets by name or address, which are one name space. Main thread only.</summary>
public static class Assets
{
    private static readonly HashSet<Assembly> Scanned = [];
    private static readonly List<IAssetSource> Sources = [];
    private static readonly Dictionary<(string Name, Type Type), CachedAsset> Cache = [];
    private static readonly DeclaredAssets Declared = new();

    static Assets()
    {
        Sources.Add(Declared);
        AddFrom(typeof(Assets).Assembly);
    }

    /// <summary>The templates and scenes declared in code.</summary>
    public static IEnumerable<EngineObject> AllDeclared => Declared.All;

    public static int OpenHandleCount => Cache.Values.Sum(entry => entry.Handles);

    internal static IEnumerable<Assembly> Assemblies => Scanned;

    /// <summary>
    /// Takes in an assembly: its asset sources, the templates and scenes in its static classes' public fields, and its
    /// classes, which data files may then name.
    /// </summary>
    public static void AddFrom(Assembly assembly)
    {
        if (!Scanned.Add(assembly))
        {
            return;
        }

        var scan = AssemblyScan.Of(assembly);
        DataTypes.Add(scan);
        Declared.AddFields(scan.DeclaredFields);
        foreach (var type in scan.Sources)
        {
            Sources.Add((IAssetSource)Activator.CreateInstance(type)!);
        }
    }

    /// <summary>Begins reading what <see cref="AddFrom"/> takes from an assembly, on the pool.</summary>
    public static void ScanAhead(Assembly assembly) => AssemblyScan.Ahead(assembly);

    /// <summary>Adds a source that is asked before all others.</summary>
    public static void AddSource(IAssetSource source) => Sources.Insert(0, source);

    public static void RemoveSource(IAssetSource source) => Sources.Remove(source);

    /// <summary>Makes an existing object loadable under a name, until it is unloaded or the engine is reset.</summary>
    public static void Register(string name, EngineObject asset) => Declared.Register(name, asset);

    /// <summary>The asset, loaded now and kept until <see cref="Unload"/>; null when there is none.</summary>
    public static T? Load<T>(string name) where T : class => Load(name, typeof(T)) as T;

    public static EngineObject? Load(string name, Type type)
    {
        var entry = Find(name, type);
        entry?.IsPinned = true;
        return entry?.Asset;
    }

    public static T Require<T>(string name) where T : class =>
        Load<T>(name) ?? throw new ContentException($"There is no {typeof(T).Name} named '{name}'.");

    /// <summary>Always completes, on a later frame. The handle must be released once, even after a failure.</summary>
    public static AssetHandle<T> LoadAsync<T>(string address) where T : class
    {
        var handle = new AssetHandle<T>(address);
        var fetch = AddressCatalogue.IsRemote(address) ? AddressCatalogue.Download([address]) : null;
        if (fetch is null)
        {
            MainThread.Post(handle.Resolve);
        }
        else
        {
            fetch.WhenDone(() => MainThread.Post(fetch.Error is { } error ? () => handle.Complete(error) : handle.Resolve));
        }

        return handle;
    }

    /// <summary>Forgets a loaded asset; the next load makes it anew.</summary>
    public static void Unload(EngineObject asset)
    {
        Declared.Unregister(asset);
        Evict(entry => entry.Asset == asset);
    }

    /// <summary>Lets go of what nothing refers to any more, and of the device resources behind it.</summary>
    public static Operation UnloadUnused()
    {
        var unload = new Operation();
        MainThread.Post(() =>
        {
            Evict(entry => entry.Asset.IsDestroyed);
            GC.Collect();
            unload.Complete();
        });
        return unload;
    }

    internal static EngineObject? LoadDeclared(string name, Type type) => Declared.Load(name, type);

    internal static CachedAsset? Find(string name, Type type)
    {
        if (Cache.TryGetValue((name, type), out var entry) && entry.Asset.Exists())
        {
            return entry;
        }

        var asset = Sources.Select(source => source.Load(name, type)).FirstOrDefault(type.IsInstanceOfType);
        return asset is null ? null : Cache[(name, type)] = new CachedAsset(asset);
    }

    internal static void Release(CachedAsset released)
    {
        if (--released.Handles == 0 && !released.IsPinned)
        {
            Evict(entry => entry == released);
        }
    }

    internal static void Reset()
    {
        Cache.Clear();
        Declared.ClearRegistered();
        DataLibrary.Reset();
        LoadedObjects.Clear();
        AddressCatalogue.Reset();
    }

    private static void Evict(Func<CachedAsset, bool> test)
    {
        foreach (var (key, _) in Cache.Where(pair => test(pair.Value)).ToArray())
        {
            Cache.Remove(key);
        }
    }
}
