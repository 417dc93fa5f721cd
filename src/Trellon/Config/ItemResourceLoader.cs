namespace Trellon.Config;

/// <summary>Loads the resources that items name.</summary>
// TODO(config): reservations, loading over several frames and unloading
public class ItemResourceLoader
{
    public void LoadResource<T>(string? resourceName, Action<T?>? callback)
        where T : EngineObject => callback?.Invoke(string.IsNullOrEmpty(resourceName) ? null : Assets.Load<T>(resourceName));

    public void UnloadResource(string resourceName)
    {
    }
}
