using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>Both ends of running steps in a child process.</summary>
public static class GameProcess
{
    public const string Command = "drive";

    private const string OutcomeMarker = "driver-notes: ";
    private const string FailureMarker = "driver-notes-at-failure: ";
    private const string ExitMarker = "driver-exit: ";
    private const int SignalledExit = 128;

    public static GameOutcome Run(GameRequest request)
    {
        var program = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments =
            [typeof(GameProcess).Assembly.Location, Command, ScenarioName(request), JsonSerializer.Serialize(request, DriverJson.Default.GameRequest)];
        using var child = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var (output, errors) = (child.StandardOutput.ReadToEndAsync(), child.StandardError.ReadToEndAsync());
        var stopped = !child.WaitForExit(request.TimeLimit);
        if (stopped)
        {
            child.Kill();
        }

        var lines = output.Result.Split('\n').ToLookup(line => line.StartsWith(OutcomeMarker, StringComparison.Ordinal));
        var notes = NotesIn(lines[true], OutcomeMarker);
        var failed = lines[false].ToLookup(line => line.StartsWith(FailureMarker, StringComparison.Ordinal));
        var exits = failed[false].ToLookup(line => line.StartsWith(ExitMarker, StringComparison.Ordinal));
        string printed = (string.Join('\n', exits[false]) + '\n' + errors.Result).Trim();
        var reported = exits[true].LastOrDefault();
        return new GameOutcome(notes is not null, printed, notes ?? [])
        {
            ExitCode = stopped ? null : ExitCodeOf(child, reported),
            Signal = stopped || reported is not null ? null : SignalOf(child),
            NotesAtFailure = notes is null ? NotesIn(failed[true], FailureMarker) : null,
        };
    }

    private static Dictionary<string, string>? NotesIn(IEnumerable<string> lines, string marker) =>
        lines.Select(line => JsonSerializer.Deserialize(line[marker.Length..], DriverJson.Default.DictionaryStringString)).LastOrDefault();

    /// <summary>Runs a scenario, in as many processes one after another as asked, on a data folder that is deleted afterwards.</summary>
    /// <returns>The first failed launch's outcome, or the last launch's.</returns>
    internal static GameOutcome Run(Scenario scenario, Func<GameRequest, GameRequest> configure, int launches = 1)
    {
        var folder = Directory.CreateTempSubdirectory("vodi-");
        try
        {
            var request = configure(new GameRequest(scenario.GetType().AssemblyQualifiedName!, null, folder.FullName) { Settings = scenario.Settings, TimeLimit = scenario.TimeLimit });
            GameOutcome outcome = Run(request);
            for (int launch = 1; launch < launches && outcome.Succeeded; launch++)
            {
                outcome = Run(request);
            }

            return outcome;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>When this process began to serve its request: what came before is the runtime's own start.</summary>
    internal static long ServedAt { get; private set; }

    /// <param name="scenario">Named apart from the request, so that the record of what it compiles is at work before the request is read.</param>
    internal static int Serve(string scenario, string json)
    {
        ServedAt = Stopwatch.GetTimestamp();

        // Before any thread starts, as the game's own executable does.
        NativeHeap.BoundThreadHeaps();
        // The game started by the tools compiles as the game's own executable does; each scenario runs other code.
        StartupProfile.Begin($"{Command}-{scenario}");
        var request = JsonSerializer.Deserialize(json, DriverJson.Default.GameRequest)!;
        var (steps, startsGame) = StepsOf(request);
        using var game = new GameDriver(request);
        try
        {
            game.Play(steps, startsGame);
            ReportSuccess(request.Notes);

            // A game that quit by itself, such as a finished benchmark, leaves with the code it asked for.
            Console.WriteLine(ExitMarker + (game.ExitCode ?? 0).ToString(CultureInfo.InvariantCulture));
            return game.ExitCode ?? 0;
        }
        catch (Exception error)
        {
            // What the steps noted up to the failure, such as how far a shake got in this launch, comes back too.
            Console.WriteLine(FailureMarker + JsonSerializer.Serialize(request.Notes, DriverJson.Default.DictionaryStringString));
            Console.Out.Flush();
            Console.Error.WriteLine($"{error}\n\n{game.Describe()}");
            game.Picture("failure");
            return 1;
        }
    }

    internal static void ReportSuccess(Dictionary<string, string> notes)
    {
        Console.WriteLine(OutcomeMarker + JsonSerializer.Serialize(notes, DriverJson.Default.DictionaryStringString));
        Console.Out.Flush();
    }

    /// <summary>"Vessic.Tools.LaunchBenchmark, Vessic.Tools, …" is "LaunchBenchmark"; a nested type goes by its outermost.</summary>
    private static string ScenarioName(GameRequest request)
    {
        var typeName = request.Type.Split(',', '+')[0];
        return typeName[(typeName.LastIndexOf('.') + 1)..];
    }

    /// <summary>The code that the game asked for: the system keeps only the low byte of a process's own.</summary>
    private static int ExitCodeOf(Process child, string? reported) =>
        reported is not null && int.TryParse(reported[ExitMarker.Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int code)
            ? code
            : child.ExitCode;

    /// <summary>The system gives a process ended by a signal the exit code 128 and the signal's number.</summary>
    private static int? SignalOf(Process child) =>
        child.ExitCode is > SignalledExit and <= SignalledExit + 64 ? child.ExitCode - SignalledExit : null;

    private static (Action<GameDriver> Steps, bool StartsGame) StepsOf(GameRequest request)
    {
        // Journeys live in a test assembly that lies beside this one, but is not among its dependencies.
        AppDomain.CurrentDomain.AssemblyResolve += (_, wanted) =>
            Path.Combine(AppContext.BaseDirectory, new AssemblyName(wanted.Name).Name + ".dll") is var path && File.Exists(path)
                ? Assembly.LoadFrom(path)
                : null;

        var type = Type.GetType(request.Type, throwOnError: true)!;
        if (request.Method is not { } token)
        {
            var scenario = (Scenario)Activator.CreateInstance(type)!;
            return (scenario.Run, scenario.StartsGame);
        }

        var method = (MethodInfo)type.Module.ResolveMethod(token)!;
        return (method.CreateDelegate<Action<GameDriver>>(method.IsStatic ? null : Activator.CreateInstance(type, nonPublic: true)), true);
    }
}
