namespace Vessic.Tools;

/// <summary>
/// What a load of requests met: how many were answered, how quickly, and each kind of failure (the route, the status and the
/// reply's reason, or why no reply came) with how often it happened.
/// </summary>
internal sealed record LoadOutcome(long Requests, double Seconds, double P50Ms, double P99Ms, IReadOnlyDictionary<string, long> Failures)
{
    public double RequestsPerSecond => Requests / Seconds;

    /// <summary>The processor time that the services, the database and the load spent meanwhile, where it was measured.</summary>
    public LoadSpending Spent { get; init; }

    public double MsPerRequest(double seconds) => seconds * 1000 / Requests;

    public long Errors => Failures.Values.Sum();
}
