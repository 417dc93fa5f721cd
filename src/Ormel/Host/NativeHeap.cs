using System.Runtime.InteropServices;

namespace Ormel;

/// <summary>
/// The C library's heap, where the drawing library and the software renderer keep their pictures and buffers. What they free
/// stays with the process, between the pieces still in use, until the heap is asked to give it back.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>The C library's setting for how many heaps its threads may spread over.</summary>
    private const int MostHeapsSetting = -8;

    /// <summary>
    /// The main heap and one more. The threads of the pool and of the software renderer seldom allocate at once, and room freed
    /// in one heap serves only that heap's threads.
    /// </summary>
    private const int MostHeaps = 2;

    private static bool unavailable;

    /// <summary>
    /// Keeps the threads to a few heaps. Left alone, the C library gives a thread that finds the heaps busy a heap of its own,
    /// up to eight for each core, and each keeps what it once needed. Call it first thing, before the threads start: the
    /// library fixes its bound for good once it has made more than eight heaps.
    /// </summary>
    public static void BoundThreadHeaps() => Call(static () => MallOpt(MostHeapsSetting, MostHeaps));

    /// <summary>Gives the free pages of the heap back to the system. It takes a few milliseconds: call it where no frame moves.</summary>
    public static void GiveBackFree() => Call(static () => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (unavailable || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = call();
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library that keeps no such heap.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int setting, int value);
}
