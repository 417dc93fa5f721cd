using Trellon.Saving;

namespace RedaRuzaRavi;

/// <summary>Today's attempts at one home-screen tile.</summary>
public class AttemptStatus : ReflectionSerializable
{
    public CompletionReason CompletionReason;
    public int Attempts;

    /// <summary>An attempt was started and has not been completed.</summary>
    public bool AttemptReady;
}
