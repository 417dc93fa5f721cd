namespace Ormel.Desktop;

/// <summary>Whether the window's events wait to be taken in, so that a host sleeping between frames can wake for them.</summary>
internal static class WindowEvents
{
    /// <summary>Always false where the system cannot be asked without taking the events, as on Windows and macOS.</summary>
    public static bool ArePending() => OperatingSystem.IsLinux() && X11Window.HasPendingEvents();
}
