/*
 * Seeds the shared parameter cache for two shaders, so that their materials show fields before
 * anyone adds one by hand. The static constructor runs the seeding once, and it runs again after
 * each engine reset has emptied the cache. A shader name that the engine does not know is skipped.
 */
using Ormel.Graphics;

namespace Trellon.DesignConsole;

public partial class DesignConsoleEditMaterialValuesScreen
{
    /// <summary>The parameters of two common shaders, known from the start when this engine has shaders of those names.</summary>
    private static readonly (string Name, PropertyType Type)[] StandardProperties =
    [
        ("_Color", PropertyType.Color), ("_Cutoff", PropertyType.Float), ("_Glossiness", PropertyType.Float),
        ("_GlossMapScale", PropertyType.Float), ("_SmoothnessTextureChannel", PropertyType.Int), ("_Metallic", PropertyType.Float),
        ("_SpecularHighlights", PropertyType.Float), ("_GlossyReflections", PropertyType.Float), ("_BumpScale", PropertyType.Float),
        ("_Parallax", PropertyType.Float), ("_OcclusionStrength", PropertyType.Float), ("_EmissionColor", PropertyType.Color),
        ("_DetailNormalMapScale", PropertyType.Float), ("_UVSec", PropertyType.Int), ("_Mode", PropertyType.Int),
        ("_SrcBlend", PropertyType.Int), ("_DstBlend", PropertyType.Int), ("_ZWrite", PropertyType.Int),
    ];

    /// <summary>Remembers a shader's parameters, when there is a shader of that name.</summary>
    public static void CacheBultInShader(string shaderName, IEnumerable<ShaderProperty> properties)
    {
        if (Shader.Exists(shaderName))
        {
            // Replaces whatever was known for the shader. The copy gives each shader a list of its
            // own, which "Add Property" can extend without touching another's.
            _propertyCache[Shader.Find(shaderName)] = [.. properties];
        }
    }

    private static void CacheBuiltInShaders()
    {
        var standard = StandardProperties.Select(property => new ShaderProperty(property.Name, property.Type)).ToArray();
        CacheBultInShader("Standard", standard);
        // Differs from the first set in one place: _SpecColor, a colour, takes the position of
        // _Metallic.
        CacheBultInShader(
            "Standard (Specular setup)",
            standard.Select(property => property.Name == "_Metallic" ? new ShaderProperty("_SpecColor", PropertyType.Color) : property));
    }
}
