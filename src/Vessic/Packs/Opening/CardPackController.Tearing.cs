/*
 * Turns clicks, the back button and drags on the pack's strip into a tear, and opens the pack when
 * the tear completes. Clicks arrive at DoClickEffect, which acts by phase; on a closed pack they
 * either jump the tear ahead or start a slide that UpdateClickInteraction advances. Both report to
 * ReportPackTopProgress, which owns the forward movement of packTopProgress and calls
 * SwitchToReadyPhase on completion. AnimatePack moves the tear when nothing holds it and poses the
 * animation from packTopProgress, which SetStreamerActivity also uses to light the streamers.
 */
using Analytics;
using Audio;
using GameEffects;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Util;
using Tutorials;

namespace Cards;

public partial class CardPackController
{
    private const float TutorialAutoOpenTime = 1.5f;
    /// <summary>
    /// Progress that counts as a begun tear. StartTear runs when the shown progress crosses it, so
    /// a tear that springs back below it can start again.
    /// </summary>
    private const float TearStart = 0.005f;

    public EnticeClickEffect ClickEffect = EnticeClickEffect.Slide;
    public bool EnticeBackgroundClick = true;
    public List<float> ClickJump_ByClick = [];
    public float ClickJump_ResetTime = 1;
    public Curve ClickSlide_ProgressCurve = Curve.Polyline((0, 0), (0.25f, 0.3f), (0.55f, 1));

    public PackTop PackTop = null!;
    public Animator OpeningAnimator = null!;
    public Curve PackTopProgressCurve = Curve.Linear();
    public Curve PackTopBackwardVelocityCurve = Curve.Linear(0, -0.4f, 1, -1.5f);
    public Curve PackTopCompletedVelocityCurve = Curve.Constant(0.6f);
    public float PackTopVelocityDecay = 20;
    public float PackTopCompletedWaveSpeed = 1;
    public float FirstStreamerOpenPercent = 0.005f;
    public float PercentPerStreamer = 0.111f;
    public List<FxPackageController> FxOpenStreamers = [];
    public FxPackageController FxOpenStart = null!;
    public FxPackageController FxOpeningShake = null!;
    public FxPackageController FxOpenComplete = null!;
    public FxPackageController FxReadyRays = null!;
    public FxPackageController FxTouchStop = null!;

    private float packTopProgress;
    private float packTopCurVelocity;
    private bool packTopHeldLastFrame;
    private bool packTopCompleted;
    private float packTopCompletedTimer;
    private int ClickJump_clicksSoFar;
    private float ClickJump_timeOfLastClick;
    private float ClickSlide_timer;
    private bool ClickSlide_isSliding;

    /// <summary>What a click on the closed pack does.</summary>
    public enum EnticeClickEffect
    {
        None = 0,
        Jump = 1,
        Slide = 2,
    }

    /// <summary>
    /// The pointer is optional because the back button and the automatic opening click without one.
    /// </summary>
    public void DoClickEffect(PointerEvent? pointer = null)
    {
        // A lesson holds the pack still, unless it has stood aside for the pack: one given while it waited on the menu.
        if (TutorialManager.TutorialSequenceActive && TutorialPromptManager.Instance?.IsStandingAside != true)
        {
            return;
        }

        var didSomething = phase switch
        {
            Phase.Entice => ClickClosedPack(),
            Phase.Ready => ClickCards(),
            _ => ClickSummary(),
        };
        // A click that found nothing to do, such as a second one during a slide, pulses the time
        // scale instead.
        if (!didSomething)
        {
            DoTimescalePulse();
        }
    }

    public void DoClickFromBackground(PointerEvent? pointer)
    {
        if (phase == Phase.Entice ? EnticeBackgroundClick : phase == Phase.Ready || IsDoingPackSummary)
        {
            DoClickEffect(pointer);
        }
    }

    /// <summary>The tear only moves forward while it is held, and springs back when it is let go.</summary>
    public void ReportPackTopProgress(float progress, bool completed)
    {
        // The pointer moves over the strip behind an upgrade's dialogs too; the pack they pay for stays closed until answered.
        var isBlocked = OpeningBlockedBySlotting || PackUpgradesButton_DoingUpgrade || awaitingUpgradeAnswer;
        // A blocked pack is evaluated at 0 whatever is reported, and a completed tear at 1 even if
        // the reported progress is lower.
        var shown = Maths.Clamp01(PackTopProgressCurve.Evaluate(isBlocked ? 0 : completed ? 1 : progress));
        // Compared before packTopProgress is updated below, as the crossing would otherwise go
        // unseen.
        if (shown > TearStart && packTopProgress <= TearStart)
        {
            StartTear();
        }

        if (shown >= packTopProgress)
        {
            packTopHeldLastFrame = true;
            packTopCurVelocity = shown - packTopProgress;
            packTopProgress = shown;
        }

        // The phase check lets the pack open once, since SwitchToReadyPhase leaves Phase.Entice.
        if (completed && !isBlocked && phase == Phase.Entice)
        {
            FxOpenComplete.TriggerAll();
            SwitchToReadyPhase();
        }
    }

    private static void Toggle(FxPackageController effect, bool on)
    {
        // Skips effects already in the wanted state, so callers can ask repeatedly without
        // restarting them.
        if (effect.ToggleState != on)
        {
            effect.ToggleAll(on);
        }
    }

    /// <summary>
    /// Call once for each controller: a second call would add the handlers again and handle each
    /// click twice.
    /// </summary>
    private void ListenForClicks()
    {
        ShadePointer.OnClick += DoClickFromBackground;
        PackPointer.OnClick += DoClickEffect;
        PackPointer.OnEnter += _ => touched = true;
        PackPointer.OnExit += _ =>
        {
            touched = false;
            FxTouchStop.TriggerAll();
        };
    }

    private bool ClickClosedPack()
    {
        if (OpeningBlockedBySlotting || OpeningBlockedByUpgradeButton)
        {
            // Counts as handled, so a click on a blocked pack does not pulse the time scale.
            return true;
        }

        if (ClickEffect == EnticeClickEffect.Jump)
        {
            Jump();
        }

        return ClickEffect != EnticeClickEffect.Slide || StartSlide();
    }

    private void Jump()
    {
        // Each click in a row takes the next entry, and a click past the end of the list opens the
        // pack. With entries 0.3 and 0.6 the third click completes it; with an empty list the
        // first does.
        var progress = ClickJump_clicksSoFar < ClickJump_ByClick.Count ? ClickJump_ByClick[ClickJump_clicksSoFar] : 1;
        ReportPackTopProgress(progress, progress >= 1);
        ClickJump_clicksSoFar++;
        ClickJump_timeOfLastClick = Time.Now;
        MainMenuSoundPlayer.Instance?.PlayOpenPackFoilRustle();
    }

    private bool StartSlide()
    {
        if (ClickSlide_isSliding)
        {
            return false;
        }

        ClickSlide_isSliding = true;
        // An upgrade must not be accepted for a pack that is already being opened.
        WithdrawUpgradeOffer();
        return true;
    }

    private void StartTear()
    {
        FxOpenStart.TriggerAll();
        // A slide plays its celebration as the tear begins, while a jump waits for
        // SwitchToReadyPhase.
        if (ClickEffect == EnticeClickEffect.Slide)
        {
            UnsubscribeFromRewardBasedVideoAd();
            MainMenuSoundPlayer.Instance?.PlayOpenPackFoilRustle();
            MainMenuSoundPlayer.Instance?.PlayOpenPackCelebrate();
        }
    }

    private void UpdateClickInteraction()
    {
        // ConsumeBack comes last so that the press is left for others when an overlay is open or
        // the pack is being dismissed.
        if (!IsBeingDismissed && OverlayManager.Instance.StackEmpty && Input.ConsumeBack())
        {
            DoClickEffect();
        }

        // Checked after the back button, because that click may just have opened the pack.
        if (phase != Phase.Entice)
        {
            return;
        }

        if (!TutorialManager.DoneWithFTUE && timer > TutorialAutoOpenTime)
        {
            DoClickEffect();
        }

        if (Time.Now > ClickJump_timeOfLastClick + ClickJump_ResetTime)
        {
            ClickJump_clicksSoFar = 0;
        }

        if (ClickSlide_isSliding)
        {
            ClickSlide_timer += Dt;
            // With the default curve the slide is at 0.3 after 0.25 and completes at 0.55.
            var progress = ClickSlide_ProgressCurve.Evaluate(ClickSlide_timer);
            ReportPackTopProgress(progress, progress >= 1);
        }
    }

    private void SwitchToReadyPhase()
    {
        if (packResult != PackResult.visualOpenNow)
        {
            AnalyticsEvents.GameplayTracking.CardPackOpened(PackData.Name, packSource ?? "");
        }

        packTopCompleted = true;
        phase = Phase.Ready;
        UnsubscribeFromRewardBasedVideoAd();
        WithdrawUpgradeOffer();
        FxReadyRays.ToggleAll(true);
        FxPackShimmer.ToggleAll(false);
        // The opened pack stops catching the pointer, so clicks can reach what lies behind it.
        PackPointer.Require<Graphic>().RaycastTarget = false;
        if (ClickEffect == EnticeClickEffect.Jump)
        {
            MainMenuSoundPlayer.Instance?.PlayOpenPackCelebrate();
        }

        LogTutorialStep("Card Pack Opened");
    }

    private void AnimatePack()
    {
        if (packTopCompleted || !(packTopHeldLastFrame || ClickSlide_isSliding))
        {
            // An open pack follows a repeating curve. A released one gets a negative velocity,
            // stronger the further it is torn: -0.95 at half progress with the default curve. The
            // current velocity decays toward this value, so the change is gradual.
            var velocity = packTopCompleted
                ? Cycle(PackTopCompletedVelocityCurve, PackTopCompletedWaveSpeed * packTopCompletedTimer)
                : PackTopBackwardVelocityCurve.Evaluate(packTopProgress);
            packTopCurVelocity = MathUtilities.DecayToward(packTopCurVelocity, velocity, Dt, PackTopVelocityDecay);
            packTopProgress = Maths.Clamp01(packTopProgress + (packTopCurVelocity * Dt));
        }

        OpeningAnimator.Play(OpeningState, packTopProgress);
    }

    private void SetStreamerActivity()
    {
        // Outside Phase.Entice this is 0, and the strict comparisons below then turn off the
        // streamers and the shake.
        var torn = phase == Phase.Entice ? packTopProgress - FirstStreamerOpenPercent : 0;
        for (var i = 0; i < FxOpenStreamers.Count; i++)
        {
            // Streamer i lights once progress passes 0.005 + 0.111 * i with the defaults. At 0.25
            // the first three are on, and the fourth waits for 0.338.
            Toggle(FxOpenStreamers[i], torn > PercentPerStreamer * i);
        }

        Toggle(FxOpeningShake, torn > 0);
    }
}
