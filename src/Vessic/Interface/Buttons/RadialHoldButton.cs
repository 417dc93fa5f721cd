/*
 * Fills a ring while the button is held and fires SuccessEvent when it is full. OnUpdate moves the
 * timer first, may call DoSuccess, and then draws captions, ring and effects in that order: the
 * captions still see the full progress in the frame of success, before ShowRing empties the timer.
 * The succeeded flag links these steps: it refuses new presses, closes the captions and keeps the
 * ring full until SuccessDisplayTime has passed. Captions follow their own progress, which also
 * triggers the start and fail effects.
 */
using GameEffects;
using Ormel.Animation;
using Ormel.UI;

namespace Menu;

/// <summary>A round button whose ring fills while it is held, with captions that slide out on either side of the finger.</summary>
public sealed class RadialHoldButton : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>
    /// A show time so far back that the linger has long run out: with 1.25 seconds it ends at
    /// -98.75, below any clock that counts up from zero.
    /// </summary>
    private const float Never = -100;
    private const float BackerHideTime = 0.25f;

    public float HoldTime = 1.5f;
    public Ring CompletionRing = null!;
    public Graphic BackgroundImage = null!;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public RadialHoldCaption Left = null!;
    public RadialHoldCaption Right = null!;
    public UiRect? MaskCircleRT;
    public float TextProgressChaseRate = 7.5f;
    public float textShowLingerTime = 1.25f;
    public Curve TextProgressCurve = Curve.EaseInOut();
    public Curve MaskCircleCurve = Curve.Linear();
    public Curve TextOpacCurve = Curve.Linear();
    public UiRect OutlineRT = null!;
    public Curve OutlineScaleByProgress = Curve.Constant(1);
    public Curve TextBackerOpacCurve = Curve.Linear();
    public float TextBackerShiftTime = 1.25f;
    public Curve BackerProgressOpacByProgress = Curve.Linear();
    public List<FxPackageController> StartFX = [];
    public List<FxPackageController> FailFX = [];
    public List<FxPackageController> SuccessFX = [];
    public float textProgressThreshold = 0.02f;
    public float SuccessDisplayTime = 1;
    public Curve SuccessRingScaleCurve = Curve.Constant(1);
    public Curve SuccessRingOpacCurve = Curve.Linear(0, 1, 1, 0);
    public bool VisibleOnAwake;
    public Animator Animator = null!;

    private float holdTimer;
    private bool isHeld;
    private bool succeeded;
    private float lastTextShowTime = Never;
    private float textProgress;
    private float curTextBackerAlpha;
    private float textBackerVelocity;
    private bool textProgressWasAboveThreshold;
    private float successDisplayTimer;
    private bool visible;

    public event Action? SuccessEvent;

    public float Progress => holdTimer / HoldTime;

    public float SuccessProgress => successDisplayTimer / SuccessDisplayTime;

    public void OnPointerDown(PointerEvent pointer) => isHeld = !succeeded;

    public void OnPointerUp(PointerEvent pointer) => EndHold();

    public void OnPointerExit(PointerEvent pointer) => EndHold();

    public void EndHold() => isHeld = false;

    public void PopIn() => SetVisible(true, "Dot Pop In");

    public void PopOut() => SetVisible(false, "Dot Pop Out");

    public void DoSuccess()
    {
        succeeded = true;

        // One press fires once, however long it lasts.
        EndHold();
        SuccessEvent?.Invoke();
        Trigger(SuccessFX);
    }

    /// <summary>
    /// The visible flag starts false, so with VisibleOnAwake off this call changes nothing and
    /// leaves the animator alone.
    /// </summary>
    protected override void OnCreate() => SetVisible(VisibleOnAwake, "Dot Idle");

    protected override void OnUpdate()
    {
        // The ring drains at the speed it fills, so a hold let go after 1 second needs 1 second to
        // empty.
        holdTimer = Maths.Clamp(holdTimer + (isHeld ? Time.Delta : -Time.Delta), 0, HoldTime);
        if (isHeld && Progress >= 1)
        {
            DoSuccess();
        }

        OutlineRT.LocalScale = Vec3.One * OutlineScaleByProgress.Evaluate(Progress);
        BackgroundImage.Color = Color.Lerp(StartColor, EndColor, Progress);
        ShowCaptions();
        ShowRing();
        PlayEffects();
    }

    private static void Trigger(List<FxPackageController> effects) => effects.ForEach(effect => effect.TriggerAll());

    private void SetVisible(bool show, string state)
    {
        // Only a real change plays a state, so a repeated PopIn does not restart the animation.
        if (visible != show)
        {
            visible = show;
            Animator.Enabled = true;
            Animator.Play(state);
        }
    }

    private void ShowCaptions()
    {
        // Holding renews the show time each frame, a release lets the captions linger for
        // textShowLingerTime, and success closes them at once.
        lastTextShowTime = succeeded ? Never : isHeld ? Time.Now : lastTextShowTime;
        bool wanted = Time.Now < lastTextShowTime + textShowLingerTime;
        // At a rate of 7.5 the captions open or close fully in about 0.13 seconds.
        textProgress = Maths.Clamp01(textProgress + (wanted ? 1 : -1) * Time.Delta * TextProgressChaseRate);
        float reach = TextProgressCurve.Evaluate(textProgress);
        // The backer fades separately from the text: slowly in over TextBackerShiftTime and
        // quickly out over BackerHideTime.
        curTextBackerAlpha = Smoothing.Damp(curTextBackerAlpha, wanted ? TextBackerOpacCurve.Evaluate(reach) : 0,
            ref textBackerVelocity, wanted ? TextBackerShiftTime : BackerHideTime);
        MaskCircleRT?.LocalScale = Vec3.One * MaskCircleCurve.Evaluate(reach);
        foreach (RadialHoldCaption caption in (ReadOnlySpan<RadialHoldCaption>)[Left, Right])
        {
            caption.ShowText(reach, TextOpacCurve.Evaluate(reach));
            caption.ShowBacker(curTextBackerAlpha, Progress, BackerProgressOpacByProgress.Evaluate(Progress));
        }
    }

    private void ShowRing()
    {
        if (succeeded)
        {
            // Emptied during the whole success display, so the ring starts from nothing
            // afterwards; until then the succeeded flag, not Progress, keeps it drawn full.
            holdTimer = 0;
            successDisplayTimer += Time.Delta;
            succeeded = SuccessProgress < 1;
        }

        // Reset in the same frame that success ends, so the next success display starts from zero.
        successDisplayTimer = succeeded ? successDisplayTimer : 0;
        CompletionRing.FillAmount = succeeded ? 1 : Progress;
        CompletionRing.Transform.LocalScale = Vec3.One * (succeeded ? SuccessRingScaleCurve.Evaluate(SuccessProgress) : 1);
        CompletionRing.Color = Color.White.WithAlpha(succeeded ? SuccessRingOpacCurve.Evaluate(SuccessProgress) : 1);
    }

    private void PlayEffects()
    {
        bool above = textProgress > textProgressThreshold;
        // Effects play only when the caption progress crosses the threshold. After a release the
        // fail effects therefore wait for the linger and the closing, about 1.4 seconds with the
        // defaults. After success the captions cross it in about 0.13 seconds while succeeded is
        // still set, which keeps the fail effects silent; a SuccessDisplayTime shorter than that
        // would let them play.
        if (above != textProgressWasAboveThreshold && (above || !succeeded))
        {
            Trigger(above ? StartFX : FailFX);
        }

        textProgressWasAboveThreshold = above;
    }
}
