/*
 * Leads from a tile to its item in the store. Update writes the time left, Click scrolls the menu
 * to the store page under an input lock, and OpenInStore presses the item's slot after a delay and
 * lifts the lock. Replace ends the tile's life, either from a purchase notification or from a tap
 * on an item already bought.
 */
using Menu.Store;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Config;
using Trellon.Util;
using UserData;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>A timed store offer. A tap turns the menu to the Pro Shop and opens the item there; buying it replaces the tile.</summary>
public class StoreItemTileController(StoreItemTileData tileData, VessicSaveManager saveManager)
    : TileController(tileData, saveManager), IStoreItemTileController
{
    private const float SlotClickDelay = 1.33f;
    private const float ScrollSpeed = 0.6f;

    private static MenuNavigationController? Menu => MenuNavigationController.Instance;

    public override void Register(IHomeScreenTile tile)
    {
        Attach(tile, Update, Click);
        // Added after Attach, because Attach calls Unregister, which removes this controller's
        // observers.
        NotificationCenter.DefaultCenter.AddObserver(OnPurchased, VessicStoreItemExtensions.PurchasedNotification);
        ShowBanner(tileData.DisplayName, tileData.Subtext);
        LoadAuthoredPicture();
        CheckClubhouseChallengePointIcon();
        StartBackgroundSheen();
    }

    public override void Unregister()
    {
        Detach();
        NotificationCenter.DefaultCenter.RemoveObserver(this);
    }

    public void RefreshTileDisplay()
    {
        if (Tile is not { } tile)
        {
            return;
        }

        tile.TitleText = tileData.DisplayName;
        tile.Subtext = tileData.Subtext;
        LoadAuthoredPicture();
        CheckClubhouseChallengePointIcon();
    }

    public override void HandleTileAttempt(CompletionReason reason) => CompleteTileAttempt(reason);

    protected override bool CanShowInternal() => tileData.GetStoreItem() is { } item && item.IsAvailable(SaveGame);

    private void Update()
    {
        // Without an expiration the authored subtext stays.
        if (!tileData.TimeUntilTileExpiration(SaveGame, out var left))
        {
            return;
        }

        Tile?.Subtext = TimeUtil.StringFromTimespan(left < TimeSpan.Zero ? TimeSpan.Zero : left, 3, true);
        // With 60 flash seconds the flasher is started from 59.9 seconds left, for example, but
        // not at 60; a setting of 0 turns it off.
        if (tileData.EndTimeFlashSeconds > 0 && left.TotalSeconds < tileData.EndTimeFlashSeconds)
        {
            Tile?.StartTimerFlasher();
        }
    }

    private void Click()
    {
        if (tileData.GetStoreItem() is not { } item)
        {
            return;
        }

        if (SaveGame.StoreFrontOld.HasUsedItem(item))
        {
            Replace();
            return;
        }

        Tile?.TriggerFxOverlayClose();
        // This controller is the lock's key, so OpenInStore has to release it with the same
        // object.
        Menu?.RegisterInputLockReason(this);
        Menu?.ScrollToPage(StorePageController.Instance is { } daily ? daily : StorePageControllerOld.Instance, ScrollSpeed);
        StoreGridManager.Instance?.SnapToTop();
        ThreadingUtil.Instance.RunLater(() => OpenInStore(item.ID), SlotClickDelay);
    }

    private void OpenInStore(string id)
    {
        // Both store managers are searched by ID. A missing manager or slot is passed over, so the
        // unlock below is still reached.
        StoreGridManager.Instance?.GetSlotsWithID(id).FirstOrDefault()?.Slot.ReceiveClick();
        StoreManagerOld.Instance?.Slots.FirstOrDefault(slot => slot.StoreItem?.ID == id)?.ReceiveClick();
        Menu?.UnregisterInputLockReason(this);
    }

    private void OnPurchased(Notification notification)
    {
        // Purchases of other items also arrive here, so the IDs are compared.
        if (tileData.GetStoreItem() is { } item && notification.UserInfo?.GetValueOrDefault(VessicStoreItemExtensions.ItemKey) is IStoreItem bought
            && bought.ID == item.ID)
        {
            // Removed first, so a further purchase of the item cannot replace the tile twice.
            NotificationCenter.DefaultCenter.RemoveObserver(this);
            Replace();
        }
    }

    private void Replace()
    {
        CompleteTileAttempt(CompletionReason.Success);
        tileData.ReplaceTile(TileType.Challenge);
    }
}
