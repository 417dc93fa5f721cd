namespace Trellon.Pelmar.TeamPlay;

/// <summary>Times as team play sends them: whole milliseconds since 1970 (UTC).</summary>
public static class TeamPlayTime
{
    public static long ToMillis(DateTime time) => (long)((time - DateTime.UnixEpoch).TotalSeconds * 1000);

    /// <summary>A count beyond the representable range gives the nearest representable time.</summary>
    public static DateTime FromMillis(long millis)
    {
        var limit = (DateTime.MaxValue.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
        var floor = (DateTime.MinValue.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
        var clamped = Math.Clamp(millis, floor, limit);
        return new DateTime(DateTime.UnixEpoch.Ticks + (clamped * TimeSpan.TicksPerMillisecond), DateTimeKind.Utc);
    }
}
