/*
 * Plays a timed suspense and then shows either the upgrade offer or a failure effect. DoSequence
 * stores the callbacks and schedules everything, and DoLuckResolution acts on the outcome the
 * caller has already decided. Only the offer sets awaitsAnswer, which lets a button press through
 * to Answer. Answer calls FadeLabels, which destroys the object after its fades, and then runs the
 * chosen callback.
 */
using GameEffects;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;

namespace Cards;

/// <summary>The offer of an upgrade for a video: a moment of suspense, and then its button or a puff of bad luck.</summary>
public class UpgradePackAdSequence : Component
{
    private const float FadeSeconds = 0.4f;
    private const float LabelFadeInDelay = 0.05f;
    private const float SkipFadeInDelay = 0.25f;
    private const float LabelFadeOutDelay = 0.05f;
    private const float SkipFadeOutDelay = 0.25f;
    private const float ButtonFadeOutDelay = 0.5f;

    public OverlayButton UpgradePackButton = null!;
    public Animator UpgradePackLabelAnimator = null!;
    public Animator SkipButtonAnimator = null!;
    public Button SkipPackButton = null!;
    public CanvasGroup Fader = null!;
    public FxPackageController FxAnticipationRings = null!;
    public FxPackageController FxAnticipationDrift = null!;
    public FxPackageController FxFailureInk = null!;
    public FxPackageController FxSuccessSmash = null!;
    public List<PackUpgradesButton_PulsedObject> PackUpgradesButton_PulsedObjects = [];
    public Curve PackUpgradesButton_Pulse = LoopedPulse();
    public float AnticipationRingsDelay = 0.7f;
    public float AnticipationDraftOnDelay = 0.45f;
    public float AnticipationDraftOffDelay = 1;
    public float DelayBeforeLuckResolution = 1.3f;

    private Action? onUpgrade;
    private Action? onSkip;
    private bool awaitsAnswer;
    private float pulseTimer;

    public void DoSequence(Action onBadLuck, Action upgrade, Action skip, bool buttonShouldAppear)
    {
        (onUpgrade, onSkip) = (upgrade, skip);
        SceneObject.SetActive(true);
        UpgradePackButton.InstantHide();
        SkipPackButton.Interactable = false;
        // The delays all count from this call, not from one another: by default the drift runs
        // from 0.45 to 1 second, the rings start at 0.7 and the outcome comes at 1.3.
        CallAfter(AnticipationRingsDelay, FxAnticipationRings.TriggerAll);
        CallAfter(AnticipationDraftOnDelay, () => FxAnticipationDrift.ToggleAll(true));
        CallAfter(AnticipationDraftOffDelay, () => FxAnticipationDrift.ToggleAll(false));
        CallAfter(DelayBeforeLuckResolution, () => DoLuckResolution(buttonShouldAppear, onBadLuck));
    }

    public void UpgradeButtonPressed() => Answer(onUpgrade);

    public void SkipButtonPressed() => Answer(onSkip);

    /// <summary>
    /// Ends the offer, and removes it: the pack preview goes first, then the skip button and last the upgrade button, which
    /// takes the offer with it.
    /// </summary>
    public void FadeLabels()
    {
        // BlocksRaycasts doubles as the mark that the offer has not ended yet. It is cleared
        // below, so a second call does nothing and cannot restart the fades.
        if (SceneObject.ActiveSelf && Fader.BlocksRaycasts)
        {
            // Drops steps of the sequence still waiting, such as the skip button's fade-in. It has
            // to come before the fades are scheduled, or it would cancel them too.
            CancelCalls();
            awaitsAnswer = Fader.BlocksRaycasts = false;
            UpgradePackButton.SetHidden();
            FadeAway(UpgradePackLabelAnimator, LabelFadeOutDelay);
            FadeAway(SkipButtonAnimator, SkipFadeOutDelay);
            CallAfter(ButtonFadeOutDelay, () => this.AddAction(new FadeAction(Fader, FadeSeconds, 0)));
            // The last fade starts at 0.5 seconds and takes 0.4, so the object goes at 0.9, when
            // nothing of it is visible.
            SceneObject.Destroy(ButtonFadeOutDelay + FadeSeconds);
        }
    }

    private void DoLuckResolution(bool buttonShouldAppear, Action onBadLuck)
    {
        // On bad luck awaitsAnswer stays false, so presses are ignored, and the object remains
        // until FadeLabels is called.
        if (!buttonShouldAppear)
        {
            FxFailureInk.TriggerAll();
            UpgradePackButton.SceneObject.SetActive(false);
            onBadLuck();
            return;
        }

        awaitsAnswer = true;
        FxSuccessSmash.TriggerAll();
        UpgradePackButton.SetIdle();
        CallAfter(LabelFadeInDelay, () => UpgradePackLabelAnimator.Play(CardPackController.FadeIn));
        CallAfter(SkipFadeInDelay, () =>
        {
            SkipButtonAnimator.Play(CardPackController.FadeIn);
            // Skipping is possible only from the moment its button starts to appear, 0.25 seconds
            // after the outcome.
            SkipPackButton.Interactable = true;
        });
    }

    protected override void OnUpdate()
    {
        // The pulse holds still while the button is in another state, and resumes from the same
        // point because the timer is not reset.
        if (awaitsAnswer && UpgradePackButton.CurState == OverlayButton.State.Idle)
        {
            pulseTimer += Time.Delta;
            PackUpgradesButton_PulsedObjects.ForEach(pulsed => pulsed.Pulse(PackUpgradesButton_Pulse, pulseTimer));
        }
    }

    private static Curve LoopedPulse()
    {
        // Up and back down within one second. Looping lets the ever-growing timer be passed in
        // directly: 1.25 reads the same as 0.25.
        var pulse = Curve.Through((0, 0), (0.5f, 1), (1, 0));
        pulse.PostWrap = CurveWrap.Loop;
        return pulse;
    }

    /// <summary>The part's animation lets go of its opacity, which then falls to nothing.</summary>
    private void FadeAway(Animator part, float delay)
    {
        part.Enabled = false;
        var group = part.SceneObject.GetOrAdd<CanvasGroup>();
        CallAfter(delay, () => this.AddAction(new FadeAction(group, FadeSeconds, 0)));
    }

    private void Answer(Action? answer)
    {
        // The first answer wins: FadeLabels clears awaitsAnswer before the callback runs, so a
        // second press, or one made from within the callback, has no effect.
        if (awaitsAnswer)
        {
            FadeLabels();
            answer?.Invoke();
        }
    }
}
