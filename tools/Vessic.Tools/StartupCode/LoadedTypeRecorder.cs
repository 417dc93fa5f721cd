using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Vessic.Tools;

/// <summary>Hears the runtime tell of each type that the process's main thread loads, from the moment it is made.</summary>
internal sealed class LoadedTypeRecorder : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords TypeKeyword = (EventKeywords)0x8000000000;

    private readonly ConcurrentQueue<long> _heard = new();

    /// <summary>The types' handles in the order of their loading; a type loaded in steps is told of at each.</summary>
    public IReadOnlyCollection<long> Heard => _heard;

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
        {
            EnableEvents(eventSource, EventLevel.Verbose, TypeKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        // The game runs on the process's first thread, which on Linux has the process's own id.
        if (eventData.EventName != "TypeLoadStop" || eventData.OSThreadId != Environment.ProcessId || eventData.PayloadNames is not { } names)
        {
            return;
        }

        _heard.Enqueue(unchecked((long)Convert.ToUInt64(eventData.Payload![names.IndexOf("TypeID")], CultureInfo.InvariantCulture)));
    }
}
