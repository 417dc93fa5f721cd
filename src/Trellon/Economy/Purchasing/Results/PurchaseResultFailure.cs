/*
 * Calls onFailure before HandlePurchaseResult returns, so callers must be ready for it at once;
 * the other arguments are ignored.
 */
using Trellon.Saving;

namespace Trellon.Config;

/// <summary>A purchase that was refused.</summary>
public class PurchaseResultFailure : IPurchaseResult
{
    public virtual void HandlePurchaseResult(
        ISaveGameBase saveGame, Action? onSuccess, Action? onFailure = null, Action? onCancel = null,
        Func<bool>? returnToPointOfPurchase = null) =>
        onFailure?.Invoke();
}
