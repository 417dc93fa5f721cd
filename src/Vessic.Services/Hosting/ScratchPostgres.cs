using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vessic.Services;

/// <summary>
/// A throwaway PostgreSQL server for tests and measurements: made from the system's binaries in a temporary folder, listening on a
/// free loopback port only, trusting its one user, and deleted when disposed. PostgreSQL will not run as root, so as root the
/// server runs as "nobody".
/// </summary>
internal sealed class ScratchPostgres : IDisposable
{
    private const string FolderPrefix = "vodi-postgres-";

    private readonly string _folder;
    private readonly string _control;
    private readonly bool _asRoot = Environment.UserName == "root";

    private ScratchPostgres(string initdb, string control, string? cores)
    {
        _control = control;
        _folder = Directory.CreateTempSubdirectory(FolderPrefix).FullName;
        RemoveStopped(_folder);
        if (_asRoot)
        {
            Run("chown", ["nobody", _folder], asRoot: false);
        }

        var port = FreePort();
        Run(initdb, ["-D", Data, "-U", "vodi", "--auth=trust", "--no-sync", "-E", "UTF8", "--locale=C"], _asRoot);
        var options = $"-c listen_addresses=127.0.0.1 -p {port} -c unix_socket_directories={_folder} -c fsync=off -c synchronous_commit=off -c max_connections=300";
        string[] start = ["-D", Data, "-l", Path.Combine(_folder, "log"), "-o", options, "-w", "start"];
        if (cores is null)
        {
            Run(control, start, _asRoot);
        }
        else
        {
            Run("taskset", ["-c", cores, control, .. start], _asRoot);
        }

        ConnectionString = $"Host=127.0.0.1;Port={port};Username=vodi;Database=postgres";
    }

    public string ConnectionString { get; }

    /// <summary>The server's main process, whose children serve its connections.</summary>
    public int ProcessId => int.Parse(File.ReadLines(Path.Combine(Data, "postmaster.pid")).First(), System.Globalization.CultureInfo.InvariantCulture);

    private string Data => Path.Combine(_folder, "data");

    /// <summary>A new server, or null with the reason when this machine has no PostgreSQL.</summary>
    /// <param name="cores">The cores that the server and every process it starts may run on, as taskset lists them; null for any.</param>
    public static ScratchPostgres? Start(out string missing, string? cores = null)
    {
        missing = "PostgreSQL's initdb and pg_ctl are not installed";
        return Binary("initdb") is { } initdb && Binary("pg_ctl") is { } control ? new ScratchPostgres(initdb, control, cores) : null;
    }

    public void Dispose()
    {
        Run(_control, ["-D", Data, "-m", "immediate", "stop"], _asRoot);
        Remove(_folder);
    }

    private static string? Binary(string name)
    {
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(folder => Path.Combine(folder, name));
        var installed = Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").OrderDescending().Select(folder => Path.Combine(folder, "bin", name))
            : [];
        return onPath.Concat(installed).FirstOrDefault(File.Exists);
    }

    /// <summary>The folders of servers that an earlier run left behind, stopped, when its end came too suddenly to remove them.</summary>
    private static void RemoveStopped(string ours)
    {
        var anHourAgo = Directory.GetLastWriteTimeUtc(ours).AddHours(-1);
        var stopped = Directory.GetDirectories(Path.GetDirectoryName(ours)!, FolderPrefix + "*")
            .Where(old => Directory.GetLastWriteTimeUtc(old) < anHourAgo && !File.Exists(Path.Combine(old, "data", "postmaster.pid")));
        foreach (var old in stopped)
        {
            Remove(old);
        }
    }

    /// <summary>Deletes the folder once the server's last process has let go of it.</summary>
    private static void Remove(string folder)
    {
        for (var attempt = 0; Directory.Exists(folder) && attempt < 50; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                Thread.Sleep(100);
            }
        }
    }

    private static void Run(string program, string[] arguments, bool asRoot)
    {
        var start = new ProcessStartInfo(asRoot ? "runuser" : program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in asRoot ? ["-u", "nobody", "--", program, .. arguments] : arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed: {errors} {output.Result}");
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
