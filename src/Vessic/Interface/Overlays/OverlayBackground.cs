/*
 * Plays an overlay's backdrop open and later closed, in one of four styles. An Init method picks
 * the style, OnUpdate advances a shared timer and samples the style's curves, and FadeOut rewinds
 * the timer and switches to the closing curves; the slash shape is moved by an animator instead.
 * The end of a phase runs the callback from SetCallback. The plain fade destroys its object once
 * closed, while the sliced style raises OnFadeComplete and leaves removal to its listeners.
 */
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using Trellon.Util;

namespace Menu;

/// <summary>The darkened layer and growing shape behind an overlay. One that is never initialised just fades.</summary>
public sealed partial class OverlayBackground : Component
{
    public const string SlashIn = "Slash In";
    public const string SlashOut = "Slash Out";

    public static readonly int SlashAnimIn = Animator.IdOf(SlashIn);
    public static readonly int SlashAnimOut = Animator.IdOf(SlashOut);

    private const float CoveringCircleScale = 50;
    private const float SlashAlpha = 0.9f;

    public Graphic Image = null!;
    public Curve FadeInCurve = null!;
    public Curve FadeOutCurve = null!;
    public SceneObject CircleObject = null!;
    public Curve CircleSizeInCurve = null!;
    public Curve CircleSizeOutCurve = null!;
    public SceneObject SlashObject = null!;
    public Animator SlashAnimator = null!;
    public SceneObject SlashSoftMasker = null!;
    public SceneObject StreakObject = null!;
    public CanvasGroup StreakCanvasGroup = null!;
    public Curve StreakFadeInCurve = null!;
    public Curve StreakFadeOutCurve = null!;
    public SceneObject ClickBlocker = null!;

    private float timer;
    private bool isFadingOut;
    private float streakBaseAlpha;
    private float speedMult = 1;
    private float startDelay;
    private Action? fadeCompleteCallback;

    /// <summary>
    /// Raised by the plain fade just before it destroys its object.
    /// </summary>
    public event Action? OnBeforeDestroyed;

    /// <summary>The sliced style has finished closing.</summary>
    public event Action? OnFadeComplete;

    public enum FadeStyle
    {
        Fade,
        Circle,
        Slash,
        Sliced,
    }

    /// <summary>The areas whose click should dismiss the overlay.</summary>
    public List<UIPointerReporter> PointerReporters { get; } = [];

    public FadeStyle CurrentFadeStyle { get; set; }

    /// <summary>
    /// Null in the fade and circle styles, which makes OverlayController.SetupMasking do nothing.
    /// </summary>
    public SceneObject? SoftMasker => CurrentFadeStyle switch
    {
        FadeStyle.Sliced => SlicedSoftMasker,
        FadeStyle.Slash => SlashSoftMasker,
        _ => null,
    };

    /// <summary>
    /// The start delay holds back the opening only. With a delay of 0.2, a timer of 0.1 gives -0.1
    /// and one of 0.5 gives 0.3, while the closing uses the timer as it is.
    /// </summary>
    private float CurveTime => isFadingOut ? timer : timer - startDelay;

    public static bool CheckCurveComplete(Curve curve, float time) => time > curve.EndTime;

    /// <summary>
    /// An animator that is in some other state counts as finished too, since the requested
    /// animation is no longer playing.
    /// </summary>
    public static bool CheckAnimationComplete(Animator animator, int state) =>
        animator.Current.Id != state || animator.Current.NormalizedTime >= 1;

    public void InitAsSlash(UiRect? startRect, float speed)
    {
        CurrentFadeStyle = FadeStyle.Slash;
        CircleObject.SetActive(false);
        SlashObject.SetActive(true);
        // Image now points at the slash's graphic, so the alpha set next affects the slash and not
        // the graphic assigned before.
        Image = SlashObject.Require<Graphic>();
        Image.Alpha = SlashAlpha;
        if (startRect is not null)
        {
            SlashObject.Transform.Position = startRect.Position;
        }

        // Callers attach dismissal to these reporters, so they must do that after this method has
        // run.
        PointerReporters.AddRange(SlashObject.GetAllInChildren<UIPointerReporter>());
        SlashAnimator.Speed = speed;
        SlashAnimator.Play(SlashAnimIn);
    }

    /// <summary>Runs once, when the opening or closing that is under way ends.</summary>
    public void SetCallback(Action? callback) => fadeCompleteCallback = callback;

    public void SetStreakActive(bool active) => StreakObject.SetActive(active);

    /// <summary>
    /// Scales the timer behind the curves; the slash animator keeps the speed given to InitAsSlash.
    /// </summary>
    public void SetSpeed(float speed) => speedMult = speed;

    public void SetStartDelay(float seconds)
    {
        startDelay = Math.Max(seconds, 0);
        Log.D($"StartDelay set to {seconds}");
    }

    public void FadeOut()
    {
        // The controller is null if the closing starts before the button has appeared, or if the
        // style has none.
        xButtonController?.SetAnimationSpeed(XButtonOutSpeed);
        xButtonController?.PopOut();
        // The closing curves start from their own time zero, whatever point the opening had
        // reached.
        timer = 0;
        isFadingOut = true;
        if (CurrentFadeStyle == FadeStyle.Slash)
        {
            SlashAnimator.Play(SlashAnimOut);
        }
    }

    protected override void OnCreate()
    {
        Transform.SetAsFirstSibling();
        // Read before the alpha is zeroed, since the closing streaks are scaled by it.
        streakBaseAlpha = StreakCanvasGroup.Alpha;
        StreakCanvasGroup.Alpha = 0;
    }

    protected override void OnUpdate()
    {
        timer += Time.Delta * speedMult;
        switch (CurrentFadeStyle)
        {
            case FadeStyle.Fade:
                UpdateFade();
                break;
            case FadeStyle.Circle:
                CircleObject.Transform.LocalScale = Vec3.One * Sample(CircleSizeInCurve, CircleSizeOutCurve);
                CompleteAfter(CircleSizeInCurve, CircleSizeOutCurve);
                break;
            case FadeStyle.Slash when CheckAnimationComplete(SlashAnimator, isFadingOut ? SlashAnimOut : SlashAnimIn):
                FireCallback();
                break;
        }

        UpdateStreaks();
        if (CurrentFadeStyle == FadeStyle.Sliced)
        {
            UpdateSliced();
        }
    }

    private float Sample(Curve opening, Curve closing) => (isFadingOut ? closing : opening).Evaluate(CurveTime);

    /// <returns>Whether the closing is over.</returns>
    private bool CompleteAfter(Curve opening, Curve closing)
    {
        if (!CheckCurveComplete(isFadingOut ? closing : opening, CurveTime))
        {
            return false;
        }

        // The blocker goes on when the opening ends and off when the closing ends. This repeats
        // each frame once the curve is past its end, which does no harm because FireCallback
        // clears the callback.
        ClickBlocker.SetActive(!isFadingOut);
        FireCallback();
        return isFadingOut;
    }

    private void UpdateFade()
    {
        // The circle is held at one large scale, so only the alpha changes in this style.
        CircleObject.Transform.LocalScale = Vec3.One * CoveringCircleScale;
        Image.Alpha = Sample(FadeInCurve, FadeOutCurve);
        if (CompleteAfter(FadeInCurve, FadeOutCurve))
        {
            OnBeforeDestroyed?.Invoke();
            SceneObject.Destroy();
        }
    }

    private void UpdateStreaks()
    {
        StreakCanvasGroup.Alpha = Sample(StreakFadeInCurve, StreakFadeOutCurve) * (isFadingOut ? streakBaseAlpha : 1);
        // Runs in every style, so the callback fires at whichever ends first, the streak curve or
        // the style's own animation; the later one finds it cleared.
        if (CheckCurveComplete(isFadingOut ? StreakFadeOutCurve : StreakFadeInCurve, CurveTime))
        {
            FireCallback();
        }
    }

    private void FireCallback()
    {
        // Cleared before the call, so a callback can set the next one without losing it.
        var callback = fadeCompleteCallback;
        fadeCompleteCallback = null;
        callback?.Invoke();
    }
}
