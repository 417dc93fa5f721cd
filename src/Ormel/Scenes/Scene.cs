namespace Ormel;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Game time when its objects were built; 0 for the scene that holds what outlives every scene.</summary>
    public double LoadedAt { get; internal set; }

    /// <summary>True from the start of loading until the scene is unloaded.</summary>
    public bool IsValid { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root)
    {
        // Roots that get a parent are nearly always the newest.
        var index = _roots.LastIndexOf(root);
        if (index >= 0)
        {
            _roots.RemoveAt(index);
        }
    }

    internal void DestroyRoots()
    {
        while (_roots.Find(root => !root.IsDying) is { } root)
        {
            root.DestroyNow();
        }
    }
}
