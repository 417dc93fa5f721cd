using RedaRuzaRavi;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>Offers the coin packs, then the gold packs, each list cut to its limit after leaving out those not available.</summary>
public class CurrencyStoreItemFactory(VessicSaveManager vessicSaveManager, VideDizora videDizora)
{
    public List<VessicStoreItem> PickCurrencyItems()
    {
        var context = new EvaluatorVariables();
        vessicSaveManager.CurrentSaveGame.AddToContext(context);
        var config = videDizora.StoreConfig;
        return [.. Pick(StoreItemTags.BasicTag, config.BasicCurrencyLimit, StoreItemType.Basic, context),
            .. Pick(StoreItemTags.PremiumTag, config.PremiumCurrencyLimit, StoreItemType.Premium, context)];
    }

    private IEnumerable<VessicStoreItem> Pick(string tag, int limit, StoreItemType type, EvaluatorVariables context)
    {
        var provider = new StoreFrontStoreItemStateProvider(vessicSaveManager);
        return videDizora.Store.GetItems(tag)
            .Where(item => item is not StoreItem { Available: { IsEmpty: false } condition } || condition.GetValue<bool>(context))
            .Take(limit)
            .Select(item => new VessicStoreItem(item, type, provider));
    }
}
