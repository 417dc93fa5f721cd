/*
 * Asks the linked program for its active uniforms once, in the constructor, and sorts them into
 * Model, Samplers and Uniforms, so that a draw sets only what the shader reads.
 */
using System.Text;

namespace Ormel.Desktop;

/// <summary>A linked program and the uniforms that it really uses.</summary>
internal sealed unsafe class GlProgram
{
    private const int LongestName = 128;

    public GlProgram(uint id)
    {
        Id = id;
        int count;
        Gl.GetProgramiv(id, GlEnum.ActiveUniforms, &count);
        for (uint index = 0; index < count; index++)
        {
            Discover(index);
        }
    }

    public uint Id { get; }

    public GlUniform? Model { get; private set; }

    public List<GlUniform> Uniforms { get; } = [];

    /// <summary>The textures that it reads. Each one's place in the list is its texture unit.</summary>
    public List<(GlUniform Uniform, bool IsShadowMap)> Samplers { get; } = [];

    public void Delete() => Gl.DeleteProgram(Id);

    private void Discover(uint index)
    {
        int nameLength;
        int length;
        uint type;
        byte* text = stackalloc byte[LongestName];
        Gl.GetActiveUniform(Id, index, LongestName, &nameLength, &length, &type, text);
        // An array is reported by its first element, so "_Lights[0]" becomes "_Lights" for lookups
        // by name, while the location is asked for with the untouched text.
        string name = Encoding.UTF8.GetString(text, nameLength).Replace("[0]", "");
        var uniform = new GlUniform(Id, name, Gl.GetUniformLocation(Id, text), type, length);
        if (type is GlEnum.Sampler2D or GlEnum.Sampler2DShadow)
        {
            Samplers.Add((uniform, type == GlEnum.Sampler2DShadow));
        }
        else if (name == "_Model")
        {
            // Kept apart because GlPainter fills it from the item's matrix, not by a parameter
            // lookup.
            Model = uniform;
        }
        else
        {
            Uniforms.Add(uniform);
        }
    }
}
