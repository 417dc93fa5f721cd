namespace Trellon.Config;

/// <summary>The real-money products.</summary>
public interface IInAppPurchaseDatabase : IItemDatabase<IInAppPurchase>
{
    /// <summary>Asks the store for the products again, once however often it is called in a frame.</summary>
    void Refresh();
}
