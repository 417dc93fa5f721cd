/*
 * Draws the pull: ball, ring, bands, meter fill, colours, fades and the over-stretch sound. During
 * a hold FollowTouch calls SetJigglyBallPosition and then SetVisuals each frame, while Aim calls
 * FadeUI and SetAudio whether the ball is held or not. They read the pull computed from the touch
 * and change no gameplay value. SetVisualsToDefaults undoes it all between shots and needs the
 * materials made in OnCreate.
 */
using Audio;
using GamePlay;
using Menu;
using Network.Streaming;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;

namespace GameUI;

/// <summary>How the meter looks and sounds as the ball is pulled.</summary>
public sealed partial class VodiSwingUI
{
    public const string RingState = "BallTargetRing";
    /// <summary>
    /// The pull beyond which the colour of an active power shot takes over, a quarter of the reach
    /// past the ring.
    /// </summary>
    private const float PowerShotPull = 1.25f;

    /// <summary>The widths of the meter's three bands, in radians from the middle outward. The first follows the pull.</summary>
    public static readonly ShaderId Angle1 = "_Angle1";
    public static readonly ShaderId Angle2 = "_Angle2";
    public static readonly ShaderId Angle3 = "_Angle3";

    public float BallPercentageOfInput = 0.7f;
    public float BallFadeInRange = 10;
    public float BallShake_UnderPowered = 0.1f;
    public float BallShake_OverPowered = 1;
    public float BallShakeSpeed;
    public float MeterFillMax;
    public float MeterFillMin;
    public float MeterFillMinPutter;
    public float MeterFillAtTarget;
    public float MeterFillAtTargetPutter;
    public Color TargetRingNormalColor;
    public Color TargetRingOnTargetColor;
    public Color TargetRingOverPowerColor;
    public Color PullUpColor;
    public Gradient TargetRingHyperPowerColor = null!;
    public AudioFile OverStretchSound = null!;
    public Curve OverStretchVolume = null!;
    public List<Graphic> ArrowsColored = [];
    public List<Graphic> TargetRingParts = [];
    public Animator BallTargetRingAnimator = null!;
    public TimingEffect EnterOnTargetEffect = null!;
    public TimingEffect TimingEffect = null!;
    public StretchyBand StretchyBandToBall = null!;
    public StretchyBand StretchyBandToMeter = null!;
    public CanvasGroupFader StretchyBandToBallFader = null!;
    public CanvasGroupFader StretchyBandToMeterFader = null!;
    public CanvasGroupFader MeterFader = null!;
    public CanvasGroupFader BallFader = null!;
    public CanvasGroupFader TargetIndicatorFader = null!;

    /// <summary>The halo that shows where to grab, until the ball is held.</summary>
    public CanvasGroupFader GrabHintFader = null!;

    /// <summary>
    /// Last frame's state, so that the entry effect plays on entering the ring and not in each
    /// frame spent there.
    /// </summary>
    private bool wasOnTarget;
    private float powerShotBlinkTimer;
    private Vec2 perlinSeed;
    private LoopingAudio? overStretchAudio;

    public float GetMeterFillValue(GameContext context)
    {
        ClubItem club = context.ClubInHand;
        float atTarget = club.IsPutter ? MeterFillAtTargetPutter : MeterFillAtTarget;
        float least = club.IsPutter ? MeterFillMinPutter : MeterFillMin;
        float pull = BallNormalizedDistanceToBottom;
        // The fill grows toward the ring and shrinks again past it: with least 0.2 and atTarget
        // 0.6, pulls of 0.5 and 1.5 both give 0.4. Short-range clubs start at atTarget, so theirs
        // stays level until the ring is passed.
        return pull > 1 ? Maths.Lerp(atTarget, least, pull - 1) : Maths.Lerp(club.ClubType.IsShortRangeClub ? atTarget : least, atTarget, pull);
    }

    private void SetVisualsToDefaults()
    {
        didPullBall = false;
        PutBallBack();
        for (int index = 0; index < Arrows.Count; index++)
        {
            // The first arrow is always shown; the others appear only while latency is displayed.
            Arrows[index].SceneObject.SetActive(index == 0 || Latency.LatencyVisible);
        }

        // At speed 0 the ring's animation doesn't run by itself, and ScrubRing picks its frame.
        BallTargetRingAnimator.Speed = 0;
        MeterGradient.SetFloat(Angle1, MeterFillMax);
        foreach (CanvasGroupFader fader in (CanvasGroupFader[])[MeterFader, TargetIndicatorFader, BallFader, GrabHintFader, WindFader,
            ShotClockTimerIndicator.Fader, StretchyBandToBallFader, StretchyBandToMeterFader])
        {
            fader.AllOut();
        }

        WindIndicatorButton.Enabled = false;
        ShowSpin(false);
        UpdatePivots();
    }

    private void PutBallBack()
    {
        Ball.Position = BallRest.Position;
        Ball.LocalScale = Vec3.One;
    }

    private void SetJigglyBallPosition()
    {
        // Shake is a share of the screen's width; none is added on the ring or above the rest
        // position.
        float amplitude = CalculateInputRelativeToOnTargetArea() switch
        {
            PullArea.OverPower => BallShake_OverPowered,
            PullArea.UnderPower => BallShake_UnderPowered,
            _ => 0,
        };
        float time = Time.Now * BallShakeSpeed;
        // Subtracting from a half centres the noise near zero, so the ball shakes around its place
        // instead of drifting to one side. The two seeds make the axes move independently.
        Vec2 shake = Vec2.Half - new Vec2(Noise.Perlin(time, perlinSeed.X), Noise.Perlin(time, perlinSeed.Y));
        // The ball covers only part of the finger's way: with 0.7, a finger 200 pixels below rest
        // moves it 140.
        Vec2 followed = Vec2.LerpUnclamped(BallRest.Position.XY, PlayInput.InputPosition, BallPercentageOfInput);
        // The grab offset is added whole, and the result is held inside the laid-out view.
        Ball.Position = new Rect(Vec2.Zero, laidOutFor).ClosestPoint(followed + shake * (amplitude * laidOutFor.X) + ballGrabOffset.XY);
    }

    private void SetVisuals(GameContext context)
    {
        float reach = RestToTargetDistance;
        // 0 on the ring's centre, 1 at a full reach or farther away. The fallback of 1 avoids a
        // division by zero before the layout has separated rest and ring.
        ScrubRing(Maths.Min(1, Vec2.Distance(PlayInput.InputPosition, BallTarget.Position.XY) / (reach > 0 ? reach : 1)));
        PullArea area = CalculateInputRelativeToOnTargetArea();
        SetColor(context, area);
        if (area == PullArea.IdealPower && !wasOnTarget)
        {
            EnterOnTargetEffect.Play();
        }

        wasOnTarget = area == PullArea.IdealPower;
        MeterGradient.SetFloat(Angle1, GetMeterFillValue(context));
        float fullScale = BallWidthsInScreenWidth_Initial / BallWidthsInScreenWidth_Pulled;
        // At a pull of 1 the ball is as large as the ring: 8 / 6 = 1.33 times its rest size. Being
        // unclamped, it grows on past the ring, and it shrinks a little while the pull is
        // negative.
        Ball.LocalScale = Vec3.One * Maths.LerpUnclamped(1, fullScale, _ballNormalizedDistanceToBottom);
        PlaceSpinSpark();
    }

    /// <summary>
    /// The offset scales with the ball, so the spark stays on the same spot of its surface; call
    /// this after the ball has moved or changed size.
    /// </summary>
    private void PlaceSpinSpark() => SpinSpark.Position = Ball.Position + (Vec3)(spinOffsetPosition * Ball.LocalScale.X);

    private void ScrubRing(float distance)
    {
        if (BallTargetRingAnimator.IsActiveAndEnabled)
        {
            BallTargetRingAnimator.Play(RingState, distance);
        }
    }

    private void SetColor(GameContext context, PullArea area)
    {
        Color color = PowerShotColor(context) ?? area switch
        {
            PullArea.PullingUp => PullUpColor,
            PullArea.UnderPower => TargetRingNormalColor,
            PullArea.IdealPower => TargetRingOnTargetColor,
            _ => TargetRingOverPowerColor,
        };
        // Gives -1 for pulling up, 0 under power, 1 on target and 2 over power, so it depends on
        // the numbers in PullArea.
        int level = area - PullArea.UnderPower;
        StretchyBandToBall.SetColor(color, level);
        StretchyBandToMeter.SetColor(color, level);
        foreach (Graphic part in TargetRingParts)
        {
            part.Color = color;
        }

        foreach (Graphic arrow in ArrowsColored)
        {
            // Each arrow keeps its own alpha, which would otherwise be overwritten by the state's
            // colour.
            arrow.Color = color.WithAlpha(arrow.Alpha);
        }
    }

    private Color? PowerShotColor(GameContext context)
    {
        // An unheld ball has a pull of -1 and so ends here too.
        if (BallNormalizedDistanceToBottom <= PowerShotPull
            || !context.GolferBag.GetPowerShotActive(context.ClubInHand, out List<ActivePowerShot> shots))
        {
            return null;
        }

        // The first shot sets the pace, from half a pass through the gradient per second up to
        // two; the remainder below wraps the timer to the start.
        powerShotBlinkTimer += Time.Delta * Maths.Lerp(0.5f, 2, shots[0].ForceByActiveTimeInGame.GetValue());
        return TargetRingHyperPowerColor.Evaluate(powerShotBlinkTimer % 1);
    }

    private void FadeUI()
    {
        bool touching = PlayInput.HasInput;
        // In the dead zone the pull is negative, so a touch that only picks a spin doesn't bring
        // up the meter or the ring.
        bool pulling = touching && BallNormalizedDistanceToBottom >= 0;
        Vec2 moved = Ball.Position.XY - BallRest.Position.XY;
        MeterFader.FadeTo(pulling);
        TargetIndicatorFader.FadeTo(pulling);
        BallFader.FadeTo(pulling || (touching && moved.Length >= BallFadeInRange));
        // One band at a time: toward the meter when the ball hangs below its rest position, toward
        // the ball when it is above, and neither at the same height.
        StretchyBandToMeterFader.FadeTo(didPullBall && moved.Y < 0);
        StretchyBandToBallFader.FadeTo(didPullBall && moved.Y > 0);
        GrabHintFader.FadeTo(!didPullBall);
    }

    private void ReserveOverStretchSound()
    {
        // Lets go of the previous hole's source before taking a new one, which would otherwise
        // stay reserved.
        overStretchAudio?.FadeOutAndRelease(5);
        overStretchAudio = AudioManager.GetLoopingAudioSource(OverStretchSound);
        overStretchAudio.Reserve();
        // It plays silently from the start of the hole, and SetAudio only changes its volume.
        overStretchAudio.Volume = 0;
        overStretchAudio.Play();
    }

    private void SetAudio()
    {
        // How far the pull is past the ring's tolerance: 1.3 gives 0.28. Unheld, it is -2.02,
        // which mutes the sound.
        float excess = BallNormalizedDistanceToBottom - 1 - TargetRingOnTargetRange;
        overStretchAudio?.SetFade(2, excess >= 0 ? OverStretchVolume.Evaluate(excess) : 0);
    }
}
