namespace Ormel.Graphics;

/// <summary>The quality levels, from the cheapest up, and which one is in use.</summary>
public static class GraphicsQuality
{
    public static IReadOnlyList<QualityPreset> Levels { get; } =
    [
        new("Fastest", ShadowMapSize: 0, SoftShadows: false, RenderScale: 1f, Samples: 1, SoftwareSamples: 1),
        new("Good", ShadowMapSize: 2048, SoftShadows: false, RenderScale: 1f, Samples: 4, SoftwareSamples: 1),
        new("Fantastic", ShadowMapSize: 4096, SoftShadows: true, RenderScale: 1f, Samples: 4, SoftwareSamples: 4),
    ];

    /// <summary>An index into <see cref="Levels"/>; one outside them gives the nearest.</summary>
    public static int Level
    {
        get;
        set => field = Math.Clamp(value, 0, Levels.Count - 1);
    } = 1;

    public static QualityPreset Current => Levels[Level];
}
