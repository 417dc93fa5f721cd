using Trellon.Saving;

namespace Trellon.Config;

/// <summary>The outcome of a purchase, which may not be known yet.</summary>
public interface IPurchaseResult
{
    /// <summary>Calls one of the three actions when the purchase is settled.</summary>
    /// <param name="returnToPointOfPurchase">Asked before a detour through the store sends the player back.</param>
    void HandlePurchaseResult(
        ISaveGameBase saveGame, Action? onSuccess, Action? onFailure = null, Action? onCancel = null,
        Func<bool>? returnToPointOfPurchase = null);
}
