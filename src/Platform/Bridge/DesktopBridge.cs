using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Security.Cryptography;

namespace Platform.Bridge;

/// <summary>A desktop computer in the device's place. With no window it opens nothing.</summary>
public sealed class DesktopBridge : IDeviceBridge
{
    private const int LogLinesKept = 500;
    private const string DeviceIdKey = "Device.Id";

    private readonly ConcurrentQueue<LogEntry> recentLog = new();
    private volatile DeviceIdentity? identity;

    public DesktopBridge()
    {
        EngineLog.Written += Remember;
    }

    public string? LaunchUrl => App.LaunchUrl is "" ? null : App.LaunchUrl;

    public string Locale
    {
        get
        {
            var parts = SystemInfo.Culture.Name.Split('-');
            return parts.Length > 1 ? $"{parts[0]}-{parts[^1]}" : parts[0] + "-";
        }
    }

    /// <summary>Always connected: the services may well be on this machine, and a request finds out the rest.</summary>
    public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;

    public bool IsTestDevice => Settings.GetFlag("Device.IsTestDevice");

    public bool IsOptedOut => true;

    public void CacheDeviceUIDNow() => identity = null;

    public DeviceIdentity GetCacheDeviceUIDNow() => identity ??= new DeviceIdentity(IsOptedOut, GetPersistentID());

    public DeviceIdentity? GetCachedDeviceUID() => identity;

    /// <summary>The identifier is made up once per installation, and says nothing about the machine.</summary>
    public string GetPersistentID()
    {
        if (!Preferences.Has(DeviceIdKey))
        {
            Preferences.SetString(DeviceIdKey, RandomNumberGenerator.GetHexString(16, lowercase: true));
        }

        return Preferences.GetString(DeviceIdKey);
    }

    public IReadOnlyList<string> GetAllIDs() => ["androidID:" + GetPersistentID(), "androidSigID:" + Settings.Get("Build.Signature")];

    public bool OpenUrl(Uri url)
    {
        if (App.IsHeadless)
        {
            return false;
        }

        try
        {
            using var process = Process.Start(Opener(url.AbsoluteUri));
            return process is not null;
        }
        catch (Win32Exception error)
        {
            EngineLog.Warning($"Cannot open {url}: {error.Message}");
            return false;
        }
    }

    public string? CollectLogMessages(string? processId) =>
        processId is null || processId == Environment.ProcessId.ToString() ? string.Join('\n', recentLog) : null;

    /// <summary>Does nothing: on a desktop it is the player who puts a window away.</summary>
    public void MoveToBackground()
    {
    }

    // The link is one argument of a fixed program, and no shell ever sees it.
    private static ProcessStartInfo Opener(string url) =>
        OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", url])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [url]);

    private void Remember(LogEntry entry)
    {
        recentLog.Enqueue(entry);
        if (recentLog.Count > LogLinesKept)
        {
            recentLog.TryDequeue(out _);
        }
    }
}
