namespace Trellon.Util;

/// <summary>Helpers for tasks that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on; if it fails, the error is logged.</summary>
    public static async void FireAndForget(this Task task)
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
