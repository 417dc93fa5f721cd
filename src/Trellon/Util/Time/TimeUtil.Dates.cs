using System.Globalization;
using System.Text.RegularExpressions;

namespace Trellon.Util;

// Epoch conversions, calendar steps, and US Central Time, in which schedules are authored.
public static partial class TimeUtil
{
    public const string StandardDateTimePattern = "yyyy'-'MM'-'dd'T'HH':'mm':'ss";

    private const int DaysInWeek = 7;

    private static readonly Lazy<TimeZoneInfo> LazyCentralTimeZone = new(() => GetCentralTimeZone("America/Chicago"));

    public static TimeZoneInfo CentralTimeZone => LazyCentralTimeZone.Value;

    [GeneratedRegex(@"[\-\+][0-9][0-9]\:[0-9][0-9]$")]
    private static partial Regex EndsInOffset { get; }

    public static DateTime ConvertMillisecondsSince1970ToDateTime(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;

    public static DateTime ConvertSecondsSince1970ToDateTime(double seconds) =>
        ConvertMillisecondsSince1970ToDateTime((long)Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));

    /// <summary>A date that is not marked UTC counts as the device's local time.</summary>
    public static double ToSecondsSince1970(this DateTime date) => (date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The system's zone of that name, or Central Time by the rules in force since 1967 when it has none.</summary>
    public static TimeZoneInfo GetCentralTimeZone(string name)
    {
        if (TimeZoneInfo.TryFindSystemTimeZoneById(name, out var zone))
        {
            return zone;
        }

        EngineLog.Info($"TimeUtil: TimeZone {name} not found. Trying Serialized TimeZone");
        return BuiltInCentralTime.Create();
    }

    public static DateTime FromUtcToCt(DateTime date) => date - HoursBehindUtc(date);

    public static DateTime FromCtToUtc(DateTime date) => date + HoursBehindUtc(date);

    public static string ConvertMsSince1970ToCtString(long milliseconds) =>
        FromUtcToCt(ConvertMillisecondsSince1970ToDateTime(milliseconds))
            .ToString(StandardDateTimePattern, CultureInfo.InvariantCulture) + " CT";

    /// <summary>Reads a Central Time wall-clock value, unless the text ends in an offset of its own.</summary>
    /// <exception cref="FormatException">The text is no date.</exception>
    public static DateTime ParseCtStringToUtcDateTime(string text)
    {
        // The invariant culture reads dates month first, like US English, and exists on every machine.
        var date = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        return EndsInOffset.IsMatch(text) ? date : FromCtToUtc(DateTime.SpecifyKind(date, DateTimeKind.Utc));
    }

    /// <summary>The first such weekday strictly after the reference.</summary>
    public static DateTime GetNextDateOnDayOfWeek(DateTime reference, DayOfWeek day) =>
        GetLastDateOnDayOfWeek(reference, day).AddDays(DaysInWeek);

    /// <summary>The latest such weekday on or before the reference.</summary>
    public static DateTime GetLastDateOnDayOfWeek(DateTime reference, DayOfWeek day) =>
        reference.AddDays(-((reference.DayOfWeek - day + DaysInWeek) % DaysInWeek));

    /// <summary>The start of the next day where the player is, in universal time.</summary>
    public static DateTime NextLocalMidnight(this DateTime date) => date.ToLocalTime().Date.AddDays(1).ToUniversalTime();

    public static DateTime Truncate(this DateTime date, TimeSpan span) =>
        span == TimeSpan.Zero ? date : date.AddTicks(-(date.Ticks % span.Ticks));

    private static TimeSpan HoursBehindUtc(DateTime date) => TimeSpan.FromHours(CentralTimeZone.IsDaylightSavingTime(date) ? 5 : 6);
}
