namespace Vessic.Tools;

/// <summary>
/// What one PostgreSQL server's load met with one services process and with four: the two loads, a chat line's time from one
/// process to another (0 when not measured), the fewest processors that a process counted, and the failures the processes reported.
/// </summary>
internal sealed record PostgresRuns(LoadOutcome One, LoadOutcome Four, double AcrossP99Ms, int ProcessorsSeen, IReadOnlyDictionary<string, long>[] Reported)
{
    public LoadOutcome[] Outcomes => [One, Four];
}
