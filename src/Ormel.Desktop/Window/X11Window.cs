using System.Runtime.InteropServices;

namespace Ormel.Desktop;

/// <summary>
/// Asks the X server what the window library does not tell: whether the game's window can be seen, since the library calls
/// a window minimised only when a window manager says so, and whether the left button is really down, since a release that
/// another client's grab takes never reaches the window.
/// </summary>
internal static unsafe class X11Window
{
    private const int AttributesSize = 136;
    private const int MapStateOffset = 92;
    private const int IsViewable = 2;
    private const int Cardinal = 6;
    private const uint LeftButtonMask = 1 << 8;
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
            window = display == 0 ? 0 : Search(XDefaultRootWindow(display), PidAtom(), depth: 3);
        }
        catch (DllNotFoundException)
        {
            window = 0;
        }
    }

    private static nuint PidAtom()
    {
        fixed (byte* name = "_NET_WM_PID\0"u8)
        {
            return XInternAtom(display, name, 1);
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

    private static nuint Search(nuint parent, nuint pidAtom, int depth)
    {
        if (pidAtom == 0 || depth == 0 || XQueryTree(display, parent, out _, out _, out nuint* children, out uint count) == 0)
        {
            return 0;
        }

        nuint found = 0;
        for (uint i = 0; i < count && found == 0; i++)
        {
            found = OwnerOf(children[i], pidAtom) == Environment.ProcessId ? children[i] : Search(children[i], pidAtom, depth - 1);
        }

        if (children != null)
        {
            XFree(children);
        }

        return found;
    }

    private static long OwnerOf(nuint candidate, nuint pidAtom)
    {
        int status = XGetWindowProperty(
            display, candidate, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out byte* value);
        long pid = status == 0 && format == 32 && items == 1 ? *(long*)value : -1;
        if (value != null)
        {
            XFree(value);
        }

        return pid;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, byte* name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(
        nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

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
    private static extern int XGetWindowAttributes(nint display, nuint window, byte* attributes);

    [DllImport("libX11.so.6")]
    private static extern void XFree(void* data);

    [DllImport("libX11.so.6")]
    private static extern int XQueryPointer(
        nint display,
        nuint window,
        out nuint root,
        out nuint child,
        out int rootX,
        out int rootY,
        out int windowX,
        out int windowY,
        out uint mask);
}
