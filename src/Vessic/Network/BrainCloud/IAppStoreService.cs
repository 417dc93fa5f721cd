namespace BrainCloudInterface;

/// <summary>What the backend knows about products.</summary>
// TODO(accounts): the other operations
public interface IAppStoreService
{
    void GetSalesInventory(
        string platform,
        string? userCurrency,
        Action<string, object?>? success,
        Action<int, int, string, object?>? failure,
        object? callbackObject = null);
}
