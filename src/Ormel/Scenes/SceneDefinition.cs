namespace Ormel;

/// <summary>A scene as an asset: every root object that its builder makes belongs to the scene.</summary>
public sealed class SceneDefinition : EngineObject
{
    /// <param name="name">The scene's name and address.</param>
    /// <param name="build">Runs on the main thread; nothing wakes until it returns.</param>
    /// <param name="prepare">Heavy work that touches no scene object. It runs first, on a pool thread when loading asynchronously.</param>
    /// <param name="ready">
    /// Work on the main thread that the scene's first frame would otherwise do, such as sending the pictures that it will show.
    /// It touches no scene object and nothing that the prepare touches, and runs while the prepare runs on a pool thread.
    /// </param>
    public SceneDefinition(string name, Action build, Action? prepare = null, Action? ready = null)
    {
        Name = name;
        Build = build;
        Prepare = prepare;
        Ready = ready;
    }

    internal Action Build { get; }

    internal Action? Prepare { get; }

    internal Action? Ready { get; }

    /// <summary>The scene's objects, wired but never woken, to inspect.</summary>
    public IReadOnlyList<SceneObject> BuildPrototype() =>
        Construction.BuildInert(() =>
        {
            Prepare?.Invoke();
            Build();
            return Construction.Current!.Scene!.Roots;
        });
}
