/*
 * Binds one store item to the button, shows its price and runs its purchase. Init stores the item
 * and save, follows the item's product if it has one, and sets the state before the price is
 * written. A tap starts item.Purchase, whose outcome returns through Succeeded, Failed or
 * Cancelled; IsPurchasing blocks further taps until one of them clears it.
 */
using Trellon.Config;
using Trellon.Config.Ormel;
using UserData;

namespace Menu.Store;

/// <summary>Buys one catalogue store item through the purchase layer.</summary>
public class PriceButton : BasePriceButton
{
    public const string FreeText = "<b>Free!   <size=0>.</size></b>";

    public SaveGame? saveGame;
    public IStoreItem? item;
    public string source = "";

    public override void Init() => throw new NotImplementedException("A price button needs its store item");

    public override void Init(IStoreItem? item, string source, State defaultState)
    {
        saveGame = SaveInstanceController.SaveGame;
        this.item = item;
        this.source = source;
        if (item?.Product is { } product)
        {
            // An idle button starts disabled while its product is invalid; any other requested
            // state is kept.
            defaultState = defaultState == State.Idle && item.HasInvalidProduct() ? State.Disabled : defaultState;
            // Init can run again on the same button, and without this the product's notification
            // would be followed twice.
            RemoveObservers();
            Observe(InAppPurchase.ProductLoadedNotification, product, UpdatePrice);
        }

        PriceColorApplier?.SetBaseColor(AffordabilityColor);
        Init(defaultState);
        UpdatePrice();
    }

    /// <summary>
    /// A negative price turns colouring off; zero still counts as a price.
    /// </summary>
    public override bool CanSetTextColor() => item is not null && item.Price >= 0;

    public override bool IsActuallyAffordable() => item is not null && saveGame is not null && item.IsAffordable(saveGame);

    public override void InternalButtonClick()
    {
        // Only an explicit false from InteractableCheck blocks the tap, so a button without a
        // check goes on.
        if (IsPurchasing || InteractableCheck?.Invoke() == false || item is null || saveGame is null)
        {
            return;
        }

        if (ManualPurchase)
        {
            RaiseSuccess();
            return;
        }

        // Set before the purchase begins, so that a callback arriving at once can clear it.
        IsPurchasing = true;
        LogStep("- starting purchase");
        item.Purchase(saveGame, source, 1).HandlePurchaseResult(saveGame, Succeeded, Failed, Cancelled, AskReturn);
    }

    private void UpdatePrice()
    {
        PriceTexts.ForEach(label => label.Text = "");
        foreach (var label in LivePriceTexts())
        {
            label.Text = PriceLabel();
        }

        SetTextColor();
    }

    private string PriceLabel()
    {
        if (!string.IsNullOrEmpty(PriceOverrideString))
        {
            return PriceOverrideString;
        }

        // Free is tested before the product's validity, so an item priced 0 never reads as loading
        // here.
        if (item is null || item.Price == 0)
        {
            return FreeText;
        }

        return "<b>" + (item.HasInvalidProduct() ? "Loading..." : item.DisplayPrice) + "</b>";
    }

    private void Succeeded()
    {
        LogStep("- success callback");
        // Cleared before the success event, so its handlers find the button ready for another
        // purchase.
        IsPurchasing = false;
        RaiseSuccess();
    }

    private void Failed()
    {
        LogStep("- failure callback(" + PurchaseFailedMessage + ")");
        IsPurchasing = false;
        // An empty message means no toast, but the failure effect still plays.
        if (!string.IsNullOrEmpty(PurchaseFailedMessage))
        {
            ToastManager.PopToast(PurchaseFailedMessage);
        }

        DoFailureFX();
    }

    private void Cancelled()
    {
        LogStep("- cancel callback");
        IsPurchasing = false;
    }

    private bool AskReturn()
    {
        LogStep("- return to point of purchase callback");
        return ReturnToPointOfPurchase?.Invoke() ?? false;
    }

    private void LogStep(string suffix) => EngineLog.Info("PriceButton.InternalButtonClick -" + item?.ID + suffix);
}
