namespace Trellon.Util;

/// <summary>Blends colours.</summary>
public static class ColorUtilities
{
    /// <summary>As a forced alpha, asks for the alpha to be blended like the other channels.</summary>
    public const float BlendAlpha = -1f;

    /// <summary>The weighted mean; opaque black when nothing has any weight.</summary>
    public static Color BlendColors(IEnumerable<ColorWeight> colors, float forceAlpha = BlendAlpha) =>
        BlendColors(colors.ToArray().AsSpan(), forceAlpha);

    /// <inheritdoc cref="BlendColors(IEnumerable{ColorWeight}, float)"/>
    public static Color BlendColors(ReadOnlySpan<ColorWeight> colors, float forceAlpha = BlendAlpha)
    {
        Vec4 sum = Vec4.Zero;
        float total = 0f;
        foreach ((Color color, float weight) in colors)
        {
            sum += new Vec4(color.R, color.G, color.B, color.A) * weight;
            total += weight;
        }

        if (total == 0f)
        {
            return Color.Black;
        }

        float alpha = Maths.Abs(forceAlpha - BlendAlpha) > 0.01f ? forceAlpha : sum.W / total;
        return new Color(sum.X / total, sum.Y / total, sum.Z / total, alpha);
    }

    public static Color Grayscalify(this Color color)
    {
        float grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        return new Color(grey, grey, grey, color.A);
    }

    /// <summary>Mixes in another colour; at a strength of 1 the two have equal shares.</summary>
    public static Color AddDab(this Color inputColor, Color dabColor, float dabStrength) =>
        BlendColors([new(inputColor, 1f), new(dabColor, dabStrength)]);

    public static Color ReplacePortion(this Color inputColor, Color replacingColor, float replacedPortion)
    {
        float portion = Maths.Clamp01(replacedPortion);
        return BlendColors([new(inputColor, 1f - portion), new(replacingColor, portion)]);
    }
}
