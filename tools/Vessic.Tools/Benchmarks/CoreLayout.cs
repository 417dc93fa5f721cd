using System.Diagnostics;
using System.Globalization;

namespace Vessic.Tools;

/// <summary>
/// The machine's cores shared out so that services processes are measured as if each had a machine of its own: every process
/// its own cores, the database and the load the rest, all apart. The one-process and the four-process runs use the same layout,
/// so each process has the same cores in both.
/// </summary>
internal sealed record CoreLayout(int[][] Processes, int[] Database, int[] Load)
{
    /// <summary>Once its code is compiled for the long run, a request costs the database about as much as the services.</summary>
    private const int DatabasePerProcess = 1;

    public int PerProcess => Processes[0].Length;

    /// <summary>Whether this system has taskset, by which processes are held to their cores.</summary>
    public static bool CanPin => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, "taskset")));

    /// <summary>The cores that this process may run on.</summary>
    public static int[] Allowed()
    {
        var line = File.Exists("/proc/self/status")
            ? File.ReadLines("/proc/self/status").FirstOrDefault(text => text.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal))
            : null;
        return line is null ? [.. Enumerable.Range(0, Environment.ProcessorCount)] : Parse(line.Split(':')[1]);
    }

    /// <summary>
    /// Each process gets an equal whole share, and the database as many cores as all the processes together, so that it does
    /// not bound them; of what is left beside one core, a fifth (at least one core) goes to the load and the rest to the
    /// database too. Null when there are too few cores for that, or no way to hold a process to its cores.
    /// </summary>
    /// <param name="perProcess">The cores each process gets, in place of the share worked out; 0 for that share.</param>
    public static CoreLayout? Of(int[] cores, int processes, int perProcess = 0)
    {
        perProcess = perProcess > 0 ? perProcess : (cores.Length - 1) / ((1 + DatabasePerProcess) * processes);
        var rest = cores.Length - (perProcess * processes);
        var load = Math.Max(1, rest / 5);
        if (perProcess < 1 || rest - load < 1 || !CanPin)
        {
            return null;
        }

        var each = Enumerable.Range(0, processes).Select(index => cores[(index * perProcess)..((index + 1) * perProcess)]).ToArray();
        return new CoreLayout(each, cores[(perProcess * processes)..^load], cores[^load..]);
    }

    /// <summary>Cores as taskset names them, such as "0,1".</summary>
    public static string List(IEnumerable<int> cores) => string.Join(',', cores.Select(core => core.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Holds every thread of this process, and those it starts from now on, to the cores.</summary>
    public static void Pin(IEnumerable<int> cores)
    {
        var start = new ProcessStartInfo("taskset") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-a", "-p", "-c", List(cores), Environment.ProcessId.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }

        using var taskset = Process.Start(start)!;
        var errors = taskset.StandardError.ReadToEnd();
        taskset.StandardOutput.ReadToEnd();
        taskset.WaitForExit();
        if (taskset.ExitCode != 0)
        {
            throw new InvalidOperationException($"taskset failed: {errors}");
        }
    }

    /// <summary>A list such as "0-3,8,10-11".</summary>
    private static int[] Parse(string list) =>
        [.. list.Trim().Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(Range)];

    private static IEnumerable<int> Range(string part)
    {
        var ends = part.Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture)).ToArray();
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }
}
