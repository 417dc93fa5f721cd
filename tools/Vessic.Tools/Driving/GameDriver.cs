using System.Collections.Concurrent;
using System.Diagnostics;
using Ormel.Desktop;
using Vessic.Desktop;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// Plays the game as a person would, on a hand-stepped clock. Anything logged as an error fails the run at the end of that
/// frame, unless it was expected.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private readonly GameRequest _request;
    private readonly IHost _host;
    private readonly GameSession _session;
    private readonly ConcurrentQueue<LogEntry> _problems = new();
    private readonly ConcurrentQueue<LogEntry> _recentLog = new();
    private readonly List<string> _expectedProblems = [];

    public const string SkipFirstTimeFlow = "Testing.SkipFirstTimeFlow";

    internal GameDriver(GameRequest request)
    {
        _request = request;
        _session = new GameSession(new LaunchOptions { DataFolder = request.DataFolder, Link = request.Link });

        // Most journeys are about what comes after the first lessons; those about the lessons turn this off.
        Settings.Set(SkipFirstTimeFlow, "true");
        foreach (var (key, value) in request.Settings)
        {
            Settings.Set(key, value);
        }

        EngineLog.Written += Record;

        // The services read the clock as they start: they start while the host is made only when the run keeps the real one.
        bool movesClock = request.ClockStart is not null || request.ClockOffset != TimeSpan.Zero;
        if (!movesClock)
        {
            _session.BeginServices();
        }

        _host = request.InWindow ? OpenWindow(request) : new HeadlessHost(request.DataFolder, request.Width, request.Height);
        if (request.ClockStart is { } start)
        {
            Clock.UseManual(start);
        }
        else if (request.ClockOffset != TimeSpan.Zero)
        {
            Clock.UseManual(Clock.UtcNow + request.ClockOffset);
        }

        _session.BeginServices();

        if (request.RandomSeed is { } seed)
        {
            Rng.Seed(seed);
        }

        Folders.UseData(request.DataFolder);
    }

    /// <summary>Whether the game was pointed at services outside its process, rather than starting its own.</summary>
    public bool UsesOutsideServices => _request.Settings.ContainsKey("Services.Url");

    /// <summary>Values that come from the caller's process and go back to it.</summary>
    public Dictionary<string, string> Notes => _request.Notes;

    /// <summary>The real window, when there is one. It draws only for pictures until its <c>Drawing</c> is switched on.</summary>
    public DesktopHost? Window => _host as DesktopHost;

    /// <summary>The code that the game asked to quit with; null while it runs. Once it has asked, no further frame runs.</summary>
    public int? ExitCode => App.IsQuitRequested ? App.ExitCode : null;

    /// <summary>Raised after each frame with the bytes that the frame allocated on the main thread, the driver's own left out.</summary>
    public event Action<long>? Stepped;

    public void Step(int frames = 1, float seconds = HeadlessHost.FrameSeconds)
    {
        for (var i = 0; i < frames && !App.IsQuitRequested; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _host.Step(seconds);
            Stepped?.Invoke(GC.GetAllocatedBytesForCurrentThread() - before);
            while (_problems.TryDequeue(out var problem))
            {
                if (!_expectedProblems.Exists(problem.Message.Contains))
                {
                    throw new GameProblemException($"The game logged: {problem}");
                }
            }
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds));

    /// <param name="condition">Tested before each frame.</param>
    /// <param name="limit">In game seconds.</param>
    /// <param name="what">For the failure's message.</param>
    public void WaitUntil(
        Func<bool> condition, float limit = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var end = Time.RealExact + limit;
        while (!condition())
        {
            if (ExitCode is { } code)
            {
                throw new DriverException($"The game quit with exit code {code} while waiting for {what}.");
            }

            if (Time.RealExact > end)
            {
                throw new DriverException($"Waited {limit} s for {what}.");
            }

            Step();
        }
    }

    /// <summary>
    /// Waits as <see cref="WaitUntil"/> does, for what a pool thread brings about (a film's close reported from the pool):
    /// it fails only once both clocks have passed the limit, since a busy machine can hold a pool thread back for longer
    /// than the hand-stepped clock takes to run through the limit. Past the limit of the game's clock each frame waits a
    /// little, so that the game's time does not run far ahead of the real clock.
    /// </summary>
    /// <param name="limit">In seconds, of both clocks.</param>
    public void WaitUntilOnBothClocks(Func<bool> condition, float limit, string what)
    {
        var real = Stopwatch.StartNew();
        var end = Time.RealExact + limit;
        while (!condition())
        {
            if (ExitCode is { } code)
            {
                throw new DriverException($"The game quit with exit code {code} while waiting for {what}.");
            }

            var pastGameLimit = Time.RealExact > end;
            if (pastGameLimit && real.Elapsed.TotalSeconds > limit)
            {
                throw new DriverException($"Waited {limit} s for {what}.");
            }

            if (pastGameLimit)
            {
                Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.FrameSeconds));
            }

            Step();
        }
    }

    /// <summary>
    /// Waits as <see cref="WaitUntil"/> does, but lets the game's time run no faster than the real clock: for a long wait on
    /// another game, on services that check each request's signing time against the real clock. A hand-stepped clock left
    /// to spin through such a wait runs so far ahead that the services refuse what the game sends next.
    /// </summary>
    /// <param name="limit">In seconds, of either clock.</param>
    public void WaitUntilInRealTime(Func<bool> condition, float limit, string what)
    {
        var real = Stopwatch.StartNew();
        var waited = TimeSpan.Zero;
        var pace = TimeSpan.FromSeconds(0.5);
        while (!condition())
        {
            if (waited.TotalSeconds > limit)
            {
                throw new DriverException($"Waited {limit} s for {what}.");
            }

            Wait((float)pace.TotalSeconds);
            waited += pace;
            if (waited - real.Elapsed is { Ticks: > 0 } ahead)
            {
                Thread.Sleep(ahead);
            }
        }
    }

    /// <summary>Runs frames until the game asks to quit, and answers the exit code it asked for.</summary>
    public int WaitForQuit(float limit = 30)
    {
        WaitUntil(() => App.IsQuitRequested, limit, "the game to quit");
        return App.ExitCode;
    }

    /// <summary>For steps that do not start the game by themselves: loads its first scene now.</summary>
    public void StartGame() => _session.Start();

    /// <summary>Lets errors whose message contains the text pass from now on.</summary>
    public void ExpectProblem(string text) => _expectedProblems.Add(text);

    /// <summary>Minimises the game, lets time pass, and comes back.</summary>
    public void Leave(TimeSpan away)
    {
        App.SetPaused(true);
        Clock.Advance(away);
        App.SetPaused(false);
        Step();
    }

    /// <summary>Ends the process on the spot, with no pause or quit. The run counts as a success.</summary>
    public void Kill()
    {
        GameProcess.ReportSuccess(Notes);
        Process.GetCurrentProcess().Kill();
    }

    /// <summary>Saves what the window shows now. Without a window it does nothing.</summary>
    public void Picture(string name)
    {
        if (_request.PictureFolder is { } folder)
        {
            Window?.SaveScreenshot(Path.Combine(folder, name + ".png"));
        }
    }

    /// <summary>Saves a picture that was put together by hand beside the others.</summary>
    public void Picture(string name, byte[] png)
    {
        if (_request.PictureFolder is { } folder)
        {
            AtomicFile.WriteAllBytes(Path.Combine(folder, name + ".png"), png);
        }
    }

    public void Dispose()
    {
        EngineLog.Written -= Record;
        _session.Dispose();
    }

    internal void Play(Action<GameDriver> steps, bool startsGame)
    {
        GameContent.Install();
        if (startsGame)
        {
            _session.Start();
        }

        steps(this);
        Step();
        App.ShutDown();
    }

    /// <summary>The state of things, for a failure's report.</summary>
    internal string Describe() =>
        $"Scenes: {string.Join(", ", SceneLoader.Scenes)}\nTappable: {string.Join(", ", Tappable())}\n"
        + $"Texts: {string.Join(" | ", Texts())}\nLog:\n{string.Join('\n', _recentLog.Select(entry => $"  {entry.Level}: {entry.Message}"))}";

    private static DesktopHost OpenWindow(GameRequest request) =>
        new(new DesktopOptions { Size = (request.Width, request.Height), Stepped = true }) { Drawing = false };

    private void Record(LogEntry entry)
    {
        _recentLog.Enqueue(entry);
        if (_recentLog.Count > 25)
        {
            _recentLog.TryDequeue(out _);
        }

        if (entry.Level >= LogLevel.Assertion)
        {
            _problems.Enqueue(entry);
        }
    }
}
