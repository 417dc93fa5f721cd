using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ormel.Graphics;
using Raylib_cs;

namespace Ormel.Desktop;

/// <summary>The native window and its GL context.</summary>
internal sealed unsafe class DesktopWindow : IDisposable
{
    /// <summary>The share of the monitor's height that leaves room for a title bar and a task bar.</summary>
    private const float MonitorShare = 0.88f;
    private const int SmallestWidth = 180;
    private const int SmallestHeight = 320;

    /// <summary>The error numbers stand for no OpenGL at all, no such version, and no usable pixel format.</summary>
    private static readonly string[] NoOpenGlSigns = ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window"];
    private static bool opening;

    /// <summary>The size that the window opens at, before it is fitted to the monitor.</summary>
    public static (int Width, int Height) FirstSize => (540, 960);

    public DesktopWindow(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryMessage);
        ConfigFlags sync = options.Stepped ? 0 : ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | sync);
        (int width, int height) = options.Size ?? FirstSize;
        opening = true;
        Raylib.InitWindow(width, height, options.Title);
        opening = false;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        if (options.Size is null)
        {
            FitMonitor();
        }

        SetIcon(options.Icon);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
        X11Window.Find();
    }

    public PixelRect Area => new(0, 0, Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>
    /// True while no part of the window can be seen: unmapped by the desktop, or hidden by a tool, which the library does not
    /// count as minimised.
    /// </summary>
    public bool IsHidden => X11Window.IsUnseen();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool WantsToClose => Raylib.WindowShouldClose();

    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Restores a minimised window and asks the desktop to give it the focus.</summary>
    public void BringToFront()
    {
        if (IsMinimised)
        {
            Raylib.RestoreWindow();
        }

        Raylib.SetWindowFocused();
    }

    public void Swap() => Raylib.SwapScreenBuffer();

    public void Dispose() => Raylib.CloseWindow();

    private static void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int height = Math.Max(SmallestHeight, (int)(Raylib.GetMonitorHeight(monitor) * MonitorShare) / 16 * 16);
        int width = height * 9 / 16;
        Vec2 corner = Raylib.GetMonitorPosition(monitor).ToVec2();
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(
            (int)corner.X + (Raylib.GetMonitorWidth(monitor) - width) / 2,
            (int)corner.Y + (Raylib.GetMonitorHeight(monitor) - height) / 2);
    }

    private static void SetIcon(Texture? icon)
    {
        if (icon is not null)
        {
            Raylib_cs.Image image = Raylib.LoadImageFromMemory(".png", icon.EncodePng());
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(image);
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The library carries on into a crash after failing to open a window, so this is the last chance to leave cleanly.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryMessage(int level, sbyte* format, sbyte* arguments)
    {
        if (opening && ReasonFor(Logging.GetLogMessage((nint)format, (nint)arguments)) is { } reason)
        {
            Console.Error.WriteLine($"Cannot open a window: {reason}.");
            Environment.Exit(1);
        }
    }

    private static string? ReasonFor(string message) =>
        message.Contains("Failed to initialize GLFW", StringComparison.Ordinal) ? "no display was found"
        : NoOpenGlSigns.Any(message.Contains) ? "OpenGL 3.3 is not available"
        : null;
}
