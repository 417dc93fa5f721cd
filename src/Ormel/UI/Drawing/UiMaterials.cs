using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>Materials for graphics.</summary>
public static class UiMaterials
{
    private static readonly Material?[] Variants = new Material?[16];
    private static Material? grey;
    private static Material? additive;

    /// <summary>
    /// Drains a graphic's colours, as <see cref="Graphic.Grey"/> does, for code that works by swapping materials.
    /// </summary>
    public static Material Grey => grey.Exists() ? grey : grey = Create("ui", "TEXTURED");

    /// <summary>Adds light to what is behind, for glows and sheens.</summary>
    public static Material Additive
    {
        get
        {
            if (!additive.Exists())
            {
                additive = Create("ui", "TEXTURED");
                additive.Blend = BlendMode.Additive;
            }

            return additive;
        }
    }

    /// <summary>
    /// A blended material that obeys masks, for a shader of one's own. Its vertex file is one line, including <c>ui.vert</c>;
    /// its fragment file includes <c>ui_common.glsl</c> and ends with <c>emit(colour)</c>.
    /// </summary>
    public static Material Create(string shader, params string[] defines) => Blended(shader, ["CLIPPED", .. defines]);

    internal static bool IsGrey(Material? material) => material is not null && material == grey;

    /// <summary>The cheapest form of the interface shader that can draw a batch.</summary>
    internal static Material Standard(bool flat, bool textured, bool clipped, bool inWorld)
    {
        ref Material? variant = ref Variants[(flat ? 1 : 0) | (textured ? 2 : 0) | (clipped ? 4 : 0) | (inWorld ? 8 : 0)];
        if (!variant.Exists())
        {
            variant = Blended("ui", [flat ? "FLAT" : textured ? "TEXTURED" : "SHAPES", clipped ? "CLIPPED" : "UNCLIPPED"]);
            variant.DepthTest = inWorld;
        }

        return variant;
    }

    private static Material Blended(string shader, string[] defines) =>
        new(shader, defines) { Blend = BlendMode.Alpha, Cull = CullMode.None, DepthTest = false };
}
