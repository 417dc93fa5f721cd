/*
 * Lists the outcomes that PromoCodeRedeemer passes to its callbacks.
 */
namespace Trellon.Saving;

public enum PromoCodeResult
{
    Success,
    AlreadyRedeemedLocally,
    AlreadyRedeemedRemote,
    Unavailable,
    InvalidCode,
    Inactive,
    Expired,
}
