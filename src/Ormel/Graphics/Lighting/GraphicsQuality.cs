namespace Ormel.Graphics;

/// <summary>The quality levels, from the cheapest up, and which one is in use.</summary>
public static class GraphicsQuality
{
    public static IReadOnlyList<QualityPreset> Levels { get; } =
    [
        new("Fastest", ShadowMapSize: 0, SoftShadows: false, RenderScale: 1f, Samples: 1, SoftwareSamples: 1),
        new("Good", ShadowMapSize: 2048, SoftShadows: false, RenderScale: 1f, Samples: 4, SoftwareSamples: 1),
        new("Fantastic", ShadowMapSize: 4096, SoftShadows: true, RenderScale: 1f, Samples: 4, SoftwareSamples: 4),
        new(CustomName, ShadowMapSize: 2048, SoftShadows: false, RenderScale: 1f, Samples: 4, SoftwareSamples: 4),
    ];

    /// <summary>The level whose single settings are <see cref="Custom"/>; players choose only among the others.</summary>
    public const string CustomName = "Custom";

    /// <summary>The fixed levels, which come first.</summary>
    public static int PresetCount => Levels.Count - 1;

    public static QualityLevelSettings Custom { get; } = new();

    public static bool IsCustom => Current.Name == CustomName;

    /// <summary>An index into <see cref="Levels"/>; one outside them gives the nearest.</summary>
    public static int Level
    {
        get;
        set => field = Math.Clamp(value, 0, Levels.Count - 1);
    } = 1;

    public static QualityPreset Current => Levels[Level];

    /// <summary>Multisamples for the world at the current level, at least 1.</summary>
    public static int SceneSamples(bool software) => SamplesAt(Level, software);

    /// <summary>Multisamples for the world at a level, at least 1.</summary>
    public static int SamplesAt(int level, bool software)
    {
        QualityPreset preset = Levels[Math.Clamp(level, 0, Levels.Count - 1)];
        if (preset.Name == CustomName)
        {
            return Math.Max(1, Custom.AntiAliasing);
        }

        return software ? preset.SoftwareSamples : preset.Samples;
    }

    /// <summary>How far shadows reach for a sun that follows the camera: the custom level's own, else the light's.</summary>
    public static float ShadowDistanceOf(Light sun) => IsCustom ? Custom.ShadowDistance : sun.ShadowDistance;
}
