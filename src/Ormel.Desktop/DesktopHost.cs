using System.Runtime.InteropServices;
using Ormel.Audio;
using Ormel.Graphics;
using Raylib = Raylib_cs.Raylib;

namespace Ormel.Desktop;

/// <summary>
/// Runs the engine in a native window. Making one resets the engine and begins opening the window, which the host waits for
/// only at its first frame, so that the game can be read in while the window opens; with no display or no OpenGL it writes
/// one line to the error stream and ends the process with code 1.
/// </summary>
public sealed class DesktopHost : IHost
{
    private const int PausedFrameRate = 10;
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(30);

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly WindowInput input = new();
    private readonly WindowOpening opening;
    private DesktopWindow? window;
    private GlDevice? device;
    private readonly bool stepped;
    private readonly Action drawIfChanged;
    private readonly Action guardedDrawIfChanged;
    private (int Width, int Height)? fixedSize;
    private bool drewAtRest;
    private bool pictureLost;
    private FramePacer? realClock;

    public DesktopHost(DesktopOptions options)
    {
        Engine.Reset();
        drawIfChanged = DrawIfChanged;
        guardedDrawIfChanged = () => EngineLog.Guard(drawIfChanged);
        stepped = options.Stepped;
        fixedSize = stepped ? options.Size : null;
        opening = WindowOpening.Begin(options);
        App.IsHeadless = false;

        // Until the window is open its size is not known; it keeps the shape of the picture, which is what the layout follows.
        (int width, int height) = options.Size ?? DesktopWindow.FirstSize;
        Screen.Resize(width, height);
        if (stepped)
        {
            Clock.UseManual(Clock.UtcNow);
        }
        else
        {
            App.CanRest = true;
            Clipboard.Connect(static () => Raylib.GetClipboardText_() ?? "", Raylib.SetClipboardText);

            // The sounds begun while the game is read in play once the device has opened with the window.
            AudioOutput.Open();
        }

        Art.WarmUp();
    }

    /// <summary>While false, steps run without drawing, except for frames that something captures.</summary>
    public bool Drawing { get; set; } = true;

    /// <summary>
    /// While true, a step runs as a frame of the live window does: it lasts the wall time since the step before, paced to the
    /// game's frame rate, and neither waits for background work first nor for the device to finish after. So an animation
    /// takes its own length of time, whatever each of its frames costs, and the frames that a slow machine cannot draw in
    /// time are not drawn.
    /// </summary>
    public bool RealClock
    {
        get => realClock is not null;
        set => realClock = value ? new FramePacer() : null;
    }

    /// <summary>Nothing moves under a still cover, so its frames are not paced: what the game does under it ends the sooner.</summary>
    private static int UnpausedFrameRate => App.IsCoveredStill ? 0 : App.PacedFrameRate;

    private PixelRect Picture => PictureFit.For(fixedSize, Window.Area);

    /// <summary>The open window: the first use waits for it to have opened, and readies drawing into it.</summary>
    private DesktopWindow Window => window ?? Open();

    private GlDevice Device
    {
        get
        {
            _ = Window;
            return device!;
        }
    }

    /// <summary>Runs in real time until the window closes, a signal comes or the game quits. Returns the exit code.</summary>
    public int Run()
    {
        using PosixSignalRegistration interrupt = QuitOn(PosixSignal.SIGINT), terminate = QuitOn(PosixSignal.SIGTERM);
        using PosixSignalRegistration hangUp = QuitOn(PosixSignal.SIGHUP);
        WaitForWindow();
        var pacer = new FramePacer();
        try
        {
            while (!App.IsQuitRequested && !Window.WantsToClose)
            {
                RunLiveFrame(pacer.WaitForNext(App.IsPaused ? PausedFrameRate : UnpausedFrameRate, App.IsResting ? WindowEvents.ArePending : null));
            }
        }
        finally
        {
            App.ShutDown();
        }

        return App.ExitCode;
    }

    /// <summary>Returns once the frame has really been drawn, so timing a step times the drawing too.</summary>
    public unsafe void Step(float seconds = 1f / 60)
    {
        WaitForWindow();
        if (realClock is not null)
        {
            StepOnRealClock(realClock);
            return;
        }

        PendingWork.WaitUntilIdle(LongestHold);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        input.Poll();
        RunFrame(seconds);
        Gl.Finish();
    }

    /// <summary>Makes the picture exactly this size from now on, whatever size the window manages.</summary>
    public void Resize(int width, int height)
    {
        fixedSize = (width, height);
        Window.Resize(width, height);
        FitScreen();
    }

    /// <summary>Writes the last frame's picture as a PNG file, making its folder if need be.</summary>
    public void SaveScreenshot(string path)
    {
        WaitForWindow();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ScreenCapture.Read().EncodePng());
    }

    public void Dispose()
    {
        DesktopWindow opened = window ?? opening.Finish();
        Engine.Reset();
        Rendering.Device = null;
        App.IsHeadless = true;
        Clock.UseSystem();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        opening.Sound?.Dispose();
        opened.Dispose();
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal ends a game that has hung.
        context.Cancel = !App.IsQuitRequested;
        App.Quit();
    });

    private void WaitForWindow() => _ = Window;

    private DesktopWindow Open()
    {
        var opened = opening.Finish();
        device = new GlDevice { BlankPage = opening.BlankPage };
        device.Describe();
        Rendering.Device = device;
        window = opened;
        FitScreen();
        if (!stepped && opening.Sound is null)
        {
            AudioOutput.Close();
            EngineLog.Info("There is no sound device, so the game runs silent.");
        }

        return opened;
    }

    private void StepOnRealClock(FramePacer pacer)
    {
        float seconds = pacer.WaitForNext(UnpausedFrameRate);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        input.Poll();
        RunFrame(seconds);
    }

    private void RunLiveFrame(float seconds)
    {
        NotePictureLost();
        input.Poll();
        if (App.TakeFrontRequest())
        {
            Window.BringToFront();
        }

        App.SetFocused(Window.IsFocused);
        App.SetPaused(Window.IsMinimised || Window.IsHidden);
        if (!App.IsPaused)
        {
            FitScreen();
            input.Feed(Picture, Window.Area);
            RunFrame(seconds);
        }
    }

    private void RunFrame(float seconds)
    {
        Device.DeleteRetired();
        if (!Drawing)
        {
            Engine.Frame(seconds, Rendering.SkipFrame);
            return;
        }

        if (!App.IsResting && !App.IsCoveredStill)
        {
            Engine.Frame(seconds, static () => EngineLog.Guard(Rendering.DrawFrame));
            Present();
            return;
        }

        // A resting or still screen shows the frame before for as long as nothing in it changes, and again when the window lost it.
        drewAtRest = false;
        Engine.Frame(seconds, guardedDrawIfChanged);
        if (drewAtRest || pictureLost)
        {
            Present();
        }
    }

    private void DrawIfChanged() => drewAtRest = Rendering.DrawFrameIfChanged();

    /// <summary>Looks, before the window's events are taken in, whether the system asks for the window's picture again.</summary>
    private void NotePictureLost() => pictureLost |= WindowEvents.AskForPicture();

    private void Present()
    {
        pictureLost = false;
        Device.Present(Picture, Window.Area);
        Window.Swap();
    }

    private void FitScreen()
    {
        (int width, int height) = fixedSize ?? (Picture.Width, Picture.Height);
        Screen.Resize(width, height);
    }
}
