namespace RedaRuzaRavi;

/// <summary>Which avatars the store front may offer.</summary>
public class AvatarOfferData : DataAsset
{
    public List<string> AvatarStoreItemIDs = [];

    /// <summary>Which slots of the classic store an avatar on offer may take.</summary>
    public StoreSlotReplacement Replaces = new() { Cards = true };

    /// <summary>The store items of the listed avatars, in catalogue order.</summary>
    public List<IStoreItem> GetStoreItems() =>
        [.. VideDizora.Instance.Store.LiveItems.Where(item => AvatarStoreItemIDs.Contains(item.ID))];
}
