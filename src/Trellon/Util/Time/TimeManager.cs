using Platform.NetworkTime;
using static Trellon.Util.Timestamp;

namespace Trellon.Util;

/// <summary>
/// Keeps trusted times, each pinned to the monotonic clock, so that the current time does not follow a device clock that
/// the player can set. Thread-safe.
/// </summary>
public class TimeManager
{
    public const string TimestampChangedNotification = "HVTimeManagerTimestampChanged";
    public const string TimestampSourceKey = "source";
    public const string SourceNTP = "ntp";

    /// <summary>Starts with a blank, so that it never collides with another source's name.</summary>
    public const string SourceWallClock = " wallClock";

    private static TimeManager? instance;

    private readonly Lock referencesLock = new();
    private readonly OrderedDictionary<string, ReferenceTimestamp> references = [];
    private readonly NetworkTimePoller networkTime;

    static TimeManager()
    {
        Engine.Resetting += () => instance = null;
    }

    internal TimeManager(Func<INetworkTimeClient> createClient)
    {
        instance = this;
        networkTime = new NetworkTimePoller(createClient, NtpTimeUpdated);
        SetActualTimestamp(NewCurrentWallClockTimestamp(), GetElapsedRealtime(), SourceWallClock);
    }

    public static TimeManager Instance => instance ?? new TimeManager(SntpClient.FromSettings);

    /// <summary>The source that wins when several know the time.</summary>
    public string FavoredTimestampSource { get; set; } = "analytics";

    public bool HasServerTime => AnySourceForTimestampType(TimestampType.ServerTime) is not null;

    /// <summary>The monotonic clock, in milliseconds.</summary>
    public static long GetElapsedRealtime() => Clock.MonotonicMilliseconds;

    /// <summary>The device's clock, in milliseconds since 1970.</summary>
    public static long CurrentTimeMillis() => (Clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The time by a source, or by the device's clock at launch when that source is unknown.</summary>
    public long CurrentTimeMillis(string? source) => ConvertElapsedRealtime(NewElapsedRealtimeTimestamp(), source).TimestampMillis;

    public void SetActualTimestamp(Timestamp timestamp, long reference, string source)
    {
        lock (referencesLock)
        {
            references[source] = new ReferenceTimestamp(timestamp, reference);
        }

        var userInfo = new Dictionary<string, object?> { [TimestampSourceKey] = source };
        NotificationCenter.DefaultCenter.PostNotificationOnMainThread(TimestampChangedNotification, this, userInfo);
    }

    public void SetReceivedTimestampFromServer(long serverMillis, long responseElapsedRealtime, string source) =>
        SetActualTimestamp(new Timestamp(serverMillis, TimestampType.ServerTime), responseElapsedRealtime, source);

    /// <summary>The favoured source if it is of that kind, otherwise the last one recorded for the first time.</summary>
    public string? AnySourceForTimestampType(TimestampType type)
    {
        string? found = null;
        lock (referencesLock)
        {
            foreach (var (source, reference) in references)
            {
                if (reference.Actual.TimeType == type && found != FavoredTimestampSource)
                {
                    found = source;
                }
            }
        }

        return found;
    }

    public Timestamp ConvertElapsedRealtime(Timestamp timestamp, string? source)
    {
        ReferenceTimestamp reference;
        lock (referencesLock)
        {
            if (source is null || !references.TryGetValue(source, out reference))
            {
                reference = references[SourceWallClock];
            }
        }

        return timestamp.Convert(reference.Reading, reference.Actual.TimestampMillis, reference.Actual.TimeType);
    }

    /// <summary>Makes a monotonic reading meaningful elsewhere: an absolute time if one is known, otherwise an age.</summary>
    public Timestamp ConvertAnyTimestamp(Timestamp timestamp, long currentElapsedRealtime, string? source)
    {
        if (timestamp.TimeType != TimestampType.ElapsedRealtime)
        {
            return timestamp;
        }

        return currentElapsedRealtime == 0 || HasServerTime
            ? ConvertElapsedRealtime(timestamp, source)
            : timestamp.Convert(currentElapsedRealtime, 0, TimestampType.TimeSinceNow);
    }

    public void RemoveTimestamp(string source)
    {
        lock (referencesLock)
        {
            references.Remove(source);
        }
    }

    public List<string> GetAllTimeSources()
    {
        lock (referencesLock)
        {
            return [.. references.Keys];
        }
    }

    public void StartNTPTimeUpdates() => networkTime.Start();

    public void StopNTPTimeUpdates() => networkTime.Stop();

    private void NtpTimeUpdated(double offsetSeconds) =>
        SetReceivedTimestampFromServer((long)(CurrentTimeMillis() + offsetSeconds * 1000), GetElapsedRealtime(), SourceNTP);

    private readonly record struct ReferenceTimestamp(Timestamp Actual, long Reading);
}
