using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vessic.Journeys;

/// <summary>
/// The online services in a process of their own, for several players to share, and to be killed and started again. They choose
/// their port at the first start and keep it at the next. Their output is read as it comes, so that a flood of errors never holds
/// them up, and its last lines are kept for a failure's message.
/// </summary>
public sealed partial class ServicesProcess : IDisposable
{
    // A busy machine can take many seconds to start a process of the runtime and its web host.
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vodi-services-");
    private readonly TimeSpan clockAhead;
    private Process? process;
    private ProcessOutput? output;
    private string? url;

    /// <param name="clockAhead">How far their clock is set ahead of the tests', through the setting that the game reads too.</param>
    public ServicesProcess(TimeSpan clockAhead = default)
    {
        this.clockAhead = clockAhead;
        Start();
    }

    public string Url => url ?? throw new InvalidOperationException("The services have not started.");

    /// <summary>The last lines that the services wrote, such as the failures they reported.</summary>
    public string LastLines => output?.LastLines ?? "";

    public string DataFolder => folder.FullName;

    /// <summary>A copy of the game that plays on these services.</summary>
    public Player NewPlayer() => new() { Settings = { ["Services.Url"] = Url } };

    public void Start()
    {
        var program = Path.Combine(RepositoryRoot(), "src", "Vessic.Services", "bin", "Release", "net10.0", "Vessic.Services.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { program, "--data", DataFolder, "--listen", url ?? "http://127.0.0.1:0" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (clockAhead != TimeSpan.Zero)
        {
            var seconds = (Clock.Offset + clockAhead).TotalSeconds;
            start.Environment["VODI_TESTING_CLOCKOFFSET"] = seconds.ToString(CultureInfo.InvariantCulture);
        }

        var serving = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        process = Process.Start(start)!;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => serving.TrySetException(new InvalidOperationException("The services quit as they started."));
        output = new ProcessOutput(process, line => Said(line, serving));
        url = WaitForServing(serving.Task);
    }

    /// <summary>Ends the services without warning, as a crash would.</summary>
    public void Kill()
    {
        process?.Kill(entireProcessTree: true);
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public void Dispose()
    {
        Kill();
        folder.Delete(recursive: true);
    }

    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "VodiQuallop.slnx")))
        {
            directory = directory.Parent;
        }

        return directory?.FullName ?? throw new DirectoryNotFoundException("The repository is not above the tests.");
    }

    private static void Said(string line, TaskCompletionSource<string> serving)
    {
        if (Serving().Match(line) is { Success: true } listening)
        {
            serving.TrySetResult(listening.Groups[1].Value);
        }
    }

    [GeneratedRegex(@"^Serving at (\S+) on ")]
    private static partial Regex Serving();

    /// <summary>The address that the services print once they listen; their last lines when they quit or take too long first.</summary>
    private string WaitForServing(Task<string> serving)
    {
        try
        {
            return serving.Wait(StartLimit) ? serving.Result : throw new TimeoutException($"The services did not serve within {StartLimit.TotalSeconds} s.");
        }
        catch (Exception error) when (error is AggregateException or TimeoutException)
        {
            Kill();
            throw new InvalidOperationException($"The services did not start ({error.GetBaseException().Message}). Their last lines:\n{LastLines}");
        }
    }
}
