namespace Ormel.UI;

/// <summary>A border round every letter. The width is a share of the font size, up to about 0.15.</summary>
public readonly record struct TextOutline(Color Color, float Width = 0.07f);
