namespace Menu;

/// <summary>One step of the chain that runs on arriving in the menu. Its services are injected when it is queued.</summary>
public class HomePrompt
{
    public virtual bool LockScreen => true;

    /// <returns>False to drop the rest of the chain.</returns>
    public virtual Task<bool> Activate(CancellationToken cancellationToken) => Task.FromResult(true);

    /// <summary>Starts something that reports its end through a callback, and waits for that.</summary>
    protected static Task WhenCalledBack(Action<Action> start)
    {
        var done = new TaskCompletionSource();
        start(() => done.TrySetResult());
        return done.Task;
    }

    protected static async Task WaitWhile(Func<bool> condition, float interval, CancellationToken cancellationToken)
    {
        while (condition())
        {
            await Wait.Delay(interval);
            cancellationToken.ThrowIfCancellationRequested();
        }
    }
}
