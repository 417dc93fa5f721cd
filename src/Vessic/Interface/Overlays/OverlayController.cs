/*
 * Runs a modal screen from creation to removal. OnCreate reports it to OverlayManager as arriving;
 * OnStart gives it a layer and a background, then puts it on the stack, and from then on OnUpdate
 * watches for the back button and for pack openings. DismissOverlay closes it logically: it raises
 * the events and leaves the stack, while the object stays to play its exit until something
 * deactivates it and OnDisable destroys it. HasBeenDismissed ties these paths together, so that
 * the closing work is done once.
 */
using Audio;
using Cards;
using Ormel.Animation;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Util;
using Tutorials;

namespace Menu;

/// <summary>
/// The base of every modal screen. It joins the overlay stack when it starts and leaves it when dismissed; deactivating it
/// destroys it. Overrides of the lifecycle calls must call the base.
/// </summary>
public partial class OverlayController : Component, StatsPulldownController.IPeekReason, IInjectOnLoad
{
    public const string PatternFadeIn = "Overlay Pattern Background Fade In";
    public const string PatternFadeOut = "Overlay Pattern Background Fade Out";

    private const float PeekBufferSeconds = 0.1f;
    private const float DecorationFadeSeconds = 0.1f;

    public float MatchHeightPercent = 1;
    public bool IgnoreMatchHeightPercent;
    public bool CausesHudPeek;
    public bool CausesScreenFreeze = true;
    public bool PoolsCardsOnDismiss;
    public bool AutoDismissDuringPackOpening;
    public List<UiRect> FadedRTsOnDismiss = [];
    public bool DismissWhenScrollingToShopForCurrency = true;
    public bool DismissThroughTutorial;
    public bool CanDismissWithEscape = true;
    public Animator? BackgroundPatternAnimator;

    /// <summary>
    /// Overrides both the tutorial's hold and the pulldown's, whereas DismissThroughTutorial lifts
    /// only the first.
    /// </summary>
    private bool alwaysAllowDismiss;

    /// <summary>
    /// Raised by DismissOverlay but not by OnDestroy, so an overlay that goes with its scene does
    /// not raise it.
    /// </summary>
    public event Action? OnDismiss;

    /// <summary>
    /// Follows OnDismiss on each pass through DismissOverlay, including automatic dismissals and
    /// DismissAllOverlays.
    /// </summary>
    public event Action? OnUserDismiss;

    /// <summary>Raised once, on dismissal or on destruction, whichever comes first.</summary>
    public event Action<OverlayController>? OnDestroyed;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    public bool HasBeenDismissed { get; protected set; }

    /// <summary>False while an overlay is busy and its buttons should do nothing.</summary>
    public virtual bool Interactable => true;

    /// <summary>
    /// Turns false as soon as dismissal begins, even though the overlay may still be on screen
    /// playing its exit.
    /// </summary>
    public virtual bool CausesPeek() => CausesHudPeek && IsActiveAndEnabled && !HasBeenDismissed;

    public void AllowDismissThroughTutorial() => DismissThroughTutorial = true;

    public void AlwaysAllowDismiss() => alwaysAllowDismiss = true;

    public bool UserDismissalAllowed()
    {
        if (alwaysAllowDismiss)
        {
            return true;
        }

        var heldByTutorial = TutorialPromptManager.Instance.OrNull() is { HoldsOverlaysOpen: true } && !DismissThroughTutorial;
        // CurrentOverlayTransform without arguments gives the layer under the HUD, or the Vodi
        // layer while a hole is played. An overlay on the layer over the HUD is therefore not held
        // by an extended pulldown.
        var coveredByPulldown = StatsPulldownController.Instance.OrNull() is { WasExtended: true }
            && OverlayManager.CurrentOverlayTransform() is { } menuLayer
            && Transform.IsChildOf(menuLayer);
        return !heldByTutorial && !coveredByPulldown;
    }

    public virtual void DismissOverlay()
    {
        // A refusal is silent, so a caller that needs to know the outcome must read
        // HasBeenDismissed afterwards.
        if (HasBeenDismissed || !UserDismissalAllowed())
        {
            return;
        }

        // Set before the events, so that a handler that calls DismissOverlay again returns at
        // once, and so that OnDestroy does not raise OnDestroyed a second time.
        HasBeenDismissed = true;
        this.GetAllInChildren<Button>().ForEach(button => button.Interactable = false);
        CloseBackground();
        // Handlers run before LeaveStack, so they still find this overlay on the stack.
        OnDestroyed.InvokeEach(this);
        OnDismiss.InvokeEach();
        OnUserDismiss.InvokeEach();
        PlayDismissSound();
        LeaveStack();
        PlayPattern(PatternFadeOut);
        PopOutNavigationArrows();
        FadedRTsOnDismiss.ForEach(decoration => CanvasUtils.FadeOutAndDestroy(decoration, DecorationFadeSeconds));
    }

    public void DismissOverlay(PointerEvent pointer) => DismissOverlay();

    /// <summary>
    /// Ends the overlay for good, because OnDisable destroys it. Without a DismissOverlay first,
    /// OnDismiss is not raised.
    /// </summary>
    public void DisableSelf() => SceneObject.SetActive(false);

    protected override void OnCreate() => OverlayManager.Instance.OrNull()?.NoteArriving(this);

    protected override void OnStart()
    {
        // Dismissed in the frame that made it: nothing would ever take it off the stack again.
        if (HasBeenDismissed)
        {
            return;
        }

        Log.D($"showing {GetType().Name} overlay");
        if (Transform.Parent is null)
        {
            // Without the world pose, the overlay takes its place and scale from the layer instead
            // of keeping those it was made with.
            Transform.SetParent(OverlayManager.CurrentOverlayTransform(), keepWorldPose: false);
        }

        AdaptCanvas();
        if (AutomaticBackground && OverlayBackground is null)
        {
            SetUnconsumedBackground();
        }

        // Stack order is the order in which overlays reach this call, not the order in which they
        // were created.
        OverlayManager.Instance.OrNull()?.RegisterOverlay(this, CausesScreenFreeze);
        if (CausesHudPeek)
        {
            StatsPulldownController.Instance.OrNull()?.AddPeekReason(this, SceneObject, PeekBufferSeconds, 0);
        }

        MainMenuSoundPlayer.Instance?.PlaySubscreenInvoke();
        PlayPattern(PatternFadeIn);
    }

    protected override void OnUpdate()
    {
        if (CanDismissWithEscape && Input.BackPressed && OverlayManager.Instance.OrNull()?.TopOverlay == this)
        {
            // Consumed before dismissing, because the overlay beneath becomes the top one at once
            // and could otherwise answer the same press in this frame. The press is used up even
            // if dismissal is refused.
            Input.ConsumeBack();
            DismissOverlay();
        }

        PromptPendingBackground();
        HideCloseButtonWhileCovered();
        // Asked again each frame, so a dismissal refused now goes through once whatever held it
        // lets go.
        if (AutoDismissDuringPackOpening && CardPackQueueView.Instance.OrNull() is { IsGivingPack: true })
        {
            DismissOverlay();
        }
    }

    protected override void OnDisable()
    {
        // Cards must be handed over before the overlay is destroyed, inactive ones included. With
        // no pooler they are destroyed along with it.
        if (PoolsCardsOnDismiss)
        {
            this.GetAllInChildren<CardFaceConfiguration>(includeInactive: true)
                .ForEach(card => CardPooler.Instance.OrNull()?.AddCardToPool(card.SceneObject));
        }

        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        // Covers an overlay that goes without being dismissed: its owner still hears OnDestroyed
        // and the stack lets go of it, but there is no sound or exit animation.
        if (!HasBeenDismissed)
        {
            HasBeenDismissed = true;
            OnDestroyed.InvokeEach(this);
            LeaveStack();
        }
    }

    private static void PlayDismissSound()
    {
        if (MainMenuSoundPlayer.Instance is { } menuSounds)
        {
            menuSounds.PlaySubscreenDismiss();
        }
        else if (GameMenuSoundPlayer.Instance is not null)
        {
            GameMenuSoundPlayer.PlayButtonClick();
        }
    }

    /// <summary>
    /// Passing true suits overlays that never froze the screen too, since Thaw returns early when
    /// CausesScreenFreeze is false. An overlay dismissed before it was registered is not on the
    /// stack, and the call does nothing.
    /// </summary>
    private void LeaveStack() => OverlayManager.Instance.OrNull()?.UnregisterOverlay(this, causesScreenFreeze: true);

    private void AdaptCanvas()
    {
        if (IgnoreMatchHeightPercent || this.GetInParent<OverlayArea>() is { Type: OverlayArea.OverlayType.Vodi })
        {
            return;
        }

        // A match controller takes precedence over the scaler; the scaler is set directly only
        // when no controller is found.
        if (this.GetInParent<CanvasScalerMatchController>() is { } controller)
        {
            controller.RegisterNewOverlay(this, MatchHeightPercent);
        }
        else
        {
            this.GetInParent<CanvasScaler>()?.Match = MatchHeightPercent;
        }
    }

    private void PlayPattern(string state)
    {
        BackgroundPatternAnimator?.Enabled = true;
        BackgroundPatternAnimator?.Play(state);
    }
}
