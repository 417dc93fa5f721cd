using System.Runtime.InteropServices;

namespace Trellon.Util;

/// <summary>
/// Passes lists of texts to and from native code, as null-terminated blocks of pointers to UTF-16 strings. Blocks and
/// incoming strings are task memory; outgoing strings are global memory.
/// </summary>
public static class NativeUtil
{
    public const string DllName = "__Internal";

    public static int CountArrayElements(nint pointerArray) => Entries(pointerArray).Count;

    /// <summary>Reads a block from native code and frees it with its strings.</summary>
    public static List<string>? ToStringArray(nint ptr)
    {
        var entries = ToIntPtrArray(ptr);
        var strings = entries?.ConvertAll(entry => Marshal.PtrToStringUni(entry)!);
        entries?.ForEach(Marshal.FreeCoTaskMem);
        return strings;
    }

    /// <summary>Reads a block from native code and frees the block alone.</summary>
    public static List<nint>? ToIntPtrArray(nint ptr)
    {
        var entries = ptr == 0 ? null : Entries(ptr);
        Marshal.FreeCoTaskMem(ptr);
        return entries;
    }

    /// <summary>Makes a block for native code, to be released with <see cref="FreeStringArray"/>.</summary>
    public static nint StringArrayToIntPtr(IReadOnlyList<string?>? strings)
    {
        if (strings is null)
        {
            return 0;
        }

        for (var i = 0; i < strings.Count; i++)
        {
            ArgumentNullException.ThrowIfNull(strings[i], $"strings[{i}]");
        }

        nint[] entries = [.. strings.Select(Marshal.StringToHGlobalUni), 0];
        var block = Marshal.AllocCoTaskMem(entries.Length * nint.Size);
        Marshal.Copy(entries, 0, block, entries.Length);
        return block;
    }

    public static void FreeStringArray(nint array) => ToIntPtrArray(array)?.ForEach(Marshal.FreeHGlobal);

    private static List<nint> Entries(nint block)
    {
        var entries = new List<nint>();
        while (block != 0 && Marshal.ReadIntPtr(block, entries.Count * nint.Size) is not 0 and var entry)
        {
            entries.Add(entry);
        }

        return entries;
    }
}
