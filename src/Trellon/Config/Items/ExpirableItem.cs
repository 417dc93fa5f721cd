using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Config.Ormel;

/// <summary>An item that the player has until a date.</summary>
public abstract class ExpirableItem : Item, IExpirableItem
{
    public string DisplayName = "";
    public string[]? PreferredStoreItems;
    public bool AccurateTimeRequired;

    /// <summary>The name shown to the player. The asset's own name is the <see cref="Item.ID"/>.</summary>
    public new string Name => DisplayName;

    string[]? IExpirableItem.PreferredStoreItems
    {
        get => PreferredStoreItems;
        set => PreferredStoreItems = value;
    }

    bool IExpirableItem.AccurateTimeRequired => AccurateTimeRequired;

    public abstract DateTime CalculateExpirationDate(DateTime startDate);

    public void UpdateExpirationDate(ISaveGameBase saveGame) =>
        NotificationCenter.DefaultCenter.PostNotification(ExpirableItemUtil.ExpirationDateChangedNotification, this, new()
        {
            [ExpirableItemUtil.ItemKey] = ID,
            [ExpirableItemUtil.ExpirationKey] = saveGame.Expirables.GetExpirationDate(this),
        });

    public IStoreItem? GetStoreItem()
    {
        var store = ConfigManager.Instance.App.Store;
        PreferredStoreItems ??= [.. store.OfType<StoreItem>().Where(item => item.IncludesExpirable(this)).Select(item => item.ID)];
        return PreferredStoreItems
            .Select(store.Get)
            .FirstOrDefault(item => item is not null && item.GetUnlocked(null, null) && !item.GetHidden(null, null));
    }
}
