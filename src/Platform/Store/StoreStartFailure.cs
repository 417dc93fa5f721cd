namespace Platform.Store;

public enum StoreStartFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotRecognised,
}
