/*
 * Says whether a product may be granted; InAppPurchase reports Invalid until it is listed.
 */
namespace Trellon.Config;

public enum InAppPurchaseValidity
{
    Valid,
    Invalid,
}
