/*
 * Keeps a table of running tasks, matched by equality. The first requester's routine drives the
 * work to its end and then calls all the callbacks gathered. A later routine for an equal task
 * only adds its callback and ends at once, so its end does not mean that the result is there.
 */
using System.Collections;

namespace Trellon.Util;

/// <summary>Runs one piece of work for all who ask for an equal task meanwhile, and gives each the result. Nothing is cached.</summary>
public abstract class MultiCallbackTaskPerformer<TTask, TResult> where TTask : notnull
{
    private readonly Dictionary<TTask, TaskInfo> PendingTasks = [];

    public delegate void ResultCallback(TResult? result);

    /// <summary>Nothing happens until the routine is run. Work that throws is logged, and its requesters get the default.</summary>
    public IEnumerator PerformTask(TTask task, ResultCallback? callback)
    {
        if (PendingTasks.TryGetValue(task, out var running))
        {
            running.AddCallback(callback);
            yield break;
        }

        var info = PendingTasks[task] = new TaskInfo { Callbacks = callback };
        TResult? result = default;
        // Work is an iterator, so even a DoPerformTask that throws when called does so inside
        // TryAdvance.
        var work = ThreadingUtil.FlattenCoroutine(Work());
        while (TryAdvance(work))
        {
            yield return work.Current;
        }

        // Removed before the callbacks run, so that one that asks for an equal task starts new
        // work instead of joining a finished one.
        PendingTasks.Remove(task);
        CallCallbacks(info, task, result);

        IEnumerator Work()
        {
            yield return DoPerformTask(task, loaded => result = loaded);
        }
    }

    protected abstract IEnumerator DoPerformTask(TTask task, ResultCallback loadedCallback);

    /// <summary>
    /// Separate because C# does not allow yield return in a try block with a catch. False after an
    /// exception looks like a normal end, so the callbacks still run.
    /// </summary>
    private static bool TryAdvance(IEnumerator work)
    {
        try
        {
            return work.MoveNext();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return false;
        }
    }

    private static void CallCallbacks(TaskInfo loadInfo, TTask task, TResult? result)
    {
        // Called one by one, since an exception in a combined call would skip the remaining
        // callbacks.
        foreach (var callback in Delegate.EnumerateInvocationList(loadInfo.Callbacks))
        {
            try
            {
                callback(result);
            }
            catch (Exception error)
            {
                EngineLog.Error("Exception raised in callback after completing task " + task);
                EngineLog.Exception(error, (callback.Target as EngineObject)?.ToString());
            }
        }
    }

    private sealed class TaskInfo
    {
        public ResultCallback? Callbacks;

        public void AddCallback(ResultCallback? callback) => Callbacks += callback;
    }
}
