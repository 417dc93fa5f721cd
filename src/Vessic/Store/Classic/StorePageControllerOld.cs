/*
 * Opens the shop grid once the remote configuration has settled, and finishes interrupted
 * purchases. OnStart either calls Initialize at once or observes the success and failure
 * notifications and puts a sign in the grid's place. Whichever notification comes first runs
 * Initialize, which drops both observers and the sign and starts the manager. Apart from that,
 * SetActive locks input and passes the unconsumed purchases to HandOut, which works through them
 * one by one and then releases the lock.
 */
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.GameData;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>
/// The older Pro Shop page. Its grid waits for the remote configuration, showing a sign meanwhile, and the page hands out
/// real-money purchases that an interruption left unfinished when it becomes the active page.
/// </summary>
public class StorePageControllerOld : MenuPageController
{
    public const string ProShopPageName = "Pro Shop";

    public StoreManagerOld StoreManagerOld = null!;
    public UiRect? AdWallButtonRT;
    public Template ProShopNotAvailableSignPrefab = null!;

    private SceneObject? activeProShopNotAvailableSign;
    private object? succeededObserver;
    private object? failedObserver;
    /// <summary>
    /// Set at the first prompt and not cleared, so one page object prompts at most once.
    /// </summary>
    private bool promptedForLostIAP;

    public static StorePageControllerOld? Instance { get => field.OrNull(); private set; }

    public override string PageName => ProShopPageName;

    [InjectedProperty]
    public RemoteConfigFetcher RemoteConfigFetcher { get; set; } = null!;

    [InjectedProperty]
    public LostIAPConsumer LostIAPConsumer { get; set; } = null!;

    /// <summary>Whether the not-available sign covers the grid.</summary>
    public bool ShowsNotAvailableSign => activeProShopNotAvailableSign.Exists();

    /// <summary>
    /// The argument is not read, which lets OnStart pass null when no waiting is needed.
    /// </summary>
    public void Initialize(Notification? notification)
    {
        // Both observers go, whichever of them fired, so the other notification can't initialize
        // the grid a second time.
        NotificationCenter.DefaultCenter.RemoveObserver(succeededObserver);
        NotificationCenter.DefaultCenter.RemoveObserver(failedObserver);
        (succeededObserver, failedObserver) = (null, null);
        activeProShopNotAvailableSign?.Destroy();
        activeProShopNotAvailableSign = null;
        StoreManagerOld.SceneObject.GetOrAdd<CanvasGroup>().Alpha = 1;
        StoreManagerOld.Initialize();
    }

    public override void SetActive()
    {
        base.SetActive();
        // A locked page or an empty check returns before the flag is set, so a later activation
        // can still prompt.
        if (VessicSaveManager.CurrentSaveGame.TutorialSaveManager.MenuPageIsLocked(PageName) || promptedForLostIAP
            || !LostIAPConsumer.HasUnconsumedInAppPurchases())
        {
            return;
        }

        // Set before the report starts, so activating the page again while the answer is pending
        // doesn't ask twice.
        promptedForLostIAP = true;
        var saveGame = VessicSaveManager.CurrentSaveGame;
        // The consumer is the key of the lock; HandOut must release it with the same object.
        Owner.RegisterInputLockReason(LostIAPConsumer);
        LostIAPConsumer.ReportUnconsumedInAppPurchases(saveGame, items => HandOut(items.OfType<StoreItem>().ToList(), saveGame));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (StoreManagerOld.Initialized)
        {
            return;
        }

        // A failed fetch ends the wait too, so the grid opens in that case as well.
        if (RemoteConfigFetcher.ConfigFetchState is RemoteConfigFetcher.FetchState.Applying or RemoteConfigFetcher.FetchState.Success
            or RemoteConfigFetcher.FetchState.Fail)
        {
            Initialize(null);
            return;
        }

        succeededObserver = NotificationCenter.DefaultCenter.AddObserver(Initialize, VideDizora.SuccessfulConfigOverrideNotification);
        failedObserver = NotificationCenter.DefaultCenter.AddObserver(Initialize, VideDizora.FailedConfigOverrideNotification);
        ShowNotAvailableSign();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NotificationCenter.DefaultCenter.RemoveObserver(succeededObserver);
        NotificationCenter.DefaultCenter.RemoveObserver(failedObserver);
    }

    private void ShowNotAvailableSign()
    {
        // The sign becomes a sibling of the grid, not a child, since the grid's alpha of 0 would
        // hide a child too. Copying the anchors, pivot, position and size puts it over the same
        // area.
        var grid = StoreManagerOld.UiRect;
        var sign = DI.Instantiate(ProShopNotAvailableSignPrefab, grid.Parent);
        if (sign.Transform is UiRect rect)
        {
            (rect.IgnoreLayout, rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (true, grid.AnchorMin, grid.AnchorMax, grid.Pivot);
            (rect.AnchoredPosition, rect.SizeDelta) = (grid.AnchoredPosition, grid.SizeDelta);
        }

        // The grid holds only its unfilled first row until the offers come: the sign stands in its place.
        StoreManagerOld.SceneObject.GetOrAdd<CanvasGroup>().Alpha = 0;

        activeProShopNotAvailableSign = sign;
    }

    /// <summary>
    /// Calls itself from the completion callback, so an item starts only after the one before it is
    /// done. With two items the calls see counts of 2, 1 and 0, and the last one releases the input
    /// lock; this needs each callback to run.
    /// </summary>
    private void HandOut(List<StoreItem> items, SaveGame saveGame)
    {
        if (items.Count == 0)
        {
            Owner.UnregisterInputLockReason(LostIAPConsumer);
            return;
        }

        var next = items[0];
        items.RemoveAt(0);
        // An item that is not in the grid starts from the page's own rectangle.
        var from = StoreManagerOld.GetSlotForItem(next)?.UiRect ?? UiRect;
        next.HandleItemPurchased(saveGame, from, () => HandOut(items, saveGame));
    }
}
