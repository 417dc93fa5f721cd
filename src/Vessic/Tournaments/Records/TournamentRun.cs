/*
 * Reduces a run to its strokes, time and finished flag, so that it can be kept in the history and
 * compared after the holes are gone. The constructors that take lists sum them and pass the totals
 * on to the first one.
 */
using Tournaments.Config;
using Trellon.Saving;

namespace Tournaments;

/// <summary>The totals of one run over a tournament's holes.</summary>
public class TournamentRun : ReflectionSerializable, ITournamentRankable
{
    [Optional]
    public int StrokeCount;

    [Optional]
    public int TotalMillisecondsTaken;

    /// <summary>False for a run that was abandoned before the last hole.</summary>
    [Optional]
    public bool FinishedRun;

    public TournamentRun()
    {
    }

    public TournamentRun(int strokeCount, int totalMillisecondsTaken, bool finishedRun)
    {
        StrokeCount = strokeCount;
        TotalMillisecondsTaken = totalMillisecondsTaken;
        FinishedRun = finishedRun;
    }

    public TournamentRun(int strokeCount, IEnumerable<int> millisecondsTaken, bool finishedRun)
        : this(strokeCount, millisecondsTaken.Sum(), finishedRun)
    {
    }

    /// <summary>
    /// Strokes of 3, 4 and 5 give 12, and empty lists give 0; a sum beyond the int range throws.
    /// </summary>
    public TournamentRun(IEnumerable<int> strokes, IEnumerable<int> millisecondsTaken, bool finishedRun)
        : this(strokes.Sum(), millisecondsTaken, finishedRun)
    {
    }

    public TournamentRun(TournamentRun other)
        : this(other.StrokeCount, other.TotalMillisecondsTaken, other.FinishedRun)
    {
    }

    int ITournamentRankable.TotalStrokes => StrokeCount;

    int ITournamentRankable.TotalMilliseconds => TotalMillisecondsTaken;

    /// <summary>
    /// Constant, like the empty user text below, so runs equal in strokes and time compare as 0,
    /// which IsBetterScore accepts as good enough to send.
    /// </summary>
    long ITournamentRankable.CompletionTime => 0;

    string ITournamentRankable.UserID => "";

    void ITournamentRankable.SetPlace(int place)
    {
    }
}
