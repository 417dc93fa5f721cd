using System.Runtime.ExceptionServices;
using Ormel.Graphics;
using Raylib_cs;

namespace Ormel.Desktop;

/// <summary>
/// Opens the window on a thread of its own, which on X11 takes a few hundred milliseconds of the system's own work, so that
/// the game can be read in meanwhile. Until the window is handed over, that thread answers the window's events, so that the
/// desktop does not take a window that is still starting for one that has hung. The sound device is opened there too, once
/// the window is, so that a machine without a display says only that, and the renderer's copying and the interface's first
/// atlas page are readied before the context is let go. Elsewhere the window and the sound device open at once, on the
/// thread that asks.
/// </summary>
internal sealed class WindowOpening
{
    /// <summary>How long the opening thread waits between looks at the window's events.</summary>
    private static readonly TimeSpan EventsEvery = TimeSpan.FromMilliseconds(10);

    private readonly ManualResetEventSlim handOver = new();
    private readonly Thread? thread;
    private readonly bool withSound;
    private DesktopWindow? window;
    private GlxContext context;
    private ExceptionDispatchInfo? failure;

    private WindowOpening(DesktopOptions options)
    {
        withSound = !options.Stepped;
        if (!OperatingSystem.IsLinux())
        {
            Open(options);
            return;
        }

        thread = new Thread(() => OpenAndWait(options)) { IsBackground = true, Name = "Window opening" };
        thread.Start();
    }

    /// <summary>A hand-stepped host makes no sound, so it opens no sound device.</summary>
    public static WindowOpening Begin(DesktopOptions options) => new(options);

    /// <summary>Once finished: the sound device, or null when there is none or the host makes no sound.</summary>
    public SoundDevice? Sound { get; private set; }

    /// <summary>Once finished: a blank page for the interface's atlas, made on the opening thread, or null.</summary>
    public uint? BlankPage { get; private set; }

    /// <summary>Waits for the window, and makes its GL context current on the calling thread.</summary>
    public DesktopWindow Finish()
    {
        if (thread is null)
        {
            return window!;
        }

        handOver.Set();
        thread.Join();
        failure?.Throw();
        context.TakeUp();
        return window!;
    }

    private void OpenAndWait(DesktopOptions options)
    {
        try
        {
            Open(options);
            WarmUpCopying(options);
            BlankPage = GlTexture.MakeBlankPage(Rendering.AtlasPageSize);
            context = GlxContext.Release();
        }
        catch (Exception error)
        {
            failure = ExceptionDispatchInfo.Capture(error);
            return;
        }

        while (!handOver.Wait(EventsEvery))
        {
            Raylib.PollInputEvents();
        }
    }

    /// <summary>The copy that the first frame makes, at the sizes that the host will give it.</summary>
    private void WarmUpCopying(DesktopOptions options)
    {
        (int Width, int Height)? fixedSize = options.Stepped ? options.Size : null;
        PixelRect place = PictureFit.For(fixedSize, window!.Area);
        GlFramebuffer.WarmUpCopying(fixedSize ?? (place.Width, place.Height), place);
    }

    private void Open(DesktopOptions options)
    {
        window = new DesktopWindow(options);
        Sound = withSound ? SoundDevice.Open() : null;
    }
}
