namespace Trellon.Pelmar;

/// <summary>Connects the backend client to the life of the app, and describes this installation to it.</summary>
public abstract class LifecycleHandler
{
    public static void AppPaused() => Pelmar.Instance?.Pause();

    public static void AppResumed() => Pelmar.Instance?.Resume();

    public static void AppDestroyed() => Pelmar.Instance?.Shutdown();

    public void Init() => InitInternal();

    public abstract AppInstance GetCurrentAppInstance();

    protected abstract void InitInternal();
}
