using static Ormel.Desktop.X11Calls;

namespace Ormel.Desktop;

/// <summary>
/// Finds the top windows that a process owns, by the process id that window managers ask programs to publish, and hides
/// them as a desktop does when they are minimised.
/// </summary>
public static unsafe class X11ProcessWindows
{
    private const int SearchDepth = 3;

    /// <summary>Unmaps every window of the process on the default display; false when there is no display or window.</summary>
    public static bool Hide(int processId)
    {
        nint display = XOpenDisplay(null);
        if (display == 0)
        {
            return false;
        }

        try
        {
            List<nuint> found = Find(display, processId, int.MaxValue);
            found.ForEach(window => XUnmapWindow(display, window));
            XSync(display, 0);
            return found.Count > 0;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>The process's windows under the display's root, at most <paramref name="limit"/> of them.</summary>
    internal static List<nuint> Find(nint display, int processId, int limit)
    {
        var found = new List<nuint>();
        nuint pidAtom = PidAtom(display);
        if (pidAtom != 0)
        {
            Collect(display, XDefaultRootWindow(display), pidAtom, processId, SearchDepth, limit, found);
        }

        return found;
    }

    private static nuint PidAtom(nint display)
    {
        fixed (byte* name = "_NET_WM_PID\0"u8)
        {
            return XInternAtom(display, name, 1);
        }
    }

    private static void Collect(nint display, nuint parent, nuint pidAtom, int processId, int depth, int limit, List<nuint> found)
    {
        if (depth == 0 || XQueryTree(display, parent, out _, out _, out nuint* children, out uint count) == 0)
        {
            return;
        }

        for (uint i = 0; i < count && found.Count < limit; i++)
        {
            if (OwnerOf(display, children[i], pidAtom) == processId)
            {
                found.Add(children[i]);
            }
            else
            {
                Collect(display, children[i], pidAtom, processId, depth - 1, limit, found);
            }
        }

        if (children != null)
        {
            XFree(children);
        }
    }

    private static long OwnerOf(nint display, nuint window, nuint pidAtom)
    {
        int status = XGetWindowProperty(
            display, window, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out byte* value);
        long owner = status == 0 && format == 32 && items == 1 ? *(long*)value : -1;
        if (value != null)
        {
            XFree(value);
        }

        return owner;
    }
}
