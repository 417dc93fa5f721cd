namespace Ormel.Graphics;

/// <summary>
/// The single settings of the level a tester composes. The renderer follows the anti-aliasing samples and the shadow
/// distance; the others are kept and reported back as they were set.
/// </summary>
public sealed class QualityLevelSettings
{
    public int PixelLightCount { get; set; } = 2;

    /// <summary>Textures are shown at their size divided by two to this power (0 to 3).</summary>
    public int MasterTextureLimit
    {
        get;
        set => field = Math.Clamp(value, 0, 3);
    }

    public AnisotropicFiltering AnisotropicFiltering { get; set; } = AnisotropicFiltering.Enable;

    /// <summary>Multisamples of the world: 0 for none, else 2, 4 or 8.</summary>
    public int AntiAliasing
    {
        get;
        set => field = value is 2 or 4 or 8 ? value : 0;
    } = 4;

    public bool RealtimeReflectionProbes { get; set; } = true;

    public bool BillboardsFaceCameraPosition { get; set; } = true;

    public ShadowProjection ShadowProjection { get; set; } = ShadowProjection.StableFit;

    /// <summary>How far from the camera shadows reach when the sun follows the camera.</summary>
    public float ShadowDistance { get; set; } = 60f;

    /// <summary>0, 2 or 4.</summary>
    public int ShadowCascades { get; set; } = 2;

    public float ShadowCascade2Split { get; set; } = 1f / 3f;

    public Vec3 ShadowCascade4Split { get; set; } = new(0.067f, 0.2f, 0.467f);

    public SkinWeights SkinWeights { get; set; } = SkinWeights.TwoBones;

    public int VSyncCount { get; set; } = 1;

    public float LodBias { get; set; } = 1f;

    public int MaximumLODLevel { get; set; }

    public int ParticleRaycastBudget { get; set; } = 256;
}
