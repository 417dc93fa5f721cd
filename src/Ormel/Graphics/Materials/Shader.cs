namespace Ormel.Graphics;

/// <summary>
/// A pair of GLSL 3.30 files, <c>content/shaders/name.vert</c> and <c>.frag</c>, with a set of defines. A shader with no
/// vertex file of its own uses <c>standard.vert</c>. The files are read when first needed.
/// </summary>
public sealed class Shader : GraphicsResource
{
    private static readonly Dictionary<string, Shader> Loaded = [];

    /// <summary>Names under which the stock shaders are also found, unless a shader of that name has files of its own.</summary>
    private static readonly Dictionary<string, string> StockNames = new(StringComparer.Ordinal) { ["Diffuse"] = "lit" };
    private readonly string[] defines;
    private HashSet<ShaderId>? uniforms;
    private string[]? textureNames;

    private Shader(string name, string[] defines)
    {
        Name = name;
        this.defines = defines;
    }

    /// <summary>Values that every shader sees unless its material or its draw has one of the same name.</summary>
    public static ShaderParameters Globals { get; } = new();

    public IReadOnlyList<string> Defines => defines;

    public string VertexSource => ShaderSource.Read(ShaderSource.Exists($"{Name}.vert") ? $"{Name}.vert" : "standard.vert");

    public string FragmentSource => ShaderSource.Read($"{Name}.frag");

    /// <summary>The texture slots that the shader declares, in the order of its sources.</summary>
    public IReadOnlyList<string> TextureNames => textureNames ??= [.. ShaderSource.TexturesOf(VertexSource + FragmentSource)];

    public static Shader Find(string name, params string[] defines)
    {
        name = Resolve(name);
        string[] sorted = [.. defines.Distinct().Order(StringComparer.Ordinal)];
        string key = $"{name} {string.Join(' ', sorted)}";
        if (!Loaded.TryGetValue(key, out Shader? shader) || !shader.Exists())
        {
            Loaded[key] = shader = new Shader(name, sorted);
        }

        return shader;
    }

    /// <summary>Whether there is a shader of that name to find.</summary>
    public static bool Exists(string name) => ShaderSource.Exists($"{Resolve(name)}.frag");

    private static string Resolve(string name) =>
        !ShaderSource.Exists($"{name}.frag") && StockNames.TryGetValue(name, out string? stock) ? stock : name;

    public Shader WithDefine(string define, bool on = true) =>
        Find(Name, on ? [.. defines, define] : [.. defines.Where(other => other != define)]);

    public bool Declares(ShaderId id)
    {
        uniforms ??= [.. ShaderSource.UniformsOf(VertexSource + FragmentSource).Select(name => new ShaderId(name))];
        return uniforms.Contains(id);
    }
}
