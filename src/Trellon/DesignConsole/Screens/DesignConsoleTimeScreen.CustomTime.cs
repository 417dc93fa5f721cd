namespace Trellon.DesignConsole;

public partial class DesignConsoleTimeScreen
{
    /// <summary>Edits the custom step in its parts, each rebuilding the span from the others, so that 90 seconds become a minute and a
    /// half; a span that would not fit in a time span is refused and stays as it was.</summary>
    private static DesignConsoleScreen CustomTimeScreen()
    {
        var screen = new DesignConsoleScreen();
        screen.AddIntTextField("Seconds", () => _customTime.Seconds, seconds => TrySet(Days, Hours, Minutes, seconds), 0);
        screen.AddIntTextField("Minutes", () => _customTime.Minutes, minutes => TrySet(Days, Hours, minutes, Seconds), 0);
        screen.AddIntTextField("Hours", () => _customTime.Hours, hours => TrySet(Days, hours, Minutes, Seconds), 0);
        screen.AddIntTextField("Days", () => _customTime.Days, days => TrySet(days, Hours, Minutes, Seconds), 0);
        screen.AddFloatTextField("Years", 0, float.MaxValue, () => (float)(_customTime.TotalDays / 365), SetYears);
        screen.AddSpace();
        screen.AddText(() => CustomTimeText);
        return screen;
    }

    private static long Days => _customTime.Days;

    private static long Hours => _customTime.Hours;

    private static long Minutes => _customTime.Minutes;

    private static long Seconds => _customTime.Seconds;

    private static void SetYears(float years)
    {
        var d = years * 365.0;
        var days = Math.Truncate(d);
        var h = (d - days) * 24;
        var hours = Math.Truncate(h);
        var m = (h - hours) * 60;
        var minutes = Math.Truncate(m);
        var seconds = Math.Truncate((m - minutes) * 60);
        if (days < TimeSpan.MaxValue.Days)
        {
            TrySet((long)days, (long)hours, (long)minutes, (long)seconds);
        }
    }

    private static void TrySet(long days, long hours, long minutes, long seconds)
    {
        var total = (decimal)days * 86400 + (decimal)hours * 3600 + (decimal)minutes * 60 + seconds;
        if (total <= (decimal)TimeSpan.MaxValue.TotalSeconds - 1)
        {
            _customTime = TimeSpan.FromSeconds((double)total);
        }
    }
}
