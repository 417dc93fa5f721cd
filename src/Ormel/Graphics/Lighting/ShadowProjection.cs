namespace Ormel.Graphics;

/// <summary>How the shadowed space is fitted around the camera.</summary>
public enum ShadowProjection
{
    CloseFit,
    StableFit,
}
