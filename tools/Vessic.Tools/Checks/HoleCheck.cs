/*
 * Loads and inspects the chosen holes in parallel, while AsOrdered keeps the report in the order
 * in which they were chosen.
 */
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>Every hole builds and can be played. HOLES narrows it down.</summary>
internal sealed class HoleCheck : ICheck
{
    public IEnumerable<string> FindProblems() => HoleViewer.Chosen().AsParallel().AsOrdered().SelectMany(ProblemsOf);

    private static IEnumerable<string> ProblemsOf(HoleId id)
    {
        try
        {
            // The spread finishes the inspection inside the try; returned lazily, it would throw
            // past the catch.
            return [.. new HoleInspector(BuiltHole.Load(id)).FindProblems().Distinct().Select(problem => $"{id.FileName}: {problem}")];
        }
        catch (ContentException error)
        {
            return [error.Message];
        }
    }
}
