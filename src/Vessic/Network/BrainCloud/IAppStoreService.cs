namespace BrainCloudInterface;

/// <summary>What the backend knows about products.</summary>
public interface IAppStoreService
{
    void GetSalesInventory(string platform, string? userCurrency, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
