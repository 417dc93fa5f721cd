using System.Diagnostics;
using System.Globalization;
using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>Shakes the game on a range of seeds, a few at a time, and reports each seed that fails.</summary>
internal static class ShakeCommand
{
    public static int Run(string[] rest)
    {
        var words = rest.Where((word, at) => !word.StartsWith("--", StringComparison.Ordinal) && (at == 0 || rest[at - 1] is not ("--seconds" or "--jobs" or "--traces" or "--clock")));
        var (first, last) = Seeds(words.FirstOrDefault() ?? "1-20");
        var seconds = Option(rest, "--seconds", 3600);
        var jobs = (int)Option(rest, "--jobs", 3);
        var traces = Array.IndexOf(rest, "--traces") is var named and >= 0 && named + 1 < rest.Length ? Directory.CreateDirectory(rest[named + 1]) : null;
        var clock = ClockOption(rest);
        var results = new System.Collections.Concurrent.ConcurrentBag<(ShakeResult Result, TimeSpan Wall)>();
        Parallel.For(first, last + 1, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var watch = Stopwatch.StartNew();
            var result = RunSeed(seed, seconds, clock, rest.Contains("--trace"), traces);
            results.Add((result, watch.Elapsed));
            lock (Console.Out)
            {
                Console.WriteLine($"{result}\n  in {watch.Elapsed.TotalMinutes:0.0} min of wall time");
                if (!result.IsClean)
                {
                    Console.WriteLine(result.Failure);
                }
            }
        });
        PrintTable([.. results.OrderBy(each => each.Result.Notes.Seed)]);
        var failures = results.Count(each => !each.Result.IsClean);
        Console.WriteLine($"{last - first + 1 - failures} of {last - first + 1} seeds ran {seconds} s of game time clean");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// A seed's steps go to the console with <c>--trace</c>, or with <c>--traces</c> to a file of the seed's own in that
    /// folder, so that a seed which fails in a long run can be read step by step as it ran, without playing it again.
    /// </summary>
    private static ShakeResult RunSeed(int seed, double seconds, DateTime? clock, bool toConsole, DirectoryInfo? folder)
    {
        if (folder is null)
        {
            return Shake.Run(seed, seconds, toConsole ? Console.Out : null, clock);
        }

        using var file = new StreamWriter(Path.Combine(folder.FullName, FormattableString.Invariant($"seed-{seed}.txt")));
        var result = Shake.Run(seed, seconds, file, clock);
        file.WriteLine(result);
        file.WriteLine(result.Failure);
        return result;
    }

    /// <summary>One line a seed: how it ended, how far it got and how long it took.</summary>
    private static void PrintTable(IEnumerable<(ShakeResult Result, TimeSpan Wall)> results)
    {
        Console.WriteLine("\n| seed | result | game s | level | first-time marks | flow over | areas | wall min |\n|---|---|---|---|---|---|---|---|");
        foreach (var (result, wall) in results)
        {
            var notes = result.Notes;
            Console.WriteLine(FormattableString.Invariant(
                $"| {notes.Seed} | {(result.IsClean ? "clean" : "FAILED")} | {notes.Elapsed:0} | {notes.Level} | {notes.Marks.Length} of {Shaker.FirstTimeTutorials.Length} | {result.FlowOver} | {result.Areas.Reached.Length} of {ShakeAreas.All.Length} | {wall.TotalMinutes:0.0} |"));
        }

        Console.WriteLine();
    }

    private static (int First, int Last) Seeds(string range) =>
        range.Split('-') switch
        {
            [var one] => (Number(one), Number(one)),
            [var from, var to] => (Number(from), Number(to)),
            _ => throw new LaunchException($"Seeds are a number or a range such as 1-20, not '{range}'."),
        };

    private static double Option(string[] rest, string name, double fallback) =>
        Array.IndexOf(rest, name) is var at and >= 0 && at + 1 < rest.Length
            ? double.Parse(rest[at + 1], CultureInfo.InvariantCulture)
            : fallback;

    /// <summary>With <c>--clock</c> (a UTC time such as 2026-12-30T07:00:00Z) each seed's game clock starts there, as a trace's first line names it.</summary>
    private static DateTime? ClockOption(string[] rest)
    {
        if (Array.IndexOf(rest, "--clock") is not (var at and >= 0) || at + 1 >= rest.Length)
        {
            return null;
        }

        const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        return DateTime.TryParse(rest[at + 1], CultureInfo.InvariantCulture, Utc, out var start)
            ? start
            : throw new LaunchException($"'{rest[at + 1]}' is not a time such as 2026-12-30T07:00:00Z.");
    }

    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw new LaunchException($"'{text}' is not a seed.");
}
