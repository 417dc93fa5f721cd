using System.Runtime.InteropServices;
using static Ormel.Desktop.X11Calls;

namespace Ormel.Desktop;

/// <summary>
/// Asks the X server what the window library does not tell: whether the game's window can be seen, since the library calls
/// a window minimised only when a window manager says so, and whether the left button is really down, since a release that
/// another client's grab takes never reaches the window; and whether the server has asked for the window's picture again.
/// </summary>
internal static unsafe class X11Window
{
    private const int AttributesSize = 136;
    private const int MapStateOffset = 92;
    private const int IsViewable = 2;
    private const uint LeftButtonMask = 1 << 8;
    private const int XExpose = 12;
    private const int XEventWindowOffset = 32;
    private const int XEventSize = 192;
    private static nint display;
    private static nuint window;

    /// <summary>Finds the window of this process; without X11 or without such a window every later answer is "seen".</summary>
    public static void Find()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            display = glXGetCurrentDisplay();
            window = display == 0 ? 0 : X11ProcessWindows.Find(display, Environment.ProcessId, 1).FirstOrDefault();
        }
        catch (DllNotFoundException)
        {
            window = 0;
        }
    }

    public static bool IsUnseen()
    {
        if (window == 0)
        {
            return false;
        }

        byte* attributes = stackalloc byte[AttributesSize];
        return XGetWindowAttributes(display, window, attributes) != 0 && *(int*)(attributes + MapStateOffset) != IsViewable;
    }

    /// <summary>Whether events from the server wait in the queue, read without taking any.</summary>
    public static bool HasPendingEvents() => window != 0 && XPending(display) > 0;

    /// <summary>
    /// Whether an exposure of the window waits in the queue: with nothing that keeps a copy of each window, as on a desktop
    /// without compositing, the server drops what a window showed where another covered it, and asks for it once uncovered,
    /// mapped again or grown. What the server has sent so far is read in first, so that an exposure that has come is seen
    /// before the window library takes the events, which are left in the queue for it.
    /// </summary>
    public static bool HasPendingExposure()
    {
        if (window == 0)
        {
            return false;
        }

        var look = new ExposureLook { Window = window };
        byte* unused = stackalloc byte[XEventSize];
        return XPending(display) > 0 && XCheckIfEvent(display, unused, &NoteExposure, (nint)(&look)) == 0 && look.Found;
    }

    /// <summary>True only when the server is sure that the left button is up.</summary>
    public static bool IsLeftButtonUp()
    {
        if (window == 0)
        {
            return false;
        }

        int found = XQueryPointer(display, window, out _, out _, out _, out _, out _, out _, out uint mask);
        return found != 0 && (mask & LeftButtonMask) == 0;
    }

    /// <summary>Never claims the event, so the queue is left as it was.</summary>
    [UnmanagedCallersOnly]
    private static int NoteExposure(nint display, byte* xEvent, nint argument)
    {
        var look = (ExposureLook*)argument;
        look->Found |= *(int*)xEvent == XExpose && *(nuint*)(xEvent + XEventWindowOffset) == look->Window;
        return 0;
    }

    private struct ExposureLook
    {
        public nuint Window;
        public bool Found;
    }
}
