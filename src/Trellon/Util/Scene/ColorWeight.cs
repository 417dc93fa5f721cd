namespace Trellon.Util;

/// <summary>A colour and its share in a blend.</summary>
public readonly record struct ColorWeight(Color color, float weight);
