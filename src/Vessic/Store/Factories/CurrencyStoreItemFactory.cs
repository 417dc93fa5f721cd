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
        var provider = new StoreFrontStoreItemStateProvider(vessicSaveManager);
        var picked = new List<VessicStoreItem>();
        Pick(StoreItemTags.BasicTag, config.BasicCurrencyLimit, StoreItemType.Basic, context, provider, picked);
        Pick(StoreItemTags.PremiumTag, config.PremiumCurrencyLimit, StoreItemType.Premium, context, provider, picked);
        return picked;
    }

    private void Pick(
        string tag, int limit, StoreItemType type, EvaluatorVariables context, StoreFrontStoreItemStateProvider provider, List<VessicStoreItem> picked)
    {
        var taken = 0;
        foreach (var item in videDizora.Store.GetItems(tag))
        {
            if (taken >= limit)
            {
                return;
            }

            if (item is not StoreItem { Available: { IsEmpty: false } condition } || condition.GetValue<bool>(context))
            {
                picked.Add(new VessicStoreItem(item, type, provider));
                taken++;
            }
        }
    }
}
