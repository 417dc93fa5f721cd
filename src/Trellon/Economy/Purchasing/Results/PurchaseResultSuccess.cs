/*
 * Calls onSuccess before HandlePurchaseResult returns, so callers must be ready for it at once;
 * the other arguments are ignored.
 */
using Trellon.Saving;

namespace Trellon.Config;

/// <summary>A purchase that went through.</summary>
public class PurchaseResultSuccess : IPurchaseResult
{
    public virtual void HandlePurchaseResult(
        ISaveGameBase saveGame, Action? onSuccess, Action? onFailure = null, Action? onCancel = null,
        Func<bool>? returnToPointOfPurchase = null) =>
        onSuccess?.Invoke();
}
