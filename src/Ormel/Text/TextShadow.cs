namespace Ormel.UI;

/// <summary>A copy of the letters behind them. Offsets and softness are shares of the font size; with no offset it is a glow.</summary>
public readonly record struct TextShadow(Color Color, float Down = 0.06f, float Softness = 0.03f, float Right = 0);
