/*
 * Gathers shader parameter names as ShaderId values, converted from their strings once when the
 * class is initialized. The terrain markings in GroundsKeeperControl pass them to materials, some
 * of them every frame. The compiler cannot check the strings, so each must match the shader's own
 * spelling exactly.
 */
using Ormel.Graphics;

namespace GameUtil;

/// <summary>The parameters that the game sets on its shaders.</summary>
public static class ShaderIds
{
    /// <summary>
    /// SetHolePosition tests a material for this parameter alone before it writes both this and
    /// HoleRadius.
    /// </summary>
    public static readonly ShaderId HolePosition = "_HolePosition";
    public static readonly ShaderId HoleRadius = "_HoleRadius";
    public static readonly ShaderId PanAlpha = "_PanAlpha";
    /// <summary>
    /// Written by both SetStrokeVisualizeProperties and SetTargetReticle, so the later call decides
    /// the size.
    /// </summary>
    public static readonly ShaderId PanOverlaySize = "_PanOverlaySize";
    public static readonly ShaderId PanPosition = "_PanPosition";
    public static readonly ShaderId PanProperties = "_PanProperties";
    public static readonly ShaderId PanArrowSpeed = "_PanArrowSpeed";
    public static readonly ShaderId PanRingColor = "_PanRingColor";
    public static readonly ShaderId PanRing = "_PanRing";
    public static readonly ShaderId PanOverlay = "_PanOverlay";
    public static readonly ShaderId PanArrows = "_PanArrows";
    public static readonly ShaderId PanOverlayColor = "_PanOverlayColor";
    public static readonly ShaderId Pan1OverlayColor = "_Pan1OverlayColor";
    public static readonly ShaderId Pan1Properties = "_Pan1Properties";
    public static readonly ShaderId Pan2OverlayColor = "_Pan2OverlayColor";
    public static readonly ShaderId Pan2Properties = "_Pan2Properties";
    public static readonly ShaderId DrawFadePosition = "_DrawFadePosition";
    public static readonly ShaderId DrawFadeProperties = "_DrawFadeProperties";
    public static readonly ShaderId DrawFadeAlpha = "_DrawFadeAlpha";
    public static readonly ShaderId DrawFadeColor = "_DrawFadeColor";
    public static readonly ShaderId DrawFadeCurve = "_DrawFadeCurve";
    public static readonly ShaderId ZoneTex = "_ZoneTex";
    /// <summary>
    /// Both zone vectors hold world X, world Z, radius, and 1 until the zone is collected; all
    /// zeros stand for no zone.
    /// </summary>
    public static readonly ShaderId ZoneOne = "_ZoneOne";
    public static readonly ShaderId ZoneTwo = "_ZoneTwo";
    public static readonly ShaderId Glossiness = "_Glossiness";
    public static readonly ShaderId Metallic = "_Metallic";
    public static readonly ShaderId BumpScale = "_BumpScale";
    public static readonly ShaderId DetailSize = "_DetailSize";
}
