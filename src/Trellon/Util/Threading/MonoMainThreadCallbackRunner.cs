/*
 * Runs actions as routines on a component, after an optional wait and with optional repeats. Other
 * threads only add to a locked queue; OnUpdate takes the queue over each frame and starts a
 * routine for each entry. The remaining operations start or stop routines directly and so belong
 * to the main thread.
 */
using System.Collections;

namespace Trellon.Util;

/// <summary>Carries the threading service's routines, and starts the queued ones once a frame.</summary>
public class MonoMainThreadCallbackRunner : Component, IMainThreadCallbackRunner
{
    private readonly Lock queueLock = new();
    private List<DelayedAction> toRunActions = [];
    private List<DelayedAction> toRunActionsSwap = [];

    public void AddCodeToRunFromOffMainThread(Action action, float delaySeconds)
    {
        lock (queueLock)
        {
            toRunActions.Add(new DelayedAction(action, delaySeconds));
        }
    }

    public object RunAfterDelay(Action action, float delay, float repeatDelay) =>
        StartRoutine(RunDelayedAction(action, delay, repeatDelay));

    public void CancelRunLater(object? receipt) => (receipt as Routine)?.Stop();

    public object StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    public void Dispose()
    {
        if (this.Exists())
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        // Looked at without the lock to keep idle frames cheap; an action missed here stays queued
        // for a later frame.
        if (toRunActions.Count == 0)
        {
            return;
        }

        // Only the swap is locked. Actions started below may queue more, which go to the other
        // list and leave the one being walked unchanged.
        lock (queueLock)
        {
            (toRunActions, toRunActionsSwap) = (toRunActionsSwap, toRunActions);
        }

        foreach (var (action, delay) in toRunActionsSwap)
        {
            RunAfterDelay(action, delay, ThreadingUtil.None);
        }

        toRunActionsSwap.Clear();
    }

    private static IEnumerator RunDelayedAction(Action action, float delay, float repeatDelay)
    {
        // A wait counts from its yield, so one serves every repeat; it is made with the first, not in the frame of a repeat.
        Wait? repeat = repeatDelay >= 0 ? Wait.Seconds(repeatDelay) : null;
        // A delay of -1 runs the action without a yield, 0 yields null and so waits for the next
        // frame, and 2 waits two seconds.
        if (delay > -ThreadingUtil.ShortestDelay)
        {
            yield return delay > ThreadingUtil.ShortestDelay ? Wait.Seconds(delay) : null;
        }

        Run(action);
        while (repeat is not null)
        {
            yield return repeat;
            Run(action);
        }
    }

    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            EngineLog.Info("Exception while trying to run code on the main Ormel thread: " + error);
            // Thrown on after logging, which ends the routine, so a repeating action that fails is
            // not repeated.
            throw;
        }
    }

    private readonly record struct DelayedAction(Action Action, float Delay);
}
