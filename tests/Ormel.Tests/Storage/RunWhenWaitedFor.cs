namespace Ormel.Tests.Storage;

/// <summary>
/// Runs a task only on a thread that waits for it, and never before: a value made this way is certainly still on its way when
/// its reader starts to wait.
/// </summary>
internal sealed class RunWhenWaitedFor : TaskScheduler
{
    public static Task<string> Value(string value)
    {
        var later = new Task<string>(() => value);
        later.Start(new RunWhenWaitedFor());
        return later;
    }

    protected override void QueueTask(Task task)
    {
        // Nothing runs it but a waiter.
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => [];
}
