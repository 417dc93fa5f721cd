/*
 * Runs the life of an offer's overlay, from opening through purchase to closing. Initialize stores
 * the offer, subscribes to its events and builds the display; OnUpdate then advances the zoom and
 * idle timers and places the picture. DismissOverlay flips IsClosing, which makes the same zoom
 * run backwards, and OnDestroy removes the subscriptions.
 */
using Audio;
using GameEffects;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>
/// The close look at one offer: a copy of the slot's picture flies to the middle and wobbles gently while the player reads
/// what it holds and buys it. A store front refresh closes it. Each kind of offer has its own overlay deriving from this.
/// </summary>
public partial class StoreItemOverlay : OverlayController
{
    public Label TitleText = null!;
    public SceneObject? TitleBox;
    public Label? PriceText;
    public Label? ContentsText;
    public Button? BuyButtonControl;
    public UiRect TargetLocationObject = null!;
    public SceneObject? CustomTimerGroup;
    public CountdownTimer? CustomTimer;
    public FxPackageController? FxItemPulse;
    public ZoomableCurveset Curveset = new();
    public float ZoomTime = 0.5f;
    public float ZoomScale = 2.5f;
    public float IdleYFreq = 2;
    public float IdleYAmp = 6;
    public float IdleRotFreq = 5;
    public float IdleRotAmp = 2;
    public float IdleDecay = 3;

    protected UiRect? SourceRT;
    protected IStoreItemDisplay? StoreItemDisplay;
    protected SceneObject? StoreImageObject;
    protected StoreZoomController? StoreImageZoomController;
    protected UiRect? StoreImageRect;
    protected float IdleTimer;
    protected bool IsClosing;

    private StoreItemViewModel? storeItem;
    private float zoomTimer;
    /// <summary>
    /// Strength of the sway, easing from 0 towards _idleTarget: 1 while open, 0 once closing.
    /// </summary>
    private float _idleAmount;
    private float _idleTarget = 1;

    [InjectedProperty]
    public StoreManagerViewModel StoreManagerViewModel { get; set; } = null!;

    [InjectedProperty]
    public PostGameRewardManager PostGameRewardManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public SaveGame SaveGame => VessicSaveManager.CurrentSaveGame;

    /// <summary>
    /// A zoom time of almost nothing gives 0, which avoids dividing by zero and leaves the picture
    /// at its start pose.
    /// </summary>
    public float ZoomProgress => ZoomTime <= 0.001f ? 0 : Maths.Clamp01(zoomTimer / ZoomTime);

    public override bool CausesPeek() => IsActiveAndEnabled && !HasBeenDismissed;

    /// <summary>
    /// Call once per overlay: a second call would add the handlers again, while OnDestroy removes
    /// them once and from the latest item alone.
    /// </summary>
    public void Initialize(StoreItemViewModel item, UiRect? rect, IStoreItemDisplay? storeItemDisplay)
    {
        storeItem = item;
        SourceRT = rect;
        StoreItemDisplay = storeItemDisplay;
        item.StoreItemUpdated += SetUpDisplay;
        item.StoreItemPurchaseSuccess += OnPurchaseSuccess;
        StoreManagerViewModel.StoreItemsUpdated += ForceDismissOverlay;
        // Comes last because it reads the item, slot and display stored above.
        SetUpDisplay();
    }

    public void BuyButtonPressed() => storeItem?.PurchaseAsync(SourceRT).FireAndForget();

    public void ForceDismissOverlay()
    {
        // Needed first, since DismissOverlay returns early while dismissal by the user is not
        // allowed.
        AlwaysAllowDismiss();
        DismissOverlay();
    }

    public override void DismissOverlay()
    {
        if (HasBeenDismissed || !UserDismissalAllowed())
        {
            return;
        }

        // Lets the sway die away while the picture flies back, so it settles towards its slot.
        _idleTarget = 0;
        OverlayBackground?.SetSpeed(0.58f);
        MaskedInContent.ForEach(content => CanvasUtils.FadeOutAndDestroy(content.Transform as UiRect, 0.35f));
        IsClosing = true;
        base.DismissOverlay();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The base update may have ended the overlay, and its parts must not be touched after
        // that.
        if (!this.Exists())
        {
            return;
        }

        // Taken before the timer moves, so the first update shows the picture exactly at its start
        // pose.
        var pose = PoseAt(ZoomProgress);
        // Closing runs 1.45 times as fast: a zoom of 0.5 seconds returns in about 0.34. ZoomTime
        // must not be negative, or Math.Clamp throws.
        zoomTimer = Math.Clamp(zoomTimer + ((IsClosing ? -1.45f : 1) * Time.Delta), 0, ZoomTime);
        IdleTimer += Time.Delta;
        _idleAmount = MathUtilities.DecayToward(_idleAmount, _idleTarget, Time.Delta, IdleDecay);
        _idleYCur = Maths.Sin(IdleTimer * IdleYFreq) * IdleYAmp * _idleAmount;
        _idleRotCur = Maths.Sin(IdleTimer * IdleRotFreq) * IdleRotAmp * _idleAmount;
        PlacePicture(pose);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Null when the overlay is destroyed without having been initialized.
        if (storeItem is not null)
        {
            storeItem.StoreItemUpdated -= SetUpDisplay;
            storeItem.StoreItemPurchaseSuccess -= OnPurchaseSuccess;
        }

        StoreManagerViewModel.StoreItemsUpdated -= ForceDismissOverlay;
    }

    protected virtual void OnPurchaseSuccess()
    {
        PlayPurchaseSound();
        FxItemPulse?.TriggerAll(StoreImageObject, 1, 0);
        // Unlike a store refresh, this does not force the dismissal, so the usual checks still
        // apply.
        DismissOverlay();
    }

    protected virtual void PlayPurchaseSound() => MainMenuSoundPlayer.Instance?.PlayPurchaseIAP();
}
