using System.Runtime.InteropServices;
using Ormel.Graphics;
using Raylib = Raylib_cs.Raylib;

namespace Ormel.Desktop;

/// <summary>
/// Runs the engine in a native window. Making one resets the engine; with no display or no OpenGL it writes one line to the
/// error stream and ends the process with code 1.
/// </summary>
public sealed class DesktopHost : IHost
{
    private const int PausedFrameRate = 10;
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(30);

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly WindowInput input = new();
    private readonly DesktopWindow window;
    private readonly GlDevice device;
    private readonly SoundDevice? sound;
    private readonly bool stepped;
    private readonly Action drawIfChanged;
    private readonly Action guardedDrawIfChanged;
    private (int Width, int Height)? fixedSize;
    private bool drewAtRest;
    private FramePacer? realClock;

    public DesktopHost(DesktopOptions options)
    {
        Engine.Reset();
        drawIfChanged = DrawIfChanged;
        guardedDrawIfChanged = () => EngineLog.Guard(drawIfChanged);
        stepped = options.Stepped;
        fixedSize = stepped ? options.Size : null;
        window = new DesktopWindow(options);
        device = new GlDevice();
        device.Describe();
        Rendering.Device = device;
        App.IsHeadless = false;
        FitScreen();
        if (stepped)
        {
            Clock.UseManual(Clock.UtcNow);
        }
        else
        {
            App.CanRest = true;
            Clipboard.Connect(static () => Raylib.GetClipboardText_() ?? "", Raylib.SetClipboardText);
            Art.WarmUp();
            sound = SoundDevice.Open();
            if (sound is null)
            {
                EngineLog.Info("There is no sound device, so the game runs silent.");
            }
        }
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

    private PixelRect Picture =>
        fixedSize is var (width, height) ? PictureFit.Centred(window.Area, (float)width / height) : PictureFit.Within(window.Area);

    /// <summary>Runs in real time until the window closes, a signal comes or the game quits. Returns the exit code.</summary>
    public int Run()
    {
        using PosixSignalRegistration interrupt = QuitOn(PosixSignal.SIGINT), terminate = QuitOn(PosixSignal.SIGTERM);
        using PosixSignalRegistration hangUp = QuitOn(PosixSignal.SIGHUP);
        var pacer = new FramePacer();
        try
        {
            while (!App.IsQuitRequested && !window.WantsToClose)
            {
                RunLiveFrame(pacer.WaitForNext(App.IsPaused ? PausedFrameRate : App.PacedFrameRate, App.IsResting ? WindowEvents.ArePending : null));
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
        window.Resize(width, height);
        FitScreen();
    }

    /// <summary>Writes the last frame's picture as a PNG file, making its folder if need be.</summary>
    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ScreenCapture.Read().EncodePng());
    }

    public void Dispose()
    {
        Engine.Reset();
        Rendering.Device = null;
        App.IsHeadless = true;
        Clock.UseSystem();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        sound?.Dispose();
        window.Dispose();
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal ends a game that has hung.
        context.Cancel = !App.IsQuitRequested;
        App.Quit();
    });

    private void StepOnRealClock(FramePacer pacer)
    {
        float seconds = pacer.WaitForNext(App.PacedFrameRate);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        input.Poll();
        RunFrame(seconds);
    }

    private void RunLiveFrame(float seconds)
    {
        input.Poll();
        if (App.TakeFrontRequest())
        {
            window.BringToFront();
        }

        App.SetFocused(window.IsFocused);
        App.SetPaused(window.IsMinimised || window.IsHidden);
        if (!App.IsPaused)
        {
            FitScreen();
            input.Feed(Picture, window.Area);
            RunFrame(seconds);
        }
    }

    private void RunFrame(float seconds)
    {
        device.DeleteRetired();
        if (!Drawing)
        {
            Engine.Frame(seconds, Rendering.SkipFrame);
            return;
        }

        if (!App.IsResting)
        {
            Engine.Frame(seconds, static () => EngineLog.Guard(Rendering.DrawFrame));
            Present();
            return;
        }

        // A resting screen shows the frame before for as long as nothing in it changes.
        drewAtRest = false;
        Engine.Frame(seconds, guardedDrawIfChanged);
        if (drewAtRest)
        {
            Present();
        }
    }

    private void DrawIfChanged() => drewAtRest = Rendering.DrawFrameIfChanged();

    private void Present()
    {
        device.Present(Picture, window.Area);
        window.Swap();
    }

    private void FitScreen()
    {
        (int width, int height) = fixedSize ?? (Picture.Width, Picture.Height);
        Screen.Resize(width, height);
    }
}
