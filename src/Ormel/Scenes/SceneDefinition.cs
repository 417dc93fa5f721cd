namespace Ormel;

/// <summary>A scene as an asset: every root object that its builder makes belongs to the scene.</summary>
public sealed class SceneDefinition : EngineObject
{
    /// <param name="name">The scene's name and address.</param>
    /// <param name="build">Runs on the main thread; nothing wakes until it returns.</param>
    /// <param name="prepare">Heavy work that touches no scene object. It runs first, on a pool thread when loading asynchronously.</param>
    public SceneDefinition(string name, Action build, Action? prepare = null)
    {
        Name = name;
        Build = build;
        Prepare = prepare;
    }

    internal Action Build { get; }

    internal Action? Prepare { get; }

    /// <summary>The scene's objects, wired but never woken, to inspect.</summary>
    public IReadOnlyList<SceneObject> BuildPrototype() =>
        Construction.BuildInert(() =>
        {
            Prepare?.Invoke();
            Build();
            return Construction.Current!.Scene!.Roots;
        });
}
