using Cards;
using Menu;
using Menu.Store;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Util;

namespace Notifications;

/// <summary>What the notification that the player opened the game from leads to.</summary>
public sealed partial class MobileLocalNotifications
{
    private const float StoreViewTolerance = 0.05f;

    /// <summary>How long a slot that came due while the game was away may take to show itself ready.</summary>
    private const float ReadySlotWaitSeconds = 5;

    public bool HandleLaunchNotification()
    {
        if (launchNotificationHandled)
        {
            return false;
        }

        launchNotificationHandled = true;
        try
        {
            if (manager.ReceivedLocalNotifications is not [var first, ..] || !Act(first.ID))
            {
                return false;
            }

            manager.ClearReceivedLocalNotifications();
            return true;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return false;
        }
    }

    /// <summary>
    /// A desktop game is running already when a player clicks one of its notices, so a click is acted on when the game comes
    /// back. The newest click is the one the player came back for; a notice without an action asked for no more than that,
    /// so every look empties the list, and an old click never stands in the way of the next.
    /// </summary>
    public void HandleClickedNotification()
    {
        try
        {
            if (manager.ReceivedLocalNotifications is [.., var newest])
            {
                Act(newest.ID);
                manager.ClearReceivedLocalNotifications();
            }
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    private static bool Act(string id)
    {
        if (id == PackReadyID)
        {
            ThreadingUtil.Instance.RunLater(OpenReadySlot());
            return true;
        }

        if (id.StartsWith(BundleExpiringIDPrefix, StringComparison.Ordinal))
        {
            ShowStoreItemIfFound(id[BundleExpiringIDPrefix.Length..]);
            return true;
        }

        return false;
    }

    /// <summary>A slot that finished while the game was away turns ready in the frames after it comes back.</summary>
    private static System.Collections.IEnumerator OpenReadySlot()
    {
        var giveUp = Time.Real + ReadySlotWaitSeconds;
        yield return Wait.Until(() => CanOpenReadySlot || Time.Real > giveUp);
        PackSlotManager.Instance?.OpenReadySlot();
    }

    private static bool CanOpenReadySlot =>
        PackSlotManager.Instance?.FirstReadyDisplayer() is { IsDoingTransitionAnimation: false } && OverlayManager.Instance.StackEmpty;

    /// <summary>An offer that is no longer in the catalogue leaves the menu where it is.</summary>
    private static void ShowStoreItemIfFound(string itemId)
    {
        if (VideDizora.Instance.Store.Get(itemId) is not { } item)
        {
            return;
        }

        ThreadingUtil.Instance.RunOnOrmelMainThread(() => ThreadingUtil.Instance.RunLater(ShowStoreItem(item)), 0, immediate: true);
    }

    private static System.Collections.IEnumerator ShowStoreItem(IStoreItem item)
    {
        MenuPageController? store = StorePageController.Instance is { } daily ? daily : StorePageControllerOld.Instance;
        if (MenuNavigationController.Instance is { } navigation && store is not null)
        {
            yield return navigation.ScrollToPageCoroutine(store, StoreViewTolerance);
        }

        StoreManagerOld.Instance?.DisplayStoreItemFromSlot(item);
    }
}
