using RedaRuzaRavi;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>Offers the coin packs, then the gold packs, each list cut to its limit after leaving out those not available.</summary>
public class CurrencyStoreItemFactory(VessicSaveManager vessicSaveManager, VideDizora videDizora)
{
    // The context that the packs' conditions read and the picks, kept from one pick to the next so that a refresh makes
    // nothing anew.
    private readonly EvaluatorVariables _context = new();
    private readonly PickedOffers _picked = new(new StoreFrontStoreItemStateProvider(vessicSaveManager));

    /// <summary>The list is the factory's own, refilled by its next pick but one.</summary>
    public List<VessicStoreItem> PickCurrencyItems()
    {
        _context.Reset();
        vessicSaveManager.CurrentSaveGame.AddToContext(_context);
        var config = videDizora.StoreConfig;
        _picked.Begin();
        Pick(StoreItemTags.BasicTag, config.BasicCurrencyLimit, StoreItemType.Basic);
        Pick(StoreItemTags.PremiumTag, config.PremiumCurrencyLimit, StoreItemType.Premium);
        return _picked.Items;
    }

    private void Pick(string tag, int limit, StoreItemType type)
    {
        var taken = 0;
        foreach (var item in videDizora.Store.GetItems(tag))
        {
            if (taken >= limit)
            {
                return;
            }

            if (item is not StoreItem { Available: { IsEmpty: false } condition } || condition.GetValue<bool>(_context))
            {
                _picked.Add(item, type);
                taken++;
            }
        }
    }
}
