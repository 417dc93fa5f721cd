/*
 * Keeps the store's items fresh and opens offers on request. SetActive starts ActivateAsync, which
 * ignores quick repeats, checks for lost purchases and then refreshes the view model's items.
 * OnStart subscribes to the overlay service and to the bundle selection, and OnDestroy releases
 * both. The update loop does nothing here but keep the countdown current.
 */
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu.Store;

/// <summary>
/// The Pro Shop: the daily store front as a grid, with the countdown to new items. It recovers lost real-money purchases
/// when it becomes the active page, and opens the item overlays and popup offers for the rest of the menu.
/// </summary>
public partial class StorePageController : MenuPageController
{
    public const string CountdownFormat = "New items in<b><size=1.3em> {0}</size></b>";

    public StoreGridManager StoreGridManager = null!;
    public ScrollView? ContentScroll;
    public UiRect? AdwallButton;
    public Label CountdownTimer = null!;

    private bool _pageViewedThisMenuVisit;
    private bool _promptedForLostIAPThisMenuVisit;
    /// <summary>
    /// The earliest possible time lets the first activation pass the one-second check in
    /// ActivateAsync.
    /// </summary>
    private DateTime _lastRefresh = DateTime.MinValue;
    /// <summary>
    /// Shown seconds are never negative, so -1 matches none of them and the first update writes the
    /// text.
    /// </summary>
    private long _countdownSecond = -1;

    public static StorePageController? Instance { get => field.OrNull(); private set; }

    public override string PageName => "Pro Shop";

    [InjectedProperty]
    public IMenuOverlayService MenuOverlayService { get; set; } = null!;

    [InjectedProperty]
    public StoreManagerViewModel StoreManagerViewModel { get; set; } = null!;

    [InjectedProperty]
    public LostIAPConsumer LostIAPConsumer { get; set; } = null!;

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    [InjectedProperty]
    public BestBundleSelectionService BestBundleSelectionService { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    public override void SetActive()
    {
        base.SetActive();
        ActivateAsync().FireAndForget();
    }

    public void OpenStoreItemOverlay(StoreItemViewModel storeItem, UiRect? rect, IStoreItemDisplay? storeItemDisplay)
    {
        // Without a valid overlay prefab the request is logged and dropped, and nothing opens.
        if (storeItem.OverlayPrefabName is not { IsValid: true } template)
        {
            EngineLog.Error("StorePageController.OpenStoreItemOverlay: storeItem.Type was not an expected value.");
            return;
        }

        DI.Instantiate(template, OverlayManager.Instance.OverlayFromMenuTransform, created =>
        {
            var overlay = created.GetInChildren<StoreItemOverlay>();
            // The rectangle is optional: without one the background prompt is skipped, but the
            // overlay is still initialized.
            if (rect is not null)
            {
                overlay?.PromptSlicedBackground(rect, 0.9f);
            }

            overlay?.Initialize(storeItem, rect, storeItemDisplay);
        });
    }

    public void DisplayStoreItemPopup(StoreItemViewModel storeItemViewModel, Action onCompleteAction) =>
        PopupOfferOverlay.Open(DI, storeItemViewModel, onCompleteAction);

    public void OnNewBestBundleSaved()
    {
        // While another page is active nothing is fetched; the refresh on a later activation picks
        // up the bundle.
        if (IsActive)
        {
            StoreManagerViewModel.RefreshStoreItemsAsync(false).FireAndForget();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        MenuOverlayService.StoreItemOverlayOpening += OpenStoreItemOverlay;
        // Subscribed before the selection below starts, so that a bundle it saves cannot be
        // missed.
        BestBundleSelectionService.StepActions.NewBestBundleSaved += OnNewBestBundleSaved;
        BestBundleSelectionService.SelectBundleIfAppropriateForStoreDisplay().FireAndForget();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ShowCountdown();
    }

    /// <summary>The countdown's text is made again only when the second that it shows changes.</summary>
    private void ShowCountdown()
    {
        var reset = StoreManagerViewModel.TimeUntilStoreReset;
        // Once the reset time has passed the countdown stays at zero instead of going negative.
        var shown = reset > TimeSpan.Zero ? reset : TimeSpan.Zero;
        // The cast drops the fraction, so 59.9 and 59.1 seconds both count as 59 and the label is
        // left alone between them.
        var second = (long)shown.TotalSeconds;
        if (second == _countdownSecond)
        {
            return;
        }

        _countdownSecond = second;
        // The time is written into a stack buffer, and only the part that WriteTimespan reports as
        // written goes to the label, so no string is made for the time itself.
        Span<char> left = stackalloc char[TimeUtil.LongestTimespanText];
        CountdownTimer.SetFormatted(CountdownFormat, left[..TimeUtil.WriteTimespan(shown, left, 2, true)]);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MenuOverlayService.StoreItemOverlayOpening -= OpenStoreItemOverlay;
        BestBundleSelectionService.StepActions.NewBestBundleSaved -= OnNewBestBundleSaved;
    }

    private async Task ActivateAsync()
    {
        var now = TimeSource.Now;
        // Activations within a second of the last accepted one do nothing: after 0.5 s the call
        // returns, after 1.5 s it goes on.
        if ((now - _lastRefresh).TotalSeconds <= 1)
        {
            return;
        }

        // Stamped before the await, so a second activation while the refresh is starting is
        // already held off.
        _lastRefresh = now;
        TriggerLostIAPFlowIfNecessary();
        // Passes true until one refresh has finished. The flag is set only after the await, so a
        // refresh that throws leaves the next one passing true again.
        await StoreManagerViewModel.RefreshStoreItemsAsync(!_pageViewedThisMenuVisit);
        _pageViewedThisMenuVisit = true;
    }
}
