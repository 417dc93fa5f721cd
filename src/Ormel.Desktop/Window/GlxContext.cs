using static Ormel.Desktop.X11Calls;

namespace Ormel.Desktop;

/// <summary>
/// The GL context of the window, taken from the thread that made it so that another thread can draw with it. A context is
/// current on one thread at a time, so it is let go here before it is taken up there.
/// </summary>
internal readonly struct GlxContext
{
    private readonly nint display;
    private readonly nuint drawable;
    private readonly nint context;

    private GlxContext(nint display, nuint drawable, nint context)
    {
        this.display = display;
        this.drawable = drawable;
        this.context = context;
    }

    /// <summary>Lets go of the context that is current on this thread, and returns it.</summary>
    public static GlxContext Release()
    {
        var current = new GlxContext(glXGetCurrentDisplay(), glXGetCurrentDrawable(), glXGetCurrentContext());
        if (glXMakeCurrent(current.display, 0, 0) == 0)
        {
            throw new InvalidOperationException("The window's GL context could not be let go.");
        }

        return current;
    }

    /// <summary>Makes the context current on this thread.</summary>
    public void TakeUp()
    {
        if (glXMakeCurrent(display, drawable, context) == 0)
        {
            throw new InvalidOperationException("The window's GL context could not be taken up.");
        }
    }
}
