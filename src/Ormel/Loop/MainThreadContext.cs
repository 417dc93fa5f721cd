namespace Ormel;

/// <summary>Brings task continuations back to the engine's thread.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;
}
