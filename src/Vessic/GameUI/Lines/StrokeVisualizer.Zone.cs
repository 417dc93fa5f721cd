/*
 * Turns predictions into the values that the terrain draws, and hands them over through
 * GroundsKeeper. SetTargetZone works out the zone's place, size, colour and spin from one
 * prediction, while SetDrawFade reduces the straight, draw and fade predictions to a start point,
 * a length and three angles. The nested Visualizer belongs to one loaded hole: it passes on the
 * fixed look when constructed and remembers the zone's alpha. It may be null between holes, so its
 * users check for that.
 */
using Ormel.Graphics;
using VodiPhysics;

namespace GamePlay;

// What the terrain's shader draws: the zone round the landing point, and the fan between a full draw and a full fade.
public sealed partial class StrokeVisualizer
{
    public Texture? PanRing;
    public Texture? PanOverlay;
    public Texture? PanArrows;
    public Color PanRingColor = Color.White;
    public Color PanOverlayColor = Color.White;
    public float PanOverlaySize = 0.72f;
    public Color Pan1OverlayColor = Color.White;
    public float Pan1Speed = 1f;
    public float Pan1Size = 1f;
    public float Pan1Tile = 1f;
    public float Pan1Offset;
    public Color Pan2OverlayColor = Color.White;
    public float Pan2Speed = 1f;
    public float Pan2Size = 1f;
    public float Pan2Tile = 1f;
    public float Pan2Offset;
    public float DrawFadeCurve = 0.78f;
    public Color DrawFadeColor = Color.White;
    public Color TreeInTheWayColor_Reticle = Color.White;
    public float TargetZoneSize = 1f;
    public float TargetZoneMaxSize = 10f;
    public float TargetZoneSpinSpeed = 2f;
    public float FlyingAlphaPrct = 0.7f;
    public float FadeWhenCloseToHoleDistance = 10f;
    public float FadeWhenCloseToHoleAlphaPrct = 0.5f;
    /// <summary>
    /// Alpha lost per second: at 2, a zone at 0.7 is gone after 0.35 seconds.
    /// </summary>
    public float FadeOutSpeed = 2f;
    public float PercentOfAccuracyAngleToShow = 0.5f;
    public float GroundSpinMinSpeed;
    public float GroundSpinMaxSpeed = 0.5f;
    public float MinZoneStretch = 1f;
    public float MaxZoneStretch = 4f;

    /// <summary>How wide the given share of the club's accuracy angle has spread by the end of the prediction, in metres.</summary>
    public static float CalculateAccuracyWidth(GameContext context, IBallFlight prediction, float shareOfAngle)
    {
        IVodiPlayer player = context.GameManagement.VodiPlayer;
        VodiBag bag = player.GetVodiBag();
        float angle = bag.GetClubAccuracyAngle(bag.GetCurrentClub(), player.GetGameRecord().StrokeCount);
        // The angle opens to both sides of the line, hence the doubling. An angle of 10 degrees
        // with a share of 0.5 over 200 metres gives 2 * tan(5°) * 200, about 35 metres.
        return 2f * Maths.Tan(angle * shareOfAngle * Maths.Deg2Rad) * prediction.TotalDistance;
    }

    /// <summary>
    /// Height is dropped so that lengths and angles are measured on the level, whatever the slope
    /// between start and end.
    /// </summary>
    private static Vec3 GroundPathOf(IBallFlight flight) => (flight.LastState.Position - flight[0].Position).WithY(0f);

    private void SetTargetZone(GameContext context)
    {
        GameContextGameManagement game = context.GameManagement;
        IBallFlight? prediction = game.VodiSwingControl.LastBentPrediction ?? game.VodiSwingControl.LastStraightPrediction;
        float width = prediction == null ? 0f : CalculateAccuracyWidth(context, prediction, PercentOfAccuracyAngleToShow);
        // A zone wider than the carry is not shown: a width of 12 with a carry of 10 turns it off,
        // just as a missing prediction does.
        if (prediction == null || width > prediction.CarryDistance)
        {
            visualizer?.TurnOff();
            return;
        }

        // Nearness is judged from where the ball ends up, while the zone itself is drawn at the
        // first bounce.
        float toHole = (PointOf(prediction.LastState) - game.FlagHole.HoleSurfacePoint).XZ.Length;
        visualizer?.Alpha = toHole <= FadeWhenCloseToHoleDistance ? FadeWhenCloseToHoleAlphaPrct : 1f;
        GroundsKeeper.SetTargetReticleColor(prediction.PredictedToHitTree ? TreeInTheWayColor_Reticle : PanRingColor);

        Vec2 spin = game.VodiSwingUI.TouchSpinMod;
        // The view's turn is taken off so that the spin's direction holds on the ground: spin
        // straight up in a view turned by 30 gives -30 degrees, about -0.52 radians.
        float turn = (Vec2.SignedAngle(Vec2.Up, spin) - game.VodiViewControl.TurnAngle) * Maths.Deg2Rad;
        // The vector packs spin speed, size and turn. With the default limits a width of 35 is cut
        // to 10, and a spin of length 0.5 gives a ground spin of 0.25; without spin the overlay
        // gets size zero.
        GroundsKeeper.SetTargetReticle(
            LandingPointOf(prediction),
            new Vec3(TargetZoneSpinSpeed, Maths.Clamp(width * TargetZoneSize, -1f, TargetZoneMaxSize), turn),
            Maths.Lerp(GroundSpinMinSpeed, GroundSpinMaxSpeed, spin.Length),
            spin.Length > 0f ? PanOverlaySize : 0f);
    }

    private void SetDrawFade(VodiSwingControl swing)
    {
        // TurnOff and ShowOnlyTargetZone set this alpha to zero, so it has to be raised again for
        // each new prediction.
        GroundsKeeper.SetDrawFadeAlpha(1f);
        if (swing is not { LastStraightPrediction: { } straight, DrawPrediction: { } draw, FadePrediction: { } fade })
        {
            // All three predictions are needed for the fan; if one is missing, zeros replace the
            // fan of the earlier aim.
            GroundsKeeper.SetDrawFade(Vec3.Zero, Vec4.Zero);
            return;
        }

        Vec3 path = GroundPathOf(straight);
        // In order: the length of the straight path, its heading against Forward, and how far the
        // draw and the fade open from it. The last two carry no sign; an opening of 5 degrees is
        // passed as about 0.087.
        GroundsKeeper.SetDrawFade(straight[0].Position, new Vec4(
            path.Length,
            Vec3.SignedAngle(path, Vec3.Forward, Vec3.Up) * Maths.Deg2Rad,
            Vec3.Angle(path, GroundPathOf(draw)) * Maths.Deg2Rad,
            Vec3.Angle(path, GroundPathOf(fade)) * Maths.Deg2Rad));
    }

    /// <summary>The zone on the terrain of one loaded hole.</summary>
    private sealed class Visualizer
    {
        private readonly GroundsKeeperControl groundsKeeper;
        /// <summary>
        /// Kept so that OnUpdate can read the present alpha and step it down from there.
        /// </summary>
        private float lastAlpha;

        public Visualizer(GroundsKeeperControl groundsKeeper, StrokeVisualizer look)
        {
            this.groundsKeeper = groundsKeeper;
            // A new hole starts with zone and fan hidden until a prediction is shown. The look is
            // copied once below, so edits to those fields wait for the next loaded hole.
            TurnOff();
            groundsKeeper.SetStrokeVisualizeProperties(
                look.PanRing, look.PanOverlay, look.PanArrows, look.PanRingColor, look.PanOverlayColor, look.PanOverlaySize,
                look.Pan1OverlayColor, new Vec4(look.Pan1Speed, look.Pan1Size, look.Pan1Tile, look.Pan1Offset),
                look.Pan2OverlayColor, new Vec4(look.Pan2Speed, look.Pan2Size, look.Pan2Tile, look.Pan2Offset),
                look.DrawFadeCurve, look.DrawFadeColor);
        }

        public float Alpha
        {
            get => lastAlpha;
            set
            {
                lastAlpha = value;
                groundsKeeper.SetTargetReticleAlpha(value);
            }
        }

        public void TurnOff()
        {
            Alpha = 0f;
            groundsKeeper.SetDrawFadeAlpha(0f);
        }
    }
}
