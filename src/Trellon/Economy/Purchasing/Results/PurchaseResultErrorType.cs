/*
 * Passed to CreateErrorPurchaseResult, so that a factory can tell errors apart.
 */
namespace Trellon.Config;

public enum PurchaseResultErrorType
{
    SaveToDiskFailure,
}
