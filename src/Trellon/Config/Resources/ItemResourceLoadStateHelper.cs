namespace Trellon.Config;

/// <summary>Loads a resource for as long as a scene object shows it.</summary>
public static class ItemResourceLoadStateHelper
{
    public static void LoadResource<T>(SceneObject go, Action<string, Action<T?>> load, Action<string> release, string resourceName, Action<T?>? onLoaded) =>
        go.GetOrAdd<ItemResourceLoadStateHandler>().LoadResourceOnEnabled(load, release, resourceName, onLoaded);

    public static void UpdateLoadedResource(SceneObject go, Action<string>? onRelease, string? resourceName) =>
        go.GetOrAdd<ItemResourceLoadStateHandler>().UpdateResource(onRelease, resourceName);
}
