using GamePlay;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>The look of the aim lines and of the landing zone. The terrain's shader draws the zone's rings by itself.</summary>
public static class AimLines
{
    public static readonly Template<StrokeVisualizer> Visualizer = new("Stroke Visualizer", () => new SceneObject().Add(new StrokeVisualizer
    {
        SolidLineMaterial = Line("Solid Line"),
        DashedLineMaterial = Line("Dashed Line", "DASHED"),
        LineWidthAtMinHeight = 0.09f,
        LineWidthAtMaxHeight = 1.1f,
        DashLengthAtMinHeight = 1.2f,
        DashLengthAtMaxHeight = 9f,
        LineFadeInPercent = 0.4f,
        TreeInTheWayColor_Line = Palette.Coral,

        // A putt's line is warm where it climbs and cool where it falls, and leaves its last stretch to the player's judgement.
        LineWidthWhilePutting = 0.12f,
        DashLengthWhilePutting = 0.45f,
        PutterLineProgressPercent = 0.97f,
        PutterLineFadePercent = 0.15f,
        PuttingUpColor = Color.Hex("#FF8A1E"),
        PuttingDownColor = Color.Hex("#2FA8FF"),
        PuttingHeightChangeScale = 1200f,

        TreeInTheWayColor_Reticle = Palette.Alert,
        PanOverlayColor = Palette.Gold,
        Pan1Speed = 0.7f,
        Pan2OverlayColor = Color.Clear,
        DrawFadeColor = Color.White.WithAlpha(0.3f),
        TargetZoneSize = 1.2f,
        TargetZoneMaxSize = 26f,
        FadeWhenCloseToHoleAlphaPrct = 0.75f,
        GroundSpinMinSpeed = 0.2f,
        GroundSpinMaxSpeed = 1.2f,
    }));

    private static Material Line(string name, params string[] defines) =>
        new("flight_line", defines) { Name = name, Blend = BlendMode.Alpha, Cull = CullMode.None, DepthBias = 2f };
}
