namespace Trellon.Config;

/// <summary>The item databases that every game built on the framework has.</summary>
public interface IAppConfiguration
{
    IExpirableItemDatabase Expirables { get; }

    IInventoryItemDatabase Inventory { get; }

    IPromoCodeDatabase UniversalCodes { get; }

    IStoreItemDatabase Store { get; }

    IInAppPurchaseDatabase InAppPurchases { get; }
}
