/*
 * Holds the driver's OpenGL entry points as typed unmanaged function pointers, with a few helpers
 * for calls that are awkward to make through raw pointers. The first touch of any member runs all
 * the look-ups together, in the order they stand, on the thread that touched it. Each initialiser
 * passes its own field's name to Find, which puts "gl" before it and asks GlLoader for the
 * address. The rest of the renderer then calls the fields like methods, and nothing checks
 * arguments or reads the OpenGL error state here.
 */
using System.Runtime.CompilerServices;

namespace Ormel.Desktop;

/// <summary>The OpenGL functions in use. They are looked up on first use, when a context must be current.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The field's name is part of the look-up: this one asks for "glActiveTexture", so renaming a
    /// field changes which function is sought. The cast must match the C prototype, since neither
    /// compiler nor runtime checks it and a wrong parameter list corrupts the call.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader = (delegate* unmanaged<uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation =
        (delegate* unmanaged<uint, uint, byte*, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer = (delegate* unmanaged<uint, uint, void>)Find();
    /// <summary>
    /// Id 0 stands for the window's own framebuffer, which GlDevice.Present relies on to paint the
    /// bars.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find();
    /// <summary>
    /// Takes two opposite corners of each rectangle, not a corner and a size, so CopyTo passes
    /// Right and Top.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find();
    /// <summary>
    /// The size is an nint because OpenGL declares it pointer-sized; an int here would not match
    /// the prototype on a 64-bit system.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find();
    public static readonly delegate* unmanaged<double, void> ClearDepth = (delegate* unmanaged<double, void>)Find();
    /// <summary>
    /// Not part of OpenGL 3.3. GlDevice.HasTextureClearing checks both the extension's name and
    /// this pointer for null, and a call needs that check first.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, uint, void*, void> ClearTexImage =
        (delegate* unmanaged<uint, int, uint, uint, void*, void>)Find();
    /// <summary>
    /// Also beyond OpenGL 3.3: GlDevice calls it only when the driver lists GL_ARB_clip_control,
    /// and turns on depth clamping otherwise.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> ClipControl = (delegate* unmanaged<uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find();
    public static readonly delegate* unmanaged<uint, uint> CreateShader = (delegate* unmanaged<uint, uint>)Find();
    public static readonly delegate* unmanaged<uint, void> CullFace = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<uint, void> DeleteProgram = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find();
    /// <summary>
    /// OpenGL's boolean is one byte, so 0 or 1 is passed rather than a C# bool.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find();
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> DisableVertexAttribArray = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find();
    /// <summary>
    /// The nint is a byte offset into the bound element buffer, although the C prototype calls it a
    /// pointer.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<uint, int, uint, nint, int, void>)Find();
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray = (delegate* unmanaged<uint, void>)Find();
    /// <summary>
    /// Blocks until the device has carried out everything sent so far. DesktopHost.Step ends with
    /// it so that a timed step includes the drawing.
    /// </summary>
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find();
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find();
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find();
    /// <summary>
    /// The Gen functions share one shape, a count and a place for the ids, which lets Create take
    /// any of them as an argument.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Find();
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> GetActiveUniform =
        (delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)Find();
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegerv = (delegate* unmanaged<uint, int*, void>)Find();
    /// <summary>
    /// Writes straight into the caller's memory, which must stay pinned and be large enough for the
    /// whole image.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, uint, void*, void> GetTexImage =
        (delegate* unmanaged<uint, int, uint, uint, void*, void>)Find();
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find();
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetShaderiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find();
    /// <summary>
    /// The text belongs to the driver and must not be freed; Text copies it into a string.
    /// </summary>
    public static readonly delegate* unmanaged<uint, sbyte*> GetString = (delegate* unmanaged<uint, sbyte*>)Find();
    public static readonly delegate* unmanaged<uint, uint, sbyte*> GetStringi = (delegate* unmanaged<uint, uint, sbyte*>)Find();
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find();
    public static readonly delegate* unmanaged<uint, int, float*, void> GetUniformfv =
        (delegate* unmanaged<uint, int, float*, void>)Find();
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find();
    /// <summary>
    /// GlDevice sets the unpack alignment to 1 with this. Under OpenGL's default of 4, a
    /// one-byte-per-pixel row 5 wide would be read as 8 bytes, and tightly packed rows would come
    /// out skewed.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, void> PixelStorei = (delegate* unmanaged<uint, int, void>)Find();
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find();
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find();
    /// <summary>
    /// A sample count of 0 asks for ordinary storage, which is what GlFramebuffer passes when it
    /// has a single sample.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find();
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find();
    /// <summary>
    /// Takes an array of strings and an array of lengths; null for the lengths means that each
    /// string ends at its zero byte.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find();
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, float, void> TexParameterf =
        (delegate* unmanaged<uint, uint, float, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, int, void> TexParameteri =
        (delegate* unmanaged<uint, uint, int, void>)Find();
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find();
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform1fv =
        (delegate* unmanaged<int, int, float*, void>)Find();
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find();
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform2fv =
        (delegate* unmanaged<int, int, float*, void>)Find();
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform3fv =
        (delegate* unmanaged<int, int, float*, void>)Find();
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform4fv =
        (delegate* unmanaged<int, int, float*, void>)Find();
    public static readonly delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, float*, void>)Find();
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, float, float, float, float, void> VertexAttrib4f =
        (delegate* unmanaged<uint, float, float, float, float, void>)Find();
    /// <summary>
    /// A divisor of 0 moves the attribute on at each vertex, and 1 at each instance.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor =
        (delegate* unmanaged<uint, uint, void>)Find();
    /// <summary>
    /// The nint is an offset into whichever array buffer is bound at the time of the call, so the
    /// buffer must be bound first.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find();
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find();

    /// <summary>Keeps the look-ups above from running before the first call.</summary>
    static Gl()
    {
    }

    /// <summary>
    /// Makes one object with the Gen function given, as in Create(GenTextures). The id is a local
    /// on the stack, so its address needs no pinning.
    /// </summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        return id;
    }

    /// <summary>
    /// Passes the address of its own parameter as an array of one. OpenGL ignores id 0 here, so
    /// GlFramebuffer can delete a depth buffer that it never made.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint id) => delete(1, &id);

    /// <summary>
    /// Chooses between two pointers of the same signature, then calls the chosen one with the
    /// capability.
    /// </summary>
    public static void Switch(uint capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>
    /// Copies up to the zero byte; a null from the driver becomes an empty string.
    /// </summary>
    public static string Text(uint name) => new(GetString(name));

    /// <summary>
    /// Only for names that yield a single integer: one that yields more, such as the viewport with
    /// its four, would write past the local.
    /// </summary>
    public static int Number(uint name)
    {
        int value;
        GetIntegerv(name, &value);
        return value;
    }

    /// <summary>
    /// Asks for the count and then each name by index, as a core profile no longer gives the list
    /// as one string. Look-ups in the set are exact and case-sensitive, so names need their full
    /// "GL_" form.
    /// </summary>
    public static HashSet<string> Extensions() =>
        [.. Enumerable.Range(0, Number(GlEnum.NumExtensions)).Select(index => new string(GetStringi(GlEnum.Extensions, (uint)index)))];

    /// <summary>
    /// The compiler fills in the name from the field being initialised, so this works only when
    /// called directly from such an initialiser without an argument.
    /// </summary>
    private static void* Find([CallerMemberName] string name = "") => GlLoader.Find($"gl{name}");
}
