using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Vessic.Tools;

/// <summary>Hears the runtime tell of each method that it compiles in this process, from the moment it is made.</summary>
internal sealed class CompiledMethodRecorder : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CompilerKeyword = (EventKeywords)0x10;

    private readonly ConcurrentQueue<CompiledMethod> _heard = new();

    /// <summary>What was heard so far: the runtime passes its events on a little after the fact.</summary>
    public IReadOnlyCollection<CompiledMethod> Heard => _heard;

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
        {
            EnableEvents(eventSource, EventLevel.Verbose, CompilerKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) != true || eventData.PayloadNames is not { } names)
        {
            return;
        }

        var payload = eventData.Payload!;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        _heard.Enqueue(new CompiledMethod(
            (string)payload[names.IndexOf("MethodNamespace")]!,
            Convert.ToInt32(payload[names.IndexOf("MethodToken")], culture),
            unchecked((long)Convert.ToUInt64(payload[names.IndexOf("MethodID")], culture))));
    }
}
