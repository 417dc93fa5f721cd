namespace Menu;

/// <summary>One scene that can be loaded and unloaded. Its state is polled.</summary>
public interface ISceneTarget
{
    string Name { get; }

    bool IsLoaded { get; }

    bool InProgress { get; }

    bool IsActive { get; }

    /// <summary>Throws, once, if the load before has failed.</summary>
    void StartLoad();

    void StartUnload();

    void SetActive();
}
