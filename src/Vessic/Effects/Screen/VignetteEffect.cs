using Ormel.Graphics;

namespace GameEffects;

/// <summary>The settings of a vignette shader.</summary>
public sealed class VignetteEffect : Component
{
    public static readonly ShaderId Power = "_VignettePower";

    public Shader? CurShader;
    public float VignettePower = 5;
}
