using System.Diagnostics;
using System.Globalization;
using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>Shakes the game on a range of seeds, a few at a time, and reports each seed that fails.</summary>
internal static class ShakeCommand
{
    public static int Run(string[] rest)
    {
        var words = rest.Where((word, at) => !word.StartsWith("--", StringComparison.Ordinal) && (at == 0 || rest[at - 1] is not ("--seconds" or "--jobs")));
        var (first, last) = Seeds(words.FirstOrDefault() ?? "1-20");
        var seconds = Option(rest, "--seconds", 3600);
        var jobs = (int)Option(rest, "--jobs", 3);
        var failures = 0;
        Parallel.For(first, last + 1, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var watch = Stopwatch.StartNew();
            var result = Shake.Run(seed, seconds, rest.Contains("--trace"));
            lock (Console.Out)
            {
                Console.WriteLine($"{result}, in {watch.Elapsed.TotalMinutes:0.0} min");
                if (!result.IsClean)
                {
                    failures++;
                    Console.WriteLine(result.Failure);
                }
            }
        });
        Console.WriteLine($"{last - first + 1 - failures} of {last - first + 1} seeds ran {seconds} s of game time clean");
        return failures == 0 ? 0 : 1;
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

    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw new LaunchException($"'{text}' is not a seed.");
}
