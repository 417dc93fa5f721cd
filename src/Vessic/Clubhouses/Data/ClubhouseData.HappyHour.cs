using System.Globalization;
using System.Text;
using RedaRuzaRavi;

namespace Network.Data;

/// <summary>The clubhouse's daily happy hour, at its chosen hour in its chosen zone, worked out in local time.</summary>
public partial class ClubhouseData
{
    public TimeSpan HappyHourDuration => TimeSpan.FromHours(VideDizora.Instance.HappyHourDuration);

    /// <summary>The start of today's happy hour, or of tomorrow's when today's is over.</summary>
    public DateTime GetHappyHourStart(DateTime time)
    {
        var now = time.ToLocalTime();
        var inZone = TimeZoneInfo.ConvertTime(now, TimeZoneInfo.Local, happyHourTimeZone);
        var startInZone = DateTime.SpecifyKind(inZone.Date.AddHours(data.happyHourInTimeZone), DateTimeKind.Unspecified);
        var start = FromHappyHourZone(startInZone);
        return start + HappyHourDuration < now ? start.AddDays(1) : start;
    }

    /// <summary>
    /// A time of the happy-hour zone in local time. An hour that the zone's clock skips when it goes forward begins where the
    /// clock goes on: 2:00 on such a night is 3:00.
    /// </summary>
    private DateTime FromHappyHourZone(DateTime inZone)
    {
        if (!happyHourTimeZone.IsInvalidTime(inZone))
        {
            return TimeZoneInfo.ConvertTime(inZone, happyHourTimeZone, TimeZoneInfo.Local);
        }

        var utc = DateTime.SpecifyKind(inZone - happyHourTimeZone.GetUtcOffset(inZone), DateTimeKind.Utc);
        return utc.ToLocalTime();
    }

    public DateTime GetHappyHourEnd(DateTime time) => GetHappyHourStart(time) + HappyHourDuration;

    public bool IsHappyHourActive(DateTime time, StringBuilder? debug = null)
    {
        var now = time.ToLocalTime();
        var start = GetHappyHourStart(now);
        var end = start + HappyHourDuration;
        var active = start <= now && now <= end;
        debug?.AppendFormat(CultureInfo.InvariantCulture, "{0}:({1}:{2}, {3}:{4}, {5}:{6}, {7}:{8})", "IsHappyHourActive", "now", now, "happyHourStart", start, "happyHourEnd", end, "result", active);
        return active;
    }
}
