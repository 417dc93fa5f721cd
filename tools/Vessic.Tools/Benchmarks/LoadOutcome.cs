namespace Vessic.Tools;

/// <summary>What a load of requests met: how many were answered, how quickly, and how many failed.</summary>
internal sealed record LoadOutcome(long Requests, double Seconds, double P50Ms, double P99Ms, long Errors)
{
    public double RequestsPerSecond => Requests / Seconds;
}
