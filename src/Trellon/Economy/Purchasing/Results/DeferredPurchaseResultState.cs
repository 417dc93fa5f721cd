/*
 * Lists the endings of a pending purchase, each mapped to a callback by PurchaseResultDeferred.
 */
namespace Trellon.Config;

public enum DeferredPurchaseResultState
{
    Success,
    Failure,
    Cancel,
}
