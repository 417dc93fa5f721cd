/*
 * Runs each new routine to its first wait at once, and lists it for later passes only if it is
 * unfinished.
 */
namespace Ormel;

/// <summary>Resumes the running routines in the order they were started.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> Running = [];

    public static void Start(Routine routine)
    {
        routine.Begin();
        if (!routine.IsDone)
        {
            Running.Add(routine);
        }
    }

    public static void Resume(bool endOfFrame)
    {
        // Routines started during the pass are appended beyond this count, so they first resume in
        // the next pass.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            Running[i].Resume(endOfFrame);
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    public static void Clear() => Running.Clear();
}
