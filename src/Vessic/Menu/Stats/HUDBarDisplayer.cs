/*
 * Plays a timed celebration on a bar and then fades its traces. DoStatUp starts it, OnUpdate
 * advances it through the curves, and EndStatUp stops it and starts two independent fades, one of
 * the bright overlay and one of the text. A subclass that overrides OnCreate, OnUpdate or
 * EndStatUp has to call the base, since the text colour, the timers and IsDoingStatUp are kept
 * there.
 */
using GameEffects;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>A bar of the top bar, with the celebration that plays when it fills.</summary>
public class HUDBarDisplayer : Component
{
    public FxPackageController StatUp_ToggledFX = null!;
    public FxShakeObject StatUp_ToggledFxShake = null!;
    public FxSizePulse StatUp_ToggledFxSizePulse = null!;
    public FxPackageController StatUp_StartFX = null!;
    public FxPackageController StatUp_EndFX = null!;
    public Graphic StatUp_BrightBarImage = null!;
    public Curve StatUp_OpacCurve = Curve.Linear();
    public Curve StatUp_TranCurve = Curve.Linear();
    public Curve StatUp_RotCurve = Curve.Linear();
    public Curve StatUp_ScaleCurve = Curve.Linear();
    public float StatUp_Duration = 1.5f;
    public float StatUp_FlashDecayRate = 8;
    public Curve PostUpTextAlpha = Curve.Constant(1);
    public Label FlashingText = null!;
    public SceneObject BarFlashTarget = null!;
    public List<FxPackageController> IndicatorFlashFX = [];

    private float statUp_Timer;
    private bool isDecayingFlash;
    private bool isDoingTextFlash;
    private float flashingTextTimer;
    private Color textColor;

    public bool IsDoingStatUp { get; private set; }

    /// <summary>
    /// Clamped, so an overlong last frame still evaluates the curves at exactly 1; 0.75 of the
    /// default 1.5 seconds gives 0.5.
    /// </summary>
    public float StatUpProgress => Maths.Clamp01(statUp_Timer / StatUp_Duration);

    public void DoStatUp()
    {
        // A call during a running celebration is ignored, so the timer does not start over.
        if (IsDoingStatUp)
        {
            return;
        }

        IsDoingStatUp = true;
        statUp_Timer = 0;
        StatUp_StartFX.TriggerAll();
        StatUp_ToggledFX.ToggleAll(true);
    }

    public virtual void EndStatUp()
    {
        IsDoingStatUp = false;
        StatUp_EndFX.TriggerAll();
        StatUp_ToggledFX.ToggleAll(false);
        isDecayingFlash = isDoingTextFlash = true;
        flashingTextTimer = 0;
        Vibration.CreateOneShot(500);
    }

    public void DoIndicatorFlash() => IndicatorFlashFX.ForEach(fx => fx.TriggerAll());

    /// <summary>
    /// The text flash ends by putting this colour back, so it is taken before any flash changes it.
    /// </summary>
    protected override void OnCreate() => textColor = FlashingText.Color;

    protected override void OnUpdate()
    {
        // The celebration goes first, so the fades that EndStatUp switches on begin in the same
        // frame.
        if (IsDoingStatUp)
        {
            AdvanceStatUp();
        }

        if (isDecayingFlash)
        {
            var alpha = MathUtilities.Decay(StatUp_BrightBarImage.Alpha, Time.Delta, StatUp_FlashDecayRate);
            // Below 0.01 the alpha is set to 0, which gives the fade a definite end.
            isDecayingFlash = alpha >= 0.01f;
            StatUp_BrightBarImage.Alpha = isDecayingFlash ? alpha : 0;
        }

        if (isDoingTextFlash)
        {
            flashingTextTimer += Time.Delta;
            isDoingTextFlash = flashingTextTimer <= PostUpTextAlpha.EndTime;
            FlashingText.Color = isDoingTextFlash ? textColor.WithAlpha(PostUpTextAlpha.Evaluate(flashingTextTimer)) : textColor;
        }
    }

    private void AdvanceStatUp()
    {
        statUp_Timer += Time.Delta;
        var progress = StatUpProgress;
        StatUp_ToggledFxShake.TranslationMultiplier = StatUp_TranCurve.Evaluate(progress);
        StatUp_ToggledFxShake.RotationMultiplier = StatUp_RotCurve.Evaluate(progress);
        StatUp_ToggledFxSizePulse.ValueMultiplier = StatUp_ScaleCurve.Evaluate(progress);
        StatUp_BrightBarImage.Color = Color.White.WithAlpha(StatUp_OpacCurve.Evaluate(progress));
        if (progress >= 1)
        {
            EndStatUp();
        }
    }
}
