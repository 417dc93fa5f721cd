/*
 * Blends the card's look out of four weighted state poses. Each frame Pose first moves the weights
 * toward the current state, then reads the Target properties, which mix each state's curve by its
 * weight, and writes the results to the background and the click blocker. The curves run on the
 * progress values and timers that AdvanceTimers keeps, so Pose has to follow it within a frame.
 */
using Ormel.UI;
using Trellon.Util;

namespace Menu;

// Each state has a pose, and a weight that rises while it is current, so that skipping ahead never jumps.
public partial class RewardDisplayer
{
    public Graphic ClickBlocker = null!;
    public UiRect BgRT = null!;
    public UiRect PinlineRT = null!;
    public float StateTransitionSpeed = 9;
    public Curve Intro_RotCurve = Curve.Constant(0);
    public Curve Intro_ScaleCurve = Curve.Constant(1);
    public Curve Intro_SDXCurve = Curve.Constant(0);
    public Curve Intro_SDYCurve = Curve.Constant(0);
    public Curve Intro_ShadeAlpha = Curve.Constant(0);
    public Curve Expand_SDYCurve = Curve.Linear();
    public float Expand_SDYStart;
    public float Expand_SDYEndFirstLine;
    public float Expand_SDYEndPerLine;
    public float Expand_PinlineStartProgress;
    public float Expand_PinlineSpeed = 1;
    public Curve Idle_YPosCurve = Curve.Constant(0);
    public Curve Dismiss_ScaleCurve = Curve.Constant(1);
    public Curve Dismiss_ShadeAlpha = Curve.Constant(0);

    private float Intro_Weight = 1;
    private float Expand_Weight;
    private float Idle_Weight;
    private float Dismiss_Weight;
    /// <summary>
    /// Worked out in Init from the number of reward lines. The height grows toward it in Expand and
    /// keeps it in Idle and Dismiss.
    /// </summary>
    private float Expand_SDYEnd;
    private float pinlineMaxWidth;

    public float TargetRot => Intro_Weight * Intro_RotCurve.Evaluate(Intro_Progress);

    public float TargetScaleMag => InAndOut(Intro_ScaleCurve, Dismiss_ScaleCurve);

    public float TargetShadeAlpha => InAndOut(Intro_ShadeAlpha, Dismiss_ShadeAlpha);

    /// <summary>
    /// Only Intro moves the width; the other three states hold the last value of its curve.
    /// </summary>
    public float TargetSDX =>
        (Intro_Weight * Intro_SDXCurve.Evaluate(Intro_Progress))
        + (Last(Intro_SDXCurve) * (Expand_Weight + Idle_Weight + Dismiss_Weight));

    public float TargetSDY =>
        (Intro_Weight * Intro_SDYCurve.Evaluate(Intro_Progress))
        + (Expand_Weight * Maths.Lerp(Expand_SDYStart, Expand_SDYEnd, Expand_SDYCurve.Evaluate(Expand_Progress)))
        + (Expand_SDYEnd * (Idle_Weight + Dismiss_Weight));

    /// <summary>
    /// Intro and Expand rest on the first key of the idle curve and Dismiss on its last, so the
    /// curve needs at least one key.
    /// </summary>
    public float TargetYPos =>
        ((Intro_Weight + Expand_Weight) * Idle_YPosCurve[0].Value)
        + (Idle_Weight * Idle_YPosCurve.Evaluate(Idle_Timer))
        + (Dismiss_Weight * Last(Idle_YPosCurve));

    protected override void OnStart()
    {
        // The full width must be read before it is zeroed, as the pinline later grows back to it.
        pinlineMaxWidth = PinlineRT.Width;
        PinlineRT.Width = 0;
    }

    private static float Last(Curve curve) => curve[curve.Count - 1].Value;

    private float InAndOut(Curve intro, Curve dismiss) =>
        (Intro_Weight * intro.Evaluate(Intro_Progress))
        + (Last(intro) * (Idle_Weight + Expand_Weight))
        + (Dismiss_Weight * dismiss.Evaluate(Dismiss_Progress));

    private void Pose()
    {
        Weigh(ref Intro_Weight, PresenterState.Intro);
        Weigh(ref Expand_Weight, PresenterState.Expand);
        Weigh(ref Idle_Weight, PresenterState.Idle);
        Weigh(ref Dismiss_Weight, PresenterState.Dismiss);
        BgRT.Angle = TargetRot;
        BgRT.LocalScale = Vec3.One * TargetScaleMag;
        BgRT.SizeDelta = new Vec2(TargetSDX, TargetSDY);
        BgRT.AnchoredPosition = new Vec2(0, TargetYPos);
        ClickBlocker.Color = Color.Black.WithAlpha(TargetShadeAlpha);
        // Expand_Timer keeps running in the later states, so the line goes on growing after Expand
        // has ended.
        if (Expand_Progress > Expand_PinlineStartProgress)
        {
            PinlineRT.Width = MathUtilities.DecayToward(PinlineRT.Width, pinlineMaxWidth, Time.Delta, Expand_PinlineSpeed);
        }
    }

    /// <summary>
    /// Only the weight whose owner is the current state heads for 1; the others head for 0.
    /// </summary>
    private void Weigh(ref float weight, PresenterState owner) =>
        weight = MathUtilities.DecayToward(weight, state == owner ? 1 : 0, Time.Delta, StateTransitionSpeed);
}
