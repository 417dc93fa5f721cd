/*
 * Gives the pack its place, size, tilt and backdrop as it passes from closed to open, dismissed or
 * slotted. PlacePack sets the starting pose. AdvanceTime then moves the clocks, DecayInfluences
 * shifts the four phase weights by them, and the pack's movement, scale, tilt and shade are
 * computed from those weights. Time has to advance first, because the other steps read Dt. Values
 * chase their targets, so a change of phase does not make the pack jump.
 */
using Ormel.UI;
using static Trellon.Util.MathUtilities;

namespace Cards;

// Places are fractions of the screen, and waves fractions of its height. The pack's pose is a blend of one for each phase.
public partial class CardPackController
{
    /// <summary>
    /// The captions are down to 0.6 with a tenth of the top torn and gone at a quarter.
    /// </summary>
    private const float CaptionsFadeByTear = 4;

    public Curve TimeScalePulseCurve = Curve.Polyline((0, 3.5f), (0.3f, 3), (0.5f, 1));
    public float DecayRateToEntice = 2;
    public Curve DecayRateToReady = Curve.Linear(0.1f, 1, 0.45f, 9);
    public Curve DecayRateToDismissed = Curve.Linear(0, 5, 0.3f, 12);
    public Curve DecayRateToSlotting = Curve.Linear(0, 3, 1, 18);
    public float DismissDelay = 0.5f;

    public Vec2 EnticeRootPosition = new(0.5f, 0.52f);
    public Vec2 ReadyRootPosition = new(0.5f, 0.19f);
    public Vec2 DismissedRootPosition = new(0.5f, -0.25f);
    public Curve EnticePosWave = Wave(0.02f);
    public float EnticeWaveSpeed = 0.4f;
    public Curve ReadyPosWave = Wave(0.006f);
    public float ReadyWaveSpeed = 0.3f;
    public float RootMoveSpeed = 3;
    public float PointerMoveSpeed = 3;
    public float PointerMoveSpeedTouched = 3;
    public float TouchDecayRate = 3;

    public Curve EntryScaleCurve = Curve.Through((0, 0.1f), (0.25f, 1.12f), (0.45f, 1));
    public float EnticeScale = 1;
    public float EnticeTouchScale = 1.06f;
    public float ReadyScale = 0.7f;
    public float ScaleDecayRate = 14;

    public float TiltMagnitude = 4;
    public float TiltMagnitudeTouched = 8;
    public float TiltSmoothing = 0.9f;
    public Curve TiltStrengthByDistance = Curve.Through((0, 0), (0.25f, 1), (1, 0.3f));

    public Graphic CanvasShadeImage = null!;
    public Curve ShadeIntroCurve = Curve.Linear(0, 0, 0.15f, 1);
    public float ShadeEntice = 0.82f;
    public float ShadeEnticeTouch = 0.87f;
    public float ShadeBonusPerProgress = 0.08f;
    public float ShadeReadyValue = 0.95f;
    public float ShadeSmoothTime = 0.3f;
    public CanvasGroup AuraGroup = null!;

    /// <summary>The name and the hint under the closed pack.</summary>
    public CanvasGroup Captions = null!;
    public SceneObject OpeningHint = null!;

    private readonly TiltAverage tilt = new();
    /// <summary>
    /// Starts far beyond the pulse curve's last key, so no pulse plays until DoTimescalePulse sets
    /// it to 0.
    /// </summary>
    private float timeScalePulseTimer = 100;
    private float enticePercent = 1;
    private float readyPercent;
    private float dismissedPercent;
    private float slottingPercent;
    private float dismissedTimer;
    private bool touched;
    private float touchMemory;
    private float curScale = 1;
    private bool firstFrame = true;
    private float curShadeVal;
    private float shadeVelocity;

    public CardpackTimescale Timescale { get; } = new();

    public float LocalTimeScale => Timescale.LocalTimescale;

    private float Dt => Timescale.ScaledDT;

    public void DoTimescalePulse() => timeScalePulseTimer = 0;

    /// <summary>
    /// One full swing over 0 to 1, up and then down. It starts and ends at 0, so Cycle can repeat
    /// it without a jump: time 2.25 reads the peak at 0.25.
    /// </summary>
    private static Curve Wave(float height) => Curve.Through((0, 0), (0.25f, height), (0.75f, -height), (1, 0));

    private static float Cycle(Curve wave, float time) => wave.Evaluate(Maths.Repeat(time, 1));

    private void PlacePack(UiRect? origin, Graphic? originImage)
    {
        // An explicit origin wins over the image; with neither, the pack appears at its closed
        // resting place.
        var start = origin ?? originImage.OrNull()?.UiRect;
        Pack.Position = start?.ScreenCenter ?? EnticeRootPosition * Screen.Size;
        if (origin is null && start is not null)
        {
            // Coming from an image, the pack grows from slot size to 1 in the time of the curve's
            // second key, without the usual pop. The curve has to be replaced before the scale is
            // read below and by RescalePack.
            var duration = EntryScaleCurve[1].Time;
            EntryScaleCurve = new Curve(new Keyframe(0, SlottingScale, 0, (1 - SlottingScale) / duration), new Keyframe(duration, 1));
        }

        Pack.LocalScale = Vec3.One * EntryScaleCurve.Evaluate(0);
    }

    private void AdvanceTime()
    {
        Timescale.UpdateDT(TimeScalePulseCurve.Evaluate(timeScalePulseTimer));
        // Runs on unscaled time, so the pulse does not shorten itself by the speed it causes.
        timeScalePulseTimer += Time.Delta;
        timer += Dt;
        // The phase clocks advance only in their own phase, so each one measures the time spent
        // there.
        packTopCompletedTimer += phase == Phase.Ready ? Dt : 0;
        dismissedTimer += phase == Phase.Dismissed ? Dt : 0;
        Slotting_SlottingTimer += phase == Phase.Slotting ? Dt : 0;
        Summary_EndTimer += Summary_PackSummaryIsEnding ? Dt : 0;
    }

    private void DecayInfluences()
    {
        switch (phase)
        {
            case Phase.Entice:
                Shift(ref enticePercent, out readyPercent, DecayRateToEntice);
                break;
            case Phase.Ready:
                Shift(ref readyPercent, out enticePercent, DecayRateToReady.Evaluate(packTopCompletedTimer));
                break;
            case Phase.Dismissed:
                // The rate stays at the curve's start, 5, for the first 0.5, then climbs to 12
                // over the next 0.3.
                Shift(ref dismissedPercent, out readyPercent, DecayRateToDismissed.Evaluate(Maths.Max(dismissedTimer - DismissDelay, 0)));
                // Shift handles just two weights, so the third is cleared here to keep the sum at
                // 1.
                enticePercent = 0;
                break;
            case Phase.Slotting:
                Shift(ref slottingPercent, out enticePercent, DecayRateToSlotting.Evaluate(Maths.Clamp01(SlottingProgress)));
                break;
        }

        // Pulls one weight towards 1 and gives the other the rest, so a pair always adds up to 1:
        // 0.25 rising leaves 0.75 falling.
        void Shift(ref float rising, out float falling, float rate)
        {
            rising = DecayToward(rising, 1, Dt, rate);
            falling = 1 - rising;
        }
    }

    private void MovePack()
    {
        // A weighted mean of the resting places. Halfway between closed and open, the height is
        // 0.355, midway between 0.52 and 0.19.
        var place = (EnticeRootPosition * enticePercent) + (ReadyRootPosition * readyPercent)
            + (DismissedRootPosition * dismissedPercent) + (SlottingRootPosition * slottingPercent);
        place.Y += (Cycle(EnticePosWave, EnticeWaveSpeed * timer) * enticePercent * (1 - touchMemory))
            + (Cycle(ReadyPosWave, ReadyWaveSpeed * timer) * readyPercent);

        var position = Vec2.Lerp(Pack.Position.XY, place * Screen.Size, Dt * RootMoveSpeed * Slotting_Mult);
        // The pull towards the pointer scales with the closed pose's weight, so it dies away as
        // the pack opens or slots.
        var pull = enticePercent * Dt * Maths.Lerp(PointerMoveSpeed, PointerMoveSpeedTouched, touchMemory);
        Pack.Position = Vec2.Lerp(position, Input.PointerPosition, pull);
        // Follows the touch gradually, twice as fast on press as on release, to avoid a jerk when
        // the finger lifts.
        touchMemory = DecayToward(touchMemory, touched ? 1 : 0, Dt, touched ? TouchDecayRate * 2 : TouchDecayRate);
    }

    private void RescalePack()
    {
        // The dismissed weight has no term here, so the target falls to 0 and the pack shrinks
        // away as it is dismissed.
        var target = EntryScaleCurve.Evaluate(timer)
            * ((slottingPercent * SlottingScale) + (readyPercent * ReadyScale) + (enticePercent * (touched ? EnticeTouchScale : EnticeScale)));
        // The first frame takes the target directly; otherwise the pack would begin at scale 1 and
        // shrink to its entry size.
        curScale = firstFrame ? target : DecayToward(curScale, target, Dt, ScaleDecayRate * Slotting_Mult);
        firstFrame = false;
        Pack.LocalScale = Vec3.One * curScale;
    }

    private void TiltPack() => Pack.Angle = tilt.Add(TargetTiltThisFrame(), Dt, TiltSmoothing);

    private float TargetTiltThisFrame()
    {
        var way = Input.PointerPosition - Pack.Position.XY;
        // The shorter side over the longer, which keeps the ratio between -1 and 1. An offset of
        // (200, 100) gives 0.5 and (100, -200) gives -0.5. On an axis it is 0, which also avoids
        // dividing by zero.
        var ratio = way.X == 0 || way.Y == 0 ? 0 : Maths.Abs(way.X) > Maths.Abs(way.Y) ? way.Y / way.X : way.X / way.Y;
        var lean = TiltStrengthByDistance.Evaluate((way / Screen.Size).Length) * (touched ? TiltMagnitudeTouched : TiltMagnitude);
        return (slottingPercent * SlottingRotation) - (lean * enticePercent * ratio);
    }

    // The pack's name goes as soon as its top starts to come off, and comes back if the top falls back into place.
    private static float CaptionsLeftByTear(float torn) => 1 - Maths.Clamp01(torn * CaptionsFadeByTear);

    private void SetShade()
    {
        // Once the pack is open, the top counts as fully torn whatever the tear progress says.
        var top = phase is Phase.Ready or Phase.Dismissed ? 1 : packTopProgress;
        // With a summary to show, the backdrop stays dark through the dismissal instead of fading
        // with readyPercent.
        var open = phase == Phase.Dismissed && Summary_DoPackSummary ? 1 : readyPercent;
        var closed = Maths.Lerp(ShadeEntice, ShadeEnticeTouch, touchMemory) + (ShadeBonusPerProgress * top);
        var target = (enticePercent * ShadeIntroCurve.Evaluate(timer) * closed) + (ShadeReadyValue * open);
        curShadeVal = Maths.SmoothDamp(curShadeVal, target, ref shadeVelocity, ShadeSmoothTime / LocalTimeScale, Maths.Infinity, Time.Delta);
        // Fades with the end of the summary if there is one, otherwise with the dismissal itself.
        curShadeVal *= 1 - (Summary_DoPackSummary ? Summary_ShadeCurve.Evaluate(Summary_EndProgress) : dismissedPercent);
        CanvasShadeImage.Alpha = curShadeVal;
        AuraGroup.Alpha = enticePercent + (readyPercent / 2);
        Captions.Alpha = Maths.Clamp01(timer * 3) * enticePercent * enticePercent * CaptionsLeftByTear(top);
    }
}
