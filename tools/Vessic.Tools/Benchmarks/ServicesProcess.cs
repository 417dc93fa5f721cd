using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vessic.Tools;

/// <summary>
/// The services' own program, built beside the tools, serving on a loopback port that it chose itself until disposed. Its
/// output and errors are read as they come, so that a flood of errors never holds it up.
/// </summary>
internal sealed partial class ServicesProcess : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly ConcurrentDictionary<string, long> _failures = new();
    private readonly TaskCompletionSource<Match> _serving = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ProcessOutput _output;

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

        var start = new ProcessStartInfo(cores is null ? "dotnet" : "taskset") { WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true };
        string[] pinned = cores is null ? [] : ["-c", cores, "dotnet"];
        foreach (var argument in pinned.Concat([program, "--data", dataFolder, "--listen", "http://127.0.0.1:0"]))
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["VODI_SERVICES_DATABASE"] = database;
        _process = Process.Start(start)!;
        _process.EnableRaisingEvents = true;
        _process.Exited += (_, _) => _serving.TrySetException(new InvalidOperationException("The services quit as they started."));
        _output = new ProcessOutput(_process, Said, Heard);
        var serving = WaitForServing();
        Url = serving.Groups[1].Value;
        Processors = int.Parse(serving.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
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

    /// <summary>The "Serving at" line, once the program listens; its last lines when it quits or takes too long first.</summary>
    private Match WaitForServing()
    {
        try
        {
            return _serving.Task.Wait(StartLimit) ? _serving.Task.Result : throw new TimeoutException($"The services did not serve within {StartLimit.TotalSeconds} s.");
        }
        catch (Exception error) when (error is AggregateException or TimeoutException)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            throw new InvalidOperationException($"The services did not start ({error.GetBaseException().Message}). Their last lines:\n{_output.LastLines}");
        }
    }

    private void Said(string line)
    {
        if (Serving().Match(line) is { Success: true } serving)
        {
            _serving.TrySetResult(serving);
        }
    }

    /// <summary>
    /// Passes the program's errors on, and counts each failure that it reports by its first line, the exception's type and
    /// message, so that a figure of failed requests says what failed.
    /// </summary>
    private void Heard(string line)
    {
        Console.Error.WriteLine(line);
        if (FailureLine().IsMatch(line))
        {
            _failures.AddOrUpdate(line, 1, (_, count) => count + 1);
        }
    }

    [GeneratedRegex(@"^Serving at (\S+) on (\d+) processors")]
    private static partial Regex Serving();

    [GeneratedRegex(@"^[\w.]+(Exception|Error)\b")]
    private static partial Regex FailureLine();
}
