namespace Ormel;

/// <summary>Loads scenes beside one another. New root objects go to the active one.</summary>
public static class SceneLoader
{
    private static readonly List<Scene> Open = [];

    /// <summary>Raised after a scene's components are created and enabled, and before they start.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Holds the objects that outlive every scene.</summary>
    public static Scene Persistent { get; } = new("Persistent") { IsLoaded = true };

    public static Scene Active { get; set; } = Persistent;

    /// <summary>The scenes that are loaded or loading, oldest first.</summary>
    public static IReadOnlyList<Scene> Scenes => Open;

    public static Scene? Find(string name) => Open.Find(scene => scene.Name == name);

    public static IEnumerable<SceneObject> AllRoots() => Open.Prepend(Persistent).SelectMany(scene => scene.Roots);

    public static Scene Load(string address) => Load(Assets.Require<SceneDefinition>(address));

    public static Scene Load(SceneDefinition definition)
    {
        PrepareBeside(definition);
        var scene = new Scene(definition.Name);
        Open.Add(scene);
        Populate(scene, definition);
        return scene;
    }

    /// <summary>Always completes, no sooner than the next frame. A failure is logged and kept in the operation.</summary>
    public static SceneLoad LoadAsync(string address)
    {
        // Only the name is read here: a pinned definition, with all that its scene builds, would be kept for good.
        var definition = Assets.Find(address, typeof(SceneDefinition))?.Asset as SceneDefinition;
        var load = new SceneLoad(new Scene(definition?.Name ?? address));
        Open.Add(load.Scene);
        _ = RunLoad(load, address);
        return load;
    }

    public static Operation UnloadAsync(Scene scene)
    {
        var unload = new Operation();
        MainThread.Post(() =>
        {
            Unload(scene);
            unload.Complete();
        });
        return unload;
    }

    public static void Unload(Scene scene)
    {
        if (!Open.Remove(scene))
        {
            return;
        }

        scene.IsLoaded = false;
        if (Active == scene)
        {
            Active = Open.Find(each => each.IsLoaded) ?? Persistent;
        }

        scene.DestroyRoots();
        scene.IsValid = false;
        SceneUnloaded?.Invoke(scene);
    }

    internal static void Reset()
    {
        SceneLoaded = null;
        SceneUnloaded = null;
        Open.ToList().ForEach(Unload);
        Persistent.DestroyRoots();
        Active = Persistent;
    }

    private static async Task RunLoad(SceneLoad load, string address)
    {
        try
        {
            var handle = Assets.LoadAsync<SceneDefinition>(address);
            await handle;
            var definition = handle.Result ?? throw handle.Error!;
            handle.Release();
            if (definition.Prepare is { } prepare)
            {
                Task preparing = PendingWork.Run(prepare);
                definition.Ready?.Invoke();
                await preparing;
            }
            else
            {
                definition.Ready?.Invoke();
            }

            if (load.Scene.IsValid)
            {
                Populate(load.Scene, definition);
            }

            load.Complete();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, $"Loading the scene '{address}'");
            Unload(load.Scene);
            load.Complete(error);
        }
    }

    /// <summary>
    /// Runs the prepare, on a pool thread while the main thread readies the device when the scene has both. A busy pool may not
    /// have begun it by the time the device is ready, and the main thread would then only wait, so it runs the prepare itself:
    /// whichever thread comes to it first runs it, once.
    /// </summary>
    private static void PrepareBeside(SceneDefinition definition)
    {
        if (definition.Prepare is not { } prepare || definition.Ready is not { } ready)
        {
            definition.Prepare?.Invoke();
            definition.Ready?.Invoke();
            return;
        }

        int taken = 0;
        bool Take() => Interlocked.Exchange(ref taken, 1) == 0;
        Task beside = Task.Run(() =>
        {
            if (Take())
            {
                prepare();
            }
        });
        try
        {
            ready();
        }
        finally
        {
            if (Take())
            {
                prepare();
            }
            else
            {
                beside.GetAwaiter().GetResult();
            }
        }
    }

    private static void Populate(Scene scene, SceneDefinition definition)
    {
        if (Active == Persistent)
        {
            Active = scene;
        }

        scene.LoadedAt = Time.NowExact;
        Construction.Build(
            () =>
            {
                definition.Build();
                return scene;
            },
            scene);
        scene.IsLoaded = true;
        foreach (var listener in Delegate.EnumerateInvocationList(SceneLoaded))
        {
            EngineLog.Guard(() => listener(scene));
        }
    }
}
