namespace Ormel;

/// <summary>
/// Counts background work that the game is waiting for. A hand-stepped host holds its clock while there is any, so that
/// a slow machine plays the same game as a fast one.
/// </summary>
public static class PendingWork
{
    private static int _count;

    public static bool Any => Volatile.Read(ref _count) > 0;

    /// <summary>Dispose the result after the work's outcome has been posted to the main thread.</summary>
    public static IDisposable Begin()
    {
        Interlocked.Increment(ref _count);
        return new Ticket();
    }

    /// <summary>Runs work on a pool thread; the task completes on the main thread.</summary>
    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task Run(Action work) => Track(Task.Run(work));

    /// <summary>Counts a task that needs no frames to finish; the returned task completes on the main thread.</summary>
    public static async Task<T> Track<T>(Task<T> work)
    {
        await Track((Task)work);
        return work.Result;
    }

    public static Task Track(Task work)
    {
        var ticket = Begin();
        var outcome = new TaskCompletionSource();
        work.ContinueWith(
            finished =>
            {
                MainThread.Post(() => outcome.SetFromTask(finished));
                ticket.Dispose();
            },
            TaskScheduler.Default);
        return outcome.Task;
    }

    /// <summary>Blocks until no work is pending, or the real time limit passes.</summary>
    public static void WaitUntilIdle(TimeSpan limit) => SpinWait.SpinUntil(() => !Any, limit);

    private sealed class Ticket : IDisposable
    {
        private int _isReturned;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isReturned, 1) == 0)
            {
                Interlocked.Decrement(ref _count);
            }
        }
    }
}
