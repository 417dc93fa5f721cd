/*
 * Runs a hold timer that rises while the button is pressed, drains otherwise, and raises Event
 * when it is full. Each update first lets AdvanceHold settle the timer and the success state, and
 * the three Show methods then draw from them. Success lasts until the timer has drained to zero,
 * and new presses are refused until then. HoldDuration and PhIndicatorDuration are divisors and
 * need to be above zero.
 */
using GameEffects;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>A bar-shaped button that fills while it is held, and fires when it is full.</summary>
public sealed class HoldButton : UiComponent, IPointerDownHandler
{
    private const float DrainingAlphaMultiplier = 0.5f;
    private const float CaptionWhiteness = 1.75f;

    public float HoldDuration = 3;
    public UiRect FillIndicator = null!;
    public Graphic BorderImage = null!;
    public Graphic FillImage = null!;
    public Label ButtonText = null!;
    public Gradient FillGradient = new(Color.White, Color.White);
    public string StartString = "Push and Hold";
    public string SuccessString = "Success!";
    public float AlphaDampTime = 0.2f;
    public float BackwardsProgressMultiplier = 2;
    public UiRect SuccessPulseRT = null!;
    public Graphic SuccessPulseImage = null!;
    public Curve SuccessPulseScaleCurve = Curve.Constant(0);
    public Gradient SuccessPulseGradient = new(Color.Clear, Color.Clear);
    public Curve SuccessFlashCurve = Curve.Constant(0);

    /// <summary>Twice the button's scale.</summary>
    public Curve ScaleByProgress = Curve.Constant(2);
    public Curve ShakeByProgress = Curve.Linear();
    public List<ObjectShaker> Shakers = [];
    public UiRect PhIndicatorRect = null!;
    public Label PhIndicatorText = null!;
    public float PhIndicatorDuration = 1;
    public Curve PhIndicatorYOffset = Curve.Constant(0);
    public Curve PhIndicatorAlpha = Curve.Linear();

    private bool isHeld;
    private float holdTimer;
    private float curAlpha;
    private float curAlphaVelocity;
    private float maxWidth;
    private Vec2 successPulseBaseSizeDelta;
    private float successTimer;
    private bool succeeded;
    private float phIndicatorTimer;
    private float phNotHeldTimer;

    public event Action? Event;

    public float Progress => Maths.Clamp01(holdTimer / HoldDuration);

    public float PhIndicatorProgress => Maths.Clamp01(phIndicatorTimer / PhIndicatorDuration);

    public void OnPointerDown(PointerEvent pointer) => isHeld = !succeeded;

    public void EndHold() => isHeld = false;

    public void TriggerEvent()
    {
        EngineLog.Info("EventTriggered");
        Event?.Invoke();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ButtonText.Text = StartString;
    }

    protected override void OnStart()
    {
        // The full width has to be read before ShowProgress starts overwriting it, since later
        // widths are shares of this one.
        maxWidth = FillIndicator.Width;
        successPulseBaseSizeDelta = SuccessPulseRT.SizeDelta;
    }

    protected override void OnUpdate()
    {
        AdvanceHold();
        ShowProgress();
        ShowHint();
        ShowSuccess();
    }

    private void AdvanceHold()
    {
        // The release is found by polling the pointer, so a finger that slides off the button
        // keeps holding until it lifts or EndHold is called.
        isHeld &= Input.PointerHeld;
        // With a duration of 3 and a multiplier of 2, a full bar drains in 1.5 seconds.
        holdTimer = Maths.Clamp(holdTimer + Time.Delta * (isHeld ? 1 : -BackwardsProgressMultiplier), 0, HoldDuration);
        if (isHeld && holdTimer >= HoldDuration)
        {
            ButtonText.Text = SuccessString;
            succeeded = true;
            // Ending the hold here keeps the event to one per press and lets the timer start to
            // drain.
            isHeld = false;
            TriggerEvent();
        }
    }

    private void ShowProgress()
    {
        Color color = FillGradient.Evaluate(Progress).AddDab(Color.White, succeeded ? SuccessFlashCurve.Evaluate(successTimer) : 0);
        // The fill's alpha eases towards its target, which is halved while the button is not held;
        // the border and caption stay opaque.
        curAlpha = Smoothing.Damp(curAlpha, color.A * (isHeld ? 1 : DrainingAlphaMultiplier), ref curAlphaVelocity, AlphaDampTime);
        FillImage.Color = color.WithAlpha(curAlpha);
        BorderImage.Color = color.WithAlpha(1);
        ButtonText.Color = color.WithAlpha(1).AddDab(Color.White, CaptionWhiteness);
        // The curve holds twice the scale, so its default of 2 gives a scale of 1.
        Transform.LocalScale = Vec3.One * (ScaleByProgress.Evaluate(Progress) * 0.5f);
        // After success the bar stays full although the timer behind it is already draining.
        FillIndicator.Width = maxWidth * (succeeded ? 1 : Progress);
        foreach (ObjectShaker shaker in Shakers)
        {
            shaker.SetTrauma(ShakeByProgress.Evaluate(Progress));
        }
    }

    private void ShowHint()
    {
        // The hint keeps advancing while the button is held and for PhIndicatorDuration after the
        // release, then runs backwards. As this timer starts at 0, the hint also comes in once
        // before any press.
        phNotHeldTimer = isHeld ? 0 : phNotHeldTimer + Time.Delta;
        float step = phNotHeldTimer > PhIndicatorDuration ? -Time.Delta : Time.Delta;
        phIndicatorTimer = Maths.Clamp(phIndicatorTimer + step, 0, PhIndicatorDuration);
        PhIndicatorRect.AnchoredPosition = PhIndicatorRect.AnchoredPosition.WithY(PhIndicatorYOffset.Evaluate(PhIndicatorProgress));
        PhIndicatorText.Alpha = PhIndicatorAlpha.Evaluate(PhIndicatorProgress);
    }

    private void ShowSuccess()
    {
        // Progress is still 1 in the frame of success, so the state survives this check and ends
        // only when the drain reaches zero.
        succeeded &= Progress > 0;
        successTimer = succeeded ? successTimer + Time.Delta : 0;
        // The success curves and the gradient are read by seconds since success, not by a share
        // from 0 to 1.
        SuccessPulseRT.SizeDelta = successPulseBaseSizeDelta + Vec2.One * SuccessPulseScaleCurve.Evaluate(successTimer);
        SuccessPulseImage.Color = SuccessPulseGradient.Evaluate(successTimer);
    }
}
