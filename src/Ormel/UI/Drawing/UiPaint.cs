namespace Ormel.UI;

/// <summary>The fills that the interface shader knows. They travel in the vertices, so all of them share a batch.</summary>
public static class UiPaint
{
    internal const float TexturedKind = 1;
    private const float GlyphKind = 2;
    private const float BoxKind = 3;

    /// <summary>The vertex colour alone.</summary>
    public static Vec4 Solid => default;

    /// <summary>The texture, tinted by the vertex colour.</summary>
    public static Vec4 Textured => new(TexturedKind, 0, 0, 0);

    /// <summary>
    /// A distance field in the texture's alpha, filled where it exceeds <paramref name="edge"/>. A lower edge fattens the
    /// shape; <paramref name="softness"/> blurs it, in the field's units.
    /// </summary>
    public static Vec4 Glyph(float edge = 0.5f, float softness = 0) => new(GlyphKind, edge, softness, 0);

    /// <summary>A rounded box, whose UVs are signed distances to its nearest sides. A thickness above 0 hollows it.</summary>
    public static Vec4 Box(float radius, float softness, float thickness) => new(BoxKind, radius, softness, thickness);
}
