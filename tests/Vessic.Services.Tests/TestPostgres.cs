using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Npgsql;

namespace Vessic.Services.Tests;

/// <summary>
/// A PostgreSQL server for the tests: the one that VODI_TEST_POSTGRES names (a connection string whose user may create schemas),
/// or else one of its own, made from the system's binaries in a temporary folder and listening on a free loopback port until the
/// tests end. Each database that a test asks for is a schema of its own.
/// </summary>
public static class TestPostgres
{
    /// <summary>Set to "postgres" to run every server of the tests on PostgreSQL rather than on SQLite.</summary>
    public const string EngineVariable = "VODI_TEST_SERVICES_ENGINE";

    private const string FolderPrefix = "vodi-postgres-";

    private static readonly Lazy<string?> Server = new(Start);

    /// <summary>Why there is no server, when there is none.</summary>
    public static string? Missing { get; private set; }

    public static bool AllServersOnPostgres => Environment.GetEnvironmentVariable(EngineVariable) == "postgres";

    /// <summary>A connection string to an empty schema, the same for the same name.</summary>
    public static string? Schema(string name)
    {
        if (Server.Value is not { } server)
        {
            return null;
        }

        var schema = "t_" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..20];
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var create = new NpgsqlCommand($"CREATE SCHEMA IF NOT EXISTS {schema}", connection);
        create.ExecuteNonQuery();
        return new NpgsqlConnectionStringBuilder(server) { SearchPath = schema, Pooling = true, MaxPoolSize = 20 }.ToString();
    }

    private static string? Start()
    {
        if (Environment.GetEnvironmentVariable("VODI_TEST_POSTGRES") is { Length: > 0 } given)
        {
            return given;
        }

        if (Binary("initdb") is not { } initdb || Binary("pg_ctl") is not { } control)
        {
            Missing = "PostgreSQL's initdb and pg_ctl are not installed";
            return null;
        }

        var folder = Directory.CreateTempSubdirectory(FolderPrefix).FullName;
        RemoveStopped(folder);
        var asRoot = Environment.UserName == "root";
        if (asRoot)
        {
            Run("chown", ["nobody", folder], asRoot: false);
        }

        var port = FreePort();
        var data = Path.Combine(folder, "data");
        Run(initdb, ["-D", data, "-U", "vodi", "--auth=trust", "--no-sync", "-E", "UTF8", "--locale=C"], asRoot);
        var options = $"-c listen_addresses=127.0.0.1 -p {port} -c unix_socket_directories={folder} -c fsync=off -c synchronous_commit=off -c max_connections=300";
        Run(control, ["-D", data, "-l", Path.Combine(folder, "log"), "-o", options, "-w", "start"], asRoot);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            Run(control, ["-D", data, "-m", "immediate", "stop"], asRoot);
            Remove(folder);
        };
        return $"Host=127.0.0.1;Port={port};Username=vodi;Database=postgres";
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

    private static string? Binary(string name)
    {
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(folder => Path.Combine(folder, name));
        var installed = Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").OrderDescending().Select(folder => Path.Combine(folder, "bin", name))
            : [];
        return onPath.Concat(installed).FirstOrDefault(File.Exists);
    }

    /// <summary>PostgreSQL will not run as root, so as root the server runs as nobody.</summary>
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
