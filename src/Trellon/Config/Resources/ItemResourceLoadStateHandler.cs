/*
 * Postpones a load until the component is first enabled, then remembers the resource's name and
 * release call so it can be given back on replacement or destruction. A Loader carries the typed
 * request, and its completion reports back through UpdateResource.
 */
namespace Trellon.Config;

/// <summary>Ties one resource to its scene object: loaded once the object is first enabled, released when it goes.</summary>
public sealed class ItemResourceLoadStateHandler : Component
{
    private bool _everActive;
    private Action<string>? _resourceReleased;
    private Action? _loader;
    private string? _resourceName;

    public void LoadResourceOnEnabled<T>(Action<string, Action<T?>> load, Action<string> onRelease, string resourceName, Action<T?>? callback)
    {
        var loader = new Loader<T>(this, load, onRelease, resourceName, callback);
        if (_everActive)
        {
            loader.Load();
        }
        else
        {
            _loader = loader.Load;
        }
    }

    public void UpdateResource(Action<string>? onRelease, string? resourceName)
    {
        // A waiting loader means its resource has not been requested yet, so there is nothing to
        // release for it.
        if (_loader is null)
        {
            ReleaseCurrent();
        }

        _resourceName = resourceName;
        _resourceReleased = onRelease;
    }

    protected override void OnEnable()
    {
        _everActive = true;
        // Cleared before the call because a load may complete at once, and UpdateResource must
        // then see no waiting loader.
        var waiting = _loader;
        _loader = null;
        waiting?.Invoke();
    }

    protected override void OnDestroy() => ReleaseCurrent();

    private void ReleaseCurrent()
    {
        if (_resourceName is not null)
        {
            _resourceReleased?.Invoke(_resourceName);
        }
    }

    private sealed class Loader<T>(
        ItemResourceLoadStateHandler owner, Action<string, Action<T?>> loadCall, Action<string> releaseCall, string resourceName, Action<T?>? onLoadedCall)
    {
        public void Load() => loadCall(resourceName, Complete);

        private void Complete(T? resource)
        {
            // The object went away during the load and its OnDestroy has passed, so the resource
            // is released here. Otherwise the callback receives the new resource before the old
            // one is released.
            if (!owner.Exists())
            {
                releaseCall(resourceName);
                return;
            }

            onLoadedCall?.Invoke(resource);
            owner.UpdateResource(releaseCall, resourceName);
        }
    }
}
