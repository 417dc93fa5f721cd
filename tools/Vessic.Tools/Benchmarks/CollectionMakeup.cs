using System.Diagnostics.Tracing;

namespace Vessic.Tools;

/// <summary>
/// What one collection worked through, from the runtime's events as it ran: the bytes it kept from each kind of root (the
/// threads' stacks, the handles, the older generations' cards, the objects waiting for finalization), what it promoted out of
/// each generation, the pinned objects and handles it met, and the generations' sizes once it had ended.
/// </summary>
internal sealed class CollectionMakeup
{
    private static readonly string[] RootKinds =
    [
        "stacks", "finalization queue", "handles", "older generations' cards", "sized references", "overflow",
        "dependent handles", "new finalization queue", "stolen",
    ];

    private readonly long[] markedFrom = new long[RootKinds.Length];
    private readonly long[] promoted = new long[4];
    private readonly long[] sizes = new long[5];
    private uint pinned;
    private uint handles;
    private bool ended;

    /// <summary>Takes in one event of the collection under way: a root kind's marking or the heap's account at its end.</summary>
    public void Note(EventWrittenEventArgs written)
    {
        if (written.EventName == "GCMarkWithType")
        {
            NoteMarking(written);
        }
        else if (written.EventName == "GCHeapStats_V2")
        {
            NoteHeap(written);
        }
    }

    public override string ToString()
    {
        if (!ended)
        {
            return "its account not seen";
        }

        var roots = Enumerable.Range(0, RootKinds.Length)
            .Where(kind => markedFrom[kind] > 0)
            .Select(kind => $"{RootKinds[kind]} {Megabytes(markedFrom[kind])}");
        return $"promoted {Megabytes(promoted[0])} from the youngest, {Megabytes(promoted[1])} from the first, "
            + $"{Megabytes(promoted[2])} from the oldest; kept from {string.Join(", ", roots)}; "
            + $"{pinned} pinned, {handles} handles; generations then {Megabytes(sizes[0])}, {Megabytes(sizes[1])}, "
            + $"{Megabytes(sizes[2])}, large {Megabytes(sizes[3])}, pinned heap {Megabytes(sizes[4])}";
    }

    private static string Megabytes(long bytes) => $"{bytes / 1e6:F2} MB";

    private static T Field<T>(EventWrittenEventArgs written, string name)
    {
        int at = written.PayloadNames?.IndexOf(name) ?? -1;
        return at >= 0 && written.Payload![at] is T value ? value : default!;
    }

    private void NoteMarking(EventWrittenEventArgs written)
    {
        uint kind = Field<uint>(written, "Type");
        if (kind < markedFrom.Length)
        {
            markedFrom[kind] += (long)Field<ulong>(written, "Bytes");
        }
    }

    private void NoteHeap(EventWrittenEventArgs written)
    {
        for (int generation = 0; generation < promoted.Length; generation++)
        {
            promoted[generation] = (long)Field<ulong>(written, $"TotalPromotedSize{generation}");
        }

        for (int generation = 0; generation < sizes.Length; generation++)
        {
            sizes[generation] = (long)Field<ulong>(written, $"GenerationSize{generation}");
        }

        pinned = Field<uint>(written, "PinnedObjectCount");
        handles = Field<uint>(written, "GCHandleCount");
        ended = true;
    }
}
