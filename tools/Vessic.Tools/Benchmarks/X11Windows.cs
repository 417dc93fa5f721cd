/*
 * Walks the X window tree down from the root, picks the windows whose _NET_WM_PID names the wanted
 * process, and unmaps them. Hide owns the display connection and closes it however the search
 * ends; Collect recurses and asks OwnerOf about each window. Xlib allocates the child lists and
 * property values, so each is given back with XFree.
 */
using System.Runtime.InteropServices;

namespace Vessic.Tools;

/// <summary>Hides another process's windows, as a desktop does when it is minimised, through the X server.</summary>
internal static unsafe class X11Windows
{
    private const int Cardinal = 6;
    /// <summary>
    /// Levels searched below the root: its children, their children, and one level more.
    /// </summary>
    private const int SearchDepth = 3;

    public static void Hide(int processId)
    {
        nint display = XOpenDisplay(null);
        if (display == 0)
        {
            throw new DriverException("There is no X display to hide the game's window on.");
        }

        try
        {
            nuint atom;
            fixed (byte* name = "_NET_WM_PID\0"u8)
            {
                atom = XInternAtom(display, name, 1);
            }

            var found = new List<nuint>();
            Collect(display, XDefaultRootWindow(display), atom, processId, SearchDepth, found);
            if (found.Count == 0)
            {
                throw new DriverException("The game's window was not found.");
            }

            found.ForEach(window => XUnmapWindow(display, window));
            // Sends the buffered requests and waits for the server to handle them, so the windows
            // are unmapped by the time this returns.
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static void Collect(nint display, nuint parent, nuint atom, int processId, int depth, List<nuint> found)
    {
        // XQueryTree returns zero on failure, and then the window adds nothing to the list.
        if (depth == 0 || XQueryTree(display, parent, out _, out _, out nuint* children, out uint count) == 0)
        {
            return;
        }

        for (uint i = 0; i < count; i++)
        {
            if (OwnerOf(display, children[i], atom) == processId)
            {
                // A match is not searched further, because unmapping a window hides what is inside
                // it too.
                found.Add(children[i]);
            }
            else
            {
                Collect(display, children[i], atom, processId, depth - 1, found);
            }
        }

        if (children != null)
        {
            XFree(children);
        }
    }

    private static long OwnerOf(nint display, nuint window, nuint atom)
    {
        // Asks for one 32-bit item from the start of the property, without deleting it. A missing
        // property or one of another type comes back with no items.
        int status = XGetWindowProperty(display, window, atom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out byte* value);
        // Xlib hands over items of format 32 as C longs, which take 8 bytes on 64-bit Linux, hence
        // the long pointer. The -1 matches no process id.
        long owner = status == 0 && format == 32 && items == 1 ? *(long*)value : -1;
        if (value != null)
        {
            XFree(value);
        }

        return owner;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(byte* name);

    [DllImport("libX11.so.6")]
    private static extern void XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, byte* name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(
        nint display,
        nuint window,
        nuint property,
        long offset,
        long length,
        int delete,
        nuint type,
        out nuint actualType,
        out int actualFormat,
        out nuint items,
        out nuint bytesAfter,
        out byte* value);

    [DllImport("libX11.so.6")]
    private static extern void XUnmapWindow(nint display, nuint window);

    [DllImport("libX11.so.6")]
    private static extern void XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern void XFree(void* data);
}
