using System.Globalization;

namespace Vessic.Tools;

/// <summary>What the operating system and the runtime say of the process's memory.</summary>
internal static class ProcessMemory
{
    private const double BytesInMb = 1024 * 1024;

    /// <summary>The most resident memory that the process has held so far (MiB), from the kernel's high-water mark.</summary>
    public static double PeakResidentMb()
    {
        var line = File.ReadLines("/proc/self/status").First(each => each.StartsWith("VmHWM:", StringComparison.Ordinal));
        var kilobytes = line["VmHWM:".Length..].Trim().Split(' ')[0];
        return long.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024.0;
    }

    /// <summary>The memory that the process holds resident now (MiB).</summary>
    public static double ResidentMb()
    {
        var line = File.ReadLines("/proc/self/status").First(each => each.StartsWith("VmRSS:", StringComparison.Ordinal));
        var kilobytes = line["VmRSS:".Length..].Trim().Split(' ')[0];
        return long.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024.0;
    }

    /// <summary>The managed heap after a full, compacting collection that has also run the finalisers (MiB).</summary>
    public static double LiveHeapMb()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false) / BytesInMb;
    }
}
