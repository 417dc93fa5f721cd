using System.Runtime.CompilerServices;

namespace Ormel;

/// <summary>Work that finishes on the main thread. A routine can yield it and a task can await it; neither throws.</summary>
public class Operation
{
    private Action? _whenDone;

    public bool IsDone { get; private set; }

    public Exception? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    public virtual float Progress => IsDone ? 1 : 0;

    /// <summary>Runs the action on completion, or now if that has happened.</summary>
    public void WhenDone(Action action)
    {
        if (IsDone)
        {
            action();
        }
        else
        {
            _whenDone += action;
        }
    }

    public TaskAwaiter GetAwaiter()
    {
        var done = new TaskCompletionSource();
        WhenDone(done.SetResult);
        return done.Task.GetAwaiter();
    }

    /// <summary>For whoever does the work. Only the first call counts.</summary>
    public void Complete(Exception? error = null)
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Error = error;
        var listeners = _whenDone;
        _whenDone = null;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            EngineLog.Guard(listener);
        }
    }
}
