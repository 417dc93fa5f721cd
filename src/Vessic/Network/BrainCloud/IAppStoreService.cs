using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>What the backend knows about products.</summary>
public interface IAppStoreService
{
    void GetSalesInventory(string platform, string? userCurrency, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>Books a finished purchase for the signed-in player, which hands its perks to the player's clubhouse.</summary>
    void VerifyPurchase(string storeId, string receiptJson, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
