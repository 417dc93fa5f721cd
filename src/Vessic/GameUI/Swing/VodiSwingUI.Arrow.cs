/*
 * Swings the arrow as the sine of a phase that grows each frame at a speed set by pull, lie, club,
 * level and power shots. Under visible latency, further arrows trail the live one, and the last
 * decides the shot. StepArrows advances the phase, turns the pivots and checks for the perfect
 * burst. After the release, OnLatencyCatchUp winds the phase back to its target before making the
 * swing.
 */
using GamePlay;
using Network.Streaming;
using Ormel.UI;
using RedaRuzaRavi;
using Tutorials;
using VodiPhysics;

namespace GameUI;

/// <summary>The swinging arrow, whose place at the release decides the accuracy.</summary>
public sealed partial class VodiSwingUI
{
    /// <summary>The index of the arrow that decides the shot.</summary>
    public const int LastArrow = -1;

    /// <summary>The largest deflection, in degrees.</summary>
    public float ArrowSwingAngle;
    public float ArrowSwingSpeed = 2.5f;
    public float ArrowSwingSpeedAtDoublePull = 5;
    public Curve ArrowSwingLerpCurve = null!;
    public float ArrowSwingSpeedReductionPerControl = 0.015f;

    /// <summary>Half the width of the perfect zone, as a share of the swing.</summary>
    public float MeterPerfectZone;
    public float PerfectTimingOffset;
    public float LatencyCatchUpSpeed = 1;

    /// <summary>The pivots. The first is the live arrow; each further one lags by one more latency.</summary>
    public List<UiRect> Arrows = [];
    public Label LatencyDisplay = null!;
    public LatencyRubberBand LatencyLine = null!;

    /// <summary>
    /// A phase in radians, not seconds: at a speed of 2.5 a full swing there and back takes about
    /// 2.5 seconds.
    /// </summary>
    private float arrowTime;
    private float lastArrowTime;
    private float cachedArrowSpeed = 1;
    /// <summary>
    /// The speed of the last step, kept because the lagging arrows' distance behind is worked out
    /// from it.
    /// </summary>
    private float cachedFinalArrowSpeed;
    private float finalArrowTime;
    private float targetArrowTime;

    public float MeterPerfectZoneRads => MeterPerfectZone * SwingRads;

    private float SwingRads => ArrowSwingAngle * Maths.Deg2Rad;

    /// <summary>From -1, far left, to 1.</summary>
    public float GetDisplayedArrowPosition(int arrowIndex = LastArrow)
    {
        int lag = !Latency.LatencyVisible ? 0 : arrowIndex < 0 ? Arrows.Count - 1 : arrowIndex;
        // Each arrow trails by the phase covered in one latency. At speed 2.5 and 200 ms, arrow 1
        // is 0.5 behind and arrow 2 is 1 behind.
        return Maths.Sin(arrowTime - cachedFinalArrowSpeed * Latency.StreamingLatencySec * lag);
    }

    public float GetDisplayedArrowPosRads(int arrowIndex = LastArrow) => GetDisplayedArrowPosition(arrowIndex) * SwingRads;

    public float GetMoreAccurateArrowPosRadsFromCenter(int arrowIndex = LastArrow) => Maths.Abs(GetDisplayedArrowPosRads(arrowIndex));

    public bool IsArrowInPerfect(int arrowIndex = LastArrow) => Maths.Abs(GetDisplayedArrowPosition(arrowIndex)) < MeterPerfectZone;

    /// <summary>What the arrow's speed is divided by for the club in hand.</summary>
    public float GetControlSlowing(GameContext context)
    {
        ClubItem club = context.ClubInHand;
        float control = context.GolferBag.GetClubControlWithSurfacePenalties(club, context.GolferRecord.StrokeCount);
        // The added 1 leaves the speed unchanged at zero control. An adjusted control of 40 gives
        // 1.6 at the default reduction.
        return ArrowSwingSpeedReductionPerControl * club.ClubType.ApplyDiminishingReturnsForSwingSpeed(control) + 1;
    }

    private void StepArrows(GameContext context)
    {
        ShowLatency();
        UpdateArrowTime(context);
        TurnArrows();
        for (int index = 0; index < Arrows.Count; index++)
        {
            CheckPerfectEffect(lastArrowTime, index);
        }

        // Updated last, so that the check above compares the phases before and after this step.
        lastArrowTime = arrowTime;
    }

    private void ShowLatency()
    {
        bool visible = Latency.LatencyVisible;
        LatencyDisplay.SceneObject.SetActive(visible);
        LatencyLine.SceneObject.SetActive(visible);
        if (visible)
        {
            LatencyDisplay.Text = $"Latency:\n{Latency.StreamingLatencyMsec} ms";
        }
    }

    private void TurnArrows()
    {
        for (int index = 0; index < Arrows.Count; index++)
        {
            TurnArrow(index);
        }
    }

    /// <summary>
    /// Positive positions are to the right, which is a negative angle: 0.5 of a 40 degree swing
    /// turns the pivot to -20.
    /// </summary>
    private void TurnArrow(int index) => Arrows[index].Angle = -GetDisplayedArrowPosition(index) * ArrowSwingAngle;

    private void UpdateArrowTime(GameContext context)
    {
        if (PlayInput.InputBegan)
        {
            // Taken only when a touch begins, so level, rank and control stay fixed for the whole
            // pull. The factors below are read each frame.
            cachedArrowSpeed = VideDizora.SwingChallengeModifiers.GetSwingSpeedFactor(CurLevel, CurRank) / GetControlSlowing(context);
        }

        // Pulls up to the normal distance of 1 count as zero. The curve may exceed 1, since the
        // blend below is unclamped.
        float overPull = ArrowSwingLerpCurve.Evaluate(Maths.Max(0, BallNormalizedDistanceToBottom - 1));
        SurfaceType lie = context.Golfer.GetBallHandler().SittingSurface;
        float rate = Maths.LerpUnclamped(ArrowSwingSpeed, ArrowSwingSpeedAtDoublePull, overPull)
            * cachedArrowSpeed
            * context.GolferBag.GetClubArrowSwingPrct(lie, CalculateInputRelativeToOnTargetArea());
        cachedFinalArrowSpeed = SlowedByTutorial(rate) * PowerShotFactor(context);
        arrowTime += cachedFinalArrowSpeed * Time.Delta;
    }

    private float SlowedByTutorial(float rate)
    {
        if (GameplayTutorialController.SwingingArrowStopsInTheMiddle)
        {
            // The cap falls as the deciding arrow nears the middle: 4 at a third of a radian, 0.5
            // at the centre.
            rate = Maths.Clamp(rate, 0, 3.5f * Maths.Sqrt(GetMoreAccurateArrowPosRadsFromCenter() * 3) + 0.5f);
            rate = rate < 0.2f ? 0 : rate;
        }

        // Applied after the cutoff, so a rate of 0.5 becomes 0.3 and is not stopped.
        return GameplayTutorialController.CurrentGame == 2 ? rate * 0.6f : rate;
    }

    private static float PowerShotFactor(GameContext context)
    {
        float factor = 1;
        if (context.GolferBag.GetPowerShotActive(context.ClubInHand, out List<ActivePowerShot> shots))
        {
            foreach (ActivePowerShot shot in shots)
            {
                // Factors multiply: two shots at 0.5 each leave a quarter of the speed. With none
                // active the factor is 1.
                factor *= Maths.Lerp(1, shot.SwingSpeedMax, shot.SwingSpeedByActiveTimeInGame.GetValue());
            }
        }

        return factor;
    }

    private void CheckPerfectEffect(float oldArrowTime, int arrowIndex)
    {
        float before = Maths.Sin(oldArrowTime) * SwingRads;
        float now = GetDisplayedArrowPosRads(arrowIndex);
        float zone = MeterPerfectZone + PerfectTimingOffset;
        // Only entering the zone counts, from either side, not staying in it. A step that jumps
        // right across it counts too.
        bool reachedZone = (before > zone && now <= zone) || (before < -zone && now >= -zone);
        if (reachedZone && MeterFader.Target.Alpha >= 0.5f)
        {
            TimingEffect.Play();
        }
    }

    /// <summary>Winds the arrow back to where the player saw it when letting go, then swings.</summary>
    private void OnLatencyCatchUp()
    {
        float latency = Latency.StreamingLatencySec;
        // With 200 ms of latency and a 20 ms frame, the phase moves back by 0.1 at the default
        // speed. Without latency it jumps to the target, which also avoids dividing by zero.
        arrowTime = latency > 0 ? Maths.MoveTowards(arrowTime, targetArrowTime, Time.Delta / latency * LatencyCatchUpSpeed) : targetArrowTime;
        float span = finalArrowTime - targetArrowTime;
        // Falls from 1 to 0 as the phase winds back, drawing the ribbon in. An empty span shows
        // none.
        LatencyLine.PercentToRender = span > 0 ? Maths.Clamp01((arrowTime - targetArrowTime) / span) : 0;
        TurnArrow(0);
        if (arrowTime <= targetArrowTime)
        {
            // Must come before the swing: at zero speed the lag vanishes, so the deciding arrow
            // reads exactly the target phase instead of trailing it by the latency again.
            cachedFinalArrowSpeed = 0;
            Control.MakeSwing();
        }
    }
}
