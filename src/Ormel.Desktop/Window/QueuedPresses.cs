using System.Runtime.InteropServices;

namespace Ormel.Desktop;

/// <summary>
/// Looks in the system's event queue for a press of the left button. The window library reports only how the button stands
/// after a poll, which loses a click that came and went within one frame, as a tap on a touchpad does.
/// </summary>
internal static unsafe class QueuedPresses
{
    private const int XButtonPress = 4;
    private const int XButtonOffset = 84;
    private const int XPositionOffset = 64;
    private const int XEventSize = 192;
    private const uint WindowsLeftButtonDown = 0x0201;
    private const int WindowsMessageSize = 64;
    private const int StickyMouseButtons = 0x00033003;

    /// <summary>
    /// Where in the window the first of those presses was made, when the system says: a grab and a drag can come within one
    /// frame, and the library reports only where the pointer ended up.
    /// </summary>
    public static (int X, int Y)? PressedAt { get; private set; }

    /// <summary>Runs a poll of the window's events, and returns whether they held a press.</summary>
    public static bool During(Action poll)
    {
        PressedAt = null;
        if (OperatingSystem.IsMacOS())
        {
            return DuringWithStickyButtons(poll);
        }

        bool waiting = OperatingSystem.IsWindows() ? IsWaitingOnWindows() : IsWaitingOnX11();
        poll();
        return waiting;
    }

    private static bool IsWaitingOnWindows()
    {
        byte* message = stackalloc byte[WindowsMessageSize];
        return PeekMessageW(message, 0, WindowsLeftButtonDown, WindowsLeftButtonDown, 0) != 0;
    }

    private static bool IsWaitingOnX11()
    {
        PressNote note = default;
        byte* unused = stackalloc byte[XEventSize];
        nint display = glXGetCurrentDisplay();
        bool found = display != 0 && XCheckIfEvent(display, unused, &NotePress, &note) == 0 && note.Found;
        PressedAt = found ? (note.X, note.Y) : null;
        return found;
    }

    /// <summary>Never claims the event, so the queue is left as it was.</summary>
    [UnmanagedCallersOnly]
    private static int NotePress(nint display, byte* xEvent, PressNote* note)
    {
        if (!note->Found && *(int*)xEvent == XButtonPress && *(uint*)(xEvent + XButtonOffset) == 1)
        {
            (note->Found, note->X, note->Y) = (true, *(int*)(xEvent + XPositionOffset), *(int*)(xEvent + XPositionOffset + 4));
        }

        return 0;
    }

    /// <summary>A sticky button that has been released reads as pressed once more.</summary>
    private static bool DuringWithStickyButtons(Action poll)
    {
        nint window = glfwGetCurrentContext();
        glfwSetInputMode(window, StickyMouseButtons, 1);
        bool wasUp = glfwGetMouseButton(window, 0) == 0;
        poll();
        return glfwGetMouseButton(window, 0) != 0 && wasUp;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XCheckIfEvent(
        nint display, byte* xEvent, delegate* unmanaged<nint, byte*, PressNote*, int> test, PressNote* note);

    private struct PressNote
    {
        public bool Found;
        public int X;
        public int Y;
    }

    [DllImport("user32.dll")]
    private static extern int PeekMessageW(byte* message, nint window, uint first, uint last, uint remove);

    [DllImport("raylib")]
    private static extern nint glfwGetCurrentContext();

    [DllImport("raylib")]
    private static extern void glfwSetInputMode(nint window, int mode, int value);

    [DllImport("raylib")]
    private static extern int glfwGetMouseButton(nint window, int button);
}
