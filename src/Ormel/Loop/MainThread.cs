namespace Ormel;

/// <summary>The way onto the engine's thread. <c>await</c> in code that runs there resumes there.</summary>
public static class MainThread
{
    private static readonly Lock Gate = new();
    private static List<Action> _posted = [];
    private static List<Action> _spare = [];
    private static int _threadId = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Runs the action at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action)
    {
        lock (Gate)
        {
            _posted.Add(action);
        }
    }

    internal static void Claim()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(new MainThreadContext());
    }

    internal static void RunPosted()
    {
        List<Action> due;
        lock (Gate)
        {
            (due, _posted, _spare) = (_posted, _spare, _posted);
        }

        foreach (var action in due)
        {
            EngineLog.Guard(action);
        }

        due.Clear();
    }

    internal static void Clear()
    {
        lock (Gate)
        {
            _posted.Clear();
        }
    }
}
