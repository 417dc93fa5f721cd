using Platform.NetworkTime;

namespace Trellon.Tests.Core;

/// <summary>Answers every query at once: with offsets that spread as far as asked, or, at stratum 0, not at all.</summary>
internal sealed class ScriptedTimeServer(int stratum, double spread) : INetworkTimeClient
{
    private int failures;

    /// <summary>The monotonic reading at each query.</summary>
    public List<long> Asked { get; } = [];

    public int Skipped { get; private set; }

    public void Query(Action<NetworkTimeResult> completed)
    {
        Asked.Add(Clock.MonotonicMilliseconds);
        completed(Answer());
    }

    public void SkipServer()
    {
        Skipped++;
        failures = 0;
    }

    private NetworkTimeResult Answer()
    {
        if (stratum == 0)
        {
            return new NetworkTimeResult(false, null, ++failures);
        }

        var offset = 10 + (Asked.Count % 4 * spread / 3);
        return new NetworkTimeResult(true, new NetworkTimeReply(offset, stratum), 0);
    }
}
