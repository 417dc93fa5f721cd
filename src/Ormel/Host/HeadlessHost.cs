using System.Collections.Concurrent;

namespace Ormel;

/// <summary>Runs the engine with no window or sound, on a hand-stepped clock. Making one resets the engine.</summary>
public sealed class HeadlessHost : IHost
{
    public const float FrameSeconds = 1f / 60;

    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LeastRealWait = TimeSpan.FromSeconds(10);

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly string? _temporaryFolder;

    /// <param name="dataFolder">When none is given, a temporary one is used and deleted afterwards.</param>
    public HeadlessHost(string? dataFolder = null, int width = 540, int height = 960)
    {
        Engine.Reset();
        Folders.UseData(dataFolder ?? (_temporaryFolder = Directory.CreateTempSubdirectory("ormel-").FullName));
        Clock.UseSystem();
        Clock.UseManual(Clock.UtcNow);
        Screen.Resize(width, height);
        App.IsHeadless = true;
        EngineLog.Written += _log.Enqueue;
    }

    /// <summary>Everything logged since the host was made.</summary>
    public IReadOnlyCollection<LogEntry> Log => _log;

    /// <summary>The assertion failures, errors and exceptions logged so far.</summary>
    public IReadOnlyList<LogEntry> Problems => [.. _log.Where(entry => entry.Level >= LogLevel.Assertion)];

    public void Step(float seconds = FrameSeconds)
    {
        PendingWork.WaitUntilIdle(LongestHold);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Engine.Frame(seconds);
    }

    public void StepFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    public void Run(float seconds) => StepFrames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <exception cref="TimeoutException">The condition did not come true within the limit, in game seconds.</exception>
    public void RunUntil(Func<bool> condition, float limit = 30)
    {
        var end = Time.RealExact + limit;
        while (!condition())
        {
            if (Time.RealExact > end)
            {
                throw new TimeoutException($"Still waiting after {limit} s. Problems logged: {string.Join("\n", Problems)}");
            }

            Step();
        }
    }

    /// <summary>Steps until the task ends, and returns its result.</summary>
    public T Await<T>(Task<T> task, float limit = 30)
    {
        Await((Task)task, limit);
        return task.Result;
    }

    /// <remarks>
    /// A task on another thread runs on the machine's clock, not the game's: on a busy machine the game's limit can pass
    /// before that thread is even scheduled, so the wait also lasts at least <see cref="LeastRealWait"/> of real time.
    /// </remarks>
    public void Await(Task task, float limit = 30)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var end = Time.RealExact + limit;
        while (!task.IsCompleted)
        {
            if (Time.RealExact > end && waited.Elapsed > LeastRealWait)
            {
                throw new TimeoutException($"Still waiting after {limit} s. Problems logged: {string.Join("\n", Problems)}");
            }

            Step();
        }

        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Engine.Reset();
        EngineLog.Written -= _log.Enqueue;
        Clock.UseSystem();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        if (_temporaryFolder is not null && Directory.Exists(_temporaryFolder))
        {
            Directory.Delete(_temporaryFolder, recursive: true);
        }
    }
}
