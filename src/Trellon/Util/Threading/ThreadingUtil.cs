/*
 * Moves work between threads. Main-thread work goes to a runner, which is created on demand and
 * replaced once destroyed; calls from other threads go through its queue, or through
 * MainThread.Post while there is no runner. Background work goes to the thread pool, after a
 * main-thread routine has waited out any delay. While a pool action runs, its thread keeps a clock
 * hold in clockHold, which RunAndWait gives up and takes again around a blocking call.
 */
using System.Collections;

namespace Trellon.Util;

/// <summary>The threading service.</summary>
public class ThreadingUtil : IThreadingUtil
{
    /// <summary>
    /// Shorter delays count as none, which spares exact comparisons with zero.
    /// </summary>
    internal const double ShortestDelay = 0.0001;
    /// <summary>
    /// Differs from 0, which the runner takes as a wait for the next frame, or as a repeat without
    /// a pause.
    /// </summary>
    internal const float None = -1;

    // What holds a hand-stepped clock for the background action that this thread is running.
    [ThreadStatic]
    private static IDisposable? clockHold;

    private IMainThreadCallbackRunner? runner;

    /// <param name="runner">When none is given, one is made on the main thread as soon as it is needed.</param>
    public ThreadingUtil(IMainThreadCallbackRunner? runner = null)
    {
        this.runner = runner;
        // The latest service constructed becomes the shared one.
        Instance = this;
    }

    public static ThreadingUtil Instance { get; private set; } = new();

    public bool IsMainThread => MainThread.IsCurrent;

    private bool HasRunner => runner is not (null or EngineObject { IsDestroyed: true });

    /// <summary>
    /// Reading this may build a scene object, so off the main thread HasRunner must be checked
    /// first.
    /// </summary>
    private IMainThreadCallbackRunner Runner =>
        HasRunner ? runner! : runner = new SceneObject("ThreadingUtilBehaviour").Add<MonoMainThreadCallbackRunner>();

    /// <summary>Walks a tree of nested routines depth first and yields only their plain steps.</summary>
    public static IEnumerator FlattenCoroutine(IEnumerator routine)
    {
        // A routine that yields 1, then a nested routine yielding 2 and 3, then 4, comes out as 1,
        // 2, 3, 4. The parent stays on the stack and resumes once the nested one is popped.
        var running = new Stack<IEnumerator>([routine]);
        while (running.TryPeek(out var current))
        {
            if (!current.MoveNext())
            {
                running.Pop();
            }
            else if (current.Current is IEnumerator nested)
            {
                running.Push(nested);
            }
            else
            {
                yield return current.Current;
            }
        }
    }

    public void CheckThread()
    {
        if (!IsMainThread)
        {
            throw new InvalidOperationException("Attempting to start a coroutine from another thread");
        }
    }

    public void RunOnOrmelMainThread(Action action, float delaySeconds = 0, bool immediate = false)
    {
        RequireNotNegative(delaySeconds);
        var delay = delaySeconds < ShortestDelay ? None : delaySeconds;
        if (delay == None && immediate && IsMainThread)
        {
            action();
        }
        else if (HasRunner || IsMainThread)
        {
            // The queue is used even on the main thread when the action is not immediate, so it
            // starts in a runner update and not inside this call.
            Runner.AddCodeToRunFromOffMainThread(action, delay);
        }
        else
        {
            // Runner is read inside the posted lambda, so that a missing one is created on the
            // main thread.
            MainThread.Post(() => Runner.RunAfterDelay(action, delay, None));
        }
    }

    public void RunOnOrmelMainThread(Action? action, bool waitForCompletion)
    {
        if (action is null)
        {
            return;
        }

        if (waitForCompletion && !IsMainThread)
        {
            // Waiting is only for other threads: the main thread would block the very frame that
            // has to run the action.
            RunAndWait(action);
        }
        else
        {
            RunOnOrmelMainThread(action, 0, immediate: true);
        }
    }

    public void RunOnOrmelMainThread(IEnumerator routine, float delaySeconds = 0) =>
        RunOnOrmelMainThread(() => Runner.StartCoroutine(routine), delaySeconds);

    /// <summary>
    /// The array's enumerator serves as the routine, yielding one operation after another.
    /// </summary>
    public void RunAsyncOperation(params Operation[] operations) => Runner.StartCoroutine(operations.GetEnumerator());

    public object RunLater(Action action, float delaySeconds = 0)
    {
        RequireNotNegative(delaySeconds);
        return Runner.RunAfterDelay(action, delaySeconds, None);
    }

    public object RunLaterRepeating(Action action, float delaySeconds, float repeatDelaySeconds)
    {
        RequireNotNegative(delaySeconds);
        // Zero is refused too, since the runner would accept it as a repeat.
        if (repeatDelaySeconds <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(repeatDelaySeconds), "repeatDelaySeconds must be positive");
        }

        return Runner.RunAfterDelay(action, delaySeconds, repeatDelaySeconds);
    }

    public object RunLater(IEnumerator routine, float delaySeconds = 0)
    {
        RequireNotNegative(delaySeconds);
        return delaySeconds < ShortestDelay
            ? Runner.StartCoroutine(routine)
            : RunLater(() => Runner.StartCoroutine(routine), delaySeconds);
    }

    /// <summary>
    /// Stopping a routine is main-thread work, so from another thread the cancellation is queued
    /// and takes effect later.
    /// </summary>
    public void CancelRunLater(object? receipt) => RunOnOrmelMainThread(() => Runner.CancelRunLater(receipt), 0, immediate: true);

    public void RunOnBackgroundThread(Action action, float delaySeconds = 0)
    {
        RequireNotNegative(delaySeconds);
        if (delaySeconds < ShortestDelay)
        {
            RunOnPool(action);
        }
        else
        {
            RunOnOrmelMainThread(RunOnPoolAfter(action, delaySeconds));
        }
    }

    /// <summary>The window belongs to the main thread, so that is the interface thread too.</summary>
    public void RunOnUiThread(Action action) => RunOnOrmelMainThread(action, 0, immediate: true);

    /// <summary>
    /// Uses the field, because the property would create a runner just to dispose of it.
    /// </summary>
    public void Dispose() => runner?.Dispose();

    private static IEnumerator RunOnPoolAfter(Action action, float delaySeconds)
    {
        yield return Wait.RealSeconds(delaySeconds);
        RunOnPool(action);
    }

    private static void RunOnPool(Action action)
    {
        // Taken before queueing, so the clock is already held while the action waits for a pool
        // thread.
        var hold = PendingWork.Begin();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            clockHold = hold;
            EngineLog.Guard(action);
            // The field and not the local is disposed, because RunAndWait may have replaced the
            // hold in the meantime.
            clockHold.Dispose();
            clockHold = null;
        });
    }

    private static void RequireNotNegative(float delaySeconds)
    {
        if (delaySeconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), "delaySeconds must not be negative");
        }
    }

    // The action needs a frame to run in, so a hold on the clock is given up until it has run.
    private void RunAndWait(Action action)
    {
        // Read here because the field is per thread, and the lambda below runs on the main thread.
        var wasHolding = clockHold is not null;
        var done = new TaskCompletionSource<IDisposable?>();
        RunOnOrmelMainThread(() =>
        {
            try
            {
                action();
            }
            finally
            {
                // The new hold begins before the waiting thread wakes, so the clock gets no gap
                // between the two. Being in a finally, this also releases the waiter when the
                // action throws; the exception goes to the runner, not to the caller.
                done.SetResult(wasHolding ? PendingWork.Begin() : null);
            }
        });
        clockHold?.Dispose();
        // Blocks until the action has run, then makes the new hold this thread's own, or null if
        // it had none.
        clockHold = done.Task.Result;
    }
}
