using System.Diagnostics.Tracing;
using System.Globalization;

namespace Vessic.Tools;

/// <summary>
/// Listens to the runtime's own events of its collections: for each one its generation, whether it ran in the background and
/// why it came, with what the benchmark was doing at the time; and the large objects allocated, by type, which are what bring
/// the collections of the oldest generation. The events of a collection that starts while a background one runs are
/// told as that one's, as the runtime sends them in turn.
/// </summary>
internal sealed class CollectionLog : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CollectionEvents = (EventKeywords)0x1;
    private const int CollectionStarted = 1;
    private const int AllocationTick = 10;
    private const uint LargeObjects = 1;

    private static readonly string[] Reasons =
    [
        "small allocation", "induced", "low memory", "empty", "large allocation", "small heap full", "large heap full",
        "induced, not forced", "stress", "low memory, blocking", "induced, compacting", "host's low memory",
        "provisioned memory", "host's low memory, blocking", "tuning the small heap", "tuning the large heap", "stepping",
        "induced, aggressive",
    ];

    private static readonly string[] Types = ["blocking", "background", "foreground"];

    private readonly Dictionary<long, string> collections = [];
    private readonly Dictionary<long, CollectionMakeup> makeups = [];
    private CollectionMakeup? current;
    private readonly Dictionary<string, long> largeBytes = [];

    private readonly List<(string Doing, long Bytes)> phases = [];
    private long allocatedBefore;

    /// <summary>
    /// What the benchmark is doing, written beside each collection that starts; each change also notes the bytes that the
    /// process allocated while it did what it did before.
    /// </summary>
    public string Doing
    {
        get;
        set
        {
            long allocated = GC.GetTotalAllocatedBytes(precise: true);
            if (field.Length > 0)
            {
                phases.Add((field, allocated - allocatedBefore));
            }

            allocatedBefore = allocated;
            field = value;
        }
    } = "";

    /// <summary>The bytes allocated in each thing the benchmark did, in turn.</summary>
    public IReadOnlyList<(string Doing, long Bytes)> Phases => phases;

    /// <summary>How each collection came, by its index (as <see cref="GCMemoryInfo.Index"/> counts them).</summary>
    public string Of(long index)
    {
        lock (collections)
        {
            string how = collections.GetValueOrDefault(index, "not seen");
            return makeups.TryGetValue(index, out CollectionMakeup? makeup) ? $"{how}; {makeup}" : how;
        }
    }

    /// <summary>The indices of every collection that started while listening, oldest first.</summary>
    public IReadOnlyList<long> Started()
    {
        lock (collections)
        {
            return [.. collections.Keys.Order()];
        }
    }

    /// <summary>The bytes of large objects allocated, by type, the most first.</summary>
    public IReadOnlyList<(string Type, long Bytes)> LargeAllocations()
    {
        lock (largeBytes)
        {
            return [.. largeBytes.OrderByDescending(each => each.Value).Select(each => (each.Key, each.Value))];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
        {
            EnableEvents(source, EventLevel.Verbose, CollectionEvents);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId == CollectionStarted)
        {
            NoteCollection(written);
        }
        else if (written.EventId == AllocationTick && Field<uint>(written, "AllocationKind") == LargeObjects)
        {
            NoteLargeAllocation(written);
        }
        else
        {
            NoteMakeup(written);
        }
    }

    private static T Field<T>(EventWrittenEventArgs written, string name)
    {
        int at = written.PayloadNames?.IndexOf(name) ?? -1;
        return at >= 0 && written.Payload![at] is T value ? value : default!;
    }

    private static string Named(string[] names, uint index) =>
        index < names.Length ? names[index] : index.ToString(CultureInfo.InvariantCulture);

    private void NoteCollection(EventWrittenEventArgs written)
    {
        uint generation = Field<uint>(written, "Depth");
        string type = Named(Types, Field<uint>(written, "Type"));
        string reason = Named(Reasons, Field<uint>(written, "Reason"));
        lock (collections)
        {
            collections[Field<uint>(written, "Count")] = $"generation {generation}, {type}, {reason}, {Doing}";
            current = new CollectionMakeup();
            makeups[Field<uint>(written, "Count")] = current;
        }
    }

    private void NoteMakeup(EventWrittenEventArgs written)
    {
        lock (collections)
        {
            current?.Note(written);
        }
    }

    private void NoteLargeAllocation(EventWrittenEventArgs written)
    {
        string type = Field<string>(written, "TypeName") ?? "?";
        long bytes = (long)Field<ulong>(written, "AllocationAmount64");
        lock (largeBytes)
        {
            largeBytes[type] = largeBytes.GetValueOrDefault(type) + bytes;
        }
    }
}
