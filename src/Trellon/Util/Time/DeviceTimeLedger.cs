using System.Globalization;

namespace Trellon.Util;

/// <summary>
/// What is remembered about time from one launch to the next: when the device booted and how long the app has run.
/// </summary>
internal sealed class DeviceTimeLedger
{
    private const string BootTimeKey = "bootTime";
    private const string LastUptimeKey = "lastUptime";
    private const string TotalSessionTimeKey = "totalPastSessionTime";

    private readonly long launchLocalTime = Reading;
    private long totalPastSessionTime = Read(TotalSessionTimeKey);
    private long sessionStartTime = Reading;
    private long sessionEndTime;
    private bool paused;

    public DeviceTimeLedger(Orvane lifecycle)
    {
        var lastUptime = Read(LastUptimeKey);
        if (BootTime != 0 && launchLocalTime < lastUptime)
        {
            // The device has restarted, and cannot have done so before it was last seen running.
            SetBootTime(BootTime + lastUptime);
        }

        lifecycle.OnPause += HandleOnPause;
        lifecycle.OnShutdown += HandleOnPause;
        lifecycle.OnResume += HandleOnResume;
    }

    /// <summary>Milliseconds since 1970, or 0 when no server has ever told the time.</summary>
    public long BootTime { get; private set; } = Read(BootTimeKey);

    public long RunningTime => Reading - launchLocalTime;

    public long CurrentSessionTime => (paused ? sessionEndTime : Reading) - sessionStartTime;

    public long TotalSessionTime => totalPastSessionTime + CurrentSessionTime;

    private static long Reading => TimeManager.GetElapsedRealtime();

    public void SetBootTime(long millis)
    {
        BootTime = millis;
        ThreadingUtil.Instance.RunOnOrmelMainThread(() =>
        {
            Write(LastUptimeKey, Reading);
            Write(BootTimeKey, BootTime);
        });
    }

    public void AddToSessionStartTime(long millis) => sessionStartTime += millis;

    private static long Read(string key) =>
        long.TryParse(Preferences.GetString(key, ""), CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static void Write(string key, long value) => Preferences.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    private void HandleOnPause()
    {
        // Quitting follows a pause, and the time in between was not spent playing.
        sessionEndTime = paused ? sessionEndTime : Reading;
        paused = true;
        Write(LastUptimeKey, Reading);
        Write(TotalSessionTimeKey, TotalSessionTime);
    }

    private void HandleOnResume()
    {
        if (paused)
        {
            totalPastSessionTime = TotalSessionTime;
            sessionStartTime = Reading;
            paused = false;
        }
    }
}
