using Ormel.Graphics;
using Ormel.UI;

namespace Cards;

public partial class CardFaceConfiguration
{
    /// <summary>The materials of the grey look; the head art's is its own, so that it can be told apart.</summary>
    public Material? GrayscaleMaterial;
    public Material? MaskingGrayscaleMaterial;

    /// <summary>
    /// How far the half-grey parts are drained. The interface drains a graphic's colours by a share rather than by a material
    /// of their own, so the half-grey look is that share.
    /// </summary>
    public float SemiGrayscale = 0.7f;

    /// <summary>Drained by their colour. Each application of a club colours them afresh, which undoes it.</summary>
    public List<Graphic> ImgsToGrayscaleByColor = [];
    public List<Label> GrayscaledTexts = [];
    public List<Graphic> ImgsToGrayscaleByMaterial = [];
    public List<Graphic> ImgsToSemiGrayscaleByMaterial = [];

    private bool isDesaturated;

    public bool IsDesaturated => isDesaturated;

    /// <summary>The look of a club not owned yet: drained, with a trace of the brand left in its ground.</summary>
    public void Desaturate()
    {
        isDesaturated = true;
        ImgsToGrayscaleByColor.ForEach(image => image.Color = GreyOf(image.Color));
        foreach (var text in GrayscaledTexts)
        {
            text.Color = GreyOf(text.Color);
            text.Outline = text.Outline is { } stroke ? stroke with { Color = GreyOf(stroke.Color) } : null;
        }

        ImgsToGrayscaleByMaterial.ForEach(image => image.Material = Grayscale);
        ImgsToSemiGrayscaleByMaterial.ForEach(image => image.Grey = SemiGrayscale);
        HeadArtGraphics().ForEach(image => image.Material = MaskingGrayscale);
    }

    /// <summary>The grey of a colour as the eye weighs it, with its alpha kept.</summary>
    public static Color GreyOf(Color color)
    {
        var level = (0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B);
        return new Color(level, level, level, color.A);
    }

    private Material Grayscale => GrayscaleMaterial ?? UiMaterials.Grey;

    private Material MaskingGrayscale => MaskingGrayscaleMaterial ?? UiMaterials.Grey;

    private void ApplyGreyLook(bool grayscale)
    {
        if (grayscale)
        {
            Desaturate();
            return;
        }

        if (!isDesaturated)
        {
            return;
        }

        isDesaturated = false;
        ImgsToGrayscaleByMaterial.ForEach(image => image.Material = null);
        ImgsToSemiGrayscaleByMaterial.ForEach(image => (image.Material, image.Grey) = (null, 0));
        HeadArtGraphics().ForEach(image => image.Material = null);
    }

    private List<Graphic> HeadArtGraphics() => headArt.OrNull()?.GetAllInChildren<Graphic>(includeInactive: true) ?? [];
}
