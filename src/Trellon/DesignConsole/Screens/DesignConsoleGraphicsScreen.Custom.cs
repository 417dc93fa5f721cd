using Ormel.Graphics;

namespace Trellon.DesignConsole;

/// <summary>The single settings of the "Custom" quality level, read when the screen is built and written on every change.</summary>
public partial class DesignConsoleGraphicsScreen
{
    private static readonly string[] TextureOptions = ["Full Res", "Half Res", "Quarter Res", "Eighth Res"];
    private static readonly string[] AntiAliasingOptions = ["Off", "2X", "4X", "8X"];
    private static readonly string[] CascadeOptions = ["none", "two", "four"];

    private static QualityLevelSettings Custom => GraphicsQuality.Custom;

    /// <summary>The multisample count as an option: 2 is 1, 4 is 2, 8 is 3, anything else 0.</summary>
    public static int GetAntiAliasing() => Custom.AntiAliasing switch
    {
        2 => 1,
        4 => 2,
        8 => 3,
        _ => 0,
    };

    /// <summary>0 turns multisampling off, 1 to 3 give 2, 4 or 8 samples; other options change nothing.</summary>
    public static void SetAntiAliasing(int option)
    {
        if (option is >= 0 and <= 3)
        {
            Custom.AntiAliasing = option == 0 ? 0 : 1 << option;
        }
    }

    private static int OnOffIndex(bool on) => on ? 0 : 1;

    private void AddCustomRows()
    {
        AddRenderingRows();
        AddShadowRows();
        AddOtherRows();
    }

    private void AddRenderingRows()
    {
        AddText("<b><size=40>Rendering</size></b>");
        AddIntSlider("Pixel Light Count", 0, 4, Custom.PixelLightCount, value => Custom.PixelLightCount = (int)value);
        AddSelectionGrid("Texture Quality", Custom.MasterTextureLimit, TextureOptions, option => Custom.MasterTextureLimit = option, 2);
        AddEnumSelectionGrid("Anistropic Textures", Custom.AnisotropicFiltering, mode => Custom.AnisotropicFiltering = mode);
        AddSelectionGrid("Anti Aliasing", GetAntiAliasing(), AntiAliasingOptions, SetAntiAliasing);
        AddSelectionGrid(
            "Realtime Reflection Probes", OnOffIndex(Custom.RealtimeReflectionProbes), OnOff, option => Custom.RealtimeReflectionProbes = option == 0);
        AddSelectionGrid(
            "Billboards Face Camera", OnOffIndex(Custom.BillboardsFaceCameraPosition), OnOff, option => Custom.BillboardsFaceCameraPosition = option == 0);
    }

    private void AddShadowRows()
    {
        AddText("<b><size=40>Shadows</size></b>");
        AddEnumSelectionGrid("Shadow Projection", Custom.ShadowProjection, projection => Custom.ShadowProjection = projection);
        AddSlider("Shadow Distance", 15, 150, Custom.ShadowDistance, distance => Custom.ShadowDistance = distance);
        AddSelectionGrid("Shadow Cascades", Custom.ShadowCascades / 2, CascadeOptions, option => Custom.ShadowCascades = option * 2);
        AddGroup(() => Custom.ShadowCascades == 2, SplitSlider("Cascade 2 Split", () => Custom.ShadowCascade2Split, split => Custom.ShadowCascade2Split = split));
        AddGroup(
            () => Custom.ShadowCascades == 4,
            FourSplitSlider("Cascade 4 Split 1", 0),
            FourSplitSlider("Cascade 4 Split 2", 1),
            FourSplitSlider("Cascade 4 Split 3", 2));
    }

    private void AddOtherRows()
    {
        AddText("<b><size=40>Other</size></b>");
        AddEnumSelectionGrid("Blend Weights", Custom.SkinWeights, weights => Custom.SkinWeights = weights);
        AddIntSlider("V Sync Count", 0, 2, Custom.VSyncCount, value => Custom.VSyncCount = (int)value);
        AddSlider("LOD Bias", 0.3f, 2, Custom.LodBias, bias => Custom.LodBias = bias);
        AddIntSlider("Max LOD Level", 0, 10, Custom.MaximumLODLevel, value => Custom.MaximumLODLevel = (int)value);
        AddIntSlider("Particle Raycast Budget", 4, 4096, Custom.ParticleRaycastBudget, value => Custom.ParticleRaycastBudget = (int)value);
    }

    private static DesignConsoleSliderControl SplitSlider(string label, Func<float> getter, Action<float> setter) =>
        new(label, 0, 1, getter, setter);

    /// <summary>One component of the four-cascade split; the other two stay as they were.</summary>
    private static DesignConsoleSliderControl FourSplitSlider(string label, int component) =>
        SplitSlider(label, () => Custom.ShadowCascade4Split[component], split => Custom.ShadowCascade4Split = WithComponent(Custom.ShadowCascade4Split, component, split));

    private static Vec3 WithComponent(Vec3 split, int component, float value)
    {
        split[component] = value;
        return split;
    }
}
