using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ormel.Desktop;

/// <summary>The native window and its GL context.</summary>
internal sealed unsafe class DesktopWindow : IDisposable
{
    /// <summary>The share of the monitor's height that leaves room for a title bar and a task bar.</summary>
    private const float MonitorShare = 0.88f;
    private const int SmallestWidth = 180;
    private const int SmallestHeight = 320;

    public DesktopWindow(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryMessage);
        ConfigFlags sync = options.Stepped ? 0 : ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | sync);
        (int width, int height) = options.Size ?? (540, 960);
        Raylib.InitWindow(width, height, options.Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        if (options.Size is null)
        {
            FitMonitor();
        }

        SetIcon(options.Icon);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
    }

    public PixelRect Area => new(0, 0, Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool WantsToClose => Raylib.WindowShouldClose();

    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void Swap() => Raylib.SwapScreenBuffer();

    public void Dispose() => Raylib.CloseWindow();

    private static void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int height = Math.Max(SmallestHeight, (int)(Raylib.GetMonitorHeight(monitor) * MonitorShare) / 16 * 16);
        int width = height * 9 / 16;
        System.Numerics.Vector2 corner = Raylib.GetMonitorPosition(monitor);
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
        string message = new(format);
        string? reason = message.Contains("Failed to initialize GLFW", StringComparison.Ordinal) ? "no display was found"
            : message.Contains("Failed to initialize Window", StringComparison.Ordinal) ? "OpenGL 3.3 is not available"
            : null;
        if (reason is not null)
        {
            Console.Error.WriteLine($"Cannot open a window: {reason}.");
            Environment.Exit(1);
        }
    }
}
