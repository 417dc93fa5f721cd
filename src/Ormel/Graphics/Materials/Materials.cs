namespace Ormel.Graphics;

/// <summary>Makes materials over the engine's stock shaders. Each call gives a new one.</summary>
public static class Materials
{
    /// <summary>Lit by the sun and the ambient light, with shadows and fog. It glows by <c>_Emission</c>.</summary>
    public static Material Lit(Color color, Texture? texture = null) => Create("lit", color, texture, BlendMode.Opaque);

    /// <summary>Lit at each pixel, with a highlight that is brighter and tighter as the gloss goes from 0 to 1.</summary>
    public static Material Glossy(Color color, float gloss = 0.5f, Texture? texture = null)
    {
        Material material = Lit(color, texture);
        material.SetDefine("GLOSSY", true);
        material.SetFloat("_Gloss", gloss);
        return material;
    }

    public static Material Unlit(Color color, Texture? texture = null, BlendMode blend = BlendMode.Opaque) =>
        Create("unlit", color, texture, blend);

    /// <summary>Two-sided and blended, for particles, lines and sprites. With no texture it is plain white.</summary>
    public static Material Particle(Texture? texture = null, BlendMode blend = BlendMode.Alpha)
    {
        Material material = Create("particle", Color.White, texture, blend);
        material.Cull = CullMode.None;
        return material;
    }

    /// <summary>A gradient from the horizon upwards, with the sun's glow, for <see cref="Atmosphere.Sky"/>.</summary>
    public static Material Sky(Color zenith, Color horizon)
    {
        var material = new Material("sky") { Cull = CullMode.None, DepthWrite = false, Queue = RenderQueue.Sky };
        material.SetColor("_Zenith", zenith);
        material.SetColor("_Horizon", horizon);
        return material;
    }

    private static Material Create(string shader, Color color, Texture? texture, BlendMode blend) =>
        new(shader) { Color = color, MainTexture = texture, Blend = blend };
}
