namespace Tournaments;

// TODO(tournaments): fixed-width digits, and the other time texts
/// <summary>Writes the times of tournament runs.</summary>
public static class TournamentTimeStrings
{
    public static string TimeTextFromMilliseconds(int milliseconds, out bool includesHours, bool includeMilliseconds)
    {
        var time = TimeSpan.FromMilliseconds(milliseconds);
        includesHours = time.TotalHours >= 1;
        string hours = includesHours ? $"{(int)time.TotalHours}:" : "";
        return $"{hours}{time.Minutes:00}:{time.Seconds:00}{(includeMilliseconds ? $".{time.Milliseconds:000}" : "")}";
    }
}
