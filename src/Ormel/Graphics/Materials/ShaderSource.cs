using System.Text.RegularExpressions;

namespace Ormel.Graphics;

/// <summary>Reads GLSL files and expands their <c>#include "file"</c> lines, each file once.</summary>
internal static partial class ShaderSource
{
    public static bool Exists(string file) => File.Exists(PathOf(file));

    public static string Read(string file) => Expand(file, []);

    public static IEnumerable<string> UniformsOf(string source) =>
        Uniform().Matches(source).SelectMany(match => match.Groups["name"].Captures).Select(capture => capture.Value);

    /// <summary>The names of the texture uniforms, in the order of the source, each once.</summary>
    public static IEnumerable<string> TexturesOf(string source) =>
        Sampler().Matches(source).Select(match => match.Groups["name"].Value).Distinct();

    private static string PathOf(string file) => Path.Combine(Folders.Content, "shaders", file);

    private static string Expand(string file, HashSet<string> included)
    {
        if (!included.Add(file))
        {
            return "";
        }

        // The device writes the version line itself, above the defines.
        string text = Version().Replace(File.ReadAllText(PathOf(file)), "");
        return Include().Replace(text, match => Expand(match.Groups[1].Value, included));
    }

    [GeneratedRegex("""^[ \t]*#include\s+"([^"]+)"[ \t]*""", RegexOptions.Multiline)]
    private static partial Regex Include();

    [GeneratedRegex("^#version.*", RegexOptions.Multiline)]
    private static partial Regex Version();

    [GeneratedRegex(@"^\s*uniform\s+sampler\w*\s+(?<name>\w+)", RegexOptions.Multiline)]
    private static partial Regex Sampler();

    [GeneratedRegex(@"^\s*uniform\s+\w+\s+(?<name>\w+)(?:\s*,\s*(?<name>\w+))*", RegexOptions.Multiline)]
    private static partial Regex Uniform();
}
