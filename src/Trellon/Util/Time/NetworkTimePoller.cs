/*
 * Runs a query loop that keeps itself going: Start sends the first query, QueryCompleted hands a
 * good offset to offsetLearnt and picks a wait, and ScheduleLater queries again after it. The lock
 * guards the state shared by callers and callbacks. Stop only raises a flag, which the next
 * callback heeds by ending the loop.
 */
using Platform.NetworkTime;

namespace Trellon.Util;

/// <summary>Asks the time servers again and again: less often the better and steadier their answers, or the more fail.</summary>
internal sealed class NetworkTimePoller(Func<INetworkTimeClient> createClient, Action<double> offsetLearnt)
{
    private const int OffsetsCompared = 4;
    private const float StableSpreadSeconds = 0.2f;

    private static readonly float[] NtpUpdateIntervals = [60, 120, 180, 360, 720, 1440, 2880];

    // Re-entered: announcing a new time can stop the updates on the same thread.
    private readonly Lock managerLock = new();
    private readonly Queue<double> recentNtpOffsets = new();
    private INetworkTimeClient? ntpClock;
    private bool ntpClockRunning;
    private bool stopNTPClock;

    public void Start()
    {
        lock (managerLock)
        {
            if (!ntpClockRunning)
            {
                ntpClockRunning = true;
                Query();
            }
        }
    }

    public void Stop()
    {
        lock (managerLock)
        {
            stopNTPClock = true;
        }
    }

    /// <summary>
    /// A steady stratum 1 reply gives index 4, a wait of 720; an unsteady one gives 3, so 360.
    /// Without a reply it is 0, so 60.
    /// </summary>
    private static int IntervalIndex(NetworkTimeReply? reply, bool stable) => reply?.Stratum switch
    {
        null => 0,
        1 => stable ? 4 : 3,
        2 => stable ? 3 : 2,
        _ => stable ? 2 : 0,
    };

    private void Query() => (ntpClock ??= createClient()).Query(QueryCompleted);

    private void QueryCompleted(NetworkTimeResult result)
    {
        lock (managerLock)
        {
            if (EndIfStopped())
            {
                return;
            }

            // Failures lengthen the wait. With no reply, 6 failures give the last interval, 2880;
            // 7 run past the table, so the server is skipped and the wait drops back to 60.
            var index = IntervalIndex(result.Reply, Record(result)) + result.ConsecutiveFailures;
            if (index >= NtpUpdateIntervals.Length)
            {
                index = 0;
                ntpClock?.SkipServer();
            }

            ThreadingUtil.Instance.RunOnBackgroundThread(ScheduleLater, NtpUpdateIntervals[index]);
        }
    }

    /// <summary>Takes in a result and tells whether the recent answers agree.</summary>
    private bool Record(NetworkTimeResult result)
    {
        if (result is not { Success: true, Reply: { } reply })
        {
            recentNtpOffsets.Clear();
            return false;
        }

        offsetLearnt(reply.OffsetSeconds);
        recentNtpOffsets.Enqueue(reply.OffsetSeconds);
        // After a clear, the first four answers never count as steady. The fifth pushes out the
        // oldest, and the latest four are compared.
        if (recentNtpOffsets.Count <= OffsetsCompared)
        {
            return false;
        }

        recentNtpOffsets.Dequeue();
        return (float)recentNtpOffsets.Max() - (float)recentNtpOffsets.Min() <= StableSpreadSeconds;
    }

    private void ScheduleLater()
    {
        lock (managerLock)
        {
            if (!EndIfStopped())
            {
                Query();
            }
        }
    }

    /// <summary>
    /// Call with managerLock held; clearing ntpClockRunning marks the loop as ended.
    /// </summary>
    private bool EndIfStopped()
    {
        ntpClockRunning &= !stopNTPClock;
        return stopNTPClock;
    }
}
