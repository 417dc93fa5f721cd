/*
 * Compiles a vertex and a fragment shader and links them into a program whose id the caller then
 * owns. Link attaches both stages, fixes the attribute locations and links; Check turns a failed
 * step into an exception carrying the driver's log. It needs a current OpenGL context.
 */
using System.Text;

namespace Ormel.Desktop;

/// <summary>Turns GLSL into a linked program.</summary>
internal static unsafe class GlCompiler
{
    /// <summary>
    /// In bytes, with the closing zero; a longer log is cut.
    /// </summary>
    private const int LongestLog = 2048;

    /// <exception cref="InvalidDataException">With the driver's complaint.</exception>
    public static uint Link(string vertex, string fragment)
    {
        uint program = Gl.CreateProgram();
        try
        {
            Attach(program, GlEnum.VertexShader, vertex);
            Attach(program, GlEnum.FragmentShader, fragment);
            foreach (VertexSlot slot in VertexSlot.PerVertex.Concat(VertexSlot.PerInstance))
            {
                // Locations take effect only at linking, so they are bound before it. A name that
                // the shader lacks is no error.
                fixed (byte* name = Utf8.Terminated(slot.Name))
                {
                    Gl.BindAttribLocation(program, slot.Location, name);
                }
            }

            Gl.LinkProgram(program);
            Check(program, GlEnum.LinkStatus, Gl.GetProgramiv, Gl.GetProgramInfoLog, "linking");
            return program;
        }
        catch (InvalidDataException)
        {
            // Deleting the program also frees the shaders attached to it, including one that
            // failed to compile.
            Gl.DeleteProgram(program);
            throw;
        }
    }

    private static void Attach(uint program, uint stage, string source)
    {
        uint shader = Gl.CreateShader(stage);
        fixed (byte* text = Utf8.Terminated(source))
        {
            // OpenGL copies the source during the call, so the pin can end here.
            Gl.ShaderSource(shader, 1, &text, null);
        }

        Gl.CompileShader(shader);
        Gl.AttachShader(program, shader);

        // It lives on until the program that it is attached to goes.
        Gl.DeleteShader(shader);
        Check(shader, GlEnum.CompileStatus, Gl.GetShaderiv, Gl.GetShaderInfoLog, stage == GlEnum.VertexShader ? "vertex" : "fragment");
    }

    private static void Check(
        uint id,
        uint status,
        delegate* unmanaged<uint, uint, int*, void> query,
        delegate* unmanaged<uint, int, int*, byte*, void> readLog,
        string step)
    {
        int succeeded;
        query(id, status, &succeeded);
        if (succeeded == 0)
        {
            int length;
            byte* log = stackalloc byte[LongestLog];
            readLog(id, LongestLog, &length, log);
            throw new InvalidDataException($"{step}: {Encoding.UTF8.GetString(log, length).Trim()}");
        }
    }
}
