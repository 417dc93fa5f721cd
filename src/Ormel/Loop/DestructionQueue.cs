/*
 * Keeps each target with the game time it falls due, for Engine.Frame to flush after the late
 * updates and again at the end.
 */
namespace Ormel;

/// <summary>Objects waiting for the end of a frame to be destroyed.</summary>
internal static class DestructionQueue
{
    private static readonly List<(EngineObject Target, double Due)> Waiting = [];

    public static void Add(EngineObject target, float delay) => Waiting.Add((target, Time.NowExact + delay));

    public static void Flush()
    {
        var kept = 0;
        // Count is read afresh on each pass, so targets queued by a DestroyNow are reached in the
        // same flush.
        for (var i = 0; i < Waiting.Count; i++)
        {
            if (Waiting[i].Due <= Time.NowExact)
            {
                Waiting[i].Target.DestroyNow();
            }
            else
            {
                Waiting[kept++] = Waiting[i];
            }
        }

        Waiting.RemoveRange(kept, Waiting.Count - kept);
    }

    public static void Clear() => Waiting.Clear();
}
