namespace Trellon.Config;

/// <summary>Keeps a database's items in step with the store.</summary>
public interface IInAppPurchaseDatabaseHandler
{
    void Initialize(IInAppPurchaseDatabase database);

    void Unload();

    void RefreshProducts();
}
