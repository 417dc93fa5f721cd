namespace Ormel;

/// <summary>The running application: who it is, and its pause, focus and quit events, which the host raises.</summary>
public static class App
{
    public static event Action? LowMemory;

    /// <summary>Raised with a link that reaches the application while it runs.</summary>
    public static event Action<string>? LinkActivated;

    public static string ProductName { get; set; } = "Ormel";

    public static string Identifier { get; set; } = "ormel.app";

    public static string Version { get; set; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The number by which the services and their cached replies tell one build from another.</summary>
    public static int BuildNumber { get; set; } = 8782;

    /// <summary>The link that the application was started or last activated with; empty when there is none.</summary>
    public static string LaunchUrl { get; set; } = "";

    /// <summary>True when nothing is drawn or sounded.</summary>
    public static bool IsHeadless { get; set; } = true;

    public static int TargetFrameRate { get; set; } = 60;

    public static int VerticalSyncCount { get; set; } = 1;

    /// <summary>
    /// The rate to fall to once nothing has been touched or typed for <see cref="IdleAfterSeconds"/>, and nothing has called
    /// <see cref="KeepAwake"/>; 0, the default, never falls. A screen that mostly stands still sets it while it shows.
    /// </summary>
    public static int IdleFrameRate { get; set; }

    public static float IdleAfterSeconds { get; set; } = 2;

    /// <summary>
    /// Seconds without input or <see cref="KeepAwake"/>, on a screen that sets <see cref="IdleFrameRate"/>, after which the
    /// application rests: looping motion holds still, and a live host draws a frame only when the picture has changed.
    /// </summary>
    public static float RestAfterSeconds { get; set; } = 5;

    /// <summary>Set by a host that runs in real time; a host that a caller steps never rests, so its frames stay alike.</summary>
    public static bool CanRest { get; set; }

    /// <summary>Whether the application rests now; see <see cref="RestAfterSeconds"/>. The first input wakes it.</summary>
    public static bool IsResting => CanRest && IdleFrameRate > 0 && Time.RealExact - lastActivity > RestAfterSeconds;

    /// <summary>The rate at which a live host runs its frames now.</summary>
    public static int PacedFrameRate =>
        IdleFrameRate > 0 && Time.RealExact - lastActivity > IdleAfterSeconds ? Math.Min(IdleFrameRate, TargetFrameRate) : TargetFrameRate;

    /// <summary>
    /// Set while a picture that holds still hides the whole screen and the game works under it: a live host then runs its
    /// frames one after another without waiting between them, and shows a frame only when its picture has changed.
    /// </summary>
    public static bool IsCoveredStill { get; set; }

    public static bool IsPaused { get; private set; }

    public static bool IsFocused { get; private set; } = true;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>True from the moment components are told to quit.</summary>
    public static bool IsQuitting { get; private set; }

    public static int ExitCode { get; private set; }

    private static double lastActivity;
    private static int frontRequested;

    /// <summary>Holds the full frame rate for a while, as input does: for what moves by itself and must look smooth.</summary>
    public static void KeepAwake() => lastActivity = Time.RealExact;

    /// <summary>Asks the host to shut down after this frame. Safe from any thread.</summary>
    public static void Quit(int exitCode = 0)
    {
        ExitCode = exitCode;
        IsQuitRequested = true;
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            ComponentScheduler.Broadcast(ComponentCalls.AppPause, paused);
            Preferences.Save();
        }
    }

    public static void SetFocused(bool focused)
    {
        if (IsFocused != focused)
        {
            IsFocused = focused;
            ComponentScheduler.Broadcast(ComponentCalls.AppFocus, focused);
        }
    }

    /// <summary>Raises pause and then quit, once: saving hangs on both.</summary>
    public static void ShutDown()
    {
        if (!IsQuitting)
        {
            SetPaused(true);
            IsQuitting = true;
            ComponentScheduler.Broadcast(ComponentCalls.AppQuit);
            Preferences.Save();
        }
    }

    /// <summary>Asks the host to restore the window and put it in front, as a click on one of its notices does. Safe from any thread.</summary>
    public static void BringToFront() => Interlocked.Exchange(ref frontRequested, 1);

    /// <summary>For the host: whether the window was asked to come to the front since it last looked.</summary>
    public static bool TakeFrontRequest() => Interlocked.Exchange(ref frontRequested, 0) == 1;

    public static void ActivateLink(string url)
    {
        LaunchUrl = url;
        LinkActivated?.Invoke(url);
    }

    public static void ReportLowMemory() => LowMemory?.Invoke();

    internal static void Reset()
    {
        LowMemory = null;
        LinkActivated = null;
        IsPaused = IsQuitRequested = IsQuitting = CanRest = IsCoveredStill = false;
        IsFocused = true;
        ExitCode = 0;
        IdleFrameRate = 0;
        lastActivity = 0;
        frontRequested = 0;
    }
}
