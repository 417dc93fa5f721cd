using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Vessic.Tools;

/// <summary>The services' own program, built beside the tools, serving on a free loopback port until disposed.</summary>
internal sealed partial class ServicesProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentDictionary<string, long> _failures = new();

    /// <param name="database">A PostgreSQL connection string, or empty for a SQLite file in the data folder.</param>
    /// <param name="cores">The cores that the program may run on, as taskset lists them; null for any.</param>
    public ServicesProcess(string dataFolder, string database, string? cores = null)
    {
        var root = Path.GetDirectoryName(Path.GetFullPath(Folders.Content))!;
        var program = Path.Combine(root, "src", "Vessic.Services", "bin", "Release", "net10.0", "Vessic.Services.dll");
        if (!File.Exists(program))
        {
            throw new FileNotFoundException("Build the services first: dotnet build src/Vessic.Services -c Release", program);
        }

        Url = $"http://127.0.0.1:{FreePort()}";
        var start = new ProcessStartInfo(cores is null ? "dotnet" : "taskset") { WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true };
        string[] pinned = cores is null ? [] : ["-c", cores, "dotnet"];
        foreach (var argument in pinned.Concat([program, "--data", dataFolder, "--listen", Url]))
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["VODI_SERVICES_DATABASE"] = database;
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) => Heard(line.Data);
        _process.BeginErrorReadLine();
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (Serving().Match(line) is { Success: true } serving)
            {
                Processors = int.Parse(serving.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
                break;
            }
        }

        if (_process.HasExited)
        {
            throw new InvalidOperationException($"The services did not start (exit code {_process.ExitCode}).");
        }
    }

    public string Url { get; }

    /// <summary>The processors that the program's runtime counted, and so sized its thread pool by.</summary>
    public int Processors { get; }

    /// <summary>The program's process, such as for sampling its processor time.</summary>
    public int Id => _process.Id;

    /// <summary>The failures that the program reported, by the first line of each, with how often each came.</summary>
    public IReadOnlyDictionary<string, long> Failures => _failures;

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    /// <summary>
    /// Passes the program's errors on, and counts each failure that it reports by its first line, the exception's type and
    /// message, so that a figure of failed requests says what failed.
    /// </summary>
    private void Heard(string? line)
    {
        Console.Error.WriteLine(line);
        if (line is not null && FailureLine().IsMatch(line))
        {
            _failures.AddOrUpdate(line, 1, (_, count) => count + 1);
        }
    }

    [GeneratedRegex(@"^Serving at \S+ on (\d+) processors")]
    private static partial Regex Serving();

    [GeneratedRegex(@"^[\w.]+(Exception|Error)\b")]
    private static partial Regex FailureLine();

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
