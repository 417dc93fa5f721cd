using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Vessic.Tools;

/// <summary>
/// Hears the runtime tell of each type that the process's main thread loads, each method that it compiles and each method
/// whose precompiled code it looks up in the images, from the moment it is made, in one order.
/// </summary>
internal sealed class MainThreadLoadRecorder : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CompilerKeyword = (EventKeywords)0x10;
    private const EventKeywords TypeKeyword = (EventKeywords)0x8000000000;
    private const EventKeywords PrecompiledKeyword = (EventKeywords)0x2000000000;

    private readonly ConcurrentQueue<(long Order, long Handle)> _types = new();
    private readonly ConcurrentQueue<(long Order, CompiledMethod Method)> _methods = new();
    private readonly ConcurrentQueue<(long Order, long Handle)> _precompiled = new();
    private long _heard;

    /// <summary>How many loads were heard so far: the runtime passes its events on a little after the fact.</summary>
    public long Count => Interlocked.Read(ref _heard);

    /// <summary>The types' handles, in the order of their loading; a type loaded in steps is told of at each.</summary>
    public IEnumerable<(long Order, long Handle)> Types => _types;

    public IEnumerable<(long Order, CompiledMethod Method)> Methods => _methods;

    /// <summary>The handles of the methods whose code the main thread took from the images, in the order it first did.</summary>
    public IEnumerable<(long Order, long Handle)> Precompiled => _precompiled;

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
        {
            EnableEvents(eventSource, EventLevel.Verbose, CompilerKeyword | TypeKeyword | PrecompiledKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        // The game runs on the process's first thread, which on Linux has the process's own id.
        if (eventData.OSThreadId != Environment.ProcessId || eventData.PayloadNames is not { } names)
        {
            return;
        }

        if (eventData.EventName == "TypeLoadStop")
        {
            _types.Enqueue((Interlocked.Increment(ref _heard), Number(eventData, names, "TypeID")));
        }
        else if (eventData.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) == true)
        {
            var method = new CompiledMethod((string)eventData.Payload![names.IndexOf("MethodNamespace")]!, (int)Number(eventData, names, "MethodToken"), Number(eventData, names, "MethodID"));
            _methods.Enqueue((Interlocked.Increment(ref _heard), method));
        }
        else if (eventData.EventName == "R2RGetEntryPoint")
        {
            _precompiled.Enqueue((Interlocked.Increment(ref _heard), Number(eventData, names, "MethodID")));
        }
    }

    private static long Number(EventWrittenEventArgs eventData, IList<string> names, string name) =>
        unchecked((long)Convert.ToUInt64(eventData.Payload![names.IndexOf(name)], CultureInfo.InvariantCulture));
}
