namespace Trellon.Pelmar;

/// <summary>A purchase, as "Purchase" or "PurchaseNonconsumable".</summary>
public sealed class AdvertisingPurchaseEventArgs(object? sourceObject, string actionType, string productId)
    : AdvertisingActionEventArgs(sourceObject, actionType, productId)
{
    public string ProductId => ActionInfo;
}
