using System.Globalization;

namespace Tournaments.View;

/// <summary>Run times and countdowns in rich text whose digits keep one width, so the numbers do not jitter as they change.</summary>
public static class TournamentTimeStrings
{
    /// <summary>Room enough for any run time that <see cref="WriteTime"/> writes.</summary>
    public const int TimeTextCapacity = 256;

    private const string Space = "<mspace=0.45em>";

    public static string TimeTextFromMilliseconds(int milliseconds, out bool includesHours, bool includeMilliseconds)
    {
        Span<char> text = stackalloc char[TimeTextCapacity];
        var length = WriteTime(text, milliseconds, includeMilliseconds, out includesHours);
        return new string(text[..length]);
    }

    /// <summary>Writes the run time into a buffer, so a timer that changes every frame makes no new string; returns its length.</summary>
    public static int WriteTime(Span<char> destination, int milliseconds, bool includeMilliseconds, out bool includesHours)
    {
        var invariant = CultureInfo.InvariantCulture;
        var hours = milliseconds / 3_600_000;
        var minutes = (milliseconds / 60_000) - (hours * 60);
        var seconds = (milliseconds / 1000) - ((milliseconds / 60_000) * 60);
        includesHours = hours >= 1;
        var length = 0;
        if (includesHours)
        {
            destination.TryWrite(invariant, $"<size=1em>{Space}{hours:D2}</mspace>:", out length);
        }

        destination[length..].TryWrite(invariant, $"<size=1em>{Space}{minutes:D2}</mspace>:{Space}{seconds:D2}</mspace></size>", out var clock);
        length += clock;
        if (includeMilliseconds)
        {
            var rest = milliseconds % 1000;
            destination[length..].TryWrite(invariant, $"<size=0.88em>.{Space}{rest / 100}</size><size=0.82em>{rest % 100 / 10}</size><size=0.76em>{rest % 10}</mspace></size>", out var fraction);
            length += fraction;
        }

        return length;
    }

    public static string CountdownTextFromSeconds(long seconds) => Invariant($"{Space}{seconds / 60:D2}</mspace>:{Space}{seconds % 60:D2}</mspace>");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
