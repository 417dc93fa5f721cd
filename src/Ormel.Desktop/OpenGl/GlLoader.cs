using System.Runtime.InteropServices;

namespace Ormel.Desktop;

/// <summary>Finds OpenGL's entry points, which the window library loads for itself but does not hand out.</summary>
internal static unsafe class GlLoader
{
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>The function's address, or null. A context must be current.</summary>
    public static void* Find(string name)
    {
        string finder = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        if (NativeLibrary.TryGetExport(Library, name, out nint address) || !NativeLibrary.TryGetExport(Library, finder, out nint find))
        {
            return (void*)address;
        }

        fixed (byte* text = Utf8.Terminated(name))
        {
            return ((delegate* unmanaged<byte*, void*>)find)(text);
        }
    }
}
