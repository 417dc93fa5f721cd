namespace Ormel.Graphics;

/// <summary>The sky, ambient light and fog of the world. A scene that sets them resets them when it goes.</summary>
public static class Atmosphere
{
    static Atmosphere()
    {
        Reset();
        Engine.Resetting += Reset;
    }

    /// <summary>Drawn behind everything by cameras that clear to the sky. Its shader uses <c>sky.vert</c>.</summary>
    public static Material? Sky { get; set; }

    /// <summary>The ambient light on surfaces that face up.</summary>
    public static Color AmbientSky { get; set; }

    /// <summary>The ambient light on surfaces that face down.</summary>
    public static Color AmbientGround { get; set; }

    /// <summary>Whether perspective cameras see fog.</summary>
    public static bool Fog { get; set; }

    /// <summary>The fog's colour; its alpha is how much it hides at <see cref="FogEnd"/> and beyond.</summary>
    public static Color FogColor { get; set; }

    public static float FogStart { get; set; }

    public static float FogEnd { get; set; }

    public static void Reset()
    {
        Sky = null;
        AmbientSky = new Color(0.48f, 0.53f, 0.62f);
        AmbientGround = new Color(0.32f, 0.32f, 0.3f);
        Fog = false;
        FogColor = new Color(0.8f, 0.88f, 0.95f);
        FogStart = 100f;
        FogEnd = 1000f;
    }
}
