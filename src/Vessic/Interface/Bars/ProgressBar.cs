/*
 * Moves a bar's fill, head, colours and captions toward a value set through SetBarPercent. That
 * call only stores the value; OnUpdate applies it once the start delay is over, in the order
 * texts, colour, size. The show and hide methods play animator states and keep isActive, which
 * stops a visible bar from appearing twice. Subclasses supply the caption through SetText and can
 * replace the colour and text steps.
 */
using GameEffects;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>An animated bar whose colours turn when it is full, and whose caption can then alternate with a second one.</summary>
public class ProgressBar : UiComponent
{
    /// <summary>
    /// The head runs this share of the width ahead of the fill, which is also the least the bar
    /// shows.
    /// </summary>
    protected const float HeadLead = 0.02f;
    protected const float NearlyFull = 0.99f;
    private const float NearlyEmpty = 0.01f;

    public UiRect FillFore = null!;
    public Graphic FillForeImage = null!;
    public FxApplierColor? FillForeColorApplier;
    public Graphic FillSlashImage = null!;
    public FxApplierColor? FillSlashColorApplier;
    public UiRect FillHead = null!;
    public Graphic FillHeadImage = null!;
    public FxApplierColor? FillHeadColorApplier;

    /// <summary>Has the size and anchors of the fill at 100%.</summary>
    public UiRect FillSizeAnchor = null!;
    public Label Text = null!;
    public CanvasGroup TextCanvasGroup = null!;
    public Label MaxValueText = null!;
    public CanvasGroup MaxValueCanvasGroup = null!;
    public Animator Animator = null!;
    public bool OverrideBarValue;
    public float OverrideValue;
    public bool SetsOwnText = true;
    public bool AnimatesText;
    public float TextAnimationStaticTime = 1.5f;
    public float TextAnimationCrossfadeTime = 0.4f;
    public Color Color_FillDefault;
    public Color Color_SlashDefault;
    public Color Color_HeadDefault;
    public Color Color_FillMax;
    public Color Color_SlashMax;
    public Color Color_HeadMax;
    public float Color_TransitionRate = 8;

    // For bars that count a quantity up.
    public List<FxPackageController> FxQuantityKick = [];
    public float MinQuantityKickTime = 0.1667f;
    public float QuantityDampTime = 0.5f;
    public float barCatchupSpeed = 8;

    protected bool isActive;
    protected float curBarPct;
    /// <summary>
    /// Seconds before the bar starts to move. The instant and fading entrances set it to 0, while
    /// the swoop keeps it.
    /// </summary>
    protected float barStartDelay = 0.6f;
    /// <summary>
    /// How far the colours have turned: 0 for the default set, 1 for the full one.
    /// </summary>
    protected float Color_PercentMaxColor;
    protected float quantityKickTimer = 100;
    protected int lastWholeQuantity;
    protected float quantityDisplayCount;
    protected float quantityVelocity;
    protected float timer;

    private readonly TextCrossfade crossfade = new();
    private CanvasGroup? fadeGroup;

    /// <summary>
    /// The second caption may show as soon as the colours begin to turn, not only when they have
    /// finished.
    /// </summary>
    protected virtual bool TextCanCrossfade => Color_PercentMaxColor > NearlyEmpty;

    /// <summary>A bar faded out entirely neither counts nor moves.</summary>
    protected bool IsFadedOut => fadeGroup is { Alpha: <= 0 };

    /// <summary>
    /// Stops the repainting once the colour is within 0.01 of its end, which a decay approaches
    /// ever more slowly.
    /// </summary>
    protected bool Color_ColorDirty => curBarPct >= 1 ? Color_PercentMaxColor < NearlyFull : Color_PercentMaxColor > NearlyEmpty;

    private float TargetMaxColor => curBarPct > NearlyFull ? 1 : 0;

    public void SetBarPercent(float pct) => curBarPct = Maths.Clamp01(pct);

    public void ShowBarInstant()
    {
        SceneObject.SetActive(true);
        barStartDelay = 0;
        // Plays even on a bar that is already active, unlike the two animated entrances.
        Play("Upgrade Bar Idle", active: true);
    }

    public void HideBarInstant()
    {
        SceneObject.SetActive(false);
        isActive = false;
    }

    public void FadeInBar()
    {
        barStartDelay = 0;
        Appear("Upgrade Bar Fade In");
    }

    public void SwoopInBar() => Appear("Upgrade Bar Swoop In");

    public void FadeOutBar()
    {
        // A bar already hidden is left alone. The object stays switched on so that the animation
        // can run.
        if (isActive)
        {
            Play("Upgrade Bar Fade Out", active: false);
        }
    }

    public void SetAnimationSpeed(float speed) => Animator.Speed = speed;

    public void SetTextActive(bool on)
    {
        Text.SceneObject.SetActive(on);
        MaxValueText.SceneObject.SetActive(on);
    }

    /// <summary>
    /// Paints directly, because UpdateColor would see a finished colour as not dirty and skip it.
    /// </summary>
    public virtual void SnapToCorrectColor() => Paint(Color_PercentMaxColor = TargetMaxColor);

    public virtual void SetBarToPercent(float pct)
    {
        // Keeps the subtraction below from going negative: 0 becomes 0.02, which gives an empty
        // fill and a 2% head.
        pct = Maths.Clamp(pct, HeadLead, 1);
        Vec2 full = FillSizeAnchor.SizeDelta;
        // SizeDelta is relative to the anchors, so zero width is the full delta less the real
        // width, not 0.
        Vec2 empty = full.WithX(full.X - FillSizeAnchor.Width);
        // On a bar 200 wide, 0.5 makes the fill 96 and the head 100; at 1 they are 196 and 200.
        FillFore.SizeDelta = Vec2.Lerp(empty, full, pct - HeadLead);
        FillHead.SizeDelta = Vec2.Lerp(empty, full, pct);
    }

    protected override void OnStart() => fadeGroup = this.GetInChildren<CanvasGroup>();

    protected override void OnUpdate()
    {
        // The timer stands still too, so a start delay resumes where it was when the bar becomes
        // visible again.
        if (IsFadedOut)
        {
            return;
        }

        timer += Time.Delta;
        bool started = timer > barStartDelay;
        if (started)
        {
            UpdateTexts();
            // The new colour value has to be computed before UpdateColor tests and paints it.
            CalculateColor();
            UpdateColor();
        }

        // An override moves the fill during the delay as well, but texts and colours wait, and the
        // colour goes on following curBarPct.
        if (started || OverrideBarValue)
        {
            SetBarToPercent(OverrideBarValue ? OverrideValue : curBarPct);
        }
    }

    protected virtual void CalculateColor() =>
        Color_PercentMaxColor = MathUtilities.DecayToward(Color_PercentMaxColor, TargetMaxColor, Time.Delta, Color_TransitionRate);

    protected virtual void UpdateColor()
    {
        if (Color_ColorDirty)
        {
            Paint(Color_PercentMaxColor);
        }
    }

    protected virtual void SetText()
    {
    }

    protected virtual void AnimateText()
    {
        // One signed number drives both captions: 0.3 shows the first at 0.3 and hides the second,
        // -1 shows only the second. They are never visible together.
        float balance = crossfade.Advance(TextCanCrossfade, TextAnimationStaticTime, TextAnimationCrossfadeTime);
        TextCanvasGroup.Alpha = Maths.Clamp01(balance);
        MaxValueCanvasGroup.Alpha = Maths.Clamp01(-balance);
    }

    protected void StopTextCrossfade()
    {
        // Both alphas are set by hand, as the crossfade may have stopped halfway.
        crossfade.Stop();
        TextCanvasGroup.Alpha = 1;
        MaxValueCanvasGroup.Alpha = 0;
    }

    protected static void Paint(Graphic image, FxApplierColor? applier, Color color)
    {
        image.Color = color;
        // The applier also gets the colour as its base, so both agree; bars without one pass null.
        applier?.SetBaseColor(color);
    }

    private void Paint(float fullness)
    {
        Paint(FillForeImage, FillForeColorApplier, Color.Lerp(Color_FillDefault, Color_FillMax, fullness));
        Paint(FillSlashImage, FillSlashColorApplier, Color.Lerp(Color_SlashDefault, Color_SlashMax, fullness));
        Paint(FillHeadImage, FillHeadColorApplier, Color.Lerp(Color_HeadDefault, Color_HeadMax, fullness));
    }

    private void UpdateTexts()
    {
        if (SetsOwnText)
        {
            SetText();
        }

        if (AnimatesText)
        {
            AnimateText();
        }
    }

    private void Appear(string state)
    {
        SceneObject.SetActive(true);
        // On an active bar this only makes sure that the object is on, without restarting the
        // entrance.
        if (!isActive)
        {
            Play(state, active: true);
        }
    }

    private void Play(string state, bool active)
    {
        // Callers rely on this being set together with the state: it lets FadeOutBar run and
        // Appear skip.
        isActive = active;
        Animator.Enabled = true;
        Animator.Play(state);
    }
}
