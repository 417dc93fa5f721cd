using Courses;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>Fits a hole's trees, grass, ground and shadows to the quality level, which may change while it is played.</summary>
public sealed class SceneryDetail : Component
{
    /// <summary>The ground's cheaper form, for the lowest level: broad patches and border widths worked out at its vertices.</summary>
    public const string PlainGround = "PLAIN";

    // Only the lowest level draws its far trees at the coarsest detail.
    private static readonly Preset[] Presets =
    [
        new(FineTrees: 55f, FairTrees: 170f, CoarseTrees: 240f, Trees: 620f, GrassReach: 6.5f, GrassDensity: 16f, BladeSegments: 1, Plain: true),
        new(FineTrees: 110f, FairTrees: 300f, CoarseTrees: float.PositiveInfinity, Trees: 900f, GrassReach: 10f, GrassDensity: 21f, BladeSegments: 1, Plain: false),
        new(FineTrees: 260f, FairTrees: 600f, CoarseTrees: float.PositiveInfinity, Trees: 1500f, GrassReach: 15f, GrassDensity: 26f, BladeSegments: 2, Plain: false),
    ];

    public InstancedMeshRenderer[] Props = [];
    public Grass Grass = null!;

    /// <summary>The renderers of the ground's own shader, which the lowest level draws plainly.</summary>
    public Renderer[] Ground = [];

    private (int Level, float Bias) applied = (-1, 0f);

    protected override void OnLateUpdate()
    {
        (int Level, float Bias) wanted = (GraphicsQuality.Level, GraphicsQuality.IsCustom ? GraphicsQuality.Custom.LodBias : 1f);
        if (applied != wanted)
        {
            applied = wanted;
            Apply(PresetOf(wanted.Level, wanted.Bias));
        }
    }

    /// <summary>A fixed level's own, or for the custom level the middle one's distances stretched by its detail bias.</summary>
    private static Preset PresetOf(int level, float bias)
    {
        if (level < Presets.Length)
        {
            return Presets[level];
        }

        Preset middle = Presets[1];
        return middle with
        {
            FineTrees = middle.FineTrees * bias,
            FairTrees = middle.FairTrees * bias,
            CoarseTrees = middle.CoarseTrees * bias,
            Trees = middle.Trees * bias,
        };
    }

    private void Apply(Preset preset)
    {
        foreach (InstancedMeshRenderer batch in Props)
        {
            // Small props give way to simpler models sooner, and drop out sooner.
            float size = Maths.Clamp(batch.Mesh!.Bounds.Size.Y / 8f, 0.4f, 1f);
            batch.Details[0] = batch.Details[0] with { FromDistance = preset.FineTrees * size };
            batch.Details[1] = batch.Details[1] with { FromDistance = preset.FairTrees * size };
            batch.Details[2] = batch.Details[2] with { FromDistance = preset.CoarseTrees * size };
            batch.MaxDistance = preset.Trees * size;
        }

        foreach (Renderer ground in Ground)
        {
            ground.Material!.Shader = ground.Material.Shader.WithDefine(PlainGround, preset.Plain);
        }

        Grass.CullDistance = preset.GrassReach;
        Grass.Density = preset.GrassDensity;
        Grass.Detail = preset.BladeSegments;
        Grass.Regrow();

        // Below the top level the shadows baked into the ground serve; the custom level draws them.
        Light.Sun?.CastShadows = applied.Level >= Presets.Length - 1;
    }

    /// <summary>Distances are those up to which something is drawn.</summary>
    private sealed record Preset(
        float FineTrees, float FairTrees, float CoarseTrees, float Trees, float GrassReach, float GrassDensity, int BladeSegments, bool Plain);
}
