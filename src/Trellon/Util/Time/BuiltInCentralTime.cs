/*
 * Builds a Central Time zone by hand, for TimeUtil.GetCentralTimeZone to fall back on when the
 * system lacks the requested zone. Each rule covers whole years and adds one hour between two
 * Sundays. Rules must stay in ascending order without overlap, or CreateCustomTimeZone throws.
 */
using Transition = System.TimeZoneInfo.TransitionTime;

namespace Trellon.Util;

/// <summary>US Central Time for machines that have no time-zone database.</summary>
internal static class BuiltInCentralTime
{
    /// <summary>
    /// In a floating rule, week 5 means the month's last such weekday, even when it has only four.
    /// </summary>
    private const int Last = 5;

    public static TimeZoneInfo Create() => TimeZoneInfo.CreateCustomTimeZone(
        "America/Chicago",
        TimeSpan.FromHours(-6),
        "America/Chicago",
        "CST",
        "CDT",
        [
            Rule(1967, 1973, Sunday(Last, month: 4), Sunday(Last, month: 10)),
            Rule(1974, 1974, Sunday(1, month: 1), Sunday(Last, month: 10)),
            Rule(1975, 1975, Sunday(Last, month: 2), Sunday(Last, month: 10)),
            Rule(1976, 1986, Sunday(Last, month: 4), Sunday(Last, month: 10)),
            Rule(1987, 2006, Sunday(1, month: 4), Sunday(Last, month: 10)),
            Rule(2007, 9999, Sunday(2, month: 3), Sunday(1, month: 11)),
        ]);

    private static TimeZoneInfo.AdjustmentRule Rule(int firstYear, int lastYear, Transition start, Transition end) =>
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(firstYear, 1, 1), new DateTime(lastYear, 12, 31), TimeSpan.FromHours(1), start, end);

    /// <summary>
    /// A transition's time of day must sit on 1 January of year 1, hence MinValue.
    /// </summary>
    private static Transition Sunday(int week, int month) =>
        Transition.CreateFloatingDateRule(DateTime.MinValue.AddHours(2), month, week, DayOfWeek.Sunday);
}
