using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Arguments = System.Collections.Generic.IDictionary<string, object>;

namespace Trellon.DesignConsole;

/// <summary>
/// Switches the console on and off, keeps the listener for the gesture that opens it, and tells the game whether its
/// window is open, so that golf input and page turns wait while it is.
/// </summary>
public partial class DesignConsoleToggler(Func<IConsoleDisplayListener> createListener)
{
    public const string PreferenceKey = "DesignConsole";

    private static DesignConsoleDisplayer? _activeDisplayer;

    private bool consoleEnabled;
    private IConsoleDisplayListener? listener;

    static DesignConsoleToggler() => Engine.Resetting += () => _activeDisplayer = null;

    public bool ConsoleEnabled => consoleEnabled;

    public bool DesignConsoleDisplaying => consoleEnabled && _activeDisplayer.Exists();

    /// <summary>The window while it is open.</summary>
    public static DesignConsoleDisplayer? ActiveDisplayer => _activeDisplayer.OrNull();

    /// <summary>The gesture's listener: a component on an object of its own that lasts across scenes.</summary>
    public static IConsoleDisplayListener CreateDefaultConsoleDisplayListener(ServiceContainer container, Arguments parameters)
    {
        var owner = new SceneObject("Design Console");
        var listener = owner.Add<ConsoleDisplayListener>();
        container.BuildUp(listener);
        owner.KeepAcrossScenes();
        return listener;
    }

    /// <summary>Enabling takes a registered test device, or <paramref name="evenIfNotTestDevice"/>; disabling leaves an open window open.</summary>
    public void SetDesignConsoleEnabled(bool enabled, bool evenIfNotTestDevice = false)
    {
        if (enabled == consoleEnabled)
        {
            return;
        }

        if (!enabled)
        {
            consoleEnabled = false;
            listener?.SetActive(false);
            Preferences.Delete(PreferenceKey);
            return;
        }

        if (!evenIfNotTestDevice && !TestDevice.IsTestDevice())
        {
            return;
        }

        consoleEnabled = true;
        if (listener is null)
        {
            listener = createListener();
        }
        else
        {
            listener.SetActive(true);
        }

        Preferences.SetInt(PreferenceKey, App.BuildNumber);
    }
}
