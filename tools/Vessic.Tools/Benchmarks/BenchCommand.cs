/*
 * Runs the benchmarks chosen by the given words one after another through GameProcess.Run and
 * merges their figures into one table, sorted by name. Only the figures go to standard output;
 * failures and remarks go to standard error, so that the JSON form can be parsed.
 */
using System.Globalization;
using System.Text.Json;

namespace Vessic.Tools;

internal static class BenchCommand
{
    public static int Run(string[] rest)
    {
        var asJson = rest.Contains("--json");
        var figures = new SortedDictionary<string, double>(StringComparer.Ordinal);
        var allRan = true;
        foreach (var benchmark in Plugins.Find<Benchmark>([.. rest.Where(word => word != "--json")]))
        {
            var outcome = GameProcess.Run(benchmark, request => request with { InWindow = benchmark.NeedsWindow }, benchmark.Launches);
            if (!outcome.Succeeded)
            {
                // A failure doesn't stop the run: the remaining benchmarks still follow, and the
                // exit code becomes 1 at the end.
                allRan = false;
                Console.Error.WriteLine($"{benchmark.GetType().Name} failed: {outcome.Output}");
            }

            foreach (var line in outcome.Output.Split('\n').Where(line => line.StartsWith(Benchmark.SaysMarker, StringComparison.Ordinal)))
            {
                Console.Error.WriteLine($"{benchmark.GetType().Name}: {line[Benchmark.SaysMarker.Length..].TrimEnd()}");
            }

            foreach (var (name, value) in outcome.Notes)
            {
                // Parsed in the invariant culture because Benchmark.Run writes it so. If two
                // benchmarks use one name, the later value replaces the earlier.
                figures[name] = double.Parse(value, CultureInfo.InvariantCulture);
            }
        }

        Console.WriteLine(asJson ? JsonSerializer.Serialize(figures) : string.Join('\n', figures.Select(each => $"{each.Key,-24}{each.Value}")));
        return allRan ? 0 : 1;
    }
}
