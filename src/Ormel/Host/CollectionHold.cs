using System.Runtime;

namespace Ormel;

/// <summary>
/// A span in which the garbage collector does not run, within a bound of room made ready at its start: past the bound the
/// collector simply takes over again, as if the span had never been asked for. Only one span can be held at a time in a
/// process; one asked for while another holds is not held, and ending it leaves the other alone. The room is for the small
/// objects; the large ones get <c>largeRoom</c> of their own, or, if it is not given, as much as the small.
/// </summary>
public sealed class CollectionHold(long room, long? largeRoom = null)
{
    private bool holding;

    /// <summary>Whether this hold's span is under way and the collector has not taken over yet.</summary>
    public bool IsHolding => holding && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>
    /// Starts the span. With <paramref name="mayCollectFully"/> false the room is made ready without a full collection, which
    /// suits a heap that has just been collected; if that cannot be, the span is not held.
    /// </summary>
    public bool Start(bool mayCollectFully)
    {
        if (holding || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            return false;
        }

        try
        {
            holding = largeRoom is { } large
                ? GC.TryStartNoGCRegion(room + large, large, !mayCollectFully)
                : GC.TryStartNoGCRegion(room, !mayCollectFully);
        }
        catch (InvalidOperationException)
        {
            // Held by someone else since: theirs to end.
        }
        catch (ArgumentOutOfRangeException)
        {
            // A heap bounded below the room, as in a small container: collected as usual.
        }

        return holding;
    }

    /// <summary>Hands the heap back to the collector, if the span has not outgrown its room already.</summary>
    public void End()
    {
        if (!holding)
        {
            return;
        }

        holding = false;
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Outgrown meanwhile, by a thread of the pool: the collector has taken over already.
        }
    }
}
