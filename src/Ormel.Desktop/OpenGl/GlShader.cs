/*
 * Compiles a variant the first time that a draw asks for it and keeps the result under its flags.
 * The flags and the shader's own defines become #define lines ahead of the source of both stages,
 * where they select code.
 */
using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>The compiled variants of a shader. One that fails is reported once and draws nothing.</summary>
internal sealed class GlShader(GlDevice owner) : GlResource(owner)
{
    private const string DepthOnly = "void main() {}";

    private static readonly (ShaderVariant Flag, string Define)[] Switches =
    [
        (ShaderVariant.Instanced, "INSTANCED"),
        (ShaderVariant.HasMainTex, "HAS_MAIN_TEX"),
        (ShaderVariant.Fog, "FOG"),
        (ShaderVariant.Shadows, "SHADOWS"),
        (ShaderVariant.SoftShadows, "SOFT_SHADOWS"),
        (ShaderVariant.ShadowPass, "SHADOW_PASS"),
    ];

    private readonly Dictionary<ShaderVariant, GlProgram?> programs = [];

    public GlProgram? ProgramFor(Shader shader, ShaderVariant variant)
    {
        if (!programs.TryGetValue(variant, out GlProgram? program))
        {
            // A failure is stored as null, so the next request finds it and neither compiles nor
            // reports again.
            programs[variant] = program = Compile(shader, variant);
        }

        return program;
    }

    public override void Delete()
    {
        foreach (GlProgram? program in programs.Values)
        {
            program?.Delete();
        }
    }

    private static GlProgram? Compile(Shader shader, ShaderVariant variant)
    {
        IEnumerable<string> defines = Switches.Where(each => variant.HasFlag(each.Flag)).Select(each => each.Define).Union(shader.Defines);
        // GLSL wants the version line first. Instanced with Fog adds "#define INSTANCED" and
        // "#define FOG" after it, and Union keeps a define found on both sides from appearing
        // twice.
        string header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        // A shadow pass needs only depth, but an ALPHA_TEST shader keeps its own fragment code,
        // which can affect which depths are written.
        bool depthOnly = variant.HasFlag(ShaderVariant.ShadowPass) && !shader.Defines.Contains("ALPHA_TEST");
        try
        {
            return new GlProgram(GlCompiler.Link(header + shader.VertexSource, header + (depthOnly ? DepthOnly : shader.FragmentSource)));
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            EngineLog.Error($"The shader '{shader.Name}' ({variant}) cannot be used: {error.Message}");
            return null;
        }
    }
}
