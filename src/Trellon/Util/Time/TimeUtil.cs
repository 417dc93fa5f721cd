namespace Trellon.Util;

/// <summary>
/// The current time as well as it is known, and the lengths of sessions. Times are in milliseconds, dates in UTC.
/// </summary>
public static partial class TimeUtil
{
    public const string ServerTimeReceivedNotification = "HVServerTimeReceivedNotification";

    private static readonly TimeSpan ClockTolerance = TimeSpan.FromMinutes(5);

    private static DeviceTimeLedger? ledger;
    private static bool fetchingAccurateTime;

    static TimeUtil()
    {
        Engine.Resetting += () => (ledger, fetchingAccurateTime) = (null, false);
    }

    public static bool HasServerTime => TimeManager.Instance.HasServerTime;

    /// <summary>Since 1970: by a server when one has told the time, otherwise by the device's clock at launch.</summary>
    public static long CurrentTime => TimeManager.Instance.CurrentTimeMillis(ServerSource);

    public static DateTime CurrentDate => ConvertMillisecondsSince1970ToDateTime(CurrentTime);

    /// <summary>
    /// A server's time; failing that, the time that follows from what a server said in an earlier run. The device's clock
    /// counts only until a server has been heard for the first time.
    /// </summary>
    public static DateTime BestGuessCurrentDateTime =>
        HasServerTime || BootTime == 0
            ? CurrentDate
            : ConvertMillisecondsSince1970ToDateTime(BootTime + TimeManager.GetElapsedRealtime());

    public static long BootTime => Ledger.BootTime;

    public static long AppRunningTime => Ledger.RunningTime;

    public static long AppCurrentSessionTime => Ledger.CurrentSessionTime;

    public static long AppTotalSessionTime => Ledger.TotalSessionTime;

    private static DeviceTimeLedger Ledger => ledger ??= new DeviceTimeLedger(Orvane.Instance);

    private static string? ServerSource => TimeManager.Instance.AnySourceForTimestampType(Timestamp.TimestampType.ServerTime);

    public static void SetBootTime(long millis) => Ledger.SetBootTime(millis);

    public static void AddToSessionStartTime(long millis) => Ledger.AddToSessionStartTime(millis);

    /// <summary>Starts the session's clock, and asks the network for the time until any server has told it.</summary>
    public static void NeedAccurateTime()
    {
        _ = Ledger;
        if (fetchingAccurateTime || HasServerTime)
        {
            return;
        }

        fetchingAccurateTime = true;
        NotificationCenter.DefaultCenter.AddObserver(GotServerTime, TimeManager.TimestampChangedNotification);
        TimeManager.Instance.StartNTPTimeUpdates();
        if (!fetchingAccurateTime)
        {
            TimeManager.Instance.StopNTPTimeUpdates();
        }
    }

    public static bool IsSystemClockDefinitelySetIncorrectly()
    {
        var actualDate = CurrentDate;
        var deviceDate = Clock.UtcNow;
        if (!HasServerTime || (actualDate - deviceDate).Duration() <= ClockTolerance)
        {
            return false;
        }

        EngineLog.Info("actualCurrentDate = " + actualDate);
        EngineLog.Info("deviceDate = " + deviceDate);
        EngineLog.Info("Time Source = " + ServerSource);
        return true;
    }

    private static void GotServerTime(Notification notification)
    {
        if (!HasServerTime)
        {
            return;
        }

        fetchingAccurateTime = false;
        NotificationCenter.DefaultCenter.RemoveObserver(typeof(TimeUtil), TimeManager.TimestampChangedNotification);
        TimeManager.Instance.StopNTPTimeUpdates();
        NotificationCenter.DefaultCenter.PostNotification(ServerTimeReceivedNotification);
        SetBootTime(CurrentTime - TimeManager.GetElapsedRealtime());
    }
}
