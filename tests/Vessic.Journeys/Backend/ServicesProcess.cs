using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Vessic.Journeys;

/// <summary>The online services in a process of their own, for several players to share, and to be killed and started again.</summary>
public sealed class ServicesProcess : IDisposable
{
    // A busy machine can take many seconds to start a process of the runtime and its web host.
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vodi-services-");
    private readonly int port = FreePort();
    private readonly TimeSpan clockAhead;
    private Process? process;

    /// <param name="clockAhead">How far their clock is set ahead of the tests', through the setting that the game reads too.</param>
    public ServicesProcess(TimeSpan clockAhead = default)
    {
        this.clockAhead = clockAhead;
        Start();
    }

    public string Url => $"http://127.0.0.1:{port}";

    public string DataFolder => folder.FullName;

    /// <summary>A copy of the game that plays on these services.</summary>
    public Player NewPlayer() => new() { Settings = { ["Services.Url"] = Url } };

    public void Start()
    {
        var program = Path.Combine(RepositoryRoot(), "src", "Vessic.Services", "bin", "Release", "net10.0", "Vessic.Services.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { program, "--data", DataFolder, "--listen", Url },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (clockAhead != TimeSpan.Zero)
        {
            var seconds = (Clock.Offset + clockAhead).TotalSeconds;
            start.Environment["VODI_TESTING_CLOCKOFFSET"] = seconds.ToString(CultureInfo.InvariantCulture);
        }

        process = Process.Start(start)!;
        WaitUntilAnswering(process);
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

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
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

    private void WaitUntilAnswering(Process started)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        var waited = Stopwatch.StartNew();
        while (!Answers(client))
        {
            if (started.HasExited)
            {
                throw new InvalidOperationException($"The services quit with {started.ExitCode} as they started: {started.StandardError.ReadToEnd()}");
            }

            if (waited.Elapsed > StartLimit)
            {
                throw new TimeoutException($"The services did not answer at {Url} within {StartLimit.TotalSeconds} s.");
            }

            Thread.Sleep(50);
        }
    }

    private bool Answers(HttpClient client)
    {
        try
        {
            return client.GetAsync(Url + "/reachability.txt").Result.IsSuccessStatusCode;
        }
        catch (AggregateException)
        {
            return false;
        }
    }
}
