using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vessic.Journeys;

/// <summary>The online services in a process of their own, for several players to share, and to be killed and started again.</summary>
public sealed class ServicesProcess : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vodi-services-");
    private readonly int port = FreePort();
    private Process? process;

    public ServicesProcess() => Start();

    public string Url => $"http://127.0.0.1:{port}";

    public string DataFolder => folder.FullName;

    public void Start()
    {
        var program = Path.Combine(RepositoryRoot(), "src", "Vessic.Services", "bin", "Release", "net10.0", "Vessic.Services.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { program, "--data", DataFolder, "--listen", Url },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        using var client = new HttpClient();
        for (var tries = 0; tries < 200 && !Answers(client); tries++)
        {
            Thread.Sleep(50);
        }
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
