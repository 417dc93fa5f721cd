namespace Ormel;

/// <summary>What a routine yields to pause for longer than a frame. Times count from the yield, so a wait can be reused.</summary>
public sealed class Wait
{
    private Wait()
    {
    }

    /// <summary>Resumes after this frame's picture is drawn.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }

    internal bool IsReal { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsReal = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>For <c>async</c> code: completes after real seconds on the engine's clock.</summary>
    public static Task Delay(float realSeconds) => AsTask(RealSeconds(realSeconds));

    public static Task NextFrame() => AsTask(null);

    /// <summary>For <c>async</c> code: completes when a routine that yielded <paramref name="awaited"/> would resume.</summary>
    public static Task AsTask(object? awaited)
    {
        var done = new TaskCompletionSource();
        Routine.Start(Steps());
        return done.Task;

        System.Collections.IEnumerator Steps()
        {
            yield return awaited;
            done.SetResult();
        }
    }
}
