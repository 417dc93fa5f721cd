/*
 * Runs the chosen checks one after another, prints the problems of each and turns the total into
 * an exit code, 0 for none and 1 otherwise. Each check gets a headless host of its own, whose
 * logged problems join the check's list.
 */
using Vessic.Scenes;

namespace Vessic.Tools;

internal static class CheckCommand
{
    public static int Run(string[] names)
    {
        var total = 0;
        foreach (var check in Plugins.Find<ICheck>(names))
        {
            var problems = ProblemsOf(check);
            Console.WriteLine($"{check.GetType().Name}: {(problems.Count == 0 ? "ok" : $"{problems.Count} problems")}");
            problems.ForEach(problem => Console.WriteLine($"  {problem}"));
            total += problems.Count;
        }

        return total == 0 ? 0 : 1;
    }

    private static List<string> ProblemsOf(ICheck check)
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        List<string> problems = [];
        try
        {
            // Many checks are lazy, so their work and their exceptions come only with this
            // enumeration, which must stay inside the try.
            problems.AddRange(check.FindProblems());
        }
        catch (Exception error)
        {
            problems.Add(error is ContentException ? error.Message : error.ToString());
        }

        return [.. problems.Concat(host.Problems.Select(entry => entry.ToString())).Distinct()];
    }
}
