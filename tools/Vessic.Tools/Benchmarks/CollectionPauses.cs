using System.Runtime;

namespace Vessic.Tools;

/// <summary>
/// Notes the pause of every garbage collection while it runs, by asking the runtime on a thread of its own, every few
/// milliseconds, about the latest collection of each kind; with the latency mode of the moment.
/// </summary>
internal sealed class CollectionPauses : IDisposable
{
    private static readonly GCKind[] Kinds = [GCKind.Ephemeral, GCKind.Background, GCKind.FullBlocking];

    private readonly Dictionary<long, (GCKind Kind, GCLatencyMode Mode, double Ms)> seen = [];
    private readonly CancellationTokenSource stop = new();
    private readonly Thread watcher;

    public CollectionPauses()
    {
        foreach (GCKind kind in Kinds)
        {
            seen[GC.GetGCMemoryInfo(kind).Index] = default;
        }

        watcher = new Thread(Watch) { IsBackground = true, Name = "Collection pauses" };
        watcher.Start();
    }

    /// <summary>The longest pause of a collection of these kinds (ms), and how many there were.</summary>
    public (double LongestMs, int Count) Of(params GCKind[] kinds)
    {
        lock (seen)
        {
            var pauses = seen.Values.Where(each => each.Kind != GCKind.Any && kinds.Contains(each.Kind)).ToList();
            return (pauses.Select(each => each.Ms).DefaultIfEmpty(0).Max(), pauses.Count);
        }
    }

    /// <summary>Every collection noted, oldest first, by its index.</summary>
    public IReadOnlyList<(long Index, GCKind Kind, GCLatencyMode Mode, double Ms)> Each()
    {
        lock (seen)
        {
            return [.. seen.Where(each => each.Value.Kind != GCKind.Any).OrderBy(each => each.Key).Select(each => (each.Key, each.Value.Kind, each.Value.Mode, each.Value.Ms))];
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        watcher.Join();
        Look();
        stop.Dispose();
    }

    private void Watch()
    {
        while (!stop.Token.WaitHandle.WaitOne(3))
        {
            Look();
        }
    }

    private void Look()
    {
        foreach (GCKind kind in Kinds)
        {
            GCMemoryInfo info = GC.GetGCMemoryInfo(kind);
            lock (seen)
            {
                if (info.Index != 0 && !seen.ContainsKey(info.Index))
                {
                    seen[info.Index] = (kind, GCSettings.LatencyMode, info.PauseDurations.ToArray().Sum(pause => pause.TotalMilliseconds));
                }
            }
        }
    }
}
