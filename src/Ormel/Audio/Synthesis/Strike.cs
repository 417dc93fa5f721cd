namespace Ormel.Audio;

/// <summary>One sounding of a layer. <c>Transpose</c> multiplies its pitch and <c>Colour</c> its cutoff.</summary>
internal readonly record struct Strike(float Start, float Hold, float Transpose = 1, float Colour = 1, float Gain = 1, float Pan = 0);
