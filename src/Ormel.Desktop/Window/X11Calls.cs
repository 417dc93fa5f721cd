/*
 * Declares the native Xlib and GLX entry points, with pointers as nint and X identifiers as nuint,
 * which matches C's unsigned long on 64-bit Linux. Each library is loaded when one of its
 * functions is first called, so other systems can run as long as they call none of these.
 * GlxContext uses the GLX calls to move the window's context from one thread to another.
 */
using System.Runtime.InteropServices;

namespace Ormel.Desktop;

/// <summary>The few calls into the X and GL libraries that the desktop layer makes itself.</summary>
internal static unsafe class X11Calls
{
    public const int Cardinal = 6;

    [DllImport("libGL.so.1")]
    public static extern nint glXGetCurrentDisplay();

    [DllImport("libGL.so.1")]
    public static extern nint glXGetCurrentContext();

    [DllImport("libGL.so.1")]
    public static extern nuint glXGetCurrentDrawable();

    /// <summary>
    /// Returns 0 on failure. A drawable and context of 0 release the thread's current context.
    /// </summary>
    [DllImport("libGL.so.1")]
    public static extern int glXMakeCurrent(nint display, nuint drawable, nint context);

    /// <summary>
    /// A null name means the display named by the DISPLAY variable; the result is 0 if it cannot be
    /// opened.
    /// </summary>
    [DllImport("libX11.so.6")]
    public static extern nint XOpenDisplay(byte* name);

    [DllImport("libX11.so.6")]
    public static extern void XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    public static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    public static extern nuint XInternAtom(nint display, byte* name, int onlyIfExists);

    /// <summary>
    /// Returns 0 on failure. The caller releases a non-null children list with XFree.
    /// </summary>
    [DllImport("libX11.so.6")]
    public static extern int XQueryTree(
        nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    /// <summary>
    /// Returns 0 on success, unlike XQueryTree. Offset and length count 32-bit units, yet items of
    /// format 32 arrive as C longs, 8 bytes each on 64-bit Linux. The caller frees value with
    /// XFree.
    /// </summary>
    [DllImport("libX11.so.6")]
    public static extern int XGetWindowProperty(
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
    public static extern int XGetWindowAttributes(nint display, nuint window, byte* attributes);

    [DllImport("libX11.so.6")]
    public static extern int XQueryPointer(
        nint display,
        nuint window,
        out nuint root,
        out nuint child,
        out int rootX,
        out int rootY,
        out int windowX,
        out int windowY,
        out uint mask);

    [DllImport("libX11.so.6")]
    public static extern void XUnmapWindow(nint display, nuint window);

    [DllImport("libX11.so.6")]
    public static extern int XPending(nint display);

    /// <summary>
    /// Removes and returns the first event that the test accepts, so a test that returns 0
    /// throughout only looks at the queue.
    /// </summary>
    [DllImport("libX11.so.6")]
    public static extern int XCheckIfEvent(
        nint display, byte* xEvent, delegate* unmanaged<nint, byte*, nint, int> test, nint argument);

    /// <summary>
    /// Waits until the server has handled all requests; a nonzero discard also drops the queued
    /// events.
    /// </summary>
    [DllImport("libX11.so.6")]
    public static extern void XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    public static extern void XFree(void* data);
}
