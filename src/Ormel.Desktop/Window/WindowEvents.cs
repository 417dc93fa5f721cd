namespace Ormel.Desktop;

/// <summary>Whether the window's events wait to be taken in, so that a host sleeping between frames can wake for them.</summary>
internal static class WindowEvents
{
    /// <summary>Always false where the system cannot be asked without taking the events, as on Windows and macOS.</summary>
    public static bool ArePending() => OperatingSystem.IsLinux() && X11Window.HasPendingEvents();

    /// <summary>
    /// Whether the system has lost some of what the window showed and asks for it again, as when the window is uncovered on
    /// a desktop that keeps no copy of it. Looks without taking the events, so it must come before they are taken in. Always
    /// false where the system keeps each window's picture itself, as on Windows and macOS.
    /// </summary>
    public static bool AskForPicture() => OperatingSystem.IsLinux() && X11Window.HasPendingExposure();
}
