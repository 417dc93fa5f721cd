namespace Trellon.Pelmar;

/// <summary>
/// An answer of the device's bridge that is asked for on the main thread only, once, and then kept. Another thread that needs
/// it first hands the question to the main thread and waits, looking again at least every second.
/// </summary>
internal sealed class BridgeAnswer<T>(Func<T> ask)
    where T : class
{
    private static readonly TimeSpan LookAgainAfter = TimeSpan.FromSeconds(1);

    private readonly object lockObject = new();
    private T? cached;
    private bool asked;

    public T Get()
    {
        lock (lockObject)
        {
            if (cached is not null)
            {
                return cached;
            }

            if (MainThread.IsCurrent)
            {
                return Fetch();
            }

            if (!asked)
            {
                asked = true;
                MainThread.Post(FetchUnlessKnown);
            }

            while (cached is null)
            {
                Monitor.Wait(lockObject, LookAgainAfter);
            }

            return cached;
        }
    }

    /// <summary>The kept answer, if any; takes no lock.</summary>
    public T? Peek() => Volatile.Read(ref cached);

    /// <summary>Keeps an answer found out some other way.</summary>
    public T Keep(T answer)
    {
        lock (lockObject)
        {
            return cached ??= answer;
        }
    }

    public void Forget()
    {
        lock (lockObject)
        {
            (cached, asked) = (null, false);
        }
    }

    private void FetchUnlessKnown()
    {
        lock (lockObject)
        {
            if (cached is null)
            {
                Fetch();
            }
        }
    }

    private T Fetch()
    {
        cached = ask();
        Monitor.PulseAll(lockObject);
        return cached;
    }
}
