namespace Trellon.Util;

/// <summary>Helpers for tasks that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on; if it fails, the error is logged.</summary>
    public static void FireAndForget(this Task task) => _ = LogFailure(task);

    // Not async void: a test runner would wait for ever on a task that outlives its test.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ToString());
        }
    }
}
