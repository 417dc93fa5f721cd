/*
 * Runs the offer on timers advanced in OnUpdate and on calls scheduled with CallAfter.
 * InternalInit should come first, as it stores the completion and wires the buy button. OnStart
 * schedules the intro, while StartAnticipationFX and DoBurstFX wait to be called from outside this
 * class. After the burst, OnUpdate releases the collected texts along a curve. Buying dismisses at
 * once and skipping after a fade, and the completion runs when the overlay is destroyed. Derived
 * classes supply the item display and the purchase itself.
 */
using Audio;
using GameEffects;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using UserData;

namespace Menu.Store;

/// <summary>
/// A full-screen offer revealed in stages: a pause, the intro at a speed that follows a curve, anticipation particles, then
/// a burst after which the offer's texts flash in one by one and the buy and skip buttons appear. It reports its close once,
/// however it is dismissed.
/// </summary>
public abstract class BasePopupOfferOverlay : OverlayController
{
    public const string IntroState = "Intro";
    public const string SkippedState = "Skipped";
    public const float SkipDismissSeconds = 0.6f;

    public Animator? OfferObjectAnimator;
    public FxPackageController? AnticipationFX;
    public FxPackageController? BurstFX;
    public List<ParticleSystem> AnticipationSphereParticles = [];
    public float DelayBeforeAnimation = 0.6f;
    public ParticleSystem? WarpParticles;
    public Curve WarpParticleCountByTime = Curve.Constant(0);
    public List<ParticleSystem> RecoloredParticles = [];
    public Graphic? BackgroundImage;
    public Curve BackgroundOpacity = Curve.Linear(0, 0, 0.4f, 0.85f);
    /// <summary>
    /// Starts at the opacity where the opening curve ends, so a skip after the first 0.4 s shows no
    /// jump, and reaches zero just as the overlay is dismissed.
    /// </summary>
    public Curve BackgroundOpacityWhenSkipping = Curve.Linear(0, 0.85f, SkipDismissSeconds, 0);
    public Template? FlashInTransitionPrefab;
    public Curve PercentTextsTransitionedInByTimeSinceBurst = Curve.Linear(0, 0, 0.6f, 1);
    public BasePriceButton BuyButton = null!;
    public float BuyButtonDelay = 0.4f;
    public OverlayButton SkipButton = null!;
    public float SkipButtonDelay = 0.8f;
    public Curve AnimatorSpeedIfUserHasNeverSeenAPopupOverlay = Curve.Constant(1);
    public Curve AnimatorSpeedIfUserHasSeenAPopupOverlay = Curve.Constant(1);

    private readonly List<Label> textsToTransitionIn = [];
    private bool warpParticlesActivated;
    private float warpParticlesTimer;
    private float backgroundTimer;
    private bool skipped;
    private int textCount;
    private bool hasDoneBurst;
    private float timeSinceBurst;
    private Curve? animatorSpeedCurve;
    private Action? onComplete;

    public abstract Transform StoreItemDisplayTransform { get; }

    public abstract IStoreItemDisplay? StoreItemDisplay { get; set; }

    public bool HasDoneBurst => hasDoneBurst;

    public abstract void RevealBuyButton(string source);

    public abstract void InternalBuyButtonPressed();

    /// <summary>Keeps the completion, which runs once when the overlay goes, whether it was bought, skipped or closed.</summary>
    public void InternalInit(Action? completion)
    {
        onComplete = completion;
        // Evaluated when the button asks, so the button stops responding as soon as the overlay is
        // dismissed or no longer interactable.
        BuyButton.InteractableCheck = () => Interactable && !HasBeenDismissed;
        BuyButton.ReturnToPointOfPurchase = null;
    }

    public void SetupDisplayPrefab(SceneObject display)
    {
        var current = StoreItemDisplayTransform;
        display.Transform.Position = current.Position;
        display.Transform.Rotation = current.Rotation;
        // Fetched before StoreItemDisplay is assigned, because the derived class may let
        // StoreItemDisplayTransform follow that property. Read afterwards, it could name the new
        // display.
        var old = current.SceneObject;
        StoreItemDisplay = display.GetInChildren<IStoreItemDisplay>();
        // The display passed in may be the one already in place, which must not be destroyed.
        if (old != display)
        {
            old.Destroy();
        }

        display.Transform.SetAsFirstSibling();
    }

    public void RefreshParticleColor(Gradient gradient) =>
        RecoloredParticles.Where(particles => particles.Exists()).ToList().ForEach(particles => particles.StartColor = gradient);

    public void StartAnticipationFX()
    {
        AnticipationFX?.ToggleAll(true);
        // Stays off without a particle system, so AdvanceWarp has nothing to drive.
        warpParticlesActivated = WarpParticles is not null;
        warpParticlesTimer = 0;
    }

    public void DoBurstFX()
    {
        hasDoneBurst = true;
        // The speed curve stops driving the animator once the burst flag is set, so its last value
        // would stay without this reset.
        OfferObjectAnimator?.Speed = 1;
        // Hides the texts at the moment of the burst, so that AdvanceTexts can bring them back one
        // by one.
        CollectTexts();
        CallAfter(BuyButtonDelay, () => RevealBuyButton("DoBurstFX"));
        CallAfter(SkipButtonDelay, RevealSkipButton);
        AnticipationFX?.ToggleAll(false);
        BurstFX?.TriggerAll();
        warpParticlesActivated = false;
        for (var i = AnticipationSphereParticles.Count - 1; i >= 0; i--)
        {
            AnticipationSphereParticles[i].SceneObject.SetActive(false);
        }
    }

    public void RevealSkipButton() => SkipButton.SetIdle();

    public void BuyButtonPressed()
    {
        // After a skip the overlay stays up for 0.6 s while it fades, and the skipped flag keeps a
        // late press from buying in that time.
        if (skipped || HasBeenDismissed)
        {
            return;
        }

        InternalBuyButtonPressed();
        MainMenuSoundPlayer.Instance?.PlayPurchaseIAP();
        DismissOverlay();
    }

    public void SkipButtonPressed()
    {
        if (skipped || HasBeenDismissed)
        {
            return;
        }

        skipped = true;
        // The skipping curve is measured from the press, so the timer it shares with the opening
        // curve starts again at zero.
        backgroundTimer = 0;
        // The intro may be running at any speed on its curve; the skipped state should play at
        // normal speed.
        OfferObjectAnimator?.Speed = 1;
        OfferObjectAnimator?.Play(SkippedState);
        CallAfter(SkipDismissSeconds, DismissOverlay);
    }

    /// <summary>
    /// With 5 texts collected and 3 still waiting, this gives 2.
    /// </summary>
    public int TextsTransitionedInSoFar() => textCount - textsToTransitionIn.Count;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Tied to destruction instead of to a button, so every way of closing the overlay reaches
        // the completion.
        OnDestroyed += _ => Complete();
    }

    protected override void OnStart()
    {
        base.OnStart();
        CallAfter(DelayBeforeAnimation, StartIntro);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!this.Exists() || HasBeenDismissed)
        {
            return;
        }

        AdvanceBackground();
        AdvanceWarp();
        AdvanceTexts();
    }

    private void Complete()
    {
        var completion = onComplete;
        // Cleared before the call, so that if the completion leads back here it finds nothing left
        // to run.
        onComplete = null;
        completion?.Invoke();
    }

    private void StartIntro()
    {
        OfferObjectAnimator?.Play(IntroState);
        var player = SaveInstanceController.SaveGame.GameData.Player;
        // The curve is picked before the flag is set below; the other way round, a first-time
        // viewer would get the curve for returning ones.
        animatorSpeedCurve = player.UserHasEverSeenAPopupBundle
            ? AnimatorSpeedIfUserHasSeenAPopupOverlay
            : AnimatorSpeedIfUserHasNeverSeenAPopupOverlay;
        player.UserHasEverSeenAPopupBundle = true;
        // Saved at once, so the offer counts as seen even if the game ends before it is closed.
        SaveInstanceController.SaveGameNow();
    }

    private void AdvanceBackground()
    {
        // Counts from the first update, not from the intro. With the default delay the animator's
        // speed curve is therefore first read at about 0.6 s.
        backgroundTimer += Time.Delta;
        var curve = skipped ? BackgroundOpacityWhenSkipping : BackgroundOpacity;
        BackgroundImage?.Color = Color.Black.WithAlpha(curve.Evaluate(backgroundTimer));
        // The curve sets the speed only between the intro's start and the burst or a skip, both of
        // which put it back to 1.
        if (!skipped && animatorSpeedCurve is not null && !hasDoneBurst)
        {
            OfferObjectAnimator?.Speed = animatorSpeedCurve.Evaluate(backgroundTimer);
        }
    }

    private void AdvanceWarp()
    {
        if (warpParticlesActivated && WarpParticles is not null)
        {
            warpParticlesTimer += Time.Delta;
            WarpParticles.Rate = WarpParticleCountByTime.Evaluate(warpParticlesTimer);
        }
    }

    private void AdvanceTexts()
    {
        if (!hasDoneBurst)
        {
            return;
        }

        timeSinceBurst += Time.Delta;
        // The curve gives the share of texts due by now, and at most one appears per frame. With 4
        // texts and the default curve, 2 are due at 0.3 s, so the third appears just after that.
        var due = PercentTextsTransitionedInByTimeSinceBurst.Evaluate(timeSinceBurst) * textCount;
        if (textsToTransitionIn.Count > 0 && due > TextsTransitionedInSoFar())
        {
            var text = textsToTransitionIn[0];
            textsToTransitionIn.RemoveAt(0);
            text.SceneObject.SetActive(true);
            FlashIn(text);
        }
    }

    private void FlashIn(Label text)
    {
        if (FlashInTransitionPrefab is not null)
        {
            DI.Instantiate(FlashInTransitionPrefab, text.Transform);
        }
    }

    private void CollectTexts()
    {
        // The order in which the labels are found is the order in which they flash in. They are
        // listed before being hidden, and the total is kept as the base for the share due.
        var texts = StoreItemDisplayTransform.GetAllInChildren<Label>().ToList();
        textCount = texts.Count;
        textsToTransitionIn.AddRange(texts);
        texts.ForEach(text => text.SceneObject.SetActive(false));
    }
}
