/*
 * Handles a slot's taps and what follows a purchase. ReceiveClick sorts a tap into sold out,
 * loading, immediate purchase, connection check or overlay. QuickPurchase tracks its own purchase
 * through callbacks that clear IsPurchasing, while Purchased listens to the general purchase
 * notification and replaces the item or marks it sold out. For points items, SetUpClubhousePoints
 * creates a handler whose callback fills in the quantity, price and countdown. These steps rely on
 * the item, save and owner that Initialize stores, and most return quietly when one is missing.
 */
using Audio;
using GameEffects;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Util;

namespace Menu.Store;

public partial class StoreSlotOld
{
    /// <summary>The slot's tap; the manager also calls it to open an item from elsewhere.</summary>
    public void ReceiveClick()
    {
        if (StoreItem is not { } item || _saveGame is null)
        {
            return;
        }

        // The order of the cases matters: sold out comes before loading, and loading before
        // buying, so a tap can't start a quick purchase while the item is loading.
        if (isSoldOut)
        {
            Effect(UIObjectFX.EffectType.ButtonClickFailure);
            ToastManager.PopToast(SoldOutToast);
        }
        else if (item.IsLoading(_saveGame))
        {
            Effect(UIObjectFX.EffectType.ButtonClickFailure);
            ToastManager.PopToast(LoadingToast);
        }
        else if (DoQuickPurchase)
        {
            Effect(UIObjectFX.EffectType.ButtonClickSuccess);
            QuickPurchase();
        }
        else if (clubhousePointPurchaseHandler is not null)
        {
            // The handler exists only for points items, and their overlay opens only after the
            // connection check succeeds.
            ClubhousePointPurchaseHandler.CheckConnection(
                () =>
                {
                    Effect(UIObjectFX.EffectType.ButtonClickSuccess);
                    DisplayItem(UiRect);
                },
                () =>
                {
                    Effect(UIObjectFX.EffectType.ButtonClickFailure);
                    ToastManager.PopToast(ClubhousePointPurchaseHandler.ConnectionToast);
                });
        }
        else
        {
            DisplayItem(UiRect);
        }
    }

    public void DisplayItem(UiRect source)
    {
        if (StoreItem is not { } item || _saveGame is null || _owner is null)
        {
            return;
        }

        var front = _saveGame.StoreFrontOld;
        // Asks the saved front instead of the isSoldOut flag, which is not set for a new item
        // until its picture has arrived.
        if (front.HasUsedItem(item))
        {
            Effect(UIObjectFX.EffectType.ButtonClickFailure);
            ToastManager.PopToast("That item is sold out!");
            return;
        }

        // A null end tells the overlay that the item has no permanent expiration date.
        DateTime? end = front.ItemHasPermanentExpirationDate(item) ? front.GetItemPermanentExpirationDate(item) : null;
        _owner.DisplayStoreItem(_saveGame, item, itemImage, source, end);
        Effect(UIObjectFX.EffectType.ButtonClickSuccess);
    }

    /// <summary>Buys a gold pack straight from the grid. A tap while it is being bought does nothing.</summary>
    public void QuickPurchase()
    {
        if (IsPurchasing || StoreItem is not { } item || _saveGame is null)
        {
            return;
        }

        // Set before the purchase call, so that a callback that runs at once clears it afterwards
        // and the slot doesn't stay locked.
        IsPurchasing = true;
        Log(item, "- starting purchase");
        item.Purchase(_saveGame, StoreItemViewModel.PurchaseSource, 1).HandlePurchaseResult(
            _saveGame,
            () =>
            {
                Log(item, "- success callback");
                IsPurchasing = false;
                // Passes on the item captured when the purchase began, even if the slot has been
                // given another one since.
                QuickPurchaseSucceeded(item);
            },
            () =>
            {
                Log(item, "- failure callback");
                IsPurchasing = false;
            });
    }

    /// <summary>After any purchase: the slot's item is replaced when it may be sold again, or shows sold out.</summary>
    public void Purchased(Notification? notification)
    {
        // The notification is not tied to one slot, so each compares the bought ID with its own
        // item's. Currency is left out because it does not sell out.
        if (IsCurrency || notification?.UserInfo?.GetValueOrDefault(VessicStoreItemExtensions.ItemKey) is not IStoreItem bought
            || StoreItem is not { } item || bought.ID != item.ID || _saveGame is null)
        {
            return;
        }

        // A replaced item is not recorded as used here; the method returns before UseItem.
        if (item.HasTag(StoreItemKindOld.ReplaceOnPurchaseTag) && _owner is not null)
        {
            _owner.ReplaceStoreItemAfterPurchase(item, this);
            return;
        }

        // Recording the use in the save makes the slot show sold out again when the grid is next
        // filled from it.
        _saveGame.StoreFrontOld.UseItem(item);
        SetSoldOut(true);
    }

    private static void Log(IStoreItem item, string step) => EngineLog.Info("StoreSlotOld.QuickPurchase -" + item.ID + step);

    private void QuickPurchaseSucceeded(IStoreItem item)
    {
        if (FlyingCoinManager.Instance is { } coins && _saveGame is not null)
        {
            // An item with two currency amounts dispenses coins twice, both times from this slot's
            // rectangle.
            foreach (var amount in item.CurrencyAmounts)
            {
                coins.DispenseCoins(amount.CurrencyType.ToCoinType(), amount.Amount, _saveGame, UiRect, null, null);
            }
        }

        NotificationCenter.DefaultCenter.PostNotification(StoreSlotQuickPurchaseSuccessNotification, this, new() { [StoreItemKey] = item });
        if (item.CurrencyAmounts.Count > 0)
        {
            MainMenuSoundPlayer.Instance?.PlayPurchaseVirtualCurrency();
        }
        else
        {
            MainMenuSoundPlayer.Instance?.PlayPurchaseIAP();
        }
    }

    private void SetUpClubhousePoints(IStoreItem item)
    {
        // Cleared first, so a slot that changes from points to another kind doesn't keep the
        // connection check on its tap.
        clubhousePointPurchaseHandler = null;
        if (!item.IsClubhouseChallengePoints() || _saveGame is null)
        {
            CountdownObject?.SetActive(false);
            return;
        }

        clubhousePointPurchaseHandler = new ClubhousePointPurchaseHandler(_saveGame, null, ClubhousePointPurchaseHandlerCallback);
    }

    private void ClubhousePointPurchaseHandlerCallback(ClubhousePointHandler handler)
    {
        // The handler may call back after the slot has been destroyed.
        if (!this.Exists() || StoreItem is not { } item)
        {
            return;
        }

        if (!Present(_owner, "StoreSlotOld.Initialize: StoreManagerOld.Instance is null!"))
        {
            return;
        }

        // With 0 points needed there is nothing to sell, so the manager checks the offer again;
        // with 1 the slot shows "x1".
        if (handler.PointsNeeded < 1)
        {
            _owner!.CheckClubhouseChallengePointOffers();
            return;
        }

        // The single bar evaluates every operand, so two missing parts log two assertions in one
        // pass; a double bar would stop at the first.
        if (!Present(QuantityText, "StoreSlotOld.Initialize: QuantityText is null!")
            | !Present(QuantityTextAlternate, "StoreSlotOld.Initialize: QuantityTextAlternate is null!")
            | !Present(PriceText, "StoreSlotOld.Initialize: PriceText is null!")
            | !Present(StoreItem, "StoreSlotOld.Initialize: StoreItem is null!")
            | !Present(CountdownTimer, "StoreSlotOld.Initialize: CountdownTimer is null!")
            | !Present(StoreManagerOld.Instance, "StoreSlotOld.Initialize: StoreManagerOld.Instance is null! (second)"))
        {
            return;
        }

        // The order matters if both fields hold the same label: the later call leaves it visible.
        QuantityText?.SceneObject.SetActive(false);
        QuantityTextAlternate?.SceneObject.SetActive(true);
        QuantityTextAlternate?.Text = "x" + handler.PointsNeeded;
        PriceText?.Text = item.DisplayPrice;
        if (CountdownObject is not null && CountdownTimer is not null)
        {
            CountdownObject.SetActive(true);
            CountdownTimer.CountingTo = handler.EventEndTime;
            // Removing the handler before adding it keeps a single subscription however often the
            // callback runs.
            CountdownTimer.OnCountdownComplete -= CountdownEnded;
            CountdownTimer.OnCountdownComplete += CountdownEnded;
        }
    }

    /// <summary>
    /// Returns whether the part is there and logs the failure text if it is not, so callers can
    /// test and report in one expression.
    /// </summary>
    private static bool Present(object? part, string failure)
    {
        if (part is null)
        {
            EngineLog.Assertion(failure);
        }

        return part is not null;
    }

    /// <summary>
    /// The end of the countdown doesn't remove the offer directly; the manager checks it again and
    /// decides.
    /// </summary>
    private void CountdownEnded(object? sender, EventArgs args) => _owner?.CheckClubhouseChallengePointPurchaseFromEvent();

    private void Effect(UIObjectFX.EffectType effect)
    {
        if (FXTarget is not null)
        {
            UIObjectFX.DoEffect(effect, FXTarget);
        }
    }
}
