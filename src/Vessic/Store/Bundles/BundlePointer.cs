using RedaRuzaRavi;
using Trellon.Util;

namespace Menu.Store;

/// <summary>One offering of a bundle: a catalogue entry and the store item made for it.</summary>
public class BundlePointer(RCDDatabaseItem databaseItem)
{
    public RCDDatabaseItem DatabaseItem => databaseItem;

    public BundleDisplayableStoreItem? StoreItem { get; private set; }

    public string ID => databaseItem.ID;

    public string ModelIdentifier => BundleService.CleanIdentifier(databaseItem.Identifier);

    /// <summary>
    /// An item of the catalogue with this offering's ID wins, then one made for it before; otherwise one is copied from the
    /// template and filled once the record arrives.
    /// </summary>
    public void CreateStoreItem(BundleModel model, VideDizora config, IInstantiator instantiator, Dictionary<string, BundleDisplayableStoreItem> made)
    {
        EngineLog.Assert(StoreItem is null, "a bundle's store item is made once");
        if ((config.Store.Get(ID) as BundleDisplayableStoreItem ?? made.GetValueOrDefault(ID)) is { } earlier)
        {
            StoreItem = earlier;
            return;
        }

        var item = instantiator.Instantiate(config.BundleDatabase.BundleDisplayableStoreItemTemplate);
        var product = instantiator.Instantiate(config.BundleDatabase.BundleInAppPurchaseTemplate);
        var tile = instantiator.Instantiate(config.BundleDatabase.BundleStoreItemTileDataTemplate);
        tile.BundleStoreItem = item;
        item.HomescreenTile = tile;
        item.Product = product;
        StoreItem = item;
        made[ID] = item;
        SetDataAsync(model, item, tile, product).FireAndForget();
    }

    /// <summary>
    /// Another offering's product with the same product ID. Offerings of one bundle sell one product, listed by one store
    /// item: two products with one ID would each take the same payment, and one would look like a purchase never delivered.
    /// </summary>
    private static BundleInAppPurchase? SoldElsewhere(BundleInAppPurchase product, BundleData data) =>
        VideDizora.Instance.InAppPurchases.LiveItems.OfType<BundleInAppPurchase>()
            .FirstOrDefault(other => other != product && other.ProductID == data.Iap?.ProductId);

    private async Task SetDataAsync(BundleModel model, BundleDisplayableStoreItem item, BundleStoreItemTileData tile, BundleInAppPurchase product)
    {
        item.SetIdentifier(databaseItem);
        tile.SetIdentifier(databaseItem);
        product.SetIdentifier(databaseItem);
        await model.LoadDataAsync();
        if (model.BundleData is { } data)
        {
            var sold = SoldElsewhere(product, data);
            item.SetDatabaseItem(databaseItem, data, listInCatalogue: sold is null);
            tile.SetDatabaseItem(databaseItem, data, model.LoadTileSpriteAsync);
            if (sold is null)
            {
                product.SetDatabaseItem(databaseItem, data);
            }
            else
            {
                item.Product = sold;
            }
        }
        else
        {
            item.ValidContents = false;
        }
    }
}
