namespace Ormel.Graphics;

/// <summary>What a quality level spends on the 3D picture. The interface is always drawn at full size.</summary>
/// <param name="Name">The level's name.</param>
/// <param name="ShadowMapSize">Pixels along a side of the shadow map; 0 for no shadows.</param>
/// <param name="SoftShadows">Whether shadow edges take four samples instead of one.</param>
/// <param name="RenderScale">The size at which the world is drawn, relative to the screen.</param>
/// <param name="Samples">Anti-aliasing samples on a graphics card.</param>
/// <param name="SoftwareSamples">Anti-aliasing samples when the processor draws, where they cost far more.</param>
public sealed record QualityPreset(string Name, int ShadowMapSize, bool SoftShadows, float RenderScale, int Samples, int SoftwareSamples);
