using System.Runtime.InteropServices;

namespace Ormel;

/// <summary>
/// The C library's heap, where the drawing library and the software renderer keep their pictures and buffers. What they free
/// stays with the process, between the pieces still in use, until the heap is asked to give it back.
/// </summary>
public static partial class NativeHeap
{
    private static bool unavailable;

    /// <summary>Gives the free pages of the heap back to the system. It takes a few milliseconds: call it where no frame moves.</summary>
    public static void GiveBackFree()
    {
        if (unavailable || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library that keeps no such heap.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
