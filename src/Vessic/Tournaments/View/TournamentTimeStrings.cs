using System.Globalization;

namespace Tournaments.View;

/// <summary>Run times and countdowns in rich text whose digits keep one width, so the numbers do not jitter as they change.</summary>
public static class TournamentTimeStrings
{
    private const string Space = "<mspace=0.45em>";

    public static string TimeTextFromMilliseconds(int milliseconds, out bool includesHours, bool includeMilliseconds)
    {
        var hours = milliseconds / 3_600_000;
        var minutes = (milliseconds / 60_000) - (hours * 60);
        var seconds = (milliseconds / 1000) - ((milliseconds / 60_000) * 60);
        includesHours = hours >= 1;
        var text = includesHours ? Invariant($"<size=1em>{Space}{hours:D2}</mspace>:") : "";
        text += Invariant($"<size=1em>{Space}{minutes:D2}</mspace>:{Space}{seconds:D2}</mspace></size>");
        if (includeMilliseconds)
        {
            var rest = milliseconds % 1000;
            text += Invariant($"<size=0.88em>.{Space}{rest / 100}</size><size=0.82em>{rest % 100 / 10}</size><size=0.76em>{rest % 10}</mspace></size>");
        }

        return text;
    }

    public static string CountdownTextFromSeconds(long seconds) => Invariant($"{Space}{seconds / 60:D2}</mspace>:{Space}{seconds % 60:D2}</mspace>");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
