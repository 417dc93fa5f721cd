using Platform.Bridge;

namespace Trellon.Util;

/// <summary>
/// The lifecycle hub: re-publishes pause, resume, focus and quit, keeps the URL that opened the app, and routes the
/// device bridge's answers to named callbacks. A subscriber that throws is logged and does not stop the others,
/// because saving hangs on these events. Dispatch happens on the main thread.
/// </summary>
public partial class Orvane
{
    private static Orvane? instance;

    private readonly PrioritizedActions onPauseActions = new();
    private readonly PrioritizedActions onShutdownActions = new();
    private readonly NamedCallbacks callbacks = new(oneShot: false);
    private readonly NamedCallbacks oneShotCallbacks = new(oneShot: true);
    private readonly OrvaneBehaviour behaviour;

    private Orvane()
    {
        behaviour = new SceneObject(DeviceBridge.ReceiverName).Add<OrvaneBehaviour>();
        behaviour.Hub = this;
        LastHandledURL = DeviceBridge.Current.LaunchUrl;
    }

    public event Action? OnPause;

    public event Action? OnResume;

    public event Action? OnFocus;

    public event Action? OnUnfocus;

    public event Action? OnShutdown;

    public event Action<string>? OnHandleURL;

    public static Orvane Instance => instance is not null && instance.behaviour.Exists() ? instance : instance = new Orvane();

    /// <summary>The latest URL that opened the app, kept for late subscribers. Whoever acts on it clears it.</summary>
    public string? LastHandledURL { get; set; }

    /// <summary>Lower priorities run first; priority 0 is the plain <see cref="OnPause"/> event.</summary>
    public void RunOnPause(Action action, int priority = 0)
    {
        if (priority == 0)
        {
            OnPause += action;
        }
        else
        {
            onPauseActions.Add(action, priority);
        }
    }

    public void RemoveRunOnPause(Action action, int priority = 0)
    {
        if (priority == 0)
        {
            OnPause -= action;
        }
        else
        {
            onPauseActions.Remove(action, priority);
        }
    }

    /// <summary>Lower priorities run first; priority 0 is the plain <see cref="OnShutdown"/> event.</summary>
    public void RunOnShutdown(Action action, int priority = 0)
    {
        if (priority == 0)
        {
            OnShutdown += action;
        }
        else
        {
            onShutdownActions.Add(action, priority);
        }
    }

    public void RemoveRunOnShutdown(Action action, int priority = 0)
    {
        if (priority == 0)
        {
            OnShutdown -= action;
        }
        else
        {
            onShutdownActions.Remove(action, priority);
        }
    }

    public void RegisterCallback(string name, Action<Dictionary<string, object?>?> callback, bool oneShot = false) =>
        (oneShot ? oneShotCallbacks : callbacks).Add(name, callback);

    /// <summary>Registers the callback under a new name, which the caller hands to the bridge.</summary>
    public string RegisterUniqueCallback(Action<Dictionary<string, object?>?> callback, bool oneShot = false)
    {
        var name = Guid.NewGuid().ToString();
        RegisterCallback(name, callback, oneShot);
        return name;
    }

    public string RegisterOneShotCallback(Action<Dictionary<string, object?>?> callback) => RegisterUniqueCallback(callback, true);

    public void UnregisterCallback(string name, Action<Dictionary<string, object?>?> callback)
    {
        callbacks.Remove(name, callback);
        oneShotCallbacks.Remove(name, callback);
    }

    /// <summary>Does nothing: a URL only ever comes from the bridge.</summary>
    public void SimulateHandleURL(string url)
    {
    }
}
