/*
 * Holds one shader uniform's location, type and last value, and calls GL only when that value
 * changes. The constructor reads the starting value back from the program, and Set compares each
 * new value with the stored floats before Send picks the GL call for the type. Send writes to
 * whichever program is bound, so the owning program must be in use when Set is called.
 */
using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>A numeric uniform of a program. It remembers its value, so that an unchanged one is not sent again.</summary>
internal sealed unsafe class GlUniform
{
    private readonly int location;
    private readonly uint type;
    private readonly int length;
    private readonly float[] current;
    private readonly float[] fallback;

    public GlUniform(uint program, string name, int location, uint type, int length)
    {
        Id = name;
        this.location = location;
        this.type = type;
        this.length = length;
        current = new float[Components * length];
        // Sixteen floats hold the largest type, a 4x4 matrix. Only the first element of an array
        // is read back; the others start as zero in the cache.
        float* initial = stackalloc float[16];
        Gl.GetUniformfv(program, location, initial);
        new Span<float>(initial, Components).CopyTo(current);
        // These defaults are not sent here: the first Set with an empty value compares them with
        // what was read back, and sends them if they differ.
        fallback = name == "_Color" ? [1f, 1f, 1f, 1f]
            : name.EndsWith("_Tiling", StringComparison.Ordinal) ? [1f, 1f, 0f, 0f]
            : [.. current];
    }

    public ShaderId Id { get; }

    private int Components => type switch
    {
        GlEnum.FloatVec2 => 2,
        GlEnum.FloatVec3 => 3,
        GlEnum.FloatVec4 => 4,
        GlEnum.FloatMat4 => 16,
        _ => 1,
    };

    /// <summary>Sets the value on the program in use. With none given, it takes the one that it was declared with.</summary>
    public void Set(ReadOnlySpan<float> value)
    {
        value = value.IsEmpty ? fallback : value;
        // Extra floats are cut off, so a four-float fallback also fits a vec3.
        value = value[..Math.Min(value.Length, current.Length)];
        Span<float> rest = current.AsSpan(value.Length);
        // A short value counts as zero-padded: 4 floats for a vec4 array of 2 match only if the
        // other 4 stored are zero.
        if (value.SequenceEqual(current.AsSpan(0, value.Length)) && !rest.ContainsAnyExcept(0f))
        {
            return;
        }

        value.CopyTo(current);
        rest.Clear();
        fixed (float* floats = current)
        {
            Send(floats);
        }
    }

    private void Send(float* floats)
    {
        switch (type)
        {
            case GlEnum.Float:
                Gl.Uniform1fv(location, length, floats);
                break;
            case GlEnum.FloatVec2:
                Gl.Uniform2fv(location, length, floats);
                break;
            case GlEnum.FloatVec3:
                Gl.Uniform3fv(location, length, floats);
                break;
            case GlEnum.FloatVec4:
                Gl.Uniform4fv(location, length, floats);
                break;
            case GlEnum.FloatMat4:
                Gl.UniformMatrix4fv(location, length, 0, floats);
                break;
            default:
                // Other types are sent as one integer, cut from the first float.
                Gl.Uniform1i(location, (int)*floats);
                break;
        }
    }
}
