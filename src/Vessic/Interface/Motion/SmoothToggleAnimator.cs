/*
 * Animates a row of buttons toward their active or inactive look. ActivateButton only marks which
 * button is active; OnUpdate then moves each button's progress between 0 and 1, and Resize and
 * Recolour derive the scale and colours from it. The progress, scale and velocity live in the
 * button objects, so a change made halfway continues from the present look.
 */
namespace Menu;

/// <summary>A bar of buttons, of which the chosen one grows and takes the active colours.</summary>
public sealed class SmoothToggleAnimator : Component
{
    public List<SmoothToggleAnimatorButton> Buttons = [];
    public float ActivationTime = 0.2f;
    public float ButtonScaleActive = 1;
    public float ButtonScaleInactive = 0.9f;
    public Curve ScaleByActiveProgress = Curve.EaseInOut();
    public float ScaleSmoothTime = 0.15f;
    public Color ActiveTextColor = Color.White;
    public Color ActiveBackgroundColor = Color.White;
    public Color InactiveTextColor = Color.Grey;
    public Color InactiveBackgroundColor = Color.Grey;
    public Curve ColorLerpByActiveProgress = Curve.EaseInOut();

    public void ReceiveButtonInput(int buttonNum) => ActivateButton(buttonNum);

    /// <summary>
    /// An index outside the list leaves all buttons inactive.
    /// </summary>
    public void ActivateButton(int buttonNum, bool instant = false)
    {
        foreach ((int index, SmoothToggleAnimatorButton button) in Buttons.Index())
        {
            button.IsActive = index == buttonNum;
            if (instant && button.IsActive)
            {
                // Progress, velocity and scale are set together, as a leftover in one of them
                // would still animate. The new look is drawn by the next OnUpdate.
                button.SnapToActive();
                button.ScaleCurrent = ButtonScaleActive;
            }
            else if (instant)
            {
                button.SnapToInactive();
                button.ScaleCurrent = ButtonScaleInactive;
            }
        }
    }

    protected override void OnUpdate()
    {
        // With 0.2 seconds and a frame of 0.02 the step is 0.1, so the change takes ten frames; a
        // time of 0 completes it in one.
        float step = ActivationTime > 0 ? Time.Delta / ActivationTime : 1;
        foreach (SmoothToggleAnimatorButton button in Buttons)
        {
            button.ActiveProgress = Maths.Clamp01(button.ActiveProgress + (button.IsActive ? step : -step));
            Resize(button);
            Recolour(button);
        }
    }

    private void Resize(SmoothToggleAnimatorButton button)
    {
        float grown = ScaleByActiveProgress.Evaluate(button.ActiveProgress);
        // Unclamped, so a curve may overshoot: a value of 1.1 between scales 0.9 and 1 gives 1.01.
        // The damping below then follows this target, so the scale lags behind the progress.
        float target = Maths.LerpUnclamped(ButtonScaleInactive, ButtonScaleActive, grown);
        button.ScaleCurrent = Smoothing.Damp(button.ScaleCurrent, target, ref button.ScaleVelocity, ScaleSmoothTime);
        button.RectTransform.LocalScale = Vec3.One * button.ScaleCurrent;
    }

    private void Recolour(SmoothToggleAnimatorButton button)
    {
        float lit = ColorLerpByActiveProgress.Evaluate(button.ActiveProgress);
        Color ink = Color.LerpUnclamped(InactiveTextColor, ActiveTextColor, lit);
        button.Text?.Color = ink;
        button.IconImage?.Color = ink;
        button.BackgroundImage?.Color = Color.LerpUnclamped(InactiveBackgroundColor, ActiveBackgroundColor, lit);
    }
}
