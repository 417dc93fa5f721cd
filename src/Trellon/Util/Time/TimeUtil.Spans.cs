namespace Trellon.Util;

// The short texts of timers and durations.
public static partial class TimeUtil
{
    /// <summary>The most characters that a duration's text of <see cref="WriteTimespan"/> takes.</summary>
    public const int LongestTimespanText = 48;

    /// <summary>Keeps the two largest units of a duration.</summary>
    public static TimeSpan Truncate(this TimeSpan span) => span switch
    {
        { TotalDays: > 1 } => TimeSpan.FromHours((long)span.TotalHours),
        { TotalHours: > 1 } => TimeSpan.FromMinutes((long)span.TotalMinutes),
        { TotalMinutes: > 1 } => TimeSpan.FromSeconds((long)span.TotalSeconds),
        _ => span,
    };

    /// <summary>
    /// A countdown's time left as its timer shows it: in whole seconds, rounded up, so that it reads 0s only once it has run out
    /// and never beside a price still asked for the time that is left.
    /// </summary>
    public static TimeSpan CountdownLeft(TimeSpan left) => TimeSpan.FromSeconds(Math.Ceiling(left.TotalSeconds));

    /// <summary>Cuts a duration to what a timer shows, and tells whether that changed and so needs a new text.</summary>
    public static bool UpdateTimespanUnits(TimeSpan span, int unitsToDisplay, ref TimeSpan displayed)
    {
        var remaining = Math.Clamp(unitsToDisplay, 1, 3);
        var shown = TimeSpan.Zero;
        if (span.TotalHours >= 1)
        {
            shown += TimeSpan.FromHours((long)span.TotalHours);
            remaining--;
        }

        if (remaining > 0 && span.TotalMinutes >= 1)
        {
            shown += TimeSpan.FromMinutes(span.Minutes);
            remaining--;
        }

        if (remaining > 0)
        {
            shown += TimeSpan.FromSeconds(span.Seconds);
        }

        var changed = shown != displayed;
        displayed = shown;
        return changed;
    }

    /// <summary>A duration such as "1d 02h 05m". A unit that is zero is kept when a smaller one follows it.</summary>
    public static string StringFromTimespan(TimeSpan span, int unitsToDisplay = 2, bool showSmallestEmptyUnits = false)
    {
        Span<char> text = stackalloc char[LongestTimespanText];
        return new string(text[..WriteTimespan(span, text, unitsToDisplay, showSmallestEmptyUnits)]);
    }

    /// <summary>
    /// Writes what <see cref="StringFromTimespan"/> gives into characters, without a string, for a timer that changes every
    /// second; returns how many were written. The destination takes <see cref="LongestTimespanText"/> of them.
    /// </summary>
    public static int WriteTimespan(TimeSpan span, Span<char> destination, int unitsToDisplay = 2, bool showSmallestEmptyUnits = false)
    {
        var units = new SpanUnits(destination, Math.Clamp(unitsToDisplay, 1, 4), showSmallestEmptyUnits);
        if (span.TotalDays >= 1)
        {
            units.Append(span.Days, 'd', true);
        }

        if (span.TotalHours >= 1)
        {
            var smallerFollows = (units.Remaining >= 2 && span.Minutes > 0) || (units.Remaining >= 3 && span.Seconds > 0);
            units.Append(span.Hours, 'h', span.Hours > 0 || smallerFollows);
        }

        if (span.TotalMinutes >= 1)
        {
            units.Append(span.Minutes, 'm', span.Minutes > 0 || (units.Remaining >= 2 && span.Seconds > 0));
        }

        units.Append(span.Seconds, 's', span.Seconds > 0);
        return units.Length;
    }

    /// <summary>A stopwatch text such as "04:07.250", with hours in front from one hour on.</summary>
    public static string TimeTextFromMilliseconds(int milliseconds)
    {
        var span = TimeSpan.FromMilliseconds(milliseconds);
        var hours = span.TotalHours >= 1 ? $"{(int)span.TotalHours:00}:" : "";
        return $"{hours}{span.Minutes:00}:{span.Seconds:00}.{span.Milliseconds:000}";
    }

    /// <summary>Fills a format with the duration's largest unit: its number as {0}, its formatted word as {1}.</summary>
    public static string FormattedSingleUnitStringFromTimespan(
        TimeSpan span, string format, string unitSubformat, string subMinuteString)
    {
        if (span.TotalMinutes < 1)
        {
            return string.Format(format, subMinuteString, "");
        }

        var (number, unit) = span switch
        {
            { Days: >= 1 } => (span.Days, span.Days == 1 ? "Day" : "Days"),
            { Hours: >= 1 } => (span.Hours, span.Hours == 1 ? "Hour" : "Hours"),
            _ => (span.Minutes, span.Minutes == 1 ? "Minute" : "Minutes"),
        };
        return string.Format(format, number, string.Format(unitSubformat, unit));
    }
}
