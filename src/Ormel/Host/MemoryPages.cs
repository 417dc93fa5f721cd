using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ormel;

/// <summary>
/// The system's pages under an array that stays where it is (one made on the pinned heap). An array whose contents no longer
/// matter can give its pages back while it waits to be used again: it keeps its length and place, reads as zeros, and its
/// next writes take fresh pages from the system, without the runtime making anything.
/// </summary>
public static partial class MemoryPages
{
    /// <summary>The system's advice that a range's contents are not needed, after which it reads as zeros.</summary>
    private const int NotNeeded = 4;

    private static bool unavailable;

    /// <summary>Gives back the whole pages that lie inside a pinned array, whose contents may be lost.</summary>
    public static void GiveBack<T>(T[] room)
        where T : unmanaged
    {
        if (unavailable || !OperatingSystem.IsLinux() || room.Length == 0)
        {
            return;
        }

        long page = Environment.SystemPageSize;
        long start = Marshal.UnsafeAddrOfPinnedArrayElement(room, 0);
        long end = start + room.LongLength * Unsafe.SizeOf<T>();
        long first = (start + page - 1) / page * page;
        long last = end / page * page;
        if (last > first)
        {
            Advise((nint)first, (nuint)(last - first));
        }
    }

    private static void Advise(nint start, nuint length)
    {
        try
        {
            _ = MAdvise(start, length, NotNeeded);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A system whose C library has no such call keeps the pages.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint start, nuint length, int advice);
}
