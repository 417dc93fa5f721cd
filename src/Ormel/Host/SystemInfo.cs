using System.Globalization;
using System.Runtime.InteropServices;

namespace Ormel;

/// <summary>Facts about the machine. The host fills in the graphics device.</summary>
public static class SystemInfo
{
    public static string DeviceName => Environment.MachineName;

    public static string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static DevicePlatform Platform =>
        System.OperatingSystem.IsLinux() ? DevicePlatform.LinuxDesktop
        : System.OperatingSystem.IsWindows() ? DevicePlatform.WindowsDesktop
        : System.OperatingSystem.IsMacOS() ? DevicePlatform.MacDesktop
        : DevicePlatform.Other;

    public static string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>The user's culture as it was at launch, before the game pins its own.</summary>
    public static CultureInfo Culture { get; } = CultureInfo.CurrentUICulture;

    public static string GraphicsDeviceName { get; set; } = "None";

    public static string GraphicsDeviceVendor { get; set; } = "None";

    public static string GraphicsDeviceVersion { get; set; } = "None";

    public static int MaxTextureSize { get; set; } = 4096;

    /// <summary>True when the processor does the drawing, or nothing does.</summary>
    public static bool IsSoftwareRenderer { get; set; } = true;
}
