/*
 * Runs the chosen shot sets in the game, once for each window size, and puts the pictures in a
 * folder named after the size, such as 540x960. Run pairs sets with sizes and Take runs one pair;
 * the result is 0 if all succeed and 1 otherwise.
 */
using Vessic.Desktop;

namespace Vessic.Tools;

internal static class ShotsCommand
{
    /// <summary>9:16, then the tallest and the widest shape that the picture takes.</summary>
    private static readonly (int Width, int Height)[] Shapes = [(540, 960), (540, 1140), (720, 960)];

    public static int Run(string folder, string[] rest)
    {
        var sizeAt = Array.IndexOf(rest, "--size");
        var sizes = sizeAt < 0 ? Shapes : [LaunchOptions.ParseSize(rest.ElementAtOrDefault(sizeAt + 1) ?? "")];
        // Drops --size and the value after it, so that neither is taken for a set's name.
        var sets = Plugins.Find<ShotSet>([.. rest.Where((_, index) => sizeAt < 0 || index < sizeAt || index > sizeAt + 1)]);
        // Count goes through every pair, so one failure doesn't stop the rest. With 16 processors,
        // 16 / 3 gives 5 at a time.
        var failures = sets.SelectMany(set => sizes.Take(set.AtEveryShape ? sizes.Length : 1).Select(size => (set, size)))
            .AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 3))
            .Count(job => !Take(job.set, job.size, Path.GetFullPath(folder)));
        return failures == 0 ? 0 : 1;
    }

    private static bool Take(ShotSet set, (int Width, int Height) size, string folder)
    {
        var shape = $"{size.Width}x{size.Height}";
        var outcome = GameProcess.Run(
            set,
            request => request with { InWindow = true, Width = size.Width, Height = size.Height, PictureFolder = Path.Combine(folder, shape) });
        Console.WriteLine($"{set.GetType().Name} at {shape}: {(outcome.Succeeded ? "ok" : "FAILED")}\n{outcome.Output}".Trim());
        return outcome.Succeeded;
    }
}
